using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// The island's tiles: turns the ground map's cells into <see cref="GridTile"/> objects once, when
/// the island loads, keeps the map from cell to tile, classifies each tile's terrain and corner
/// shape, and tests and performs the placement of grid objects on tiles.
/// </summary>
public sealed partial class GridManager : Component
{
    private static GridManager? instance;

    public Island? island;

    /// <summary>Land cells: the source of all tiles.</summary>
    public Tilemap? groundTiles;

    /// <summary>Sea cells, read only by the coastal test.</summary>
    public Tilemap? waterTiles;

    /// <summary>Props on the land; a prop under a placed object is cleared.</summary>
    public Tilemap? decorTilemap;

    /// <summary>Builds one tile object; its root must carry a <see cref="GridTile"/>.</summary>
    public Template? tilePrefab;

    /// <summary>Parent of all tile objects.</summary>
    public Transform? gridRoot;

    /// <summary>Added to every tile's world z.</summary>
    public float zOffset = 3f;

    /// <summary>The island: one tile per cell, keyed by the tile's own coordinate.</summary>
    public readonly Dictionary<CellCoordinate, GridTile> grid = [];

    /// <summary>Raised after every successful <see cref="PlaceObjectAt"/>.</summary>
    public event Action? OnPlaceObject;

    /// <summary>The registered grid manager, or null when the scene has none.</summary>
    public static GridManager? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Rebuilds every tile from the ground map (the level's cells).</summary>
    public void GenerateGrid()
    {
        var ground = groundTiles ?? throw new InvalidOperationException("The grid has no ground map to build tiles from.");
        var template = tilePrefab ?? throw new InvalidOperationException("The grid has no tile template.");
        var root = gridRoot ?? Transform;

        root.DestroyAllChildren(isEditorMode: true);
        grid.Clear();

        var bounds = ground.CellBounds;
        for (var z = bounds.Max.Z - 1; z >= bounds.Min.Z; z--)
        {
            for (var y = bounds.Min.Y; y < bounds.Max.Y; y++)
            {
                for (var x = bounds.Min.X; x < bounds.Max.X; x++)
                {
                    var cell = new CellCoordinate(x, y, z);
                    if (ground.HasTile(cell) && !grid.ContainsKey(new CellCoordinate(x, y, 0)))
                    {
                        grid.Add(cell, CreateTile(template, root, ground, cell));
                    }
                }
            }
        }

        foreach (var tile in grid.Values)
        {
            tile.cornerType = GetCornerShape(tile.coord);
        }
    }

    /// <summary>True when the 3 x 3 block around the cell on layer 0 holds sea without land.</summary>
    public bool IsAdjacentWater(CellCoordinate coord)
    {
        if (waterTiles is null || groundTiles is null)
        {
            return false;
        }

        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var cell = new CellCoordinate(coord.X + dx, coord.Y + dy, 0);
                if (waterTiles.HasTile(cell) && !groundTiles.HasTile(cell))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The corner shape of a tile from which of its four neighbours exist on its layer.</summary>
    public CornerType GetCornerShape(CellCoordinate coord)
    {
        var up = grid.ContainsKey(new CellCoordinate(coord.X, coord.Y + 1, coord.Z));
        var right = grid.ContainsKey(new CellCoordinate(coord.X + 1, coord.Y, coord.Z));
        var left = grid.ContainsKey(new CellCoordinate(coord.X - 1, coord.Y, coord.Z));
        var down = grid.ContainsKey(new CellCoordinate(coord.X, coord.Y - 1, coord.Z));

        return (up, right, left, down) switch
        {
            (false, false, true, true) => CornerType.Top,
            (true, true, false, false) => CornerType.Bottom,
            (false, true, false, true) => CornerType.Left,
            (true, false, true, false) => CornerType.Right,
            _ => IsBottomCorner(coord) ? CornerType.Bottom : CornerType.None,
        };
    }

    /// <summary>True when no tile of the island has a smaller x or a smaller y than the cell.</summary>
    public bool IsBottomCorner(CellCoordinate coord)
    {
        foreach (var key in grid.Keys)
        {
            if (key.X < coord.X || key.Y < coord.Y)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when a tile stands on the layer above the cell.</summary>
    public bool HasUpperZTile(CellCoordinate coord) => grid.ContainsKey(coord.OnLayer(coord.Z + 1));

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            instance = this;
        }
        else if (instance != this)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private GridTile CreateTile(Template template, Transform root, Tilemap ground, CellCoordinate cell)
    {
        var tile = template.Instantiate<GridTile>(Scene, root);
        tile.SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "Tile [{0},{1}]", cell.X, cell.Y);
        tile.SetTileCoord(cell);
        tile.terrainType = IsAdjacentWater(cell) ? TerrainType.Coastal : TerrainType.Soil;
        tile.Transform.Position = ground.Transform.TransformPoint(ground.Layout.CellToWorld(cell)) + new Vector3(0f, 0f, zOffset);
        if (tile.sr is not null)
        {
            tile.sr.SortingOrder = ground.SortingOrder;
        }

        return tile;
    }
}
