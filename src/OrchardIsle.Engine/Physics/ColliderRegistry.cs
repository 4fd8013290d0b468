using System.Runtime.CompilerServices;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Physics;

/// <summary>The running colliders of one scene, in the order they started running. A collider
/// leaves in constant time (a crop's is switched off as it is planted, among every tile's), leaving
/// a hole that readers skip.</summary>
internal sealed class ColliderRegistry
{
    private static readonly ConditionalWeakTable<Scene, ColliderRegistry> Registries = [];

    private readonly OrderedItemList<Collider2D> colliders = new(ComponentListKind.Colliders);

    public static ColliderRegistry Of(Scene scene) => Registries.GetValue(scene, static _ => new ColliderRegistry());

    public void Add(Collider2D collider) => colliders.Add(collider);

    public void Remove(Collider2D collider) => colliders.Remove(collider);

    /// <summary>The colliders with their holes, closed up first where they have grown many; read
    /// with the indexer, skipping nulls, and change nothing while reading.</summary>
    public OrderedItemList<Collider2D> ForReading()
    {
        colliders.Compact();
        return colliders;
    }
}
