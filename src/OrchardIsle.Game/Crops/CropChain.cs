using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>A set of touching crops of one kind, whose size raises each member's yield.</summary>
/// <remarks>This form holds the chain's members; joining and splitting are being written.</remarks>
public sealed class CropChain(CardID id)
{
    /// <summary>The chain's kind, fixed at creation.</summary>
    public readonly CardID id = id;

    /// <summary>Member crops, in joining order.</summary>
    public readonly List<Crop> links = [];

    /// <summary>The members' occupied tiles.</summary>
    public readonly List<GridTile> tiles = [];

    /// <summary>Members − 1, never below 0.</summary>
    public int Links => links.Count > 0 ? links.Count - 1 : 0;

    public bool IsPartOfChain(Crop crop) => links.Contains(crop);
}
