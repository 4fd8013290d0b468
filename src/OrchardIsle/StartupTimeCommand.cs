using System;
using OrchardIsle.Engine.Raylib;

namespace OrchardIsle;

/// <summary><c>--startup-time</c>: opens the window as play does, without sound, draws the first
/// frame, prints "First frame drawn after N ms" (counted from the start of the process) and
/// "Processor time N ms, peak memory N MiB", and exits.</summary>
internal static class StartupTimeCommand
{
    public static int Run(LaunchOptions options) => WindowLauncher.Run(new WindowSettings(), options, withSound: false, host =>
    {
        host.RunFrame();
        Console.WriteLine(StartupClock.ReportFirstFrame());
        Console.WriteLine(StartupClock.ProcessUsage());
        return 0;
    });
}
