/*
 * Builds a small island from level text on a headless host, for tests that need a real grid but
 * not the whole scene. The constructor parses the level, adds the managers, fills three tilemaps,
 * wires them into a GridManager and generates the tiles, so the grid is ready when it returns.
 * Tests then look tiles up by cell and make objects to place on them. Dispose ends the host and
 * must be called, usually through using.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>An island built from level text the way the game builds it: the three maps, the grid
/// manager with its tile template, and the pipeline that placements go through.</summary>
internal sealed class IslandTestScene : IDisposable
{
    public IslandTestScene(string levelText)
    {
        Host = new HeadlessHost();
        Level = IslandLevelParser.Parse("test.island", levelText);
        var managers = Host.Scene.CreateObject("Managers");
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();

        // Created inactive and switched on only after the grid manager has its maps, tile template
        // and root, so the manager never becomes active half wired.
        var islandObject = Host.Scene.CreateObject("Island", active: false);
        Ground = islandObject.AddComponent<Tilemap>();
        Ground.SortingOrder = 10;
        Water = islandObject.AddComponent<Tilemap>();
        Decorations = islandObject.AddComponent<Tilemap>();
        // The maps must hold the level before GenerateGrid below, which works from them.
        Level.FillTilemaps(Ground, Water, Decorations);

        Grid = islandObject.AddComponent<GridManager>();
        Grid.groundTiles = Ground;
        Grid.waterTiles = Water;
        Grid.decorTilemap = Decorations;
        Grid.tilePrefab = new Template("Tile", BuildTile);
        Grid.gridRoot = Host.Scene.CreateObject("Tiles", islandObject.Transform).Transform;
        islandObject.SetActive(true);
        Grid.GenerateGrid();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public IslandLevel Level { get; }

    public Tilemap Ground { get; }

    public Tilemap Water { get; }

    public Tilemap Decorations { get; }

    public GridManager Grid { get; }

    public GridTile Tile(int x, int y, int z = 0) => Grid.grid[new CellCoordinate(x, y, z)];

    /// <summary>A grid object with the footprint offsets given, not yet placed.</summary>
    public GridObject MakeObject(params CellCoordinate[] offsets)
    {
        // The object has its footprint but no cell on the grid; with no offsets given, nothing is
        // added to its tileCoords.
        var gridObject = Host.Scene.CreateObject("Object").AddComponent<GridObject>();
        gridObject.tileCoords.AddRange(offsets);
        return gridObject;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Run on the root of a tile made from the template; it links the renderer to the tile by hand.
    /// </summary>
    private static void BuildTile(SceneObject root)
    {
        var tile = root.AddComponent<GridTile>();
        tile.sr = root.AddComponent<SpriteRenderer>();
    }
}
