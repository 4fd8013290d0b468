using System;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>The default command: the game in its window until the player closes it. A crash
/// while the window is up is reported and explained on a plain screen until the window closes.</summary>
internal static class PlayCommand
{
    public static int Run(LaunchOptions options) => WindowLauncher.Run(new WindowSettings(), options, withSound: true, host =>
    {
        try
        {
            host.RunFrame();
            _ = StartupClock.ReportFirstFrame();
            host.Run();
            RunAutosave.SaveOnQuit(host.Scene);
            return 0;
        }
#pragma warning disable CA1031 // Whatever escaped a frame is reported to the player, not shown as a stack trace.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            var report = CrashHandler.Report(exception);
            host.ShowMessageUntilClosed(
                $"{GameVersion.Name} stopped after an unexpected error.",
                report is null ? "No crash report could be saved." : "The details are in " + report);
            return CrashHandler.ExitCode;
        }
    });
}
