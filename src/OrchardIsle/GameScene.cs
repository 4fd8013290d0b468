using System.IO;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>The game itself in the window: the main scene, and with <c>--autoplay</c> the bot that
/// plays it through the window's simulated input.</summary>
internal static class GameScene
{
    /// <summary>Where the painted art is kept between runs.</summary>
    public static AtlasCache ArtCache => new(Path.Combine(UserDataFolder.Current.Cache, "art"));

    public static void Build(DesktopHost host, LaunchOptions options)
    {
        var parts = MainScene.Build(host.Scene, options.Scene with { ShowStartView = !options.Island, ArtCache = ArtCache });

        if (options.Autoplay is { } input && options.AutoplayCycles is { } cycles)
        {
            var bot = host.Scene.CreateObject("Autoplay").AddComponent<AutoplayBot>();
            bot.Begin(parts, input, options.Seed ?? 1, cycles);
        }
    }
}
