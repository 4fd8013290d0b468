using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// Everything the main scene is built from, read from the content folder before the scene is:
/// the tables, the island level and its objects, and the interface's looks and texts. Reading it
/// all first means a fault in any file is one clear message before a window opens.
/// </summary>
public sealed record MainSceneContent(
    ContentTables Tables,
    string ContentFolder,
    IslandLevel Level,
    IslandObjectTable Objects,
    HudSettings Hud,
    HudTooltips HudTooltips,
    UITexts Texts,
    TooltipStyle TooltipStyle)
{
    /// <summary>The island the game is played on, relative to the content folder.</summary>
    public static readonly string LevelPath = Path.Combine("islands", "home.island");

    /// <summary>False to skip the start screen and deal the first hand at once.</summary>
    public bool ShowStartView { get; init; } = true;

    /// <summary>The art, made ready while the window opened (see <see cref="GameArt.Prepare"/>);
    /// painted on the spot when null.</summary>
    public Task<PreparedAtlas>? Art { get; init; }

    /// <summary>Reads the scene's files from <paramref name="contentFolder"/>, beside its loaded tables.</summary>
    /// <exception cref="ContentException">A file is missing or wrong (the message names the file
    /// and, where it applies, the line or entry and field).</exception>
    public static MainSceneContent Load(ContentTables tables, string contentFolder)
    {
        System.ArgumentNullException.ThrowIfNull(tables);
        IslandLevel level;
        try
        {
            level = IslandLevelParser.Load(Path.Combine(contentFolder, LevelPath));
        }
        catch (LevelFormatException exception)
        {
            throw new ContentException(exception.Message);
        }

        return new MainSceneContent(
            tables,
            contentFolder,
            level,
            IslandObjectTable.Load(contentFolder),
            HudSettings.Load(contentFolder),
            HudTooltips.Load(contentFolder),
            UITexts.Load(contentFolder),
            TooltipStyle.Load(Path.Combine(contentFolder, "ui", TooltipStyle.FileName)));
    }
}
