/*
 * Of copies a CellCoordinate into plain fields for the save's JSON, and ToCoordinate builds one
 * back from them.
 */
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>A cell of the island's grid.</summary>
public sealed class SavedCell
{
    public int x;
    public int y;
    public int z;

    public CellCoordinate ToCoordinate() => new(x, y, z);

    public static SavedCell Of(CellCoordinate cell) => new() { x = cell.X, y = cell.Y, z = cell.Z };
}
