using System.Threading.Tasks;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle;

/// <summary>What the command line chose to show and the content it loaded for it.</summary>
/// <param name="Scene">The content: the tables and the files the scene is built from.</param>
/// <param name="Demo">With <c>--demo</c>: the platform demo scene.</param>
/// <param name="Island">With <c>--island</c>: straight into play, without the start screen.</param>
/// <param name="AutoplayCycles">With <c>--autoplay N</c>, the number of cycles the bot plays.</param>
/// <param name="Seed">With <c>--seed S</c>, the seed the game's random source was given.</param>
internal sealed record LaunchOptions(MainSceneContent Scene, bool Demo, bool Island = false, int? AutoplayCycles = null, int? Seed = null)
{
    /// <summary>The content tables.</summary>
    public ContentTables Tables => Scene.Tables;

    /// <summary>The content folder.</summary>
    public string ContentFolder => Scene.ContentFolder;
    /// <summary>With <c>--autoplay-run</c>: the bot plays a whole run, from the start screen to the
    /// closing screen (<see cref="AutoplayCycles"/> is then the most it plays).</summary>
    public bool AutoplayRun { get; init; }

    /// <summary>With <c>--journal N</c>: the journal opens on its tab N (from 1) once play is under
    /// way (after the bot's cycles with <c>--autoplay</c>).</summary>
    public int? JournalTab { get; init; }

    /// <summary>With <c>--menu N</c>: the pause menu (1) or the options over it (2) open once play
    /// is under way (after the bot's cycles with <c>--autoplay</c>).</summary>
    public int? Menu { get; init; }
    /// <summary>With <c>--market N</c>: what of the market shows once play is under way (1 the
    /// market, 2 its research board, 3 the closing screen).</summary>
    public int? MarketSight { get; init; }

    /// <summary>True when the run reads and writes the player's saved run (see <see cref="PlaySaves"/>).</summary>
    public bool KeepsSave { get; init; }

    /// <summary>The art being made ready while the content loaded and the window opens (see
    /// <see cref="GameScene.PrepareArt"/>); the window starts it itself when null.</summary>
    public Task<PreparedAtlas>? Art { get; init; }

    /// <summary>
    /// With <c>--autoplay</c>, the input the scene plays on instead of the mouse and keyboard (the
    /// window is switched to it before the scene is built); the scene builder attaches the bot that
    /// drives it for <see cref="AutoplayCycles"/> cycles. Null in ordinary play.
    /// </summary>
    public SimulatedInput? Autoplay { get; } = AutoplayCycles is null ? null : new SimulatedInput();
}
