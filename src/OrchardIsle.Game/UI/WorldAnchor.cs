using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI;

/// <summary>The world point a widget of a <see cref="WorldWidgetLayer"/> stands over: a
/// transform it follows, or a fixed point when it has none.</summary>
public sealed class WorldAnchor : Component
{
    public Transform? target;

    /// <summary>Where the widget stands when <see cref="target"/> is unset or gone.</summary>
    public Vector3 fixedPoint;

    /// <summary>Follows <paramref name="followed"/>, or stays at <paramref name="point"/> without one.</summary>
    public void Follow(Transform? followed, Vector3 point)
    {
        target = followed;
        fixedPoint = point;
    }

    public Vector3 WorldPoint => target is not null && !target.SceneObject.IsDestroyed ? target.Position : fixedPoint;
}
