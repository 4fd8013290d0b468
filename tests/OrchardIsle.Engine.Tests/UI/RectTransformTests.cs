/*
 * Checks how anchors, pivot, size delta and transform scale combine into a rectangle, in canvas
 * units through Rect and in pixels through ScreenBounds. Several tests read a rectangle, change
 * the element or its parent, and read again, so a stale cached value would fail.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void Stretched_anchors_follow_the_parent_minus_the_size_delta()
    {
        using var ui = new UITestScene();
        var panel = ui.Element("Panel", new Vector2(100f, 50f), new Vector2(400f, 300f));
        var inset = ui.Scene.CreateObject("Inset", panel.Transform).AddComponent<RectTransform>();
        inset.AnchorMin = Vector2.Zero;
        inset.AnchorMax = Vector2.One;
        inset.SizeDelta = new Vector2(-20f, -40f);

        // The size delta is split evenly around the default centre pivot: 20 less width moves the
        // left edge in by 10, and 40 less height moves the top by 20.
        Assert.Equal(new Rect(110f, 70f, 380f, 260f), inset.Rect);

        panel.SizeDelta = new Vector2(200f, 100f);
        Assert.Equal(new Rect(110f, 70f, 180f, 60f), inset.Rect);
    }

    [Fact]
    public void Pivot_and_anchored_position_place_a_centred_element()
    {
        using var ui = new UITestScene();
        var badge = ui.Scene.CreateObject("Badge", ui.CanvasRect.Transform).AddComponent<RectTransform>();
        badge.SizeDelta = new Vector2(100f, 60f);
        badge.AnchoredPosition = new Vector2(10f, -20f);

        // By default the element hangs from the canvas centre by its own centre: 960 + 10 - 50 =
        // 920 and 540 - 20 - 30 = 490.
        Assert.Equal(new Rect(920f, 490f, 100f, 60f), badge.Rect);
    }

    [Fact]
    public void Reparenting_moves_the_cached_rectangle_to_the_new_parent()
    {
        using var ui = new UITestScene();
        var left = ui.Element("Left", Vector2.Zero, new Vector2(100f));
        var right = ui.Element("Right", new Vector2(500f, 0f), new Vector2(100f));
        var child = ui.Element("Child", new Vector2(10f, 10f), new Vector2(20f), left);
        // This read fills the cache that the new parent must invalidate.
        Assert.Equal(10f, child.Rect.X);

        child.Transform.SetParent(right.Transform, keepWorldPosition: false);

        Assert.Equal(510f, child.Rect.X);
    }

    [Fact]
    public void Transform_scale_turns_about_the_pivot_in_screen_corners()
    {
        using var ui = new UITestScene();
        var box = ui.Element("Box", new Vector2(100f, 100f), new Vector2(100f));
        box.Pivot = new Vector2(0.5f);
        // Moving the pivot to the centre needs this position to keep the box at 100 to 200.
        // Doubling about 150 then gives 50 to 250.
        box.AnchoredPosition = new Vector2(150f, 150f);
        box.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Equal(new Rect(50f, 50f, 200f, 200f), box.ScreenBounds());
    }

    [Fact]
    public void Set_screen_position_puts_the_pivot_on_the_point_at_any_canvas_scale()
    {
        using var ui = new UITestScene(960f, 540f);
        var label = ui.Element("Label", Vector2.Zero, new Vector2(100f));

        label.SetScreenPosition(new Vector2(300f, 200f));

        // At scale 0.5, pixel (300, 200) is canvas point (600, 400).
        Assert.Equal(new Vector2(600f, 400f), label.PivotPoint);
        Assert.Equal(new Vector2(300f, 200f), label.ScreenBounds().Position);
    }
}
