using System;
using System.Globalization;
using BenchmarkDotNet.Running;

namespace OrchardIsle.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == GameSoak.Option)
        {
            return RunSoak(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    /// <summary><c>--soak N [--seed S]</c>, seed 7 unless given.</summary>
    private static int RunSoak(string[] args)
    {
        var seed = 7;
        if (args.Length < 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var cycles) || cycles < 1
            || (args.Length > 2 && (args.Length != 4 || args[2] != "--seed" || !int.TryParse(args[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))))
        {
            Console.Error.WriteLine("Usage: --soak CYCLES [--seed S]");
            return 2;
        }

        return GameSoak.Run(cycles, seed);
    }
}
