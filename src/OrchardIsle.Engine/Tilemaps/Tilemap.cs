using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tilemaps;

/// <summary>
/// A map of cells to named tiles (sprite names), laid out isometrically. Levels fill it when they
/// load; the game reads and clears cells (a decoration under a placed object goes away).
/// </summary>
public sealed class Tilemap : Component
{
    private readonly Dictionary<CellCoordinate, string> tiles = [];
    private CellBounds bounds;
    private bool boundsDirty;

    public IsometricLayout Layout { get; set; } = IsometricLayout.Standard;

    /// <summary>Sorting order the map's cells are drawn with; tiles built from it copy it.</summary>
    public int SortingOrder { get; set; }

    public int Count => tiles.Count;

    /// <summary>The smallest box holding every cell with a tile (empty when there is none).</summary>
    public CellBounds CellBounds
    {
        get
        {
            if (boundsDirty)
            {
                bounds = ComputeBounds();
                boundsDirty = false;
            }

            return bounds;
        }
    }

    /// <summary>The cells that hold a tile, in no particular order.</summary>
    public IEnumerable<CellCoordinate> Cells => tiles.Keys;

    public bool HasTile(CellCoordinate cell) => tiles.ContainsKey(cell);

    /// <summary>The tile's name, or null when the cell is empty.</summary>
    public string? GetTile(CellCoordinate cell) => tiles.GetValueOrDefault(cell);

    /// <summary>Puts a tile in the cell; a null name clears it.</summary>
    public void SetTile(CellCoordinate cell, string? tile)
    {
        if (tile is null)
        {
            boundsDirty |= tiles.Remove(cell);
            return;
        }

        tiles[cell] = tile;
        boundsDirty = true;
    }

    private CellBounds ComputeBounds()
    {
        if (tiles.Count == 0)
        {
            return default;
        }

        int minX = int.MaxValue, minY = int.MaxValue, minZ = int.MaxValue;
        int maxX = int.MinValue, maxY = int.MinValue, maxZ = int.MinValue;
        foreach (var cell in tiles.Keys)
        {
            minX = Math.Min(minX, cell.X);
            minY = Math.Min(minY, cell.Y);
            minZ = Math.Min(minZ, cell.Z);
            maxX = Math.Max(maxX, cell.X);
            maxY = Math.Max(maxY, cell.Y);
            maxZ = Math.Max(maxZ, cell.Z);
        }

        return new CellBounds(new CellCoordinate(minX, minY, minZ), new CellCoordinate(maxX + 1, maxY + 1, maxZ + 1));
    }
}
