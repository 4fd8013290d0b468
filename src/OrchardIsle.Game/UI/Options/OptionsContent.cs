using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.UI.Options;

/// <summary>
/// The pause menu and the options as authored in content/ui/options.json: the steps the interface
/// size and the animation speed offer with their defaults, the mute's default, the step of a
/// volume key press, the panels' look and every text. Checked whole when read, like the tables.
/// </summary>
public sealed record OptionsContent
{
    public const string FileName = "ui/options.json";

    /// <summary>Smallest and largest interface size a step may give.</summary>
    public const float MinInterfaceScale = 0.5f;
    public const float MaxInterfaceScale = 2f;

    /// <summary>Slowest and fastest animation speed a step may give.</summary>
    public const float MinAnimationSpeed = 0.25f;
    public const float MaxAnimationSpeed = 4f;

    private const int MaxSteps = 8;
    private const float MaxPanelSize = 1920f;
    private const float MaxTextSize = 200f;

    private readonly Dictionary<OptionsText, string> texts = [];

    public IReadOnlyList<float> InterfaceScales { get; init; } = [1f];

    public float DefaultInterfaceScale { get; init; } = 1f;

    public IReadOnlyList<float> AnimationSpeeds { get; init; } = [1f];

    public float DefaultAnimationSpeed { get; init; } = 1f;

    public bool DefaultMuteWhenUnfocused { get; init; }

    /// <summary>How much a Left or Right key press moves a volume.</summary>
    public float VolumeKeyStep { get; init; } = 0.1f;

    public Color BackdropColor { get; init; } = Color.FromHex("#2B1D14A6");

    public Color PanelColor { get; init; } = Color.FromHex("#F6E3BC");

    public Color TitleColor { get; init; } = Color.FromHex("#5A3A22");

    public Color TextColor { get; init; } = Color.FromHex("#3B2418");

    public Color HintColor { get; init; } = Color.FromHex("#6B5140");

    public Color SelectedRowColor { get; init; } = Color.FromHex("#E8C98F");

    public Color TrackColor { get; init; } = Color.FromHex("#C9A878");

    public Color FillColor { get; init; } = Color.FromHex("#5C9E48");

    public Color HandleColor { get; init; } = Color.FromHex("#FFF6E0");

    public Vector2 PausePanelSize { get; init; } = new(620f, 600f);

    public Vector2 OptionsPanelSize { get; init; } = new(1100f, 900f);

    public float TitleSize { get; init; } = 72f;

    public float LabelSize { get; init; } = 36f;

    public float HintSize { get; init; } = 28f;

    public float RowHeight { get; init; } = 78f;

    /// <summary>The steps and defaults the player's settings keep to.</summary>
    public SettingSteps Steps => new(InterfaceScales, DefaultInterfaceScale, AnimationSpeeds, DefaultAnimationSpeed, DefaultMuteWhenUnfocused);

    public string this[OptionsText key] => texts.TryGetValue(key, out var text) ? text : key.ToString();

    /// <summary>An interface size as the options show it.</summary>
    public string FormatInterfaceScale(float scale) =>
        string.Format(CultureInfo.InvariantCulture, this[OptionsText.InterfaceScaleFormat], MathF.Round(scale * 100f));

    /// <summary>An animation speed as the options show it.</summary>
    public string FormatAnimationSpeed(float speed) =>
        string.Format(CultureInfo.InvariantCulture, this[OptionsText.AnimationSpeedFormat], speed);

    /// <summary>Reads and checks the file of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or a value is wrong (file and field named).</exception>
    public static OptionsContent Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    /// <summary>Reads and checks the text of ui/options.json.</summary>
    /// <exception cref="ContentException">A value is wrong (file and field named).</exception>
    public static OptionsContent Parse(string text) => Read(ContentFile.Parse(FileName, text));

    private static OptionsContent Read(ContentFile file) => file.ReadObject(static row =>
    {
        var scales = ReadSteps(row, "interfaceScales", MinInterfaceScale, MaxInterfaceScale);
        var speeds = ReadSteps(row, "animationSpeeds", MinAnimationSpeed, MaxAnimationSpeed);
        var content = new OptionsContent
        {
            InterfaceScales = scales,
            DefaultInterfaceScale = OneOf(row, "defaultInterfaceScale", scales),
            AnimationSpeeds = speeds,
            DefaultAnimationSpeed = OneOf(row, "defaultAnimationSpeed", speeds),
            DefaultMuteWhenUnfocused = row.Int("defaultMuteWhenUnfocused", 0, 1) == 1,
            VolumeKeyStep = row.Float("volumeKeyStep", 0.01f, 1f),
            BackdropColor = row.Color("backdropColor"),
            PanelColor = row.Color("panelColor"),
            TitleColor = row.Color("titleColor"),
            TextColor = row.Color("textColor"),
            HintColor = row.Color("hintColor"),
            SelectedRowColor = row.Color("selectedRowColor"),
            TrackColor = row.Color("trackColor"),
            FillColor = row.Color("fillColor"),
            HandleColor = row.Color("handleColor"),
            PausePanelSize = Size(row, "pausePanelSize"),
            OptionsPanelSize = Size(row, "optionsPanelSize"),
            TitleSize = row.Float("titleSize", 1f, MaxTextSize),
            LabelSize = row.Float("labelSize", 1f, MaxTextSize),
            HintSize = row.Float("hintSize", 1f, MaxTextSize),
            RowHeight = row.Float("rowHeight", 1f, MaxPanelSize),
        };
        foreach (var (key, text) in row.Rows("texts", static text => (text.Enum<OptionsText>("key"), text.String("text"))))
        {
            if (!content.texts.TryAdd(key, text))
            {
                throw row.Error("texts", $"\"{key}\" is given twice.");
            }
        }

        foreach (var key in Enum.GetValues<OptionsText>())
        {
            if (!content.texts.ContainsKey(key))
            {
                throw row.Error("texts", $"no text for \"{key}\"; every text of the pause menu and the options needs one.");
            }
        }

        return content;
    });

    /// <summary>The steps of a setting, each in range, rising and at least one.</summary>
    private static float[] ReadSteps(ContentRow row, string field, float min, float max)
    {
        var steps = row.Rows(field, step => step.Float("value", min, max)).ToArray();
        if (steps.Length == 0 || steps.Length > MaxSteps)
        {
            throw row.Error(field, $"needs from 1 to {MaxSteps} steps, not {steps.Length}.");
        }

        for (var i = 1; i < steps.Length; i++)
        {
            if (steps[i] <= steps[i - 1])
            {
                throw row.Error(field, "the steps must rise from first to last.");
            }
        }

        return steps;
    }

    private static float OneOf(ContentRow row, string field, float[] steps)
    {
        var value = row.Float(field);
        return Array.IndexOf(steps, value) >= 0 ? value : throw row.Error(field, $"{value.ToString(CultureInfo.InvariantCulture)} is not one of the steps.");
    }

    private static Vector2 Size(ContentRow row, string field)
    {
        var size = row.Vector2(field);
        return size.X >= 1f && size.Y >= 1f && size.X <= MaxPanelSize && size.Y <= MaxPanelSize
            ? size
            : throw row.Error(field, $"a panel is from 1 to {MaxPanelSize} units on each side.");
    }
}
