using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Grid;

/// <summary>A swipe on an interface element: a drag that ends at least a tenth of the screen away
/// from its press, in <see cref="draggedDirection"/>, raises <see cref="onDetectDraggedEvent"/>.
/// Where the pointer went during the drag does not matter.</summary>
public sealed class DragDetector : Component, IBeginDragHandler, IEndDragHandler
{
    public DraggedDirection draggedDirection;

    public Action? onDetectDraggedEvent;

    /// <summary>Screen pixels a sideways swipe must cover: a tenth of the screen's width.</summary>
    public float horizontalDragDistanceThreshold;

    /// <summary>Screen pixels an upward or downward swipe must cover: a tenth of the screen's height.</summary>
    public float verticalDragDistanceThreshold;

    private Vector2 pressPosition;

    public static DraggedDirection GetDragDirection(Vector2 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Y)
            ? (v.X > 0f ? DraggedDirection.Right : DraggedDirection.Left)
            : (v.Y > 0f ? DraggedDirection.Up : DraggedDirection.Down);

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        pressPosition = eventData.PressPosition;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);

        // Screen y grows downwards; a swipe up is a move to a smaller y.
        var moved = eventData.Position - pressPosition;
        var v = new Vector2(moved.X, -moved.Y);
        var direction = GetDragDirection(v);
        var threshold = direction is DraggedDirection.Up or DraggedDirection.Down ? verticalDragDistanceThreshold : horizontalDragDistanceThreshold;
        if (direction == draggedDirection && v.Length() >= threshold)
        {
            onDetectDraggedEvent?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        horizontalDragDistanceThreshold = Scene.Screen.Width / 10f;
        verticalDragDistanceThreshold = Scene.Screen.Height / 10f;
    }
}
