using System;
using System.Numerics;

namespace OrchardIsle.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units or screen pixels: origin top left, y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>True when the point lies inside; the left and top edges count, the right and bottom do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of two rectangles, empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var left = MathF.Max(X, other.X);
        var top = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var bottom = MathF.Min(Bottom, other.Bottom);
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>The rectangle as x, y, width, height, the form draw commands use.</summary>
    public Vector4 ToVector4() => new(X, Y, Width, Height);

    /// <summary>The smallest rectangle holding the four corners.</summary>
    public static Rect Bounding(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
