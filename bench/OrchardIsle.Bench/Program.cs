using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace OrchardIsle.Bench;

/// <summary>
/// The harness's benchmarks by default; the first argument may instead name one of the
/// measurements the harness cannot make (whole frames, whole processes, processor time, whole
/// runs): <c>platform-interleaved</c>,
/// <c>startup</c> (with <c>minimal-window</c>, the program it is compared with), <c>pacing</c>,
/// <c>planting-cpu</c> and <c>whole-run</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return args.Length > 0 ? args[0] switch
        {
            GameSoak.Option => RunSoak(args),
            InterleavedPlatformFrames.Command => InterleavedPlatformFrames.Run(),
            MinimalWindow.Command => MinimalWindow.Run(),
            StartupComparison.Command => StartupComparison.Run(args),
            FramePacing.Command => FramePacing.Run(args),
            PlantingProcessorTime.Command => PlantingProcessorTime.Run(args),
            WholeRun.Command => WholeRun.Run(args),
            _ => RunHarness(args),
        } : RunHarness(args);
    }

    // Apart, so a measured process that never runs the harness does not load it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunHarness(string[] args)
    {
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
