using System;
using System.Reflection;

namespace OrchardIsle;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (RenderSoundsCommand.IsRequested(args))
        {
            return RenderSoundsCommand.Run(args);
        }

        if (ContentCommand.IsValidation(args))
        {
            return ContentCommand.Validate(args, Console.Out, Console.Error);
        }

        if (WriteAtlasCommand.IsRequested(args))
        {
            return WriteAtlasCommand.Run(args);
        }

        if (!ContentCommand.TryLoad(args, Console.Error, out var tables, out var contentFolder)
            || !SharedResources.TryLoad(contentFolder, Console.Error))
        {
            return 1;
        }

        var options = new LaunchOptions(tables, contentFolder, Demo: Array.IndexOf(args, LaunchOptions.DemoFlag) >= 0, Island: Array.IndexOf(args, IslandScene.Flag) >= 0);
        if (ScreenshotCommand.IsRequested(args))
        {
            return ScreenshotCommand.Run(args, options);
        }

        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        Console.WriteLine($"Orchard Isle {version}");
        return PlayCommand.Run(options);
    }
}
