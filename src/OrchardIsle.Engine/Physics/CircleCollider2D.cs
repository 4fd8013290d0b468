using System.Numerics;

namespace OrchardIsle.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units about the offset (an ellipse under uneven scale).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
