using System;
using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One orchard level. Shared row.</summary>
public sealed class OrchardConfigData
{
    public int level;

    /// <summary>Text of the level in the orchard panel.</summary>
    public string description = string.Empty;

    /// <summary>Gold leaf paid to reach this level.</summary>
    public int upgradePrice;

    /// <summary>Logistics points granted on reaching this level.</summary>
    public int rewardPoint;

    /// <summary>Perk lines listed for the level.</summary>
    public string[] bonus = Array.Empty<string>();
}

/// <summary>The orchard levels from 0, in rising order.</summary>
public sealed class OrchardConfig
{
    public List<OrchardConfigData> Collection = [];

    /// <summary>The level of the last row (not the greatest value). Fails on an empty table.</summary>
    public int MaxLevel => Collection[^1].level;

    /// <summary>The first row for <paramref name="level"/>; the row at position 0 when there is none.</summary>
    public OrchardConfigData GetConfig(int level)
    {
        foreach (var row in Collection)
        {
            if (row.level == level)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
