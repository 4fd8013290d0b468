using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>The game itself in the window: the main scene with the player's save slot in a play
/// run, its notice of each screenshot, the way back to the title, and with <c>--autoplay</c> the
/// bot that plays it through the window's simulated input until it hands the mouse and keys back.</summary>
internal static class GameScene
{
    /// <summary>Starts making the painted art ready on a worker thread, from the data folder's
    /// cache when an earlier run kept it, so it overlaps the opening of the window.</summary>
    public static Task<PreparedAtlas> PrepareArt()
    {
        var cache = new AtlasCache(Path.Combine(UserDataFolder.Current.Cache, "art"));
        return Task.Run(() => GameArt.Prepare(cache));
    }

    /// <summary>Builds the scene <paramref name="options"/> asked for into the window.</summary>
    public static MainSceneParts Build(DesktopHost host, LaunchOptions options, Task<PreparedAtlas> art)
    {
        var parts = BuildScene(host, options, showStartView: !options.Island, art);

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

        return parts;
    }

    /// <summary>After each frame, once the pause menu saved the run for the way back to the title:
    /// the scene is replaced by a fresh one that opens on the title, with its sound, so nothing of
    /// the old run goes on. The bot, if it still plays, hands the input back first.</summary>
    public static void ReturnToTitleWhenAsked(DesktopHost host, LaunchOptions options, MainSceneParts parts, Task<PreparedAtlas> art, GameAudio audio)
    {
        host.FrameEnded += () =>
        {
            if (!parts.IsTitleRequested)
            {
                return;
            }

            if (parts.Notices is { } notices)
            {
                host.ScreenshotSaved -= notices.ScreenshotSaved;
            }

            options.Autoplay?.HandBack();
            host.ReplaceScene();
            parts = BuildScene(host, options, showStartView: true, art);
            audio.Attach(host.Scene);
            GlyphWarmup.Prepare(host.Scene);
        };
    }

    private static MainSceneParts BuildScene(DesktopHost host, LaunchOptions options, bool showStartView, Task<PreparedAtlas> art)
    {
        var saves = options.KeepsSave ? new SaveSlot(UserDataFolder.Current.Saves, options.Scene.SaveNotices) : null;
        var parts = MainScene.Build(host.Scene, options.Scene with { ShowStartView = showStartView, Art = art, Saves = saves });
        if (parts.Notices is { } notices)
        {
            host.ScreenshotSaved += notices.ScreenshotSaved;
        }

        return parts;
    }
}
