using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The tooltip panel's look, read from content/ui/tooltip.json: how many boxes it has, their
/// width, padding and colours, the text sizes, the quick-info bubble's colours and how long a note
/// stays in it, and the margin the panel keeps from the screen's edges. Sizes are canvas units. A
/// missing field keeps the value below;
/// a missing or malformed file (an unknown field or a bad value) is logged once and the whole look
/// falls back.
/// </summary>
public sealed record TooltipStyle
{
    public const string FileName = "tooltip.json";

    private static readonly string[] FieldNames =
    [
        "boxCount", "boxWidth", "boxPadding", "boxSpacing", "lineSpacing", "cornerRadius", "titleSize", "contentSize",
        "boxColor", "borderColor", "borderWidth", "titleColor", "contentColor", "bubbleColor", "bubbleTextSize",
        "bubblePadding", "staminaIconSize", "normalColor", "hasBonusColor", "noteSeconds", "screenMargin", "sortOrder",
    ];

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

    /// <summary>Reads the style from <paramref name="path"/>; on any fault logs one warning and
    /// returns the built-in look.</summary>
    public static TooltipStyle Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"The tooltip look '{path}' could not be read ({exception.Message}); the built-in look is used.");
            return new TooltipStyle();
        }
    }

    /// <summary>Reads a style from JSON text; unknown fields are ignored, bad values throw.</summary>
    public static TooltipStyle Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        RefuseUnknownFields(root);
        var style = new TooltipStyle();
        return style with
        {
            BoxCount = Math.Max(1, Int(root, "boxCount", style.BoxCount)),
            BoxWidth = Positive(root, "boxWidth", style.BoxWidth),
            BoxPadding = NonNegative(root, "boxPadding", style.BoxPadding),
            BoxSpacing = NonNegative(root, "boxSpacing", style.BoxSpacing),
            LineSpacing = NonNegative(root, "lineSpacing", style.LineSpacing),
            CornerRadius = NonNegative(root, "cornerRadius", style.CornerRadius),
            TitleSize = Positive(root, "titleSize", style.TitleSize),
            ContentSize = Positive(root, "contentSize", style.ContentSize),
            BoxColor = Colour(root, "boxColor", style.BoxColor),
            BorderColor = Colour(root, "borderColor", style.BorderColor),
            BorderWidth = NonNegative(root, "borderWidth", style.BorderWidth),
            TitleColor = Colour(root, "titleColor", style.TitleColor),
            ContentColor = Colour(root, "contentColor", style.ContentColor),
            BubbleColor = Colour(root, "bubbleColor", style.BubbleColor),
            BubbleTextSize = Positive(root, "bubbleTextSize", style.BubbleTextSize),
            BubblePadding = NonNegative(root, "bubblePadding", style.BubblePadding),
            StaminaIconSize = Positive(root, "staminaIconSize", style.StaminaIconSize),
            NormalColor = Colour(root, "normalColor", style.NormalColor),
            HasBonusColor = Colour(root, "hasBonusColor", style.HasBonusColor),
            NoteSeconds = Positive(root, "noteSeconds", style.NoteSeconds),
            ScreenMargin = NonNegative(root, "screenMargin", style.ScreenMargin),
            SortOrder = Int(root, "sortOrder", style.SortOrder),
        };
    }

    // A misspelt field would otherwise leave its value silently at the built-in one.
    private static void RefuseUnknownFields(JsonElement root)
    {
        foreach (var property in root.EnumerateObject())
        {
            if (Array.IndexOf(FieldNames, property.Name) < 0)
            {
                throw new FormatException($"unknown field \"{property.Name}\".");
            }
        }
    }

    private static int Int(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var value) ? value.GetInt32() : fallback;

    private static float NonNegative(JsonElement root, string name, float fallback)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        var number = value.GetSingle();
        return float.IsFinite(number) && number >= 0f
            ? number
            : throw new FormatException($"field \"{name}\" must be a number of at least 0, found {value.GetRawText()}.");
    }

    private static float Positive(JsonElement root, string name, float fallback)
    {
        var number = NonNegative(root, name, fallback);
        return number > 0f ? number : throw new FormatException($"field \"{name}\" must be above 0.");
    }

    private static Color Colour(JsonElement root, string name, Color fallback)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        var text = value.GetString() ?? throw new FormatException($"field \"{name}\" must be a colour \"#RRGGBB\" or \"#RRGGBBAA\".");
        try
        {
            return Color.FromHex(text);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or KeyNotFoundException)
        {
            throw new FormatException($"field \"{name}\": \"{text}\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\".", exception);
        }
    }
}
