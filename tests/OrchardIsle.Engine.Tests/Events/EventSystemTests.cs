/*
 * Feeds pointer input to a headless UI scene and checks which objects EventSystem hits and in
 * which order their handlers are called. UITestScene places the elements, and Target adds a
 * RecordingHandler that writes entries such as "enter:A" to the list shared by the whole test.
 * Input is queued on the host and handled when a frame runs, so the places where RunFrame is
 * called are part of each scenario. Expected logs are compared entry by entry, so a surplus event
 * fails a test just as a missing one does.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Tests.UI;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.Events;

public class EventSystemTests
{
    /// <summary>
    /// Shared by the handlers of a test, so that the order of events across different objects can
    /// be checked.
    /// </summary>
    private readonly List<string> log = [];

    private static EventSystem AddEventSystem(UITestScene ui) => ui.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>
    /// Adds an image that records its events. With a parent given, the position is relative to it,
    /// and events along the hierarchy can be observed.
    /// </summary>
    private RecordingHandler Target(UITestScene ui, string name, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var image = ui.Image(name, position, size, parent);
        var handler = image.SceneObject.AddComponent<RecordingHandler>();
        handler.Log = log;
        return handler;
    }

    [Fact]
    public void Ray_cast_lists_front_most_first_by_canvas_order_then_sibling_order()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        var back = ui.Image("Back", Vector2.Zero, new Vector2(100f));
        var front = ui.Image("Front", Vector2.Zero, new Vector2(100f));
        var overlayRoot = ui.Scene.CreateObject("Overlay");
        overlayRoot.AddComponent<RectTransform>();
        // The second canvas is ranked above the first by its sort order.
        overlayRoot.AddComponent<Canvas>().SortOrder = 10;
        var overlay = ui.Scene.CreateObject("Popup", overlayRoot.Transform).AddComponent<RectTransform>();
        // Anchors and pivot at zero put the popup's corner at the origin, so it covers 0 to 50 and
        // lies over both images at (10, 10).
        overlay.AnchorMin = Vector2.Zero;
        overlay.AnchorMax = Vector2.Zero;
        overlay.Pivot = Vector2.Zero;
        overlay.SizeDelta = new Vector2(50f);
        overlay.SceneObject.AddComponent<Image>();
        var results = new List<RaycastResult>();

        // The popup wins by its canvas, then Front, being the later sibling, comes before Back.
        Assert.Equal(3, events.RaycastAll(new Vector2(10f, 10f), results));
        Assert.Equal(["Popup", "Front", "Back"], [results[0].SceneObject.Name, results[1].SceneObject.Name, results[2].SceneObject.Name]);

        front.Transform.SetAsFirstSibling();
        // Front is now the first sibling and so lies behind Back. The point (60, 60) is outside
        // the 50 unit popup, and the list is filled anew, so Back moves to index 0.
        events.RaycastAll(new Vector2(60f, 60f), results);
        Assert.Equal(back.SceneObject, results[0].SceneObject);
    }

    [Fact]
    public void Non_targets_blocking_groups_and_masks_let_the_pointer_through()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        var below = ui.Image("Below", Vector2.Zero, new Vector2(300f));
        var glass = ui.Image("Glass", Vector2.Zero, new Vector2(300f));
        glass.RaycastTarget = false;
        var group = ui.Element("Group", Vector2.Zero, new Vector2(300f));
        group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Image("Grouped", Vector2.Zero, new Vector2(300f), group);
        var window = ui.Element("Window", Vector2.Zero, new Vector2(100f));
        window.SceneObject.AddComponent<RectMask>();
        ui.Image("Clipped", Vector2.Zero, new Vector2(300f), window);
        var results = new List<RaycastResult>();

        // Three elements are in front of Below at this point, and all are passed over: Glass is no
        // target, Grouped sits in a group that does not block, and Clipped is cut off by its
        // window, which ends at 100.
        events.RaycastAll(new Vector2(200f, 200f), results);

        Assert.Single(results);
        Assert.Equal(below.SceneObject, results[0].SceneObject);
        // Inside the window the mask no longer hides Clipped, so it is the front-most hit.
        events.RaycastAll(new Vector2(50f, 50f), results);
        Assert.Equal("Clipped", results[0].SceneObject.Name);
    }

    [Fact]
    public void Enter_and_exit_come_in_pairs_along_the_hierarchy()
    {
        using var ui = new UITestScene();
        AddEventSystem(ui);
        var panel = Target(ui, "Panel", Vector2.Zero, new Vector2(400f));
        Target(ui, "A", Vector2.Zero, new Vector2(100f), panel.SceneObject.GetComponent<RectTransform>());
        Target(ui, "B", new Vector2(200f, 0f), new Vector2(100f), panel.SceneObject.GetComponent<RectTransform>());

        // The first move enters A and its parent Panel, and the second stays on A and reports
        // nothing. Going to B swaps the children while Panel, still under the pointer, hears
        // nothing. At (350, 350) only Panel is left, and leaving the window exits that too.
        Move(ui, 50f, 50f);
        Move(ui, 60f, 50f);
        Move(ui, 250f, 50f);
        Move(ui, 350f, 350f);
        ui.Host.Input.LeaveWindow();
        ui.Host.RunFrame();

        Assert.Equal(["enter:A", "enter:Panel", "exit:A", "enter:B", "exit:B", "exit:Panel"], log);
    }

    [Fact]
    public void A_hovered_object_moved_to_another_parent_leaves_no_stale_hover_behind()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        var first = Target(ui, "First slot", Vector2.Zero, new Vector2(200f));
        var second = Target(ui, "Second slot", new Vector2(400f, 0f), new Vector2(200f));
        var card = Target(ui, "Card", Vector2.Zero, new Vector2(100f), first.SceneObject.GetComponent<RectTransform>());
        Move(ui, 50f, 50f);

        // The card moves to the other slot under the pointer, the pointer leaves, the first slot goes.
        card.Transform.SetParent(second.Transform, keepWorldPosition: false);
        // The card kept its local position, so it now covers 400 to 500 and is still under the
        // pointer. It must not be entered again; the two slots alone swap exit and enter.
        Move(ui, 450f, 50f);
        Move(ui, 900f, 900f);
        // The first slot was exited when the card changed parents, so destroying it adds no event.
        // One more frame then shows that no hovered object is left over.
        first.SceneObject.Destroy();
        Move(ui, 900f, 901f);

        Assert.Empty(events.Primary.Hovered);
        Assert.Equal(["enter:Card", "enter:First slot", "exit:First slot", "enter:Second slot", "exit:Card", "exit:Second slot"], log);
    }

    [Fact]
    public void A_press_and_release_that_reach_one_frame_together_are_a_click()
    {
        using var ui = new UITestScene();
        AddEventSystem(ui);
        Target(ui, "Button", Vector2.Zero, new Vector2(100f));
        ui.Host.Input.MovePointer(50f, 50f);
        ui.Host.RunFrame();

        // Both are queued before a single frame runs. If just the final state of the button were
        // looked at, this quick click would be lost.
        ui.Host.Input.Press();
        ui.Host.Input.Release();
        ui.Host.RunFrame();

        Assert.Equal(["enter:Button", "down:Button", "up:Button", "click:Button"], log);
    }

    [Fact]
    public void Click_needs_press_and_release_over_the_same_object()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        Target(ui, "Button", Vector2.Zero, new Vector2(100f));
        Target(ui, "Other", new Vector2(200f, 0f), new Vector2(100f));

        ui.Host.Click(new Vector2(50f, 50f));
        Assert.Equal(["enter:Button", "down:Button", "up:Button", "click:Button"], log);

        log.Clear();
        // Set far above the 200 units moved below, so that the move does not become a drag and the
        // missing click is due to the change of object alone.
        events.DragThreshold = 1000f;
        ui.Host.Input.Press();
        ui.Host.RunFrame();
        Move(ui, 250f, 50f);
        ui.Host.Input.Release();
        ui.Host.RunFrame();
        // The release is reported to Button, where the press began, although the pointer is over
        // Other, which gets neither up nor click.
        Assert.Equal(["down:Button", "exit:Button", "enter:Other", "up:Button"], log);
    }

    [Fact]
    public void Drag_starts_past_the_threshold_and_drops_on_the_target_under_the_pointer()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        events.DragThreshold = 10f;
        var card = Target(ui, "Card", Vector2.Zero, new Vector2(100f));
        var slot = Target(ui, "Slot", new Vector2(300f, 0f), new Vector2(100f));
        Move(ui, 50f, 50f);
        ui.Host.Input.Press();
        ui.Host.RunFrame();
        log.Clear();

        // Five units from the press at 50 is within the threshold of 10, so nothing is sent yet.
        // The next move is 11 units away and sends begin and the first drag in the same frame.
        Move(ui, 55f, 50f);
        Assert.Empty(log);

        Move(ui, 61f, 50f);
        Assert.Equal(["begin:Card", "drag:Card"], log);
        // The press position stays where the button went down, not where the threshold was passed.
        Assert.Equal(new Vector2(50f, 50f), card.LastData!.PressPosition);

        // The card can no longer be hit, yet it still gets drag, up and end, because these go to
        // the object the drag began on and not to the one under the pointer.
        card.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        Move(ui, 350f, 50f);
        ui.Host.Input.Release();
        ui.Host.RunFrame();

        // On release the order is up, drop, end: the slot receives the card before the card hears
        // that its drag is over. No click follows a drag.
        Assert.Equal(["begin:Card", "drag:Card", "exit:Card", "enter:Slot", "drag:Card", "up:Card", "drop:Slot", "end:Card"], log);
        Assert.Equal(card.SceneObject, slot.Dropped);
    }

    [Fact]
    public void Secondary_button_is_reported_with_its_own_identity()
    {
        using var ui = new UITestScene();
        AddEventSystem(ui);
        Target(ui, "Card", Vector2.Zero, new Vector2(100f));

        ui.Host.Click(new Vector2(50f, 50f), PointerButton.Secondary);

        // Entering belongs to the pointer and names no button, while down, up and click carry the
        // secondary one.
        Assert.Equal(["enter:Card", "down(Secondary):Card", "up(Secondary):Card", "click(Secondary):Card"], log);
    }

    [Fact]
    public void An_object_destroyed_mid_press_gets_no_up_and_no_click()
    {
        using var ui = new UITestScene();
        AddEventSystem(ui);
        var button = Target(ui, "Button", Vector2.Zero, new Vector2(100f));
        // Lies behind the button in the same place, so it is what the pointer finds once the
        // button is gone.
        Target(ui, "Behind", Vector2.Zero, new Vector2(100f)).Transform.SetAsFirstSibling();
        Move(ui, 50f, 50f);
        ui.Host.Input.Press();
        ui.Host.RunFrame();

        button.SceneObject.Destroy();
        // The pointer does not move again, so "enter:Behind" shows that hover is worked out anew
        // on frames without movement. The release then lands on Behind, which was never pressed
        // and so must not be clicked.
        ui.Host.RunFrame();
        ui.Host.Input.Release();
        ui.Host.RunFrame();

        Assert.DoesNotContain("up:Button", log);
        Assert.DoesNotContain("click:Button", log);
        Assert.DoesNotContain("click:Behind", log);
        Assert.Contains("enter:Behind", log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_parent_that_handles_them()
    {
        using var ui = new UITestScene();
        AddEventSystem(ui);
        var button = Target(ui, "Button", Vector2.Zero, new Vector2(100f));
        // The icon covers 10 to 30 and has no handler. The click at (15, 15) hits it first, and
        // the events go up to Button, which hears them as its own.
        ui.Image("Icon", new Vector2(10f), new Vector2(20f), button.SceneObject.GetComponent<RectTransform>());

        ui.Host.Click(new Vector2(15f, 15f));

        Assert.Equal(["enter:Button", "down:Button", "up:Button", "click:Button"], log);
    }

    [Fact]
    public void Pointer_queries_see_layers_and_tags_of_elements_under_the_pointer()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        var card = ui.Image("Card", Vector2.Zero, new Vector2(100f));
        card.SceneObject.Tag = "Card";
        card.SceneObject.Layer = events.UILayer;
        ui.Host.Input.MovePointer(50f, 50f);
        // The queries are asked after a frame has run with the pointer at its new place, and the
        // same goes for the second position below.
        ui.Host.RunFrame();

        Assert.True(events.IsPointerOverUI());
        Assert.True(events.IsPointerOverTag("Card"));
        Assert.Equal(card.SceneObject, events.FindUnderPointer("Card"));
        Assert.False(events.IsPointerOverTag("HandArea"));

        // Outside the card, which ends at 100, there is nothing left to find.
        ui.Host.Input.MovePointer(500f, 500f);
        ui.Host.RunFrame();
        Assert.False(events.IsPointerOverUI());
    }

    [Fact]
    public void A_canvas_that_does_not_receive_the_pointer_still_draws_but_is_not_hit()
    {
        using var ui = new UITestScene();
        var events = AddEventSystem(ui);
        ui.Image("Closing view", Vector2.Zero, new Vector2(100f));
        ui.Canvas.ReceivesPointer = false;
        var results = new List<RaycastResult>();

        // No hit, although the image covers the point; the one draw command below shows that it is
        // still visible.
        Assert.Equal(0, events.RaycastAll(new Vector2(50f, 50f), results));
        Assert.Equal(1, ui.Draw().Count);
    }

    /// <summary>
    /// Moves the pointer and runs one frame, so the resulting events are in the log when it
    /// returns. Two calls in a row are two separate frames.
    /// </summary>
    private static void Move(UITestScene ui, float x, float y)
    {
        ui.Host.Input.MovePointer(x, y);
        ui.Host.RunFrame();
    }
}
