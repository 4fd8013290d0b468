using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One goal of the objectives tab: what it measures, the amount to reach and its texts.</summary>
public sealed class ObjectiveData
{
    public ObjectiveType type;

    /// <summary>The amount of the measured quantity that completes the goal.</summary>
    public int target;

    /// <summary>The goal's text; "{0}" in it shows the target.</summary>
    public string description = string.Empty;

    /// <summary>The goal's tooltip.</summary>
    public string hint = string.Empty;
}

/// <summary>The objectives, in the order the journal lists them.</summary>
public sealed class ObjectiveConfig
{
    /// <summary>The most goals the objectives page has room for.</summary>
    public const int MaxObjectives = 8;

    /// <summary>The largest target a goal may set; a bigger one is a typing slip.</summary>
    public const int MaxTarget = 1_000_000_000;

    public List<ObjectiveData> Collection = [];
}
