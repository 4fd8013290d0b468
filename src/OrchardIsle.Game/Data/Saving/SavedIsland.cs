using System.Collections.Generic;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>The island: its crops in planting order, its tiles' ground, the breakable objects and
/// finds still standing. Decorations placed from the inventory are kept with their items.</summary>
public sealed class SavedIsland
{
    public List<SavedCrop> crops = [];
    public List<SavedTile> tiles = [];

    /// <summary>The breakable objects still standing; one missing from the list was broken.</summary>
    public List<SavedBreakable> breakables = [];

    /// <summary>The cells of the finds not yet picked up.</summary>
    public List<SavedCell> finds = [];

    /// <summary>The crops' chains, in the order the island keeps them. What a chain holds follows
    /// from the plantings and harvests before, which planting the crops again does not repeat. A
    /// save without them, from an older build, has its chains formed anew as its crops are planted.</summary>
    public List<SavedChain> chains = [];
}
