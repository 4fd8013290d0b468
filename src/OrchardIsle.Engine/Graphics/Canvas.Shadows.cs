/*
 * Paints a blurred silhouette of a shape in one colour. The shape's coverage goes into a
 * canvas-sized mask, box blurs spread it, and the mask then scales the premultiplied colour that
 * Blend lays over the pixels. Since it covers what is already there, a shadow has to be painted
 * before the shape it should lie under.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>Soft shadows: a shape's coverage, blurred, painted in one colour.</summary>
public sealed partial class Canvas
{
    /// <summary>Paints a soft shadow of <paramref name="shape"/> moved by <paramref name="offset"/>,
    /// blurred by about <paramref name="blurRadius"/> pixels (three box blurs, close to a Gaussian).</summary>
    public void Shadow(Shape shape, Color color, float blurRadius, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var mask = new float[Width * Height];
        var moved = shape.Offset(offset);
        var bounds = moved.Bounds;
        var left = Math.Max(0, (int)MathF.Floor(bounds.X - 1f));
        var top = Math.Max(0, (int)MathF.Floor(bounds.Y - 1f));
        var right = Math.Min(Width, (int)MathF.Ceiling(bounds.Z + 1f));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(bounds.W + 1f));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                mask[(y * Width) + x] = Coverage(moved.Distance(new Vector2(x + 0.5f, y + 0.5f)));
            }
        }

        // A radius of 6 gives a box of 4; a radius of 0.75 or less rounds to 0 and leaves the mask
        // sharp.
        var box = Math.Max(0, (int)MathF.Round(blurRadius / 3f * 2f));
        if (box > 0)
        {
            var scratch = new float[mask.Length];
            for (var pass = 0; pass < 3; pass++)
            {
                BoxBlur.Horizontal(mask, scratch, Width, Height, box);
                BoxBlur.Vertical(scratch, mask, Width, Height, box);
            }
        }

        var premultiplied = Premultiply(color);
        // The blur carries coverage past the box filled above, so the whole canvas is scanned.
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var amount = mask[(y * Width) + x];
                if (amount > 0f)
                {
                    Blend(x, y, premultiplied * amount);
                }
            }
        }
    }
}
