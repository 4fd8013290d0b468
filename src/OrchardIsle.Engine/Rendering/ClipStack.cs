using System;
using System.Collections.Generic;
using System.Numerics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The nested clip rectangles of a draw-list replay. Each pushed rectangle is cut to the one
/// around it, so a child never draws outside its parent. Rectangles are x, y, width, height in
/// logical pixels; the stack's storage is reused, so a steady replay allocates nothing.
/// </summary>
public sealed class ClipStack
{
    private readonly List<Vector4> stack = [];

    public int Depth => stack.Count;

    /// <summary>The clip in force, meaningful only while <see cref="Depth"/> is above 0.</summary>
    public Vector4 Current => stack.Count > 0 ? stack[^1] : default;

    public void Clear() => stack.Clear();

    /// <summary>Pushes <paramref name="rectangle"/> cut to the current clip and returns the result
    /// (empty, never negative, when they do not meet).</summary>
    public Vector4 Push(Vector4 rectangle)
    {
        var clip = stack.Count > 0 ? Intersect(stack[^1], rectangle) : Normalise(rectangle);
        stack.Add(clip);
        return clip;
    }

    /// <summary>Pops the innermost clip; false when none is left in force. An unbalanced pop is ignored.</summary>
    public bool Pop(out Vector4 current)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }

        current = Current;
        return stack.Count > 0;
    }

    /// <summary>The overlap of two rectangles; zero width or height when they do not meet.</summary>
    public static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        a = Normalise(a);
        b = Normalise(b);
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Z, b.X + b.Z);
        var bottom = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    /// <summary>Whole device pixels covering a logical rectangle at <paramref name="scale"/> device
    /// pixels per logical pixel: edges round to the nearest pixel, so side-by-side clips neither
    /// overlap nor leave a gap.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(Vector4 rectangle, float scale = 1f)
    {
        var left = (int)MathF.Round(rectangle.X * scale);
        var top = (int)MathF.Round(rectangle.Y * scale);
        var right = (int)MathF.Round((rectangle.X + rectangle.Z) * scale);
        var bottom = (int)MathF.Round((rectangle.Y + rectangle.W) * scale);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // A negative size means the rectangle extends the other way from its corner.
    private static Vector4 Normalise(Vector4 r) => new(
        r.Z < 0f ? r.X + r.Z : r.X,
        r.W < 0f ? r.Y + r.W : r.Y,
        MathF.Abs(r.Z),
        MathF.Abs(r.W));
}
