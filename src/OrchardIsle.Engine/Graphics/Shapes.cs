/*
 * Computes signed distances for simple outlines, each paired with a box that contains it. The
 * disc, ellipse, rounded rectangle and capsule work from their constructor values on every call,
 * while the polygon copies its corners and finds its box once, when built. Distances depend only
 * on values fixed at construction, so calls may come in any order. The star factory generates a
 * ring of corners and hands it to the polygon constructor.
 */
using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>A disc.</summary>
public sealed class Circle(Vector2 centre, float radius) : Shape
{
    public override Vector4 Bounds => new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    public override float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
}

/// <summary>An axis-aligned ellipse. The distance is a close approximation that is exact on the axes.</summary>
public sealed class Ellipse(Vector2 centre, Vector2 radii) : Shape
{
    public override Vector4 Bounds => new(centre.X - radii.X, centre.Y - radii.Y, centre.X + radii.X, centre.Y + radii.Y);

    public override float Distance(Vector2 point)
    {
        var p = point - centre;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        // k0 is 1 on the edge, and dividing by k1 turns the excess into pixels: radii (4, 2) and p
        // (6, 0) give 1.5 * 0.5 / 0.375 = 2. At the centre k1 is 0, so the shorter radius is used.
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, radii.Y);
    }
}

/// <summary>A rectangle (x, y, width, height) with corners rounded to <paramref name="radius"/>.</summary>
public sealed class RoundedRectangle(Vector4 rectangle, float radius) : Shape
{
    public override Vector4 Bounds => new(rectangle.X, rectangle.Y, rectangle.X + rectangle.Z, rectangle.Y + rectangle.W);

    public override float Distance(Vector2 point)
    {
        var half = new Vector2(rectangle.Z, rectangle.W) * 0.5f;
        // Limits the radius to half the shorter side: a 100 by 20 box asked for 50 gets 10. A
        // negative width or height makes Clamp throw.
        var corner = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var centre = new Vector2(rectangle.X, rectangle.Y) + half;
        var q = Vector2.Abs(point - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }
}

/// <summary>A line from <paramref name="from"/> to <paramref name="to"/> of the given width, with round ends.</summary>
public sealed class Capsule(Vector2 from, Vector2 to, float width) : Shape
{
    public override Vector4 Bounds
    {
        get
        {
            var half = width * 0.5f;
            return new Vector4(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, MathF.Max(from.Y, to.Y) + half);
        }
    }

    public override float Distance(Vector2 point)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        // Clamping to the line's ends is what rounds them. When both ends coincide, t stays 0 and
        // the shape is a disc.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, from + (along * t)) - (width * 0.5f);
    }
}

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

        // The copy keeps the corners in step with the bounds if the caller later changes the
        // array.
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
        // j trails i and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            // The floor keeps a repeated corner, an edge of zero length, from dividing 0 by 0.
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, a + (edge * t)));
            // Counts edges crossed by a ray towards positive x. The strict comparison counts a
            // corner shared by two edges consistently, and rejects horizontal edges before the
            // division by b.Y - a.Y.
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
            // With y down, -90 degrees points up and positive turns run clockwise. A five-cornered
            // star has 10 points, 36 degrees apart, with the even ones outer.
            var angle = ((turnDegrees - 90f) * MathF.PI / 180f) + (i * 2f * MathF.PI / count);
            var radius = plain || i % 2 == 0 ? outerRadius : innerRadius;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return new Polygon(result);
    }
}
