using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Inventory;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Options;
using OrchardIsle.Game.UI.Radial;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// Everything the game is built from, read from the content folder before any window opens: the
/// tables, the island level and its objects, the interface's looks and texts, the ambience, the
/// UI font and the icons rich text shows. Reading and cross-checking it all first, in one place
/// that the game's start and <c>--validate-content</c> share, means a fault in any file is one
/// clear message, and content the check passes is content the game starts with.
/// </summary>
public sealed record MainSceneContent(
    ContentTables Tables,
    string ContentFolder,
    IslandLevel Level,
    IslandObjectTable Objects,
    HudSettings Hud,
    HudTooltips HudTooltips,
    UITexts Texts,
    TooltipStyle TooltipStyle,
    IReadOnlyList<AmbienceLoop> Ambience,
    Font Font,
    InlineSpriteTable InlineSprites)
{
    /// <summary>The island the game is played on, relative to the content folder.</summary>
    public const string LevelFile = "islands/home.island";

    /// <summary>The icons rich text shows for <c>&lt;sprite=N&gt;</c>, relative to the content folder.</summary>
    public const string InlineSpritesFile = "fonts/inline-sprites.txt";

    /// <summary>The UI font's family; its faces are "fonts/Family-Regular.ttf" and "-Bold.ttf".</summary>
    public const string FontFamily = "Quicksand";

    /// <summary>The conversations of the dialogue folder.</summary>
    public DialogueLibrary Dialogue { get; init; } = DialogueLibrary.Empty;

    /// <summary>Which conversation each moment of play starts.</summary>
    public ConversationTriggerTable ConversationTriggers { get; init; } = ConversationTriggerTable.Empty;

    /// <summary>False to leave out the islanders' conversations and the tutorial pop-ups, for
    /// tests and benchmarks of the other features.</summary>
    public bool Guidance { get; init; } = true;

    /// <summary>The speech bubble's look and its speakers.</summary>
    public SpeechStyle Speech { get; init; } = new();

    /// <summary>The pause menu's and the options' texts, steps and look.</summary>
    public OptionsContent Options { get; init; } = new();
    /// <summary>The inventory panel's look and texts.</summary>
    public InventoryLook Inventory { get; init; } = new();
    /// <summary>The market's texts.</summary>
    public MarketTexts MarketTexts { get; init; } = MarketTexts.Empty;
    /// <summary>The radial menu's items and look; a scene without them has no radial menu.</summary>
    public RadialMenuContent? RadialMenu { get; init; }

    /// <summary>False to skip the start screen and deal the first hand at once.</summary>
    public bool ShowStartView { get; init; } = true;

    /// <summary>The art, made ready while the window opened (see <see cref="GameArt.Prepare"/>);
    /// painted on the spot when null.</summary>
    public Task<PreparedAtlas>? Art { get; init; }

    /// <summary>Where the run is saved; a scene without one saves nothing (tests, pictures).</summary>
    public SaveSlot? Saves { get; init; }

    /// <summary>The texts of the notice about a save that could not be loaded, for the slot.</summary>
    public SaveNotices SaveNotices { get; init; } = SaveNotices.Empty;

    /// <summary>Reads and checks every file the game uses from <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">A file is missing or wrong, or files disagree (the message
    /// names the file and, where it applies, the line or row and field).</exception>
    public static MainSceneContent Load(string contentFolder)
    {
        var tables = ContentLoader.Load(contentFolder);
        IslandLevel level;
        try
        {
            level = IslandLevelParser.Parse(LevelFile, ContentFile.ReadText(contentFolder, LevelFile));
        }
        catch (LevelFormatException exception)
        {
            throw new ContentException(exception.Message, exception);
        }

        var content = new MainSceneContent(
            tables,
            contentFolder,
            level,
            IslandObjectTable.Load(contentFolder),
            HudSettings.Load(contentFolder),
            HudTooltips.Load(contentFolder),
            UITexts.Load(contentFolder),
            TooltipStyle.Load(contentFolder),
            AmbienceContent.Load(contentFolder),
            LoadFont(contentFolder),
            LoadInlineSprites(contentFolder))
        {
            Dialogue = DialogueLibrary.Load(contentFolder),
            ConversationTriggers = ConversationTriggerTable.Load(contentFolder),
            Speech = SpeechStyle.Load(contentFolder),
            Options = OptionsContent.Load(contentFolder),
            Inventory = InventoryLook.Load(contentFolder),
            MarketTexts = MarketTexts.Load(contentFolder),
            RadialMenu = RadialMenuContent.Load(contentFolder),
            SaveNotices = SaveNotices.Load(contentFolder),
        };
        SceneContentValidator.Validate(content);
        return content;
    }

    private static Font LoadFont(string contentFolder)
    {
        var regular = LoadFace(contentFolder, $"fonts/{FontFamily}-Regular.ttf");

        // Bold text falls back to the regular face when the family has no bold one.
        var bold = $"fonts/{FontFamily}-Bold.ttf";
        return new Font(regular, File.Exists(Path.Combine(contentFolder, bold)) ? LoadFace(contentFolder, bold) : null);
    }

    private static FontFace LoadFace(string contentFolder, string file)
    {
        var bytes = ContentFile.ReadBytes(contentFolder, file, FontFace.MaxFileBytes);
        try
        {
            return FontFace.FromBytes(Path.GetFileNameWithoutExtension(file), bytes);
        }
        catch (InvalidDataException exception)
        {
            throw new ContentException($"{file}: not a usable TrueType font: {(exception.InnerException ?? exception).Message}.", exception);
        }
    }

    private static InlineSpriteTable LoadInlineSprites(string contentFolder)
    {
        try
        {
            return InlineSpriteTable.Parse(ContentFile.ReadText(contentFolder, InlineSpritesFile), InlineSpritesFile);
        }
        catch (System.FormatException exception)
        {
            throw new ContentException(exception.Message, exception);
        }
    }
}
