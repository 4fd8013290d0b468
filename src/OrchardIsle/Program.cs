using System;
using System.Reflection;

namespace OrchardIsle;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (ScreenshotCommand.IsRequested(args))
        {
            return ScreenshotCommand.Run(args);
        }

        if (WriteAtlasCommand.IsRequested(args))
        {
            return WriteAtlasCommand.Run(args);
        }

        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        Console.WriteLine($"Orchard Isle {version}");
        return PlayCommand.Run();
    }
}
