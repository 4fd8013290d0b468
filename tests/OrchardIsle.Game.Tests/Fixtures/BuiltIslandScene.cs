using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>An island put on a headless scene by <see cref="IslandBuilder"/>, with a camera over
/// it and the managers the island's objects talk to.</summary>
internal sealed class BuiltIslandScene : IDisposable
{
    public const string ObjectTable = """
        [
          { "name": "Rock", "kind": "Breakable", "sprite": "object_rock", "hp": 3, "title": "Rock", "tooltip": "Breaks." },
          { "name": "Pebble", "kind": "Breakable", "sprite": "object_rock", "hp": 1, "title": "Pebble", "tooltip": "Breaks at once." },
          { "name": "Chest", "kind": "Collectible", "sprite": "object_chest", "card": "Lemon", "title": "Chest", "tooltip": "Opens.", "notice": "A {card} card" },
        ]
        """;

    public BuiltIslandScene(string levelText, string objectTable = ObjectTable)
    {
        Host = new HeadlessHost();
        try
        {
            Build(levelText, objectTable);
        }
        catch
        {
            // A refused level must not leave its managers registered for the next test.
            Host.Dispose();
            throw;
        }
    }

    public static string HomeIslandText => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "islands", "home.island"));

    public static string ShippedObjectTable => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "islands", "island-objects.json"));

    public HeadlessHost Host { get; }

    public IslandLevel Level { get; private set; } = null!;

    public Island Island { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public GridManager Grid => Island.gridManager!;

    public GridTile Tile(int x, int y, int z = 0) => Grid.grid[new CellCoordinate(x, y, z)];

    /// <summary>The screen point over the centre of a tile's diamond.</summary>
    public Vector2 ScreenOf(GridTile tile) => Camera.WorldToScreen(tile.Transform.Position);

    /// <summary>Presses and releases the primary button at a screen point, a frame each.</summary>
    public void ClickAt(Vector2 screen)
    {
        Host.Input.MovePointer(screen);
        Host.Input.Press();
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }

    /// <summary>Adds the island's pointer handling and runs a frame so it starts.</summary>
    public InputManager AddInput()
    {
        var input = IslandBuilder.AddInput(Host.Scene, Island);
        Host.RunFrame();
        return input;
    }

    /// <summary>Moves the pointer to a screen point and runs a frame.</summary>
    public void PointAt(Vector2 screen)
    {
        Host.Input.MovePointer(screen);
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();

    private void Build(string levelText, string objectTable)
    {
        var managers = Host.Scene.CreateObject("Managers");
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        managers.AddComponent<PlacementSystem>();
        Level = IslandLevelParser.Parse("test.island", levelText);
        Island = IslandBuilder.Build(Host.Scene, Level, IslandObjectTable.Parse(objectTable));
        Camera = Host.Scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 3f;
        var center = IslandBuilder.CenterOf(Grid);
        Camera.Position = new Vector2(center.X, center.Y);
        Host.RunFrame();
    }
}
