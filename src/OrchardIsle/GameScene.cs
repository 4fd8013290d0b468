using OrchardIsle.Engine.Raylib;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>The game itself in the window: the main scene, its notice of each screenshot, and with
/// <c>--autoplay</c> the bot that plays it through the window's simulated input until it hands
/// the mouse and keys back.</summary>
internal static class GameScene
{
    public static void Build(DesktopHost host, LaunchOptions options)
    {
        var parts = MainScene.Build(host.Scene, options.Scene with { ShowStartView = !options.Island });
        if (parts.Notices is { } notices)
        {
            host.ScreenshotSaved += notices.ScreenshotSaved;
        }

        AutoplayBot? bot = null;
        if (options.Autoplay is { } input && options.AutoplayCycles is { } cycles)
        {
            bot = AutoplayRig.Attach(parts, input, options.Seed ?? 1, cycles);
        }

        if (options.JournalTab is { } tab)
        {
            var opener = host.Scene.CreateObject("Journal Opener").AddComponent<JournalOpener>();
            opener.parts = parts;
            opener.tabIndex = tab - 1;
            opener.waitFor = bot;
        }
    }
}
