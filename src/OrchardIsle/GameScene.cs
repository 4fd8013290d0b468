using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>The game itself in the window: the main scene, its notice of each screenshot, and with
/// <c>--autoplay</c> the bot that plays it through the window's simulated input until it hands
/// the mouse and keys back.</summary>
internal static class GameScene
{
    /// <summary>Starts making the painted art ready on a worker thread, from the data folder's
    /// cache when an earlier run kept it, so it overlaps the opening of the window.</summary>
    public static Task<PreparedAtlas> PrepareArt()
    {
        var cache = new AtlasCache(Path.Combine(UserDataFolder.Current.Cache, "art"));
        return Task.Run(() => GameArt.Prepare(cache));
    }

    public static void Build(DesktopHost host, LaunchOptions options, Task<PreparedAtlas> art)
    {
        var parts = MainScene.Build(host.Scene, options.Scene with { ShowStartView = !options.Island, Art = art });
        if (parts.Notices is { } notices)
        {
            host.ScreenshotSaved += notices.ScreenshotSaved;
        }

        AutoplayBot? bot = null;
        if (options.Autoplay is { } input && options.AutoplayRun)
        {
            bot = AutoplayRig.AttachWholeRun(parts, input, options.Seed ?? 1);
        }
        else if (options.Autoplay is { } demoInput && options.AutoplayCycles is { } cycles)
        {
            bot = AutoplayRig.Attach(parts, demoInput, options.Seed ?? 1, cycles);
        }

        if (options.JournalTab is { } tab)
        {
            var opener = host.Scene.CreateObject("Journal Opener").AddComponent<JournalOpener>();
            opener.parts = parts;
            opener.tabIndex = tab - 1;
            opener.waitFor = bot;
        }

        if (options.Menu is { } menu)
        {
            var opener = host.Scene.CreateObject("Menu Opener").AddComponent<MenuOpener>();
            opener.parts = parts;
            opener.withOptions = menu == 2;
            opener.waitFor = bot;
        }

        if (options.MarketSight is { } sight)
        {
            var opener = host.Scene.CreateObject("Market Opener").AddComponent<MarketOpener>();
            opener.parts = parts;
            opener.show = (MarketOpener.Sight)sight;
            opener.waitFor = bot;
        }
    }
}
