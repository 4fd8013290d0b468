using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>The colour of a card's tier indicators at one generation. Value row.</summary>
public struct CardAppearanceConfigData
{
    /// <summary>Card generation, 0 being the first.</summary>
    public int generation;

    public Color cardColor;
}

/// <summary>Card colours per generation.</summary>
public sealed class CardAppearanceConfig
{
    public List<CardAppearanceConfigData> Collection = [];

    /// <summary>The first row for <paramref name="generation"/>; the row at position 0 when there is none.</summary>
    public CardAppearanceConfigData GetConfig(int generation)
    {
        foreach (var row in Collection)
        {
            if (row.generation == generation)
            {
                return row;
            }
        }

        return Collection[0];
    }
}
