/*
 * Checks how a canvas turns screen pixels into canvas units and which elements reach its draw
 * list. Each test builds its own UITestScene, changes the canvas or the screen, then reads
 * rectangles or the list that Draw returns. The expected numbers follow from a scale of 1 at 1920
 * by 1080.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// At 1080 by 1080 the width ratio is 1080 / 1920 = 0.5625 and the height ratio is 1. A match
    /// of 0.5 gives 0.75, the square root of their product; a plain average would give 0.78125.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0.5f, 1f)]
    [InlineData(1280f, 720f, 0.5f, 2f / 3f)]
    [InlineData(3840f, 2160f, 0f, 2f)]
    [InlineData(1080f, 1080f, 0f, 0.5625f)]
    [InlineData(1080f, 1080f, 1f, 1f)]
    [InlineData(1080f, 1080f, 0.5f, 0.75f)]
    public void Scale_matches_width_height_or_a_blend(float width, float height, float match, float expected)
    {
        using var ui = new UITestScene(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, ui.Canvas.Size.X, 2);
    }

    [Fact]
    public void A_resized_screen_relays_out_anchored_elements()
    {
        using var ui = new UITestScene();
        ui.Canvas.MatchWidthOrHeight = 1f;
        var corner = ui.Scene.CreateObject("Corner", ui.CanvasRect.Transform).AddComponent<RectTransform>();
        corner.AnchorMin = Vector2.One;
        corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(200f, 100f);
        // Read before the resize so that a rectangle kept from the old screen would show up below.
        // Matching height holds the scale at 1, and X goes from 1920 - 200 to 2560 - 200.
        Assert.Equal(new Rect(1720f, 980f, 200f, 100f), corner.Rect);

        ui.Scene.Screen.Resize(2560f, 1080f);

        Assert.Equal(new Rect(2360f, 980f, 200f, 100f), corner.Rect);
        Assert.Equal(new Rect(2360f, 980f, 200f, 100f), corner.ScreenBounds());
    }

    [Fact]
    public void Quads_are_scaled_to_screen_pixels()
    {
        using var ui = new UITestScene(960f, 540f);
        ui.Image("Box", new Vector2(100f, 200f), new Vector2(50f, 40f));

        var list = ui.Draw();

        // The scale here is 0.5, so the box from (100, 200) to (150, 240) lands on (50, 100) to
        // (75, 120).
        Assert.Equal(1, list.Count);
        Assert.Equal(new Vector2(50f, 100f), list[0].TopLeft);
        Assert.Equal(new Vector2(75f, 120f), list[0].BottomRight);
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_draws_on_its_own()
    {
        using var ui = new UITestScene();
        ui.Image("Base", Vector2.Zero, new Vector2(10f));
        var popup = ui.Element("Popup", Vector2.Zero, new Vector2(10f));
        var nested = popup.SceneObject.AddComponent<Canvas>();
        popup.SceneObject.AddComponent<Image>();

        Assert.Equal(2, ui.Draw().Count);

        nested.OverrideSorting = true;
        nested.SortOrder = 5;
        // With the override on, the popup's image leaves the root's list and is drawn through the
        // nested canvas instead.
        Assert.Equal(1, ui.Draw().Count);
        Assert.Equal(5, nested.SortOrder);
        var own = new Rendering.DrawList();
        nested.Draw(own, ui.Scene.Screen);
        Assert.Equal(1, own.Count);
    }

    [Fact]
    public void Disabled_canvas_draws_nothing()
    {
        using var ui = new UITestScene();
        ui.Image("Box", Vector2.Zero, new Vector2(10f));
        ui.Canvas.Enabled = false;

        Assert.Equal(0, ui.Draw().Count);
    }
}
