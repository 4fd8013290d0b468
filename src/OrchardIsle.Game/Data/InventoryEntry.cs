using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Data;

/// <summary>One item the player owns: which slot of the inventory panel holds it and, once its
/// object stands on the island, the cell of that object's root.</summary>
public sealed class InventoryEntry
{
    public string id = string.Empty;

    /// <summary>The slot of the panel, counted from 0 across the pages.</summary>
    public int slot;

    /// <summary>The root cell of the item's object on the island; null while it is in the panel.</summary>
    public CellCoordinate? placedAt;

    public bool IsPlaced => placedAt is not null;
}
