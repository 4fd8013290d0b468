using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Physics;

/// <summary>
/// A 2D shape on its object's layer that world picking tests points against. The shape lies in
/// the object's local x-y plane, moved by <see cref="Offset"/>, and follows the transform's
/// position, z rotation and scale. Only colliders that are active and enabled are hit.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside the shape (edges count).</summary>
    public bool OverlapsPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Whether a point relative to the shape's centre, in local units, lies inside.</summary>
    protected abstract bool ContainsLocal(Vector2 point);

    protected override void OnEnabled() => ColliderRegistry.Of(Scene).Add(this);

    protected override void OnDisabled() => ColliderRegistry.Of(Scene).Remove(this);
}
