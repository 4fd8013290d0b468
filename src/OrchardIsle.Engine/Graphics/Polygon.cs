/*
 * Finds a polygon's signed distance by visiting each edge once per query, tracking the nearest
 * squared distance and whether the point is inside. The constructor copies the corners and fixes
 * the bounds, so later changes to the caller's array have no effect. Star computes a ring of
 * corners and passes it through that same constructor.
 */
using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>A simple polygon through the given corners (either winding); the inside follows the even-odd rule.</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] points;

    public Polygon(params Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(points));
        }

        this.points = [.. points];
        var bounds = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points)
        {
            bounds = new Vector4(MathF.Min(bounds.X, p.X), MathF.Min(bounds.Y, p.Y), MathF.Max(bounds.Z, p.X), MathF.Max(bounds.W, p.Y));
        }

        Bounds = bounds;
    }

    public override Vector4 Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        // Starting j at the last corner includes the edge that closes the outline.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            // The small floor makes a repeated corner give 0 instead of 0 / 0.
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, a + (edge * t)));
            // Each edge crossed to the right of the point flips the answer. Horizontal edges fail
            // the first test, so the division never meets a zero height.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    /// <summary>A regular star or polygon: <paramref name="corners"/> outer points, inner points at
    /// <paramref name="innerRadius"/> (equal to the outer radius for a plain polygon), the first point straight up.</summary>
    public static Polygon Star(Vector2 centre, int corners, float outerRadius, float innerRadius, float turnDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners, 3);
        var plain = innerRadius == outerRadius;
        var count = plain ? corners : corners * 2;
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // Y points down, so -90 degrees is straight up. A five-cornered star has 10 points 36
            // degrees apart, the even ones on the outer radius.
            var angle = ((turnDegrees - 90f) * MathF.PI / 180f) + (i * 2f * MathF.PI / count);
            var radius = plain || i % 2 == 0 ? outerRadius : innerRadius;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return new Polygon(result);
    }
}
