using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Physics;

/// <summary>A collider found at a world point: the collider, its object and the object's world
/// position (whose y and z picking orders hits by).</summary>
public readonly record struct ColliderHit(Collider2D Collider, Vector2 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Vector3 WorldPosition => Collider.Transform.Position;
}
