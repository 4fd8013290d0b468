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

        if (!ContentCommand.TryLoad(args, Console.Error, out _))
        {
            return 1;
        }

        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        Console.WriteLine($"Orchard Isle {version}");
        return 0;
    }
}
