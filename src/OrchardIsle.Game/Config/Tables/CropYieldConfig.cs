using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>How long a crop grows and what its harvest pays. Value row.</summary>
public struct CropYieldConfigData
{
    public CardID id;

    /// <summary>Cycles from planting until the crop is ready to harvest.</summary>
    public int matureDuration;

    /// <summary>Base gold leaf per harvest, before multipliers.</summary>
    public int goldYield;

    /// <summary>Base XP per harvest.</summary>
    public int expYield;
}

/// <summary>Every crop's growth time and base yields.</summary>
public sealed class CropYieldConfig
{
    public List<CropYieldConfigData> Collection = [];

    /// <summary>The first row for <paramref name="id"/>; the row at position 0 when there is none.</summary>
    public CropYieldConfigData GetConfig(CardID id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
