using System;
using System.Numerics;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Grid.Levels;

namespace OrchardIsle.Game.Grid;

/// <summary>
/// Puts a level on the scene: the ground, water and decoration maps, the grid of tiles with their
/// sprites, colliders and base soil quality, the sea around them, the props, and the starting
/// objects from the island-object table.
/// </summary>
public static partial class IslandBuilder
{
    /// <summary>The layer of tile colliders, picked by the input manager.</summary>
    public const int TileLayer = 8;

    /// <summary>The layer of object colliders.</summary>
    public const int ObjectLayer = 9;

    /// <summary>Sorting order of the sea, below every tile.</summary>
    public const int WaterOrder = -200;

    /// <summary>Sorting order the land starts from; nearer tiles draw later.</summary>
    public const int GroundOrder = 100;

    /// <summary>Sorting order of the outlines drawn over the tiles, above everything on them.</summary>
    public const int OutlineOrder = 1000;

    /// <summary>Where a breakable object's health bar hangs, above its sprite.</summary>
    private static readonly Vector3 HealthBarAnchor = new(0f, 0.7f, 0f);

    private static readonly Vector2[] TileDiamond = [new(-0.5f, 0f), new(0f, 0.25f), new(0.5f, 0f), new(0f, -0.25f)];

    /// <summary>Builds the island of <paramref name="level"/> in <paramref name="scene"/>.</summary>
    /// <exception cref="LevelFormatException">The level names an object or a prop the game does not have.</exception>
    public static Island Build(Scene scene, IslandLevel level, IslandObjectTable objects)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(objects);

        var root = scene.CreateObject(level.Name, active: false);
        var island = root.AddComponent<Island>();
        var ground = root.AddComponent<Tilemap>();
        ground.SortingOrder = GroundOrder;
        var water = root.AddComponent<Tilemap>();
        var decorMap = root.AddComponent<Tilemap>();
        level.FillTilemaps(ground, water, decorMap);

        var grid = root.AddComponent<GridManager>();
        grid.groundTiles = ground;
        grid.waterTiles = water;
        grid.decorTilemap = decorMap;
        grid.tilePrefab = new Template("Tile", BuildTile);
        grid.gridRoot = scene.CreateObject("Tiles", root.Transform).Transform;
        island.gridManager = grid;
        var decorations = root.AddComponent<IslandDecorations>();
        root.SetActive(true);

