using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>The authored look of the HUD widgets, read from ui/hud.json: one entry per
/// <see cref="HudPart"/>, every entry required.</summary>
public sealed class HudSettings
{
    public const string FileName = "ui/hud.json";

    /// <summary>Most capacity marks on the stamina jar; each is an object of the interface.</summary>
    public const int MaxMarks = 32;

    /// <summary>The reference canvas the sizes are given on.</summary>
    private const float ReferenceWidth = 1920f;

    private const float ReferenceHeight = 1080f;

    public CounterSettings goldLeafCounter = new();

    public CounterSettings logisticsPointCounter = new();

    public StaminaJarSettings staminaJar = new();

    /// <summary>Reads the settings from the content folder.</summary>
    /// <exception cref="ContentException">The file is missing, an entry is missing or a value is wrong.</exception>
    public static HudSettings Load(string contentFolder) => Read(ContentFile.Open(contentFolder, FileName));

    /// <summary>Reads the settings from the text of ui/hud.json.</summary>
    /// <exception cref="ContentException">An entry is missing or a value is wrong.</exception>
    public static HudSettings Parse(string text) => Read(ContentFile.Parse(FileName, text));

    private static HudSettings Read(ContentFile file)
    {
        var entries = file.ReadDictionary<HudPart, object>(ReadEntry);
        foreach (var part in Enum.GetValues<HudPart>())
        {
            if (!entries.ContainsKey(part))
            {
                throw new ContentException($"{file.Name}: the entry \"{part}\" is missing.");
            }
        }

        return new HudSettings
        {
            goldLeafCounter = (CounterSettings)entries[HudPart.GoldLeafCounter],
            logisticsPointCounter = (CounterSettings)entries[HudPart.LogisticsPointCounter],
            staminaJar = (StaminaJarSettings)entries[HudPart.StaminaJar],
        };
    }

    private static object ReadEntry(ContentRow row, HudPart part) => part switch
    {
        HudPart.StaminaJar => ReadJar(row),
        _ => ReadCounter(row),
    };

    private static CounterSettings ReadCounter(ContentRow row)
    {
        var counter = new CounterSettings
        {
            textColor = row.Color("textColor"),
            increaseColor = row.Color("increaseColor"),
            decreaseColor = row.Color("decreaseColor"),
            minDifference = row.Float("minDifference"),
            postfix = row.String("postfix"),
        };
        if (counter.minDifference < 0f)
        {
            throw row.Error("minDifference", "a change cannot be smaller than 0.");
        }

        return counter;
    }

    private static StaminaJarSettings ReadJar(ContentRow row)
    {
        var jar = new StaminaJarSettings
        {
            width = row.Float("width", 1f, ReferenceWidth),
            startY = row.Float("startY", 1f, ReferenceHeight),
            endY = row.Float("endY", 1f, ReferenceHeight),
            minAnchorY = row.Float("minAnchorY"),
            maxAnchorY = row.Float("maxAnchorY"),
            marks = row.Int("marks", 1, MaxMarks),
            gradient = new ColorGradient { keys = ReadGradient(row) },
        };
        if (jar.minAnchorY is < 0f or > 1f || jar.maxAnchorY is < 0f or > 1f)
        {
            throw row.Error("the fill anchors are shares of the jar, from 0 to 1.");
        }

        return jar;
    }

    private static List<GradientKey> ReadGradient(ContentRow row)
    {
        var keys = row.Rows("gradient", key => new GradientKey(key.Float("time"), key.Color("color")));
        for (var i = 1; i < keys.Count; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw row.Error("gradient", "the stops must be in rising order of time.");
            }
        }

        return keys;
    }
}
