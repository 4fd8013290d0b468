using System.Collections.Generic;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Config;

/// <summary>A research item. Value row.</summary>
public struct ResearchConfigData
{
    /// <summary>Player level at which the item is revealed.</summary>
    public int requiredLevel;

    public string title;

    public string description;

    /// <summary>Name of the item's icon in the sprite library.</summary>
    public string icon;

    /// <summary>Price in gold leaf.</summary>
    public int unlockPrice;

    public Color pinColor;
}

/// <summary>Every research item, by type.</summary>
public sealed class ResearchConfig
{
    public Dictionary<ResearchType, ResearchConfigData> Collection = [];

    /// <summary>The entry for <paramref name="researchType"/>, else the entry for
    /// <see cref="ResearchType.None"/>; fails when that is absent too.</summary>
    public ResearchConfigData GetConfig(ResearchType researchType) =>
        Collection.TryGetValue(researchType, out var row) ? row : Collection[ResearchType.None];
}
