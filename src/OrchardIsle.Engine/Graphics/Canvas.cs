using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// A small raster painter for the game's art. Shapes are filled, stroked and shadowed with
/// anti-aliased edges from their signed distance: a pixel's coverage is how far its centre lies
/// inside the edge, plus one half, clamped to 0..1, which is the exact covered fraction for a
/// straight edge. Pixels are kept premultiplied in floats and composited source-over; the canvas
/// is y down with pixel (x, y) centred at (x + 0.5, y + 0.5). Painting is deterministic.
/// </summary>
public sealed partial class Canvas
{
    private readonly float[] pixels;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Fills the inside of <paramref name="shape"/>.</summary>
    public void Fill(Shape shape, Paint paint)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Cover(shape.Bounds, 1f, paint, point => Coverage(shape.Distance(point)));
    }

    /// <summary>Paints a band <paramref name="width"/> pixels wide centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var half = width * 0.5f;
        Cover(shape.Bounds, half + 1f, paint, point => Coverage(MathF.Abs(shape.Distance(point)) - half));
    }

    /// <summary>Paints a band <paramref name="width"/> pixels wide just outside the shape's edge.</summary>
    public void Outline(Shape shape, float width, Paint paint)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Cover(shape.Bounds, width + 1f, paint, point =>
        {
            var distance = shape.Distance(point);
            return MathF.Min(Coverage(distance - width), 1f - Coverage(distance));
        });
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Paint paint) => Fill(new Capsule(from, to, width), paint);

    /// <summary>Fills the whole canvas.</summary>
    public void Clear(Color color)
    {
        var premultiplied = Premultiply(color);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = premultiplied.X;
            pixels[i + 1] = premultiplied.Y;
            pixels[i + 2] = premultiplied.Z;
            pixels[i + 3] = premultiplied.W;
        }
    }

    /// <summary>The colour of a pixel, straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var alpha = pixels[i + 3];
        return alpha <= 0f ? Color.Clear : new Color(pixels[i] / alpha, pixels[i + 1] / alpha, pixels[i + 2] / alpha, alpha);
    }

    /// <summary>The canvas as RGBA bytes, rows top to bottom, straight alpha.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        CopyTo(bytes, Width * 4, 0, 0);
        return bytes;
    }

    /// <summary>Writes the canvas into a larger RGBA image at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void CopyTo(Span<byte> target, int targetStride, int left, int top)
    {
        for (var y = 0; y < Height; y++)
        {
            var row = ((top + y) * targetStride) + (left * 4);
            for (var x = 0; x < Width; x++)
            {
                var i = Index(x, y);
                var alpha = Math.Clamp(pixels[i + 3], 0f, 1f);
                var o = row + (x * 4);
                if (alpha <= 0f)
                {
                    target[o] = target[o + 1] = target[o + 2] = target[o + 3] = 0;
                    continue;
                }

                target[o] = ToByte(pixels[i] / alpha);
                target[o + 1] = ToByte(pixels[i + 1] / alpha);
                target[o + 2] = ToByte(pixels[i + 2] / alpha);
                target[o + 3] = ToByte(alpha);
            }
        }
    }

    /// <summary>Coverage of a pixel whose centre lies <paramref name="distance"/> pixels outside an edge.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private void Cover(Vector4 bounds, float margin, Paint paint, Func<Vector2, float> coverage)
    {
        var left = Math.Max(0, (int)MathF.Floor(bounds.X - margin));
        var top = Math.Max(0, (int)MathF.Floor(bounds.Y - margin));
        var right = Math.Min(Width, (int)MathF.Ceiling(bounds.Z + margin));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(bounds.W + margin));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var amount = coverage(point);
                if (amount > 0f)
                {
                    Blend(x, y, Premultiply(paint.At(point)) * amount);
                }
            }
        }
    }

    private void Blend(int x, int y, Vector4 source)
    {
        var i = Index(x, y);
        var keep = 1f - source.W;
        pixels[i] = source.X + (pixels[i] * keep);
        pixels[i + 1] = source.Y + (pixels[i + 1] * keep);
        pixels[i + 2] = source.Z + (pixels[i + 2] * keep);
        pixels[i + 3] = source.W + (pixels[i + 3] * keep);
    }

    private int Index(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        return ((y * Width) + x) * 4;
    }

    private static Vector4 Premultiply(Color color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)((value * 255f) + 0.5f), 0, 255);
}
