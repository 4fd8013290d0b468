using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid;

/// <summary>Placing grid objects on the island's tiles.</summary>
public sealed partial class GridManager
{
    private readonly List<GridTile> placementTiles = [];

    /// <summary>True when every cell of the object's footprint at <paramref name="rootPos"/> has a
    /// tile, holds no object and has no tile above it.</summary>
    public bool CanPlaceObjectAt(CellCoordinate rootPos, GridObject objectToPlace)
    {
        var footprint = objectToPlace.GetPlacementTileCoord(rootPos);
        for (var i = 0; i < footprint.Count; i++)
        {
            var cell = footprint[i];
            if (!grid.TryGetValue(cell, out var tile) || tile.HasObject || HasUpperZTile(cell))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Places the object on its footprint at <paramref name="rootPos"/> when the test passes:
    /// the tiles take it (the first as its root), props under it are cleared, and it is parented to
    /// its root tile and drawn just above it.</summary>
    public void PlaceObjectAt(CellCoordinate rootPos, GridObject objectToPlace)
    {
        if (!CanPlaceObjectAt(rootPos, objectToPlace))
        {
            return;
        }

        placementTiles.Clear();
        var footprint = objectToPlace.GetPlacementTileCoord(rootPos);
        for (var i = 0; i < footprint.Count; i++)
        {
            if (grid.TryGetValue(footprint[i], out var tile))
            {
                placementTiles.Add(tile);
                objectToPlace.occupiedTiles.Add(tile);
            }
        }

        for (var i = 0; i < placementTiles.Count; i++)
        {
            var tile = placementTiles[i];
            tile.SetObject(objectToPlace, isRootTile: i == 0);
            if (decorTilemap is not null && decorTilemap.HasTile(tile.coord))
            {
                decorTilemap.SetTile(tile.coord, null);
            }
        }

        if (placementTiles.Count > 0)
        {
            var root = placementTiles[0];
            objectToPlace.Transform.SetParent(root.Transform);
            if (objectToPlace.sr is not null && root.sr is not null)
            {
                objectToPlace.sr.SortingOrder = root.sr.SortingOrder + 1;
            }

            objectToPlace.Transform.LocalPosition = Vector3.Zero;
        }

        OnPlaceObject?.Invoke();
    }
}
