using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One level of a logistics track. Shared row.</summary>
public sealed class LogisticsConfigLevelData
{
    /// <summary>The level's number, for authors; lookups go by position.</summary>
    public int level;

    /// <summary>Logistics points paid to reach this level from the one below (refunded going back down).</summary>
    public int cost;

    /// <summary>The effect size at this level: cards per cycle, soil bonus, stamina maximum or crop variety.</summary>
    public float value;

    /// <summary>Lowest orchard level at which this level can be bought.</summary>
    public int orchardLevelRequirement;
}

/// <summary>One logistics track and its levels. Shared row.</summary>
public sealed class LogisticsConfigData
{
    public LogisticsType id;

    /// <summary>Colour ramp that tints the track's level notches.</summary>
    public ColorGradient gradient = new();

    public string title = string.Empty;

    public string description = string.Empty;

    /// <summary>Name of the track's icon in the sprite library.</summary>
    public string icon = string.Empty;

    /// <summary>One row per level; position 0 is level 0.</summary>
    public List<LogisticsConfigLevelData> levelData = [];

    /// <summary>The level row at position <paramref name="level"/>, clamped to the rows there are.
    /// Fails when there are none.</summary>
    public LogisticsConfigLevelData GetLevelData(int level)
    {
        var index = level < 0 ? 0 : level;
        if (index > levelData.Count - 1)
        {
            index = levelData.Count - 1;
        }

        return levelData[index];
    }
}

/// <summary>The logistics tracks.</summary>
public sealed class LogisticsConfig
{
    public List<LogisticsConfigData> Collection = [];

    /// <summary>The first row for <paramref name="id"/>; null when there is none.</summary>
    public LogisticsConfigData? GetConfig(LogisticsType id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }
}
