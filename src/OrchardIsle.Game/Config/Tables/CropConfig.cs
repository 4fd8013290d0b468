using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>A crop as planted on the island. Value row: every lookup hands out a copy (its
/// <see cref="traits"/> list is still the table's own and must not be changed).</summary>
public struct CropConfigData
{
    public CardID id;

    /// <summary>Traits of the planted crop.</summary>
    public List<CropTraitType> traits;

    /// <summary>Crop name in tooltips and labels.</summary>
    public string displayName;

    /// <summary>Name of the small crop icon in the sprite library.</summary>
    public string cropIcon;
}

/// <summary>Every crop's traits, name and icon.</summary>
public sealed class CropConfig
{
    public List<CropConfigData> Collection = [];

    /// <summary>The first row for <paramref name="id"/>; the row at position 0 when there is none.</summary>
    public CropConfigData GetConfig(CardID id)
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
