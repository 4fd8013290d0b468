using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// A region of the painting plane given by its signed distance: negative inside, positive outside,
/// in pixels, y down. The canvas turns distance into anti-aliased coverage, and combining shapes is
/// combining distances.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from <paramref name="point"/> to the shape's edge, in pixels.</summary>
    public abstract float Distance(Vector2 point);

    /// <summary>A rectangle (min x, min y, max x, max y) that holds the whole shape.</summary>
    public abstract Vector4 Bounds { get; }

    public Shape Union(Shape other) => new UnionShape(this, other);

    public Shape Intersect(Shape other) => new IntersectionShape(this, other);

    /// <summary>This shape with <paramref name="other"/> cut out of it.</summary>
    public Shape Subtract(Shape other) => new DifferenceShape(this, other);

    /// <summary>This shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative), corners rounded.</summary>
    public Shape Inflate(float amount) => new InflatedShape(this, amount);

    /// <summary>This shape moved by <paramref name="offset"/> pixels.</summary>
    public Shape Offset(Vector2 offset) => new OffsetShape(this, offset);

    /// <summary>The smallest rectangle holding both.</summary>
    protected static Vector4 Merge(Vector4 a, Vector4 b) => new(
        System.MathF.Min(a.X, b.X), System.MathF.Min(a.Y, b.Y), System.MathF.Max(a.Z, b.Z), System.MathF.Max(a.W, b.W));
}
