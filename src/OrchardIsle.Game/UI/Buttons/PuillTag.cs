using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>
/// A tag pulled to confirm: pressed, it follows the pointer along one line only, towards
/// −<see cref="axis"/> and never the other way, and stops <see cref="maxDragDistance"/> from where
/// it rests. Let go after reaching that stop, it raises <see cref="onPullCompleteEvent"/>; either
/// way it springs back. Distances are in the canvas's units.
/// </summary>
public sealed class PuillTag : Component, IPointerDownHandler, IPointerUpHandler, IUpdatable
{
    private const float ReturnSeconds = 0.2f;

    private Canvas? canvas;
    private Tweener? springBack;

    /// <summary>The pull's direction: the tag moves towards −axis. A unit vector.</summary>
    public Vector2 axis = Vector2.UnitX;

    public float maxDragDistance = 120f;

    public Vector3 startLocalPosition;

    public Vector2 startDraggingOffset;

    public bool isDragging;

    public bool canInteract = true;

    public bool pullComplete;

    /// <summary>Raised on release after a full pull.</summary>
#pragma warning disable IDE1006 // the pull-to-confirm event keeps the name the widgets share
    public event Action? onPullCompleteEvent;
#pragma warning restore IDE1006

    /// <summary>The point on the line through <paramref name="origin"/> along <paramref name="direction"/> nearest to <paramref name="point"/>.</summary>
    public static Vector2 GetClosestPointAlongAxis(Vector2 point, Vector2 origin, Vector2 direction) =>
        origin + (Vector2.Dot(point - origin, direction) * direction);

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        pullComplete = false;
        isDragging = true;
        canInteract = true;
        springBack?.Kill();
        var local = Transform.LocalPosition;
        startDraggingOffset = new Vector2(local.X, local.Y) - (eventData.Position / CanvasScale);
    }

    public void Update()
    {
        if (!isDragging || !canInteract)
        {
            return;
        }

        // The tag's own offset from its rest, kept on its line and on the pull's side of it.
        var start = new Vector2(startLocalPosition.X, startLocalPosition.Y);
        var wanted = (Scene.Input.PointerPosition / CanvasScale) + startDraggingOffset;
        var along = Vector2.Dot(GetClosestPointAlongAxis(wanted, start, axis) - start, axis);
        if (along > 0f)
        {
            return;
        }

        if (-along > maxDragDistance)
        {
            pullComplete = true;
            canInteract = false;
            along = -maxDragDistance;
        }

        var at = start + (along * axis);
        Transform.LocalPosition = new Vector3(at, startLocalPosition.Z);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDragging = false;
        springBack?.Kill();
        springBack = Transform.TweenLocalPosition(startLocalPosition, ReturnSeconds).SetEase(Ease.OutBack).SetRealTime();
        if (pullComplete)
        {
            pullComplete = false;
            onPullCompleteEvent?.Invoke();
        }
    }

    protected override void OnStart() => startLocalPosition = Transform.LocalPosition;

    private float CanvasScale
    {
        get
        {
            canvas ??= SceneObject.GetComponentInParent<Canvas>();
            var scale = canvas?.RootCanvas.ScaleFactor ?? 1f;
            return scale > 0f ? scale : 1f;
        }
    }
}
