/*
 * Checks a grid object's footprint and the two ways its placement can end. Confirming claims the
 * root tile and closes the placement system's session; cancelling destroys the object and claims
 * nothing, yet both raise the completion event. The scenes come from a strip with two land tiles,
 * at (1, 1) and (2, 1).
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class GridObjectTests
{
    private const string Strip = """
        [island]
        name: Test
        ground: soil
        shallow: shallow
        deep: deep
        [layer 0]
        ~~~~
        ~##~
        ~~~~
        [soil]
        ....
        .11.
        ....
        """;

    [Fact]
    public void The_footprint_is_the_root_then_each_offset_in_order()
    {
        using var island = new IslandTestScene(Strip);
        var gridObject = island.MakeObject(new CellCoordinate(1, 0, 0), new CellCoordinate(0, 1, 1));

        // Root (2, 3, 0) plus (1, 0, 0) gives (3, 3, 0), and plus (0, 1, 1) gives (2, 4, 1). These
        // cells lie off the strip, so the result is plain arithmetic and needs no tiles there.
        Assert.Equal([new(2, 3, 0), new(3, 3, 0), new(2, 4, 1)], gridObject.GetPlacementTileCoord(new CellCoordinate(2, 3, 0)));
    }

    [Fact]
    public void Confirming_claims_the_tiles_ends_the_placement_and_performs_a_placement_action()
    {
        using var island = new IslandTestScene(Strip);
        var placement = island.Host.Scene.CreateObject("Placement").AddComponent<PlacementSystem>();
        var gridObject = island.MakeObject();
        placement.StartPlacement(gridObject);
        gridObject.rootTile = island.Tile(1, 1);
        var events = new List<string>();
        // This event is static and outlives the scene, so the handler is removed in the finally
        // block even when confirming throws; otherwise it would stay attached for later tests.
        GridObject.GlobalCompletePlacementEvent += OnGlobal;
        gridObject.OnCompletePlacementEvent += () => events.Add("own");

        try
        {
            gridObject.OnConfirmPlacement();
        }
        finally
        {
            GridObject.GlobalCompletePlacementEvent -= OnGlobal;
        }

        // Global listeners hear of the completion before the object's own.
        Assert.Equal(["global", "own"], events);
        Assert.Same(gridObject, island.Tile(1, 1).currentObject);
        Assert.False(gridObject.canChangePosition);
        Assert.False(placement.IsPlacingObject);
        Assert.Null(placement.currentObject);

        void OnGlobal() => events.Add("global");
    }

    [Fact]
    public void Cancelling_raises_the_same_completion_events_and_destroys_the_object()
    {
        using var island = new IslandTestScene(Strip);
        var gridObject = island.MakeObject();
        gridObject.rootTile = island.Tile(1, 1);
        var completions = 0;
        gridObject.OnCompletePlacementEvent += () => completions++;

        gridObject.OnCancelPlacement();
        island.Host.RunFrame();

        // Completion does not mean success: a listener that needs to know whether the object was
        // placed must look at the object or its tile.
        Assert.Equal(1, completions);
        Assert.True(gridObject.IsDestroyed);
        Assert.False(island.Tile(1, 1).HasObject);
    }
}
