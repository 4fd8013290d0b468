using System;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace OrchardIsle.Bench;

/// <summary>
/// The harness's benchmarks by default; the first argument may instead name one of the
/// measurements that need whole frames or whole processes: <c>platform-interleaved</c>,
/// <c>startup</c> (with <c>minimal-window</c>, the program it is compared with) and <c>pacing</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return args.Length > 0 ? args[0] switch
        {
            InterleavedPlatformFrames.Command => InterleavedPlatformFrames.Run(),
            MinimalWindow.Command => MinimalWindow.Run(),
            StartupComparison.Command => StartupComparison.Run(args),
            FramePacing.Command => FramePacing.Run(args),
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
}
