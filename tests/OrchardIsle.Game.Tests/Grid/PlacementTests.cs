/*
 * Drives PlacementSystem through simulated pointer input on a small island and checks how an
 * object is snapped, confirmed, cancelled or picked up again. StartPlacing attaches input and
 * indicators, begins a placement and presses the button; Hold then moves the pointer to a tile and
 * runs a frame so that the controller reacts. Releasing the button ends the placement, with a
 * result that depends on the tile under the pointer. The controller is reached through the shared
 * PlacementSystem.Instance, so the island must be built before it is used.
 */
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class PlacementTests
{
    /// <summary>
    /// Four rows put the land at x 1 to 4 and y 1 to 2. Two spots are special: (4, 2) is covered by
    /// raised land and (3, 1) holds the rock.
    /// </summary>
    private const string Field = """
        [island]
        name: Field
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [legend]
        r = object Rock
        [layer 0]
        ~~~~~~
        ~####~
        ~####~
        ~~~~~~
        [layer 1]
        ......
        ....#.
        ......
        ......
        [soil]
        ......
        .1111.
        .1111.
        ......
        [objects]
        ......
        ......
        ...r..
        ......
        """;

    [Fact]
    public void A_free_footprint_snaps_the_object_and_lights_an_indicator_per_tile()
    {
        using var island = new BuiltIslandScene(Field);
        // The offset is relative to the root and the root tile itself is implied, so a root on (1,
        // 1) claims (1, 1) and (1, 2).
        var (placement, thing) = StartPlacing(island, new CellCoordinate(0, 1, 0));

        Hold(island, island.Tile(1, 1));

        Assert.Same(island.Tile(1, 1), placement.rootTile);
        Assert.Same(island.Tile(1, 1), thing.rootTile);
        Assert.Equal(island.Tile(1, 1).Transform.Position, thing.Transform.Position);
        Assert.True(placement.tileIndicator[0].SceneObject.ActiveSelf);
        Assert.Equal(island.Tile(1, 2).Transform.Position, placement.tileIndicator[1].Transform.Position);
        // Three indicators exist but the footprint has two tiles, so the spare one stays dark.
        Assert.False(placement.tileIndicator[2].SceneObject.ActiveSelf);
        Assert.True(thing.sr!.SortingOrder > island.Tile(1, 1).sr!.SortingOrder);
    }

    [Fact]
    public void A_footprint_with_an_occupied_tile_does_not_snap_and_the_object_follows_the_pointer()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, thing) = StartPlacing(island, new CellCoordinate(1, 0, 0));

        // The rock stands on (3, 1), the second tile of the footprint rooted on (2, 1).
        Hold(island, island.Tile(2, 1));

        // The root is tracked even when the footprint does not fit, so a non-null rootTile alone
        // does not mean that the object has snapped.
        Assert.Same(island.Tile(2, 1), placement.rootTile);
        Assert.False(placement.tileIndicator[0].SceneObject.ActiveSelf);
        Assert.False(placement.tileIndicator[1].SceneObject.ActiveSelf);
        var pointer = island.Camera.ScreenToWorld(island.Host.Input.PointerPosition);
        Assert.Equal(pointer, thing.Transform.Position);
    }

    [Fact]
    public void A_covered_tile_or_the_sea_gives_no_root_and_a_release_there_cancels()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, thing) = StartPlacing(island);
        var completions = 0;
        thing.OnCompletePlacementEvent += () => completions++;

        // A step of 1.5 to the left of the westernmost land lands in the sea.
        island.Host.Input.MovePointer(island.Camera.WorldToScreen(island.Tile(1, 1).Transform.Position - new Vector3(1.5f, 0f, 0f)));
        island.Host.RunFrame();
        Assert.Null(placement.rootTile);
        Assert.False(placement.tileIndicator[0].SceneObject.ActiveSelf);
        // Aims slightly below the centre of the ground tile at (4, 2), which has raised land on
        // top and so cannot become a root.
        island.Host.Input.MovePointer(island.Camera.WorldToScreen(island.Tile(4, 2).Transform.Position - new Vector3(0f, 0.1f, 0f)));
        island.Host.RunFrame();
        Assert.Null(placement.rootTile);

        island.Host.Input.Release();
        island.Host.RunFrame();

        // Cancelling also raises the completion event, so listeners cannot take it as proof that
        // the object was placed.
        Assert.Equal(1, completions);
        // The object had never stood on the grid and has no tiles to return to, so cancelling
        // destroys it; a moved object goes back instead, as a later test shows.
        Assert.True(thing.IsDestroyed);
        Assert.False(placement.IsPlacingObject);
    }

    [Fact]
    public void Releasing_on_a_free_tile_confirms_exactly_once()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, thing) = StartPlacing(island);
        var completions = 0;
        thing.OnCompletePlacementEvent += () => completions++;
        Hold(island, island.Tile(1, 2));
        // Extra frames before and after the release would reveal a confirmation that fires early
        // or repeats.
        island.Host.RunFrames(3);

        island.Host.Input.Release();
        island.Host.RunFrames(3);

        Assert.Equal(1, completions);
        Assert.Same(thing, island.Tile(1, 2).currentObject);
        Assert.Single(thing.occupiedTiles);
        // Confirming locks the object in place, which makes this flag a sign of confirmation in
        // other tests.
        Assert.False(thing.canChangePosition);
        Assert.Null(placement.currentObject);
        Assert.All(placement.tileIndicator, indicator => Assert.False(indicator.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Moving_within_the_snapped_tile_changes_nothing()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, thing) = StartPlacing(island);
        Hold(island, island.Tile(1, 2));
        var snapped = thing.Transform.Position;

        // A few pixels keep the pointer inside the same tile, so the object must stay on the
        // tile's position and not drift after the pointer.
        island.Host.Input.MovePointer(island.ScreenOf(island.Tile(1, 2)) + new Vector2(4f, 2f));
        island.Host.RunFrame();

        Assert.Same(island.Tile(1, 2), placement.rootTile);
        Assert.Equal(snapped, thing.Transform.Position);
    }

    [Fact]
    public void Each_snap_plays_one_Snap_and_resting_on_the_tile_plays_no_more()
    {
        // The engine is a static shared with other tests, so it is swapped for a silent one and
        // put back in the finally block. The island is declared inside the try and is therefore
        // disposed before that happens.
        var previousEngine = AudioEngine.Current;
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        try
        {
            using var island = new BuiltIslandScene(Field);
            // Created inactive so that the library has its sound group before the audio components
            // come to life.
            var audio = island.Host.Scene.CreateObject("Audio", active: false);
            var library = audio.AddComponent<SoundLibrary>();
            library.soundGroups = [new SoundLibrary.SoundGroup { groupID = SoundNames.Snap, group = [new AudioClip(SoundNames.Snap, new float[4800], 1)] }];
            var manager = audio.AddComponent<AudioManager>();
            audio.SetActive(true);
            var (_, _) = StartPlacing(island);

            Hold(island, island.Tile(1, 2));
            var firstSnap = manager.lastPlaySFXTime;
            island.Host.RunFrames(10);
            // The time of the last effect stands in for a play count: if it has not moved after
            // ten frames, nothing was played in them.
            Assert.Equal(firstSnap, manager.lastPlaySFXTime);

            Hold(island, island.Tile(2, 2));
            Assert.True(manager.lastPlaySFXTime > firstSnap);
        }
        finally
        {
            AudioEngine.Current = previousEngine;
        }
    }

    [Fact]
    public void Starting_a_placement_ends_the_one_running_without_confirming_it()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, first) = StartPlacing(island);
        Hold(island, island.Tile(1, 2));
        var second = island.Host.Scene.CreateObject("Second").AddComponent<GridObject>();

        placement.StartPlacement(second);

        Assert.Same(second, placement.currentObject);
        Assert.Null(placement.rootTile);
        // The first object had snapped here, but snapping only positions it; a tile is taken on
        // confirmation.
        Assert.False(island.Tile(1, 2).HasObject);
        // Still movable, so the interrupted placement was not confirmed.
        Assert.True(first.canChangePosition);
    }

    [Fact]
    public void Picking_up_a_placed_object_frees_its_tiles()
    {
        using var island = new BuiltIslandScene(Field);
        var rock = island.Tile(3, 1).currentObject!;

        PlacementSystem.Instance.StartPlacement(rock);

        Assert.False(island.Tile(3, 1).HasObject);
        // Both directions of the link must be cleared: the tile forgets the object and the object
        // forgets its tiles.
        Assert.Empty(rock.occupiedTiles);
    }

    [Fact]
    public void A_cancelled_move_puts_the_object_back_on_the_tiles_it_stood_on()
    {
        using var island = new BuiltIslandScene(Field);
        island.AddInput();
        IslandBuilder.AddPlacementIndicators(island.Host.Scene, island.Island, PlacementSystem.Instance, 3);
        var rock = island.Tile(3, 1).currentObject!;
        PlacementSystem.Instance.StartPlacement(rock);
        island.Host.Input.Press();
        // Points into the sea, so the release below cancels the move.
        island.Host.Input.MovePointer(island.Camera.WorldToScreen(island.Tile(1, 1).Transform.Position - new Vector3(1.5f, 0f, 0f)));
        island.Host.RunFrame();

        island.Host.Input.Release();
        island.Host.RunFrames(2);

        Assert.False(rock.IsDestroyed);
        Assert.Same(rock, island.Tile(3, 1).currentObject);
        // Returning restores the root mark and the occupied list as well as the position, so the
        // rock can be picked up again like before.
        Assert.True(island.Tile(3, 1).IsRootTile);
        Assert.Equal([island.Tile(3, 1)], rock.occupiedTiles);
        Assert.Equal(island.Tile(3, 1).Transform.Position, rock.Transform.Position);
    }

    [Fact]
    public void Anything_placed_on_the_island_turns_the_indicators_off_while_the_controller_lives()
    {
        using var island = new BuiltIslandScene(Field);
        var (placement, _) = StartPlacing(island);
        Hold(island, island.Tile(1, 2));
        Assert.True(placement.tileIndicator[0].SceneObject.ActiveSelf);
        var rock = island.Tile(3, 1).currentObject!;
        // Unlinks the rock by hand on both sides, without going through the controller, so that
        // the same object can be placed elsewhere.
        island.Tile(3, 1).RemoveObject();
        rock.occupiedTiles.Clear();

        // Places directly through the grid while another object is being dragged; the indicators
        // must react to the grid and not only to the controller's own confirmation.
        island.Grid.PlaceObjectAt(new CellCoordinate(4, 1, 0), rock);

        Assert.All(placement.tileIndicator, indicator => Assert.False(indicator.SceneObject.ActiveSelf));

        // Once the controller is gone, placing no longer reaches it.
        var indicator = placement.tileIndicator[0].SceneObject;
        placement.SceneObject.Destroy();
        // The destruction is given a frame to take effect before the grid is used again.
        island.Host.RunFrame();
        // Lit by hand so that a handler still attached to the grid would show itself by switching
        // it off.
        indicator.SetActive(true);
        island.Tile(4, 1).RemoveObject();
        rock.occupiedTiles.Clear();
        island.Grid.PlaceObjectAt(new CellCoordinate(1, 1, 0), rock);
        Assert.True(indicator.ActiveSelf);
    }

    /// <summary>
    /// Returns with the button already held, as in a drag, but without having run a frame; rootTile
    /// is meaningful only after a Hold. The offsets are tiles in addition to the root, so passing
    /// none gives a one-tile object.
    /// </summary>
    private static (PlacementSystem Placement, GridObject Thing) StartPlacing(BuiltIslandScene island, params CellCoordinate[] offsets)
    {
        island.AddInput();
        var placement = IslandBuilder.AddPlacementIndicators(island.Host.Scene, island.Island, PlacementSystem.Instance, 3);
        var thingObject = island.Host.Scene.CreateObject("Thing");
        var thing = thingObject.AddComponent<GridObject>();
        thing.sr = thingObject.AddComponent<Engine.Rendering.SpriteRenderer>();
        thing.tileCoords.AddRange(offsets);
        placement.StartPlacement(thing);
        island.Host.Input.Press();
        return (placement, thing);
    }

    /// <summary>
    /// Changes only the pointer, so the button keeps whatever state the caller left it in.
    /// </summary>
    private static void Hold(BuiltIslandScene island, GridTile tile)
    {
        island.Host.Input.MovePointer(island.ScreenOf(tile));
        island.Host.RunFrame();
    }
}
