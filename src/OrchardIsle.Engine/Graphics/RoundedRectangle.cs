/*
 * Measures the signed distance to a rounded box by mirroring the point into one quadrant about the
 * centre.
 */
using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>A rectangle (x, y, width, height) with corners rounded to <paramref name="radius"/>.</summary>
public sealed class RoundedRectangle(Vector4 rectangle, float radius) : Shape
{
    public override Vector4 Bounds => new(rectangle.X, rectangle.Y, rectangle.X + rectangle.Z, rectangle.Y + rectangle.W);

    public override float Distance(Vector2 point)
    {
        var half = new Vector2(rectangle.Z, rectangle.W) * 0.5f;
        var corner = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var centre = new Vector2(rectangle.X, rectangle.Y) + half;
        // Relative to the corner arc's centre: both parts positive means the arc is nearest,
        // otherwise a straight side is.
        var q = Vector2.Abs(point - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}
