using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>A technique the player can study. Value row.</summary>
public struct TechniqueConfigData
{
    public TechniqueType id;

    public string title;

    public string description;

    /// <summary>Player level at which the technique can be learned.</summary>
    public int requiredLevel;

    /// <summary>Study time, in cycles.</summary>
    public int unlockPrice;
}

/// <summary>Every technique.</summary>
public sealed class TechniqueConfig
{
    public List<TechniqueConfigData> Collection = [];

    /// <summary>The first row for <paramref name="type"/>; the row at position 0 when there is none.</summary>
    public TechniqueConfigData GetConfig(TechniqueType type)
    {
        foreach (var row in Collection)
        {
            if (row.id == type)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
