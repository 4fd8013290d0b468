/*
 * Drives Slider and ScrollArea with simulated pointer input in a headless scene and checks their
 * values and the rectangles they move. The pointer tests first add an EventSystem, then set input
 * on the host and run a frame so that the widgets react to it. The clamping test assigns Value
 * directly and needs neither input nor frames.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void Slider_follows_press_and_drag_and_moves_its_fill()
    {
        using var ui = new UITestScene();
        ui.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var track = ui.Image("Volume", new Vector2(100f, 100f), new Vector2(200f, 20f));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = ui.Element("Fill", Vector2.Zero, Vector2.Zero, track.RectTransform);
        fill.SizeDelta = Vector2.Zero;
        // Anchored from (0, 0) to (0, 1) with zero size, the fill is as tall as the track and has
        // no width, so the width checked below comes from the slider alone.
        fill.AnchorMax = new Vector2(0f, 1f);
        slider.FillRect = fill;
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // The track starts at x 100 and is 200 wide, so x 150 is 50 / 200 = 0.25 of the way.
        ui.Host.Click(new Vector2(150f, 110f));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(new Rect(100f, 100f, 50f, 20f), fill.Rect);

        // The press falls where the click was, so the value stays 0.25 and raises no further
        // event. The drag to x 400 passes the track's end at 300 and clamps to 1.
        ui.Host.Input.Press();
        ui.Host.RunFrame();
        ui.Host.Input.MovePointer(400f, 110f);
        ui.Host.RunFrame();
        ui.Host.Input.Release();
        ui.Host.RunFrame();

        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 1f], values);
    }

    [Fact]
    public void Slider_in_a_non_interactable_group_ignores_the_pointer()
    {
        using var ui = new UITestScene();
        ui.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var track = ui.Image("Volume", Vector2.Zero, new Vector2(200f, 20f));
        var slider = track.SceneObject.AddComponent<Slider>();
        track.SceneObject.AddComponent<CanvasGroup>().Interactable = false;

        // In an interactable group this click would give 150 / 200 = 0.75.
        ui.Host.Click(new Vector2(150f, 10f));

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Slider_clamps_and_rounds_set_values()
    {
        using var ui = new UITestScene();
        var slider = ui.Image("Level", Vector2.Zero, new Vector2(100f)).SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;

        slider.Value = 3.6f;
        Assert.Equal(4f, slider.Value);
        slider.Value = 42f;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Scroll_area_drags_and_wheels_within_the_content_edges()
    {
        using var ui = new UITestScene();
        ui.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var viewport = ui.Image("Viewport", Vector2.Zero, new Vector2(200f, 300f));
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollArea>();
        // Content 900 tall in a viewport of 300 leaves 600 units to scroll.
        var content = ui.Element("Content", Vector2.Zero, new Vector2(200f, 900f), viewport.RectTransform);
        scroll.Content = content;

        ui.Host.Input.MovePointer(100f, 250f);
        ui.Host.Input.Press();
        ui.Host.RunFrame();
        // Dragging up by 200 moves the content by the same amount, and 200 of 600 gives the
        // normalized position 1/3.
        ui.Host.Input.MovePointer(100f, 50f);
        ui.Host.RunFrame();
        ui.Host.Input.Release();
        ui.Host.RunFrame();
        Assert.Equal(-200f, content.Rect.Y, 3);
        Assert.Equal(1f / 3f, scroll.NormalizedPosition.Y, 3);

        // The wheel step is big enough to reach the edge, where the content stops at 300 - 900 =
        // -600. The opposite step below brings it back to 0.
        ui.Host.Input.Scroll(new Vector2(0f, -100f));
        ui.Host.RunFrame();
        Assert.Equal(-600f, content.Rect.Y, 3);

        ui.Host.Input.Scroll(new Vector2(0f, 100f));
        ui.Host.RunFrame();
        Assert.Equal(0f, content.Rect.Y, 3);
    }
}
