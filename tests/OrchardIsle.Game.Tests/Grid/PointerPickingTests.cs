/*
 * Tests what the pointer reaches on the island and what follows from it: tile and object picking,
 * clicks and touches, hover tooltips, and when the camera is locked. The scenes use a small
 * plateau, with RecordingGridObject instances counting the calls they receive. Input decides what
 * is hovered or held, and the camera controller locks or frees TouchCameraController from that, so
 * several tests check both together. Pointer changes take effect when a frame runs, which sets the
 * order of steps in each test.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class PointerPickingTests
{
    /// <summary>
    /// Four rows put the land at x 1 to 3 and y 1 to 2, with raised land over (2, 2). There are no
    /// objects, so each test adds the ones it needs.
    /// </summary>
    private const string Plateau = """
        [island]
        name: Plateau
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [layer 0]
        ~~~~~
        ~###~
        ~###~
        ~~~~~
        [layer 1]
        .....
        ..#..
        .....
        .....
        [soil]
        .....
        .111.
        .111.
        .....
        """;

    [Fact]
    public void A_covered_tile_is_never_picked_and_the_tile_above_it_is()
    {
        using var island = new BuiltIslandScene(Plateau);
        var input = island.AddInput();
        var covered = island.Tile(2, 2);
        var raised = island.Tile(2, 2, 1);

        // The point lies just under the centre of the covered tile. The answer is null and not
        // some neighbouring tile, so a covered tile blocks the pick.
        Assert.Null(input.GetSelectedTile(covered.Transform.Position - new Vector3(0f, 0.1f, 0f)));
        Assert.Same(raised, input.GetSelectedTile(raised.Transform.Position));
        Assert.Same(island.Tile(1, 1), input.GetSelectedTile(island.Tile(1, 1).Transform.Position));
        Assert.Null(input.GetSelectedTile(new Vector3(-20f, 0f, 0f)));
    }

    /// <summary>
    /// Height on screen decides first and depth only breaks a tie. In the third case the other
    /// object has z = 5 against 0, yet loses because its y is 0.1 higher. In the second both have y
    /// = 0, so the larger z wins.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.2f, 0f, "Lower")]
    [InlineData(0f, 1f, 0f, 2f, "Nearer")]
    [InlineData(0f, 0f, 0.1f, 5f, "Lower")]
    public void Of_overlapping_objects_the_lowest_on_screen_then_the_nearest_wins(float lowerY, float lowerZ, float otherY, float otherZ, string expected)
    {
        using var island = new BuiltIslandScene(Plateau);
        var lower = AddObject(island, "Lower", new Vector3(2f, lowerY, lowerZ));
        // The second object is called "Nearer" only where it should win, so a wrong pick always
        // shows up as a different name.
        var other = AddObject(island, expected == "Nearer" ? "Nearer" : "Other", new Vector3(2f, otherY, otherZ));
        island.Camera.Position = new Vector2(2f, 0f);
        // The boxes are 0.6 high and their centres at most 0.2 apart, so a point at y = 0.1 falls
        // inside both of them.
        island.PointAt(island.Camera.WorldToScreen(new Vector2(2f, 0.1f)));

        var picked = Utility.GetGameObjectByLayerMask(LayerMask.Of(IslandBuilder.ObjectLayer));

        Assert.Equal(expected, picked!.Name);
        Assert.NotNull(lower);
        Assert.NotNull(other);
    }

    [Fact]
    public void A_press_clicks_the_hovered_object_once_and_holding_touches_it_every_later_frame()
    {
        using var island = new BuiltIslandScene(Plateau);
        island.AddInput();
        var thing = AddObject(island, "Thing", island.Tile(1, 1).Transform.Position);
        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        Assert.True(thing.Highlighted);

        island.Host.Input.Press();
        island.Host.RunFrame();
        // The frame of the press counts as a click and not as a touch; touches begin with the next
        // frame, hence three after three more.
        Assert.Equal((1, 0), (thing.Clicks, thing.Touches));

        island.Host.RunFrames(3);
        Assert.Equal((1, 3), (thing.Clicks, thing.Touches));

        island.Host.Input.Release();
        island.Host.RunFrame();
        // Moves far from the object, so that the highlight has to be taken off again.
        island.PointAt(new Vector2(2f, 2f));
        Assert.False(thing.Highlighted);
    }

    [Fact]
    public void Nothing_is_pressed_while_a_card_is_dragged_and_the_camera_stays_put()
    {
        using var island = new BuiltIslandScene(Plateau);
        var input = island.AddInput();
        var touch = island.Camera.SceneObject.AddComponent<TouchCameraController>();
        var cameraControl = island.Camera.SceneObject.AddComponent<CameraController>();
        var thing = AddObject(island, "Thing", island.Tile(1, 1).Transform.Position);
        // Set before the pointer reaches the object, so no frame sees it hovered without the drag.
        input.isDraggingCard = true;
        island.PointAt(island.ScreenOf(island.Tile(1, 1)));

        island.Host.Input.Press();
        island.Host.RunFrames(2);

        Assert.Equal((0, 0), (thing.Clicks, thing.Touches));
        Assert.True(touch.Locked);
        // The camera controller finds the touch controller on its own object, without being given
        // it.
        Assert.Same(touch, cameraControl.touchCamera);
        input.isDraggingCard = false;
        island.Host.RunFrame();
        // The button is still down over the object here, so a press that began during a card drag
        // does not later turn into a hold that locks the camera.
        Assert.False(touch.Locked);
    }

    [Fact]
    public void A_press_held_from_an_object_keeps_the_camera_still_until_released_while_one_on_bare_ground_pans()
    {
        using var island = new BuiltIslandScene(Plateau);
        var input = island.AddInput();
        var touch = island.Camera.SceneObject.AddComponent<TouchCameraController>();
        island.Camera.SceneObject.AddComponent<CameraController>();
        AddObject(island, "Thing", island.Tile(1, 1).Transform.Position);

        // Sweeping on from the object over bare ground, as a harvest does, still holds the camera.
        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        island.Host.Input.Press();
        island.Host.RunFrame();
        // No object stands here, so the lock now depends on where the press began and not on what
        // lies under the pointer.
        island.PointAt(island.ScreenOf(island.Tile(2, 2)));
        Assert.True(input.IsHoldingObject);
        Assert.True(touch.Locked);

        island.Host.Input.Release();
        island.Host.RunFrames(2);
        Assert.False(touch.Locked);

        island.PointAt(island.ScreenOf(island.Tile(2, 2)));
        island.Host.Input.Press();
        island.Host.RunFrame();
        // The reverse sweep: the pointer arrives over the object with the button already down,
        // which must not count as holding it.
        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        Assert.False(input.IsHoldingObject);
        Assert.False(touch.Locked);
    }

    [Fact]
    public void Over_the_interface_the_island_takes_no_hover_no_press_and_the_camera_stays_put()
    {
        using var island = new BuiltIslandScene(Plateau);
        var events = island.Host.Scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvasObject = island.Host.Scene.CreateObject("Canvas");
        // The canvas and the panel are both put on the event system's interface layer, so that the
        // panel counts as interface when the pointer is tested.
        canvasObject.Layer = events.UILayer;
        var root = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var panel = island.Host.Scene.CreateObject("Panel", root.Transform);
        panel.Layer = events.UILayer;
        // Stretched over the whole canvas, so the panel covers the tile that the pointer is aimed
        // at.
        panel.AddComponent<RectTransform>().StretchToParent();
        panel.AddComponent<Image>();
        var input = island.AddInput();
        var touch = island.Camera.SceneObject.AddComponent<TouchCameraController>();
        island.Camera.SceneObject.AddComponent<CameraController>();
        var thing = AddObject(island, "Thing", island.Tile(1, 1).Transform.Position);

        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        island.Host.Input.Press();
        island.Host.RunFrame();

        Assert.False(input.tileHighlighter!.SceneObject.ActiveSelf);
        Assert.False(thing.Highlighted);
        Assert.Equal(0, thing.Clicks);
        Assert.True(touch.Locked);
    }

    [Fact]
    public void Centring_brings_the_camera_back_where_it_started()
    {
        using var island = new BuiltIslandScene(Plateau);
        var cameraControl = island.Camera.SceneObject.AddComponent<CameraController>();
        // Read before the camera is moved away, as this is the place that centring must return to.
        var start = cameraControl.startPos;
        island.Camera.Position = new Vector2(9f, 9f);

        cameraControl.CenterCamera();
        // Centring takes time; 0.6 seconds is enough for it to end, and the position must then
        // match exactly, not just closely.
        island.Host.RunFor(0.6);

        Assert.Equal(start, island.Camera.Transform.Position);
    }

    [Fact]
    public void Resting_on_an_empty_tile_shows_its_tooltip_once_and_moving_on_restarts_the_delay()
    {
        using var island = new BuiltIslandScene(Plateau);
        var input = island.AddInput();
        var shown = 0;
        var hidden = 0;
        GridTile? shownTile = null;
        input.OnShowTileTooltip += tile => (shown, shownTile) = (shown + 1, tile);
        input.OnHideTooltip += () => hidden++;

        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        Assert.True(input.tileHighlighter!.SceneObject.ActiveSelf);
        Assert.Equal(island.Tile(1, 1).Transform.Position, input.tileHighlighter.Transform.Position);
        // The two waits bracket the delay: nothing after 0.9 seconds, shown by 1.2. The further
        // two seconds prove that resting longer does not repeat it.
        island.Host.RunFor(0.9);
        Assert.Equal(0, shown);
        island.Host.RunFor(0.3);
        island.Host.RunFor(2);
        Assert.Equal(1, shown);
        Assert.Same(island.Tile(1, 1), shownTile);

        var hiddenBefore = hidden;
        island.PointAt(island.ScreenOf(island.Tile(3, 1)));
        Assert.True(hidden > hiddenBefore);
        // Moving to another tile resets the timer, so it holds about one frame's time at most.
        // Without the reset the next tooltip would appear too soon.
        Assert.InRange(input.hoverTimer, 0f, 0.02f);
        island.Host.RunFor(1.2);
        Assert.Equal(2, shown);
    }

    /// <summary>
    /// Positive y is up. With equal lengths, as in (4, 4), the vertical axis wins.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, DraggedDirection.Right)]
    [InlineData(-10f, 2f, DraggedDirection.Left)]
    [InlineData(1f, 5f, DraggedDirection.Up)]
    [InlineData(3f, -5f, DraggedDirection.Down)]
    [InlineData(4f, 4f, DraggedDirection.Up)]
    public void A_swipe_direction_follows_its_longer_axis(float x, float y, DraggedDirection expected) =>
        Assert.Equal(expected, DragDetector.GetDragDirection(new Vector2(x, y)));

    /// <summary>
    /// The object is put at a position in the scene but not placed on the grid, so the tiles do not
    /// know of it. It is found through its box and layer alone, and the object layer is what the
    /// picking mask looks for.
    /// </summary>
    private static RecordingGridObject AddObject(BuiltIslandScene island, string name, Vector3 position)
    {
        var sceneObject = island.Host.Scene.CreateObject(name);
        sceneObject.Layer = IslandBuilder.ObjectLayer;
        sceneObject.Transform.Position = position;
        var box = sceneObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        return sceneObject.AddComponent<RecordingGridObject>();
    }
}
