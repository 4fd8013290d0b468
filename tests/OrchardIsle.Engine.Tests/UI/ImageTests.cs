/*
 * Pins down the quads an Image turns into for its fill methods, nine-slicing and rounded corners,
 * and how groups, masks and tweens affect them. Each test puts elements in a fresh UITestScene and
 * sets the image's properties; most then call Draw and compare positions, source texels or tint in
 * the returned list. The scale is 1 on the default screen, so positions read the same in canvas
 * units and pixels, with Y growing downwards.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class ImageTests
{
    private static readonly TextureHandle Atlas = new(7, 512, 512);

    /// <summary>
    /// The bar spans X 100 to 200 and its sprite is 100 texels wide. Filling from the right keeps
    /// 150 to 200 and must take texels 50 to 100, so the picture is cut off rather than squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Left, 100f, 0f)]
    [InlineData(FillOrigin.Right, 150f, 50f)]
    public void Half_horizontal_fill_draws_half_the_rectangle_and_half_the_texels(FillOrigin origin, float left, float sourceX)
    {
        using var ui = new UITestScene();
        var image = ui.Image("Bar", new Vector2(100f, 0f), new Vector2(100f, 20f));
        image.Sprite = new Sprite("bar", Atlas, new Vector4(0f, 0f, 100f, 10f), Vector2.Zero);
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;

        var list = ui.Draw();

        Assert.Equal(1, list.Count);
        Assert.Equal(new Vector2(left, 0f), list[0].TopLeft);
        Assert.Equal(new Vector2(left + 50f, 20f), list[0].BottomRight);
        Assert.Equal(new Vector4(sourceX, 0f, 50f, 10f), list[0].Source);
    }

    [Fact]
    public void Vertical_fill_from_the_bottom_keeps_the_lower_part()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Gauge", Vector2.Zero, new Vector2(10f, 100f));
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = FillOrigin.Bottom;
        image.FillAmount = 0.25f;

        var list = ui.Draw();

        // Y grows downwards, so the lowest quarter of a 100 high gauge runs from 75 to 100.
        Assert.Equal(new Vector2(0f, 75f), list[0].TopLeft);
        Assert.Equal(new Vector2(10f, 100f), list[0].BottomRight);
    }

    [Fact]
    public void Half_radial_fill_from_the_top_clockwise_covers_the_right_half()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Wheel", Vector2.Zero, new Vector2(100f));
        image.Sprite = new Sprite("wheel", Atlas, new Vector4(0f, 0f, 100f, 100f), Vector2.Zero);
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.5f;

        var list = ui.Draw();

        // Half a turn touches two quadrants, giving one quad each. Both start at the centre and go
        // on clockwise through an edge midpoint, the rectangle's corner and the next edge
        // midpoint.
        Assert.Equal(2, list.Count);
        var center = new Vector2(50f, 50f);
        AssertQuad(list[0], center, new Vector2(50f, 0f), new Vector2(100f, 0f), new Vector2(100f, 50f));
        AssertQuad(list[1], center, new Vector2(100f, 50f), new Vector2(100f, 100f), new Vector2(50f, 100f));
        Assert.True(list[0].HasCornerSources);
        // The sprite has one texel per unit here, so the source of the third corner equals its
        // position, (100, 0).
        Assert.Equal(new Vector2(100f, 0f), list[0].SourceBottomRight);
    }

    [Fact]
    public void An_eighth_counter_clockwise_radial_fill_is_a_triangle_to_the_top_left_corner()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Wheel", Vector2.Zero, new Vector2(200f, 100f));
        image.FillMethod = FillMethod.Radial360;
        image.FillClockwise = false;
        image.FillAmount = 0.125f;

        var list = ui.Draw();

        Assert.Equal(1, list.Count);
        // An eighth of a turn is half a quadrant, and it ends exactly on the corner although the
        // rectangle is 200 by 100. A true 45 degree ray from the centre would meet the top edge at
        // X 50, so the sweep follows the rectangle's proportions. The last two corners coincide,
        // which makes the quad a triangle.
        AssertQuad(list[0], new Vector2(100f, 50f), new Vector2(100f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f));
    }

    /// <summary>
    /// An amount of 0.3 covers 1.2 quadrants, so the partly covered second one needs its own quad.
    /// Zero must emit nothing, not an empty quad.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 2)]
    [InlineData(1f, 4)]
    public void Radial_fill_emits_one_quad_per_touched_quadrant(float amount, int quads)
    {
        using var ui = new UITestScene();
        var image = ui.Image("Wheel", Vector2.Zero, new Vector2(100f));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;

        Assert.Equal(quads, ui.Draw().Count);
    }

    [Fact]
    public void Nine_slice_keeps_border_sizes_and_maps_the_border_texels()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Frame", Vector2.Zero, new Vector2(200f, 100f));
        image.Sprite = new Sprite("frame", Atlas, new Vector4(0f, 0f, 30f, 30f), Vector2.Zero, border: new Vector4(10f, 10f, 10f, 10f));
        image.Type = ImageType.Sliced;

        var list = ui.Draw();

        // Entry 0 is the top left corner, kept at 10 by 10. Entry 4 is the centre: it stretches
        // from (10, 10) to (190, 90) while still reading the middle 10 by 10 texels of the 30 by
        // 30 sprite.
        Assert.Equal(9, list.Count);
        Assert.Equal(new Vector2(10f, 10f), list[0].BottomRight);
        Assert.Equal(new Vector4(0f, 0f, 10f, 10f), list[0].Source);
        Assert.Equal(new Vector2(190f, 90f), list[4].BottomRight);
        Assert.Equal(new Vector4(10f, 10f, 10f, 10f), list[4].Source);
    }

    [Fact]
    public void Rounded_rectangle_stays_inside_its_rectangle()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Pill", new Vector2(10f, 10f), new Vector2(100f, 40f));
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = 12f;

        var list = ui.Draw();

        Assert.True(list.Count > 4);
        for (var i = 0; i < list.Count; i++)
        {
            // Corner pieces need not be upright rectangles, so all four points are bounded before
            // the check. The 0.001 margin absorbs float rounding.
            var bounds = Rect.Bounding(list[i].TopLeft, list[i].TopRight, list[i].BottomRight, list[i].BottomLeft);
            Assert.InRange(bounds.X, 9.999f, 110.001f);
            Assert.InRange(bounds.Right, 9.999f, 110.001f);
            Assert.InRange(bounds.Y, 9.999f, 50.001f);
            Assert.InRange(bounds.Bottom, 9.999f, 50.001f);
        }
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_and_mask_clips()
    {
        using var ui = new UITestScene();
        var outer = ui.Element("Outer", Vector2.Zero, new Vector2(100f));
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        outer.SceneObject.AddComponent<RectMask>();
        var inner = ui.Element("Inner", Vector2.Zero, new Vector2(100f), outer);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = inner.SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 0f, 0f, 0.8f);

        var list = ui.Draw();

        // The mask brackets its children's commands, so the image sits at entry 1 between the push
        // and the pop. Its alpha is 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(DrawCommandKind.PushClip, list[0].Kind);
        Assert.Equal(new Vector4(0f, 0f, 100f, 100f), list[0].Clip);
        Assert.Equal(0.2f, list[1].Tint.A, 5);
        Assert.Equal(DrawCommandKind.PopClip, list[2].Kind);
    }

    [Fact]
    public void Fill_alpha_and_size_tweens_drive_the_image()
    {
        using var ui = new UITestScene();
        var image = ui.Image("Bar", Vector2.Zero, new Vector2(100f));
        image.FillMethod = FillMethod.Horizontal;
        image.TweenFill(0f, 0.5f);
        image.TweenAlpha(0f, 0.5f);
        image.TweenSize(new Vector2(50f), 0.5f);

        // Runs past the 0.5 second tweens, so the exact comparisons below also require each one to
        // finish on its target value.
        ui.Host.RunFor(0.6);

        Assert.Equal(0f, image.FillAmount);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(new Vector2(50f), image.RectTransform.Size);
    }

    /// <summary>
    /// Compares corners in the command's order: top left, top right, bottom right, bottom left. For
    /// radial wedges these names give the order around the quad, not where a point lies.
    /// </summary>
    private static void AssertQuad(in DrawCommand command, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        AssertNear(a, command.TopLeft);
        AssertNear(b, command.TopRight);
        AssertNear(c, command.BottomRight);
        AssertNear(d, command.BottomLeft);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
