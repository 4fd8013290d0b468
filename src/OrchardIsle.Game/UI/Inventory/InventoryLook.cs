/*
 * Holds the sizes, timings, colours and texts of the inventory panel, and words the line that
 * tells where an item came from. Load opens the content file and Read builds the record from it,
 * checking ranges and format strings on the way, so a bad value stops the load and not a later
 * display. InventoryRig then lays out the panel from the record, while SourceOf picks one of the
 * source texts for an item and fills in its value.
 */
using System.Globalization;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>The inventory panel's authored look and texts, read from ui/inventory.json.</summary>
public sealed record InventoryLook
{
    public const string FileName = "ui/inventory.json";

    /// <summary>Most columns or rows of slots on one page.</summary>
    public const int MaxGrid = 6;

    /// <summary>
    /// The initial values apply to a look made with new; Read replaces them. Both counts must be
    /// above 0, as InventoryRig.BuildPages divides by them.
    /// </summary>
    public int Columns { get; init; } = 4;

    public int Rows { get; init; } = 2;

    /// <summary>Seconds of a page turn, and its ease.</summary>
    public float PageSeconds { get; init; } = 0.35f;

    public Ease PageEase { get; init; } = Ease.OutCubic;

    /// <summary>Seconds a dragged item rests on an edge of the pages before they turn.</summary>
    public float EdgeSeconds { get; init; } = 0.55f;

    public Color ActiveDot { get; init; } = Color.White;

    public Color InactiveDot { get; init; } = Color.White.WithAlpha(0.4f);

    public string Title { get; init; } = "Inventory";

    public string EmptyInfo { get; init; } = string.Empty;

    public string PlacedNote { get; init; } = string.Empty;

    public string PutBack { get; init; } = string.Empty;

    public string PlacingHint { get; init; } = string.Empty;

    public string NewGame { get; init; } = string.Empty;

    /// <summary>
    /// This text and the next two are format strings, in which SourceOf puts the level, the orchard
    /// level or the technique's title at {0}.
    /// </summary>
    public string Level { get; init; } = "{0}";

    public string OrchardUpgrade { get; init; } = "{0}";

    public string Technique { get; init; } = "{0}";

    public string Contract { get; init; } = string.Empty;

    public string Objective { get; init; } = string.Empty;

    /// <summary>
    /// Computed on each read: 8 with the initial values, 1 to 36 for a look read from the file.
    /// </summary>
    public int SlotsPerPage => Columns * Rows;

    /// <summary>Reads the look from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or a field is wrong.</exception>
    public static InventoryLook Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    /// <summary>Where the item of <paramref name="row"/> came from, in the player's words.</summary>
    public string SourceOf(InventoryConfigData row, TechniqueConfig techniques)
    {
        System.ArgumentNullException.ThrowIfNull(row);
        System.ArgumentNullException.ThrowIfNull(techniques);
        // The last arm serves Objective and also any source not listed, so a new source needs its
        // own arm to get its own words.
        return row.source switch
        {
            InventorySource.NewGame => NewGame,
            InventorySource.Level => Format(Level, row.level.ToString(CultureInfo.InvariantCulture)),
            InventorySource.OrchardUpgrade => Format(OrchardUpgrade, row.orchardLevel.ToString(CultureInfo.InvariantCulture)),
            InventorySource.Technique => Format(Technique, TitleOf(techniques, row.technique)),
            InventorySource.Contract => Contract,
            _ => Objective,
        };
    }

    private static string Format(string text, string value) => string.Format(CultureInfo.InvariantCulture, text, value);

    /// <summary>
    /// Takes the first row whose id matches. A technique without a row gives the enum value's name,
    /// so the item still gets a source line.
    /// </summary>
    private static string TitleOf(TechniqueConfig techniques, TechniqueType type)
    {
        foreach (var row in techniques.Collection)
        {
            if (row.id == type)
            {
                return row.title;
            }
        }

        return type.ToString();
    }

    private static InventoryLook Read(ContentFile file) => file.ReadObject(static row => new InventoryLook
    {
        Columns = row.Int("columns", 1, MaxGrid),
        Rows = row.Int("rows", 1, MaxGrid),
        PageSeconds = row.Float("pageSeconds", 0f, 5f),
        PageEase = row.Enum<Ease>("pageEase"),
        EdgeSeconds = row.Float("edgeSeconds", 0.05f, 5f),
        ActiveDot = row.Color("activeDot"),
        InactiveDot = row.Color("inactiveDot"),
        Title = row.String("title"),
        EmptyInfo = row.String("emptyInfo"),
        PlacedNote = row.String("placedNote"),
        PutBack = row.String("putBack"),
        PlacingHint = row.String("placingHint"),
        NewGame = row.String("newGame"),
        Level = FormatText(row, "level"),
        OrchardUpgrade = FormatText(row, "orchardUpgrade"),
        Technique = FormatText(row, "technique"),
        Contract = row.String("contract"),
        Objective = row.String("objective"),
    });

    /// <summary>A text with one "{0}" for its value; any other brace would fail when shown.</summary>
    private static string FormatText(ContentRow row, string field)
    {
        var text = row.String(field);
        try
        {
            // A trial run whose result is dropped: a lone brace or "{1}" throws here, during the
            // load, while doubled braces pass. A text without {0} passes too and is then shown
            // without the value.
            _ = string.Format(CultureInfo.InvariantCulture, text, string.Empty);
        }
        catch (System.FormatException)
        {
            throw row.Error(field, "only \"{0}\" may stand in braces; write a brace as \"{{\" or \"}}\".");
        }

        return text;
    }
}
