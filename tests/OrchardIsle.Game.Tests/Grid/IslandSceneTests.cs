/*
 * Runs the shipped home island as a whole scene, with input and placement indicators attached. One
 * test checks that the sprite names in use have been painted by GameArt. The other two drive the
 * pointer with Hover until the scene has settled, then measure the same movement again and require
 * zero allocations. That warm-up has to come first, since first-time work may allocate.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class IslandSceneTests
{
    [Fact]
    public void Every_sprite_the_home_island_draws_is_painted()
    {
        using var island = new BuiltIslandScene(BuiltIslandScene.HomeIslandText, BuiltIslandScene.ShippedObjectTable);
        GameArt.Build(island.Host.Scene.Graphics, island.Host.Scene.Sprites);
        var input = island.AddInput();
        // Input and indicators are added before the renderers are collected, so that their sprites
        // are checked along with the island's.
        IslandBuilder.AddPlacementIndicators(island.Host.Scene, island.Island, PlacementSystem.Instance, 2);
        var sprites = new List<SpriteRenderer>();
        island.Host.Scene.FindAll(sprites);

        foreach (var sprite in sprites)
        {
            Assert.True(island.Host.Scene.Sprites.TryGet(sprite.SpriteName!, out _), $"'{sprite.SpriteName}' is not painted.");
        }

        // Outlines and indicators change sprite with the corner shape of the tile, so a renderer
        // shows only one variant at a time; the names are therefore checked directly for each
        // corner.
        foreach (var corner in IslandSpriteNames.Corners)
        {
            Assert.True(island.Host.Scene.Sprites.TryGet(IslandSpriteNames.HoverOutline(corner), out _));
            Assert.True(island.Host.Scene.Sprites.TryGet(IslandSpriteNames.PlacementIndicator(corner), out _));
        }

        // Cracked sprites are looked up by name because an undamaged island has none on show.
        Assert.True(island.Host.Scene.Sprites.TryGet(IslandSpriteNames.Rock + IslandSpriteNames.CrackedSuffix, out _));
        Assert.True(island.Host.Scene.Sprites.TryGet(IslandSpriteNames.Stump + IslandSpriteNames.CrackedSuffix, out _));
        Assert.NotNull(input.tileHighlighter);
    }

    [Fact]
    public void Hovering_and_holding_on_the_island_allocates_nothing_once_running()
    {
        using var island = new BuiltIslandScene(BuiltIslandScene.HomeIslandText, BuiltIslandScene.ShippedObjectTable);
        island.AddInput();
        var here = island.ScreenOf(island.Tile(9, 7));
        var there = island.ScreenOf(island.Tile(10, 7));
        Hover(island, here, there, 120);
        // The button stays down from here on, so the measured run covers holding as well as
        // hovering. The ten frames let the press itself pass before measuring.
        island.Host.Input.Press();
        island.Host.RunFrames(10);

        var allocated = SteadyAllocation.Measure(() => Hover(island, here, there, 120));

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Dragging_an_object_across_the_island_allocates_nothing_once_running()
    {
        using var island = new BuiltIslandScene(BuiltIslandScene.HomeIslandText, BuiltIslandScene.ShippedObjectTable);
        island.AddInput();
        var placement = IslandBuilder.AddPlacementIndicators(island.Host.Scene, island.Island, PlacementSystem.Instance, 2);
        var thing = island.Host.Scene.CreateObject("Thing").AddComponent<GridObject>();
        // The offset adds a second tile to the root's own, which matches the two indicators
        // created above.
        thing.tileCoords.Add(new Engine.Tilemaps.CellCoordinate(1, 0, 0));
        placement.StartPlacement(thing);
        island.Host.Input.Press();
        var here = island.ScreenOf(island.Tile(9, 7));
        var there = island.ScreenOf(island.Tile(11, 5));
        Hover(island, here, there, 60);

        var allocated = SteadyAllocation.Measure(() => Hover(island, here, there, 120));

        Assert.Equal(0, allocated);
        // Confirms that the drag was still running, so the zero was measured on the placement path
        // and not on an idle scene.
        Assert.True(placement.IsPlacingObject);
    }

    /// <summary>Rests on one tile for a while, then moves to and fro between two.</summary>
    private static void Hover(BuiltIslandScene island, System.Numerics.Vector2 here, System.Numerics.Vector2 there, int frames)
    {
        island.Host.Input.MovePointer(here);
        island.Host.RunFrames(frames);
        for (var i = 0; i < frames; i++)
        {
            // Switches tile every ten frames: with 120 frames that is six round trips, so both
            // entering a tile and staying on it are exercised.
            island.Host.Input.MovePointer(i % 20 < 10 ? here : there);
            island.Host.RunFrame();
        }
    }
}