        grid.GenerateGrid();
        DressTiles(grid, level);
        AddWater(scene, root.Transform, water, level);
        AddDecorations(scene, grid, decorations, level);
        decorations.Bind(grid);
        AddObjects(scene, grid, level, objects);
        return island;
    }

    /// <summary>The world point at the middle of the island's tiles, for centring a camera.</summary>
    public static Vector3 CenterOf(GridManager grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var tile in grid.grid.Values)
        {
            var p = tile.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var middle = grid.grid.Count == 0 ? Vector2.Zero : (min + max) * 0.5f;
        return new Vector3(middle, 0f);
    }

    /// <summary>Sorting order of a tile: nearer columns (lower on screen) and higher layers draw later,
    /// leaving room for what stands on the tile at one more.</summary>
    public static int TileOrder(CellCoordinate cell) => GroundOrder + ((cell.X - cell.Y) * 4) + (cell.Z * 2);

    private static void BuildTile(SceneObject tileObject)
    {
        tileObject.Layer = TileLayer;
        var tile = tileObject.AddComponent<GridTile>();
        tile.sr = tileObject.AddComponent<SpriteRenderer>();
        tileObject.AddComponent<PolygonCollider2D>().SetPoints(TileDiamond);
    }

    private static void DressTiles(GridManager grid, IslandLevel level)
    {
        foreach (var tile in grid.grid.Values)
        {
            var cell = tile.coord;
            tile.soilQuality = level.SoilQuality.TryGetValue((cell.X, cell.Y), out var quality) ? quality : 0;

            // World z carries the layer, so picking can prefer the raised tile over the one it covers.
            var position = tile.Transform.Position;
            tile.Transform.Position = position with { Z = grid.zOffset + cell.Z };
            tile.tileData = new TileData
            {
                coord = cell,
                terrainType = tile.terrainType,
                corner = tile.cornerType,
                elevation = cell.Z,
                soilQuality = tile.soilQuality,
            };

            if (tile.sr is not null)
            {
                tile.sr.SpriteName = cell.Z > 0 ? IslandSpriteNames.Plateau : IslandSpriteNames.Tile(tile.terrainType, tile.cornerType);
                tile.sr.SortingOrder = TileOrder(cell);
            }
        }
    }

    private static void AddWater(Scene scene, Transform parent, Tilemap water, IslandLevel level)
    {
        var sea = scene.CreateObject("Sea", parent);
        sea.AddComponent<WaterShimmer>();
        foreach (var (cell, shallow) in level.Water)
        {
            var tileObject = scene.CreateObject("Water", sea.Transform);
            tileObject.Transform.Position = water.Layout.CellToWorld(cell);
            var sprite = tileObject.AddComponent<SpriteRenderer>();
            sprite.SpriteName = shallow ? level.ShallowWaterTile : level.DeepWaterTile;
            sprite.SortingOrder = WaterOrder + (cell.X - cell.Y);
        }
    }

    private static void AddDecorations(Scene scene, GridManager grid, IslandDecorations decorations, IslandLevel level)
    {
        foreach (var decoration in level.Decorations)
        {
            var spriteName = IslandSpriteNames.Decoration(decoration.Name)
                ?? throw new LevelFormatException(level.File, decoration.Line, decoration.Column, $"the game has no prop called '{decoration.Name}' (GrassTuft, Flowers, Shell)");
            if (!grid.grid.TryGetValue(decoration.Cell, out var tile))
            {
                continue;
            }

            var prop = scene.CreateObject(decoration.Name, tile.Transform);
            var sprite = prop.AddComponent<SpriteRenderer>();
            sprite.SpriteName = spriteName;
            sprite.SortingOrder = TileOrder(decoration.Cell) + 1;
            decorations.Add(decoration.Cell, sprite);
        }
    }

    private static void AddObjects(Scene scene, GridManager grid, IslandLevel level, IslandObjectTable objects)
    {
        foreach (var thing in level.Objects)
        {
            if (!objects.TryGet(thing.Name, out var data))
            {
                throw new LevelFormatException(level.File, thing.Line, thing.Column, $"'{thing.Name}' is not an object in {IslandObjectTable.FileName}");
            }

            if (!grid.grid.TryGetValue(thing.Cell, out var tile))
            {
                continue;
            }

            if (data.kind == IslandObjectKind.Breakable)
            {
                PlaceBreakable(scene, grid, tile, data);
            }
            else
            {
                PlaceCollectible(scene, grid, tile, data);
            }
        }
    }

    private static void PlaceBreakable(Scene scene, GridManager grid, GridTile tile, IslandObjectData data)
    {
        var objectRoot = scene.CreateObject(data.name);
        objectRoot.Layer = ObjectLayer;
        var breakable = objectRoot.AddComponent<BreakableObject>();
        breakable.sr = objectRoot.AddComponent<SpriteRenderer>();
        breakable.sr.SpriteName = data.sprite;
        breakable.wholeSprite = data.sprite;
        breakable.maxHP = data.hp;
        breakable.currentHP = data.hp;
        breakable.gridManager = grid;
        AddObjectCollider(objectRoot);
        Describe(objectRoot, data);
        breakable.rootTile = tile;
        grid.PlaceObjectAt(tile.coord, breakable);
        breakable.canChangePosition = false;
        breakable.healthBarPos = scene.CreateObject("Health Bar Pos", objectRoot.Transform).Transform;
        breakable.healthBarPos.LocalPosition = HealthBarAnchor;

        // Starting objects are put down without a confirmed placement, so they ask for their bar here.
        if (HealthBarManager.TryGetInstance(out var healthBars))
        {
            healthBars.BindToHealthBar(breakable);
        }
    }

    private static void PlaceCollectible(Scene scene, GridManager grid, GridTile tile, IslandObjectData data)
    {
        // The find holds its tile like any object, so nothing is planted under it until it is taken.
        var objectRoot = scene.CreateObject(data.name);
        objectRoot.Layer = ObjectLayer;
        var spot = objectRoot.AddComponent<GridObject>();
        spot.sr = objectRoot.AddComponent<SpriteRenderer>();
        spot.sr.SpriteName = data.sprite;
        spot.gridManager = grid;
        var collectible = objectRoot.AddComponent<CollectibleObject>();
        collectible.id = data.card;
        collectible.notice = data.notice;
        AddObjectCollider(objectRoot);
        Describe(objectRoot, data);
        spot.rootTile = tile;
        grid.PlaceObjectAt(tile.coord, spot);
        spot.canChangePosition = false;
    }

    private static void Describe(SceneObject objectRoot, IslandObjectData data)
    {
        var description = objectRoot.AddComponent<ObjectDescription>();
        description.title = data.title;
        description.text = data.tooltip;
    }

    private static void AddObjectCollider(SceneObject objectRoot)
    {
        var box = objectRoot.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.Offset = new Vector2(0f, 0.2f);
    }
}
