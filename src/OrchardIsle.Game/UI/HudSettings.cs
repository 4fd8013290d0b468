using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI;

/// <summary>The authored look of the HUD widgets, read from ui/hud.json: one entry per
/// <see cref="HudPart"/>, every entry required.</summary>
public sealed class HudSettings
{
    public const string FileName = "ui/hud.json";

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
            width = row.Float("width"),
            startY = row.Float("startY"),
            endY = row.Float("endY"),
            minAnchorY = row.Float("minAnchorY"),
            maxAnchorY = row.Float("maxAnchorY"),
            marks = row.Int("marks"),
            gradient = new ColorGradient { keys = ReadGradient(row) },
        };
        if (jar.width <= 0f || jar.startY <= 0f || jar.endY <= 0f)
        {
            throw row.Error("the jar's width and heights must be above 0.");
        }

        if (jar.minAnchorY is < 0f or > 1f || jar.maxAnchorY is < 0f or > 1f)
        {
            throw row.Error("the fill anchors are shares of the jar, from 0 to 1.");
        }

        if (jar.marks < 1)
        {
            throw row.Error("marks", "the jar needs at least one capacity mark.");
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
