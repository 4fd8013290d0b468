using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// The speech bubble's look and pace, read from content/ui/speech.json: scale and timings, the
/// sound volumes, the width a line wraps at and the height of each wrapped line, the text size and
/// padding, and one look per speaker. Sizes are canvas units, times seconds of real time. A field
/// left out keeps the value below, except the speakers, which must be given.
/// </summary>
public sealed record SpeechStyle
{
    public const string FileName = "ui/speech.json";

    private const float MaxSize = 1920f;
    private const float MaxSeconds = 5f;
    private const int MaxSortOrder = 100_000;

    public float TargetScale { get; init; } = 1f;

    /// <summary>Seconds of the pop-up and hide animations.</summary>
    public float AnimationDelay { get; init; } = 0.2f;

    public float BubbleResizeDuration { get; init; } = 0.1f;

    /// <summary>Seconds per typed character.</summary>
    public float TypingSpeed { get; init; } = 0.035f;

    public float PopUpVolume { get; init; } = 0.5f;

    public float TypingVolume { get; init; } = 0.2f;

    /// <summary>The widest the text area grows; longer lines wrap onto more lines.</summary>
    public float WrapWidth { get; init; } = 600f;

    /// <summary>The height the text area grows by for each line.</summary>
    public float LineHeight { get; init; } = 47.31f;

    /// <summary>Canvas units added to every width estimate.</summary>
    public int EstimatePadding { get; init; } = 3;

    public float FontSize { get; init; } = 34f;

    /// <summary>Space between the text and the bubble's edge, across and down.</summary>
    public Vector2 TextPadding { get; init; } = new(30f, 20f);

    public Color BubbleColor { get; init; } = Color.FromHex("#FFF6E0");

    /// <summary>Drawing order of the bubble's canvas, which also catches the pointer while a
    /// conversation runs.</summary>
    public int SortOrder { get; init; } = 650;

    /// <summary>One look per speaker; the first stands in for a speaker without one.</summary>
    public IReadOnlyList<SpeakerLook> Speakers { get; init; } = [];

    public static SpeechStyle Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    public static SpeechStyle Parse(string json) => Read(ContentFile.Parse(FileName, json));

    private static SpeechStyle Read(ContentFile file) => file.ReadObject(static row =>
    {
        var style = new SpeechStyle();
        var speakers = row.Rows("speakers", ReadSpeaker);
        if (speakers.Count == 0)
        {
            throw row.Error("speakers", "needs at least one speaker; the first stands in for any speaker without a look.");
        }

        for (var i = 1; i < speakers.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (speakers[i].Speaker == speakers[j].Speaker)
                {
                    throw row.Error($"speakers[{i}].speaker", $"{speakers[i].Speaker} already has a look (speakers[{j}]).");
                }
            }
        }

        return style with
        {
            TargetScale = Number(row, "targetScale", style.TargetScale, 0.1f, 4f),
            AnimationDelay = Number(row, "animationDelay", style.AnimationDelay, 0f, MaxSeconds),
            BubbleResizeDuration = Number(row, "bubbleResizeDuration", style.BubbleResizeDuration, 0f, MaxSeconds),
            TypingSpeed = Number(row, "typingSpeed", style.TypingSpeed, 0f, 1f),
            PopUpVolume = Number(row, "popUpVolume", style.PopUpVolume, 0f, 1f),
            TypingVolume = Number(row, "typingVolume", style.TypingVolume, 0f, 1f),
            WrapWidth = Number(row, "wrapWidth", style.WrapWidth, 50f, MaxSize),
            LineHeight = Number(row, "lineHeight", style.LineHeight, 1f, 400f),
            EstimatePadding = row.Has("estimatePadding") ? row.Int("estimatePadding", 0, 200) : style.EstimatePadding,
            FontSize = Number(row, "fontSize", style.FontSize, 1f, 200f),
            TextPadding = row.Has("textPadding") ? Padding(row) : style.TextPadding,
            BubbleColor = row.Has("bubbleColor") ? row.Color("bubbleColor") : style.BubbleColor,
            SortOrder = row.Has("sortOrder") ? row.Int("sortOrder", -MaxSortOrder, MaxSortOrder) : style.SortOrder,
            Speakers = speakers,
        };
    });

    private static SpeakerLook ReadSpeaker(ContentRow row)
    {
        var speaker = row.Enum<CurrentSpeaker>("speaker");
        if (speaker == CurrentSpeaker.None)
        {
            throw row.Error("speaker", "None is no speaker; give Rowan, Ned or Tilly.");
        }

        var name = row.String("name");
        if (name.Length == 0)
        {
            throw row.Error("name", "must not be empty.");
        }

        return new SpeakerLook(speaker, name, row.Color("color"), row.String("portrait"));
    }

    private static Vector2 Padding(ContentRow row)
    {
        var padding = row.Vector2("textPadding");
        return padding.X is >= 0f and <= 200f && padding.Y is >= 0f and <= 200f
            ? padding
            : throw row.Error("textPadding", "each side must lie from 0 to 200.");
    }

    private static float Number(ContentRow row, string field, float fallback, float min, float max) =>
        row.Has(field) ? row.Float(field, min, max) : fallback;
}
