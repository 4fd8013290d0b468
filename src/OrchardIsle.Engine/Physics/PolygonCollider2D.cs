using System;
using System.Numerics;

namespace OrchardIsle.Engine.Physics;

/// <summary>A simple polygon (convex or not) through <see cref="Points"/>, in local units about
/// the offset, in either winding order. Fewer than three points hit nothing.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    public ReadOnlySpan<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> newPoints) => points = newPoints.ToArray();

    protected override bool ContainsLocal(Vector2 point)
    {
        if (points.Length < 3)
        {
            return false;
        }

        // Even-odd rule: count edge crossings of a ray to the right; points on an edge count as inside.
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if (IsOnSegment(point, a, b))
            {
                return true;
            }

            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static bool IsOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var cross = (ab.X * (p.Y - a.Y)) - (ab.Y * (p.X - a.X));
        if (MathF.Abs(cross) > 1e-5f * MathF.Max(1f, ab.Length()))
        {
            return false;
        }

        var dot = Vector2.Dot(p - a, ab);
        return dot >= 0f && dot <= ab.LengthSquared();
    }
}
