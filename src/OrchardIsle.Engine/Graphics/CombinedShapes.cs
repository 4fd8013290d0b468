/*
 * Wraps one or two shapes in a new Shape, so combinations can be nested; distances are worked out
 * from the wrapped shapes on each call. Minimum and maximum keep the sign right, though away from
 * the edge the size may differ from the true distance.
 */
using System;
using System.Numerics;

namespace OrchardIsle.Engine.Graphics;

internal sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override Vector4 Bounds => Merge(a.Bounds, b.Bounds);

    public override float Distance(Vector2 point) => MathF.Min(a.Distance(point), b.Distance(point));
}

internal sealed class IntersectionShape(Shape a, Shape b) : Shape
{
    public override Vector4 Bounds
    {
        get
        {
            var x = a.Bounds;
            var y = b.Bounds;
            // Shapes lying apart give a left beyond the right or a top beyond the bottom.
            return new Vector4(MathF.Max(x.X, y.X), MathF.Max(x.Y, y.Y), MathF.Min(x.Z, y.Z), MathF.Min(x.W, y.W));
        }
    }

    public override float Distance(Vector2 point) => MathF.Max(a.Distance(point), b.Distance(point));
}

internal sealed class DifferenceShape(Shape a, Shape b) : Shape
{
    public override Vector4 Bounds => a.Bounds;

    public override float Distance(Vector2 point) => MathF.Max(a.Distance(point), -b.Distance(point));
}

internal sealed class InflatedShape(Shape shape, float amount) : Shape
{
    public override Vector4 Bounds => shape.Bounds + new Vector4(-amount, -amount, amount, amount);

    public override float Distance(Vector2 point) => shape.Distance(point) - amount;
}

internal sealed class OffsetShape(Shape shape, Vector2 offset) : Shape
{
    public override Vector4 Bounds => shape.Bounds + new Vector4(offset, offset.X, offset.Y);

    /// <summary>
    /// Moving the point back equals moving the shape forward.
    /// </summary>
    public override float Distance(Vector2 point) => shape.Distance(point - offset);
}
