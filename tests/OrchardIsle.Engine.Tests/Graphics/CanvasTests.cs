/*
 * Checks the software painter by measuring coverage: shapes are filled in opaque white on an empty
 * canvas, so a pixel's alpha is the fraction of it that is covered. TotalAlpha sums those
 * fractions into an area to compare with geometry, and single pixels are read where an exact edge
 * matters. Pixel n spans n to n + 1, which the expected values rely on. Gradients are sampled
 * directly, without a canvas.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Graphics;

public class CanvasTests
{
    /// <summary>
    /// The centre lies off the pixel grid so that symmetry cannot hide errors. Even the largest
    /// circle, from about 10 to 70, stays inside the canvas, since clipping would lose area.
    /// </summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(10.5f)]
    [InlineData(30f)]
    public void A_filled_circle_covers_its_area(float radius)
    {
        var canvas = new Canvas(80, 80);

        canvas.Fill(new Circle(new Vector2(40.3f, 39.7f), radius), Color.White);

        // The clamped-distance coverage is exact on straight edges and within a percent or two on curves.
        Assert.Equal(MathF.PI * radius * radius, TotalAlpha(canvas), MathF.PI * radius * radius * 0.015f);
    }

    [Theory]
    [InlineData(10f, 1f, 0f)]
    [InlineData(10.25f, 1f, 0.25f)]
    [InlineData(10.5f, 1f, 0.5f)]
    [InlineData(10.9f, 1f, 0.9f)]
    public void A_straight_edge_covers_each_pixel_by_the_fraction_inside(float edge, float fullPixel, float edgePixel)
    {
        var canvas = new Canvas(20, 4);

        // The rectangle starts at -5 and is edge + 5 wide, so its right side lies exactly at edge.
        // The other three sides fall outside the canvas and cannot affect the pixels read. With
        // edge 10.25, pixel 9 is full, pixel 10 is a quarter covered and pixel 11 is empty.
        canvas.Fill(new RoundedRectangle(new Vector4(-5f, -5f, edge + 5f, 20f), 0f), Color.White);

        Assert.Equal(fullPixel, canvas.GetPixel(9, 1).A, 4);
        Assert.Equal(edgePixel, canvas.GetPixel(10, 1).A, 4);
        Assert.Equal(0f, canvas.GetPixel(11, 1).A);
    }

    [Fact]
    public void A_stroke_covers_a_band_along_the_edge()
    {
        var canvas = new Canvas(80, 80);

        canvas.Stroke(new Circle(new Vector2(40f, 40f), 25f), 4f, Color.White);

        // The width of 4 is split evenly across the edge, 2 inwards and 2 outwards, giving radii
        // 23 and 27 around 25.
        var ring = MathF.PI * ((27f * 27f) - (23f * 23f));
        Assert.Equal(ring, TotalAlpha(canvas), ring * 0.02f);
        Assert.Equal(0f, canvas.GetPixel(40, 40).A);
    }

    [Fact]
    public void An_outline_lies_only_outside_the_shape()
    {
        var canvas = new Canvas(40, 40);
        var square = new RoundedRectangle(new Vector4(10f, 10f, 20f, 20f), 0f);

        // The square's left side is at 10, so a 3 wide outline covers 7 to 10. Pixel 8 is full,
        // pixel 6 is just beyond it, and pixel 10 is already inside the square.
        canvas.Outline(square, 3f, Color.White);

        Assert.Equal(0f, canvas.GetPixel(20, 20).A);
        Assert.Equal(0f, canvas.GetPixel(10, 20).A);
        Assert.Equal(1f, canvas.GetPixel(8, 20).A, 4);
        Assert.Equal(0f, canvas.GetPixel(6, 20).A);
    }

    [Fact]
    public void Painting_over_blends_source_over_in_straight_colour()
    {
        var canvas = new Canvas(4, 4);
        canvas.Clear(new Color(1f, 0f, 0f));

        canvas.Fill(new RoundedRectangle(new Vector4(0f, 0f, 4f, 4f), 0f), new Color(0f, 0f, 1f, 0.25f));

        var pixel = canvas.GetPixel(1, 1);
        // Red keeps 1 - 0.25 of its value, blue brings in 0.25, and alpha is 0.25 + 0.75 = 1.
        Assert.Equal(0.75f, pixel.R, 4);
        Assert.Equal(0.25f, pixel.B, 4);
        Assert.Equal(1f, pixel.A, 4);
    }

    [Fact]
    public void Gradients_run_from_their_first_colour_to_their_second_and_hold_beyond()
    {
        var linear = Paint.Linear(new Vector2(0f, 0f), Color.Black, new Vector2(10f, 0f), Color.White);
        var radial = Paint.Radial(new Vector2(5f, 5f), 10f, Color.White, Color.Black);

        Assert.Equal(Color.Black, linear.At(new Vector2(-3f, 7f)));
        // Only the position along the gradient's axis counts, so y is ignored here and x = 5 of 10
        // gives the midpoint.
        Assert.Equal(0.5f, linear.At(new Vector2(5f, -2f)).R, 4);
        Assert.Equal(Color.White, linear.At(new Vector2(30f, 0f)));
        Assert.Equal(Color.White, radial.At(new Vector2(5f, 5f)));
        // The point is 5 from the centre with a radius of 10, halfway from white to black.
        Assert.Equal(0.5f, radial.At(new Vector2(5f, 10f)).R, 4);
        Assert.Equal(Color.Black, radial.At(new Vector2(50f, 5f)));
    }

    [Fact]
    public void A_shadow_is_soft_offset_and_keeps_roughly_its_area()
    {
        var canvas = new Canvas(64, 64);

        canvas.Shadow(new Circle(new Vector2(30f, 30f), 10f), Color.Black, 6f, new Vector2(2f, 3f));

        // Blurring spreads alpha without adding or removing it, so the sum stays near the area of
        // the radius 10 circle as long as the blur fits on the canvas.
        var area = MathF.PI * 100f;
        Assert.Equal(area, TotalAlpha(canvas), area * 0.03f);
        Assert.InRange(canvas.GetPixel(32, 33).A, 0.9f, 1f);
        // The shadow's centre moved to (32, 33), so this pixel is about 12.5 away, past the radius
        // of 10 but within the soft edge.
        Assert.InRange(canvas.GetPixel(32, 45).A, 0.01f, 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Combined_shapes_cover_what_their_distances_say(int kind)
    {
        var left = new Circle(new Vector2(16f, 20f), 10f);
        var right = new Circle(new Vector2(24f, 20f), 10f);
        Shape shape = kind switch
        {
            0 => left.Union(right),
            1 => left.Intersect(right),
            2 => left.Subtract(right),
            _ => left.Offset(new Vector2(8f, 0f)).Inflate(2f),
        };
        var canvas = new Canvas(40, 40);

        canvas.Fill(shape, Color.White);

        // Each pair of points would fail if the operation were skipped or swapped. In the last
        // case the circle moves to x = 24 and grows to radius 12, so pixel 34 is covered only
        // thanks to Inflate, and pixel 10, inside the circle at first, is left behind by Offset.
        var (inside, outside) = kind switch
        {
            0 => (new Vector2(30f, 20f), new Vector2(20f, 35f)),
            1 => (new Vector2(20f, 20f), new Vector2(10f, 20f)),
            2 => (new Vector2(9f, 20f), new Vector2(20f, 20f)),
            _ => (new Vector2(34f, 20f), new Vector2(10f, 20f)),
        };
        Assert.Equal(1f, canvas.GetPixel((int)inside.X, (int)inside.Y).A, 3);
        Assert.Equal(0f, canvas.GetPixel((int)outside.X, (int)outside.Y).A, 3);
    }

    [Fact]
    public void Polygons_and_ellipses_cover_their_areas()
    {
        var triangle = new Canvas(60, 60);
        triangle.Fill(new Polygon(new Vector2(10f, 10f), new Vector2(50f, 10f), new Vector2(10f, 50f)), Color.White);
        var ellipse = new Canvas(60, 60);
        ellipse.Fill(new Ellipse(new Vector2(30f, 30f), new Vector2(20f, 10f)), Color.White);

        // The triangle has two legs of 40, so 40 * 40 / 2 = 800; the ellipse is pi * 20 * 10.
        Assert.Equal(800f, TotalAlpha(triangle), 8f);
        Assert.Equal(MathF.PI * 200f, TotalAlpha(ellipse), MathF.PI * 200f * 0.01f);
    }

    [Fact]
    public void Painting_is_deterministic_and_ends_in_straight_alpha_bytes()
    {
        static byte[] Paint()
        {
            var canvas = new Canvas(32, 32);
            canvas.Shadow(new Circle(new Vector2(16f, 16f), 9f), new Color(0f, 0f, 0f, 0.5f), 4f, new Vector2(0f, 2f));
            // The local function hides the Paint class, hence the qualified name.
            canvas.Fill(new Circle(new Vector2(16f, 16f), 9f), Engine.Graphics.Paint.Radial(new Vector2(12f, 12f), 14f, Color.White, new Color(1f, 0.5f, 0f)));
            return canvas.ToRgba();
        }

        var first = Paint();

        Assert.Equal(first, Paint());
        var centre = ((16 * 32) + 16) * 4;
        // Both gradient colours have full red and the opaque fill hides the shadow, so red and
        // alpha are 255 at the centre.
        Assert.Equal(255, first[centre]);
        Assert.Equal(255, first[centre + 3]);
    }

    [Fact]
    public void Shapes_outside_the_canvas_are_clipped()
    {
        var canvas = new Canvas(10, 10);

        canvas.Fill(new Circle(new Vector2(-50f, -50f), 20f), Color.White);
        canvas.Fill(new Circle(new Vector2(10f, 10f), 5f), Color.White);

        // The first circle misses the canvas entirely, and the second is centred on its corner,
        // leaving a quarter inside.
        Assert.Equal(MathF.PI * 25f / 4f, TotalAlpha(canvas), 1f);
    }

    private static float TotalAlpha(Canvas canvas)
    {
        var total = 0f;
        for (var y = 0; y < canvas.Height; y++)
        {
            for (var x = 0; x < canvas.Width; x++)
            {
                total += canvas.GetPixel(x, y).A;
            }
        }

        return total;
    }
}
