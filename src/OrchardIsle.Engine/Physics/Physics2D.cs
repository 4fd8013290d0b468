using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Physics;

/// <summary>Point picking against a scene's 2D colliders, filtered by the layers of their objects.
/// Nothing here allocates once the result list has room.</summary>
public static class Physics2D
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with every running collider on a
    /// layer in <paramref name="mask"/> that contains the world point, in the order the colliders
    /// started running; returns the count.</summary>
    public static int OverlapPointAll(this Scene scene, Vector2 point, LayerMask mask, List<ColliderHit> results)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var colliders = ColliderRegistry.Of(scene).ForReading();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { } collider)
            {
                continue;
            }

            if (mask.Contains(collider.SceneObject.Layer) && collider.OverlapsPoint(point))
            {
                results.Add(new ColliderHit(collider, point));
            }
        }

        return results.Count;
    }

    /// <summary>The first collider at the point on the mask's layers, or null.</summary>
    public static Collider2D? OverlapPoint(this Scene scene, Vector2 point, LayerMask mask)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var colliders = ColliderRegistry.Of(scene).ForReading();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { } collider)
            {
                continue;
            }

            if (mask.Contains(collider.SceneObject.Layer) && collider.OverlapsPoint(point))
            {
                return collider;
            }
        }

        return null;
    }
}
