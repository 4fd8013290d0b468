using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>The traits shown on a crop's card. Value row.</summary>
public struct CropTraitConfigData
{
    public CardID id;

    public List<CropTraitType> traits;
}

/// <summary>Every crop card's trait tags.</summary>
public sealed class CropTraitConfig
{
    public List<CropTraitConfigData> Collection = [];

    /// <summary>The first row's traits for <paramref name="id"/> (the table's own list, not a copy);
    /// null when there is none.</summary>
    public List<CropTraitType>? GetCropTraits(CardID id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row.traits;
            }
        }

        return null;
    }
}
