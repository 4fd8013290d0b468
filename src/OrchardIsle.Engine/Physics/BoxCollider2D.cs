using System;
using System.Numerics;

namespace OrchardIsle.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units about the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 point) =>
        MathF.Abs(point.X) <= Size.X * 0.5f && MathF.Abs(point.Y) <= Size.Y * 0.5f;
}
