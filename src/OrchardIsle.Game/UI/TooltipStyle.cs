using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The tooltip panel's look, read from content/ui/tooltip.json: how many boxes it has, their
/// width, padding and colours, the text sizes, the quick-info bubble's colours and how long a note
/// stays in it, and the margin the panel keeps from the screen's edges. Sizes are canvas units. A
/// field left out keeps the value below; an unknown, repeated or out-of-range field is refused like
/// any other content fault.
/// </summary>
public sealed record TooltipStyle
{
    public const string FileName = "ui/tooltip.json";

    /// <summary>Most boxes the panel builds; each is a whole panel of text.</summary>
    public const int MaxBoxes = 8;

    /// <summary>Largest length in canvas units (the reference canvas is 1920 wide).</summary>
    public const float MaxSize = 1920f;

    /// <summary>Largest text size; glyphs are rasterised at this size.</summary>
    public const float MaxTextSize = 200f;

    /// <summary>Longest a note stays in the quick-info bubble, in seconds.</summary>
    private const float MaxNoteSeconds = 10f;

    private const int MaxSortOrder = 100_000;

    public int BoxCount { get; init; } = 4;

    public float BoxWidth { get; init; } = 380f;

    public float BoxPadding { get; init; } = 16f;

    public float BoxSpacing { get; init; } = 8f;

    public float LineSpacing { get; init; } = 4f;

    public float CornerRadius { get; init; } = 14f;

    public float TitleSize { get; init; } = 28f;

    public float ContentSize { get; init; } = 24f;

    public Color BoxColor { get; init; } = Color.FromHex("#3B2418F0");

    public Color BorderColor { get; init; } = Color.FromHex("#D9975B");

    public float BorderWidth { get; init; } = 3f;

    public Color TitleColor { get; init; } = Color.FromHex("#FFE08A");

    public Color ContentColor { get; init; } = Color.FromHex("#FFF6E0");

    public Color BubbleColor { get; init; } = Color.FromHex("#3B2418E6");

    public float BubbleTextSize { get; init; } = 30f;

    public float BubblePadding { get; init; } = 10f;

    public float StaminaIconSize { get; init; } = 44f;

    /// <summary>The quick-info text's colour without a bonus, and with one.</summary>
    public Color NormalColor { get; init; } = Color.FromHex("#FFF6E0");

    public Color HasBonusColor { get; init; } = Color.FromHex("#DDFE7E");

    /// <summary>How long a note in the bubble (why a drop was refused) stays up, in seconds of real time.</summary>
    public float NoteSeconds { get; init; } = 1.2f;

    /// <summary>Least distance between the panel and the screen's edge.</summary>
    public float ScreenMargin { get; init; } = 12f;

    /// <summary>Drawing order of the tooltip canvas, above every other interface.</summary>
    public int SortOrder { get; init; } = 900;

    /// <summary>Reads the style from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing or a field is wrong (unknown, given
    /// twice, of the wrong type or out of its range).</exception>
    public static TooltipStyle Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    /// <summary>Reads a style from the text of ui/tooltip.json.</summary>
    /// <exception cref="ContentException">A field is wrong.</exception>
    public static TooltipStyle Parse(string json) => Read(ContentFile.Parse(FileName, json));

    private static TooltipStyle Read(ContentFile file) => file.ReadObject(static row =>
    {
        var style = new TooltipStyle();
        return style with
        {
            BoxCount = Whole(row, "boxCount", style.BoxCount, 1, MaxBoxes),
            BoxWidth = Size(row, "boxWidth", style.BoxWidth, 1f),
            BoxPadding = Size(row, "boxPadding", style.BoxPadding, 0f),
            BoxSpacing = Size(row, "boxSpacing", style.BoxSpacing, 0f),
            LineSpacing = Size(row, "lineSpacing", style.LineSpacing, 0f),
            CornerRadius = Size(row, "cornerRadius", style.CornerRadius, 0f),
            TitleSize = Size(row, "titleSize", style.TitleSize, 1f, MaxTextSize),
            ContentSize = Size(row, "contentSize", style.ContentSize, 1f, MaxTextSize),
            BoxColor = Colour(row, "boxColor", style.BoxColor),
            BorderColor = Colour(row, "borderColor", style.BorderColor),
            BorderWidth = Size(row, "borderWidth", style.BorderWidth, 0f),
            TitleColor = Colour(row, "titleColor", style.TitleColor),
            ContentColor = Colour(row, "contentColor", style.ContentColor),
            BubbleColor = Colour(row, "bubbleColor", style.BubbleColor),
            BubbleTextSize = Size(row, "bubbleTextSize", style.BubbleTextSize, 1f, MaxTextSize),
            BubblePadding = Size(row, "bubblePadding", style.BubblePadding, 0f),
            StaminaIconSize = Size(row, "staminaIconSize", style.StaminaIconSize, 1f),
            NormalColor = Colour(row, "normalColor", style.NormalColor),
            HasBonusColor = Colour(row, "hasBonusColor", style.HasBonusColor),
            NoteSeconds = Size(row, "noteSeconds", style.NoteSeconds, 0.1f, MaxNoteSeconds),
            ScreenMargin = Size(row, "screenMargin", style.ScreenMargin, 0f),
            SortOrder = Whole(row, "sortOrder", style.SortOrder, -MaxSortOrder, MaxSortOrder),
        };
    });

    private static int Whole(ContentRow row, string field, int fallback, int min, int max) =>
        row.Has(field) ? row.Int(field, min, max) : fallback;

    private static float Size(ContentRow row, string field, float fallback, float min, float max = MaxSize) =>
        row.Has(field) ? row.Float(field, min, max) : fallback;

    private static Color Colour(ContentRow row, string field, Color fallback) =>
        row.Has(field) ? row.Color(field) : fallback;
}
