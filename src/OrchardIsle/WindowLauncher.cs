using System;
using System.Globalization;
using OrchardIsle.Demo;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.UI;

namespace OrchardIsle;

/// <summary>Opens the game window with the scene it shows, turning a missing display into one
/// clear message and exit code 2.</summary>
internal static class WindowLauncher
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Opens the window on the scene <paramref name="options"/> chose and runs
    /// <paramref name="run"/> with it; returns the exit code. Without <paramref name="withSound"/>
    /// no sound device is opened and no sound is made.</summary>
    public static int Run(WindowSettings settings, LaunchOptions options, bool withSound, Func<DesktopHost, int> run)
    {
        var art = options.Art ?? GameScene.PrepareArt();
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

        GameAudio? audio = null;
        try
        {
            using (host)
            {
                StartupClock.Mark("window open");
                host.ScreenshotFolder = UserDataFolder.Current.Screenshots;
                host.UseSimulatedInput(options.Autoplay);
                LogPlayOptions(options);
                if (options.Demo)
                {
                    DemoScene.Build(host.Scene, options.Tables, art);
                    audio = GameAudio.Start(host.Scene, options.Scene.Ambience, withSound);
                }
                else
                {
                    var parts = GameScene.Build(host, options, art);
                    StartupClock.Mark("scene built");
                    audio = GameAudio.Start(host.Scene, options.Scene.Ambience, withSound);
                    GameScene.ReturnToTitleWhenAsked(host, options, parts, art, audio);
                }

                GlyphWarmup.Prepare(host.Scene);
                StartupClock.Mark("scene ready");

                return run(host);
            }
        }
        finally
        {
            // After the scene, whose audio object still holds players of this output.
            audio?.Dispose();
        }
    }

    /// <summary>The seed and the autoplay go into the log, so a run seen there can be repeated.</summary>
    private static void LogPlayOptions(LaunchOptions options)
    {
        if (options.Seed is { } seed)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Random seed: {seed}"));
        }

        if (options.AutoplayRun)
        {
            Log.Info("Autoplay: a whole run on simulated input");
        }
        else if (options.AutoplayCycles is { } cycles)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: {cycles} cycles on simulated input"));
        }
    }
}
