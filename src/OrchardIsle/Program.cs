using System;
using System.Reflection;

namespace OrchardIsle;

/// <summary>Entry point of the game executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == RenderSoundsCommand.Name) return RenderSoundsCommand.Run(args);

        var version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        Console.WriteLine($"Orchard Isle {version}");
        return 0;
    }
}
