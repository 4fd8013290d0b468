using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>The world point a widget of a <see cref="WorldWidgetLayer"/> stands over: a
/// transform it follows, or a fixed point when it has none. The widget is made as a child of
/// its layer, which places it while it is active.</summary>
public sealed class WorldAnchor : Component
{
    public Transform? target;

    /// <summary>Where the widget stands when <see cref="target"/> is unset or gone.</summary>
    public Vector3 fixedPoint;

    private WorldWidgetLayer? layer;
    private bool isPlaced;
    private Vector3 placedPoint;
    private Vector3 placedOffset;

    /// <summary>Follows <paramref name="followed"/>, or stays at <paramref name="point"/> without one.</summary>
    public void Follow(Transform? followed, Vector3 point)
    {
        target = followed;
        fixedPoint = point;
        isPlaced = false;
    }

    public Vector3 WorldPoint => target is not null && !target.SceneObject.IsDestroyed ? target.Position : fixedPoint;

    /// <summary>The widget's rectangle, which the layer moves.</summary>
    internal RectTransform? Rect { get; private set; }

    /// <summary>Where this anchor sits in its layer's list of active anchors.</summary>
    internal int LayerIndex { get; set; } = -1;

    /// <summary>True when the widget stands where it was last placed: its point and its own offset are
    /// those it was placed for.</summary>
    internal bool IsPlacedFor(Vector3 point) => isPlaced && point == placedPoint && Transform.LocalPosition == placedOffset;

    internal void MarkPlaced(Vector3 point)
    {
        isPlaced = true;
        placedPoint = point;
        placedOffset = Transform.LocalPosition;
    }

    protected override void OnCreated() => Rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnEnabled()
    {
        layer = Transform.Parent?.SceneObject.GetComponent<WorldWidgetLayer>();
        isPlaced = false;
        layer?.Add(this);
    }

    protected override void OnDisabled()
    {
        layer?.Remove(this);
        layer = null;
    }
}
