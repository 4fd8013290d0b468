using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>How a trait's tag looks. Value row.</summary>
public struct CropTraitAppearanceConfigData
{
    public CropTraitType trait;

    /// <summary>Background of the tag.</summary>
    public Color primaryColor;

    /// <summary>Text colour of the tag.</summary>
    public Color secondaryColor;

    /// <summary>Text of the tag.</summary>
    public string traitName;
}

/// <summary>The look of every trait tag.</summary>
public sealed class CropTraitAppearanceConfig
{
    public List<CropTraitAppearanceConfigData> Collection = [];

    /// <summary>The first row for <paramref name="trait"/>; the row at position 0 when there is none.</summary>
    public CropTraitAppearanceConfigData GetConfig(CropTraitType trait)
    {
        foreach (var row in Collection)
        {
            if (row.trait == trait)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
