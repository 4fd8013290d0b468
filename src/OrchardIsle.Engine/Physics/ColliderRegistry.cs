using System.Collections.Generic;
using System.Runtime.CompilerServices;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Physics;

/// <summary>The running colliders of one scene, in the order they started running.</summary>
internal sealed class ColliderRegistry
{
    private static readonly ConditionalWeakTable<Scene, ColliderRegistry> Registries = [];

    public List<Collider2D> Colliders { get; } = [];

    public static ColliderRegistry Of(Scene scene) => Registries.GetValue(scene, static _ => new ColliderRegistry());

    public void Add(Collider2D collider) => Colliders.Add(collider);

    public void Remove(Collider2D collider) => Colliders.Remove(collider);
}
