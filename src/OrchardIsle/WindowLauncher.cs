using System;
using OrchardIsle.Engine.Raylib;

namespace OrchardIsle;

/// <summary>Opens the game window with the scene it shows, turning a missing display into one
/// clear message and exit code 2.</summary>
internal static class WindowLauncher
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Opens the window and runs <paramref name="run"/> with it; returns the exit code.</summary>
    public static int Run(WindowSettings settings, Func<DesktopHost, int> run)
    {
        DesktopHost host;
        try
        {
            host = DesktopHost.Open(settings);
        }
        catch (WindowUnavailableException exception)
        {
            Console.Error.WriteLine($"Orchard Isle cannot open its window. {exception.Message}");
            return NoDisplayExitCode;
        }

        using (host)
        {
            ShowcaseScene.Build(host.Scene);
            return run(host);
        }
    }
}
