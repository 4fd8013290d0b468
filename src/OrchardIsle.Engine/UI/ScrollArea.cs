using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside the element (its viewport, usually with a
/// <see cref="RectMask"/>) by dragging with the primary button or turning the wheel. The content
/// never moves past its edges; content smaller than the viewport stays at the start.
/// </summary>
/// <remarks>Dragging starts past the event system's drag threshold, so buttons inside the area
/// still click; a drag that starts on them scrolls instead.</remarks>
public sealed class ScrollArea : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>True while a drag scrolls the area.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Scroll position per axis, 0 at the start (left, top) to 1 at the end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range();
            var offset = Offset();
            return new Vector2(range.X > 0f ? -offset.X / range.X : 0f, range.Y > 0f ? -offset.Y / range.Y : 0f);
        }

        set
        {
            var range = Range();
            SetOffset(new Vector2(-Math.Clamp(value.X, 0f, 1f) * range.X, -Math.Clamp(value.Y, 0f, 1f) * range.Y));
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = eventData.IsPrimary && CanScroll();

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDragging && eventData.IsPrimary)
        {
            MoveBy(ToCanvasUnits(eventData.Delta));
        }
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!CanScroll())
        {
            return;
        }

        // Turning the wheel up (positive) shows what lies above.
        var step = eventData.ScrollDelta * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0f, step.Y) : new Vector2(step.Y, 0f));
    }

    private bool CanScroll() => Content is not null && CanvasGroup.IsInteractable(SceneObject);

    private void MoveBy(Vector2 delta) => SetOffset(Offset() + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f));

    // The content's top-left corner relative to the viewport's, in canvas units.
    private Vector2 Offset()
    {
        if (Content is null || SceneObject.GetComponent<RectTransform>() is not { } viewport)
        {
            return Vector2.Zero;
        }

        return Content.Rect.Position - viewport.Rect.Position;
    }

    private void SetOffset(Vector2 offset)
    {
        if (Content is null)
        {
            return;
        }

        var range = Range();
        var clamped = new Vector2(Math.Clamp(offset.X, -range.X, 0f), Math.Clamp(offset.Y, -range.Y, 0f));
        Content.AnchoredPosition += clamped - Offset();
    }

    private Vector2 Range()
    {
        if (Content is null || SceneObject.GetComponent<RectTransform>() is not { } viewport)
        {
            return Vector2.Zero;
        }

        return Vector2.Max(Vector2.Zero, Content.Size - viewport.Size);
    }

    private Vector2 ToCanvasUnits(Vector2 screenDelta) =>
        SceneObject.GetComponent<RectTransform>() is { } viewport && Matrix3x2.Invert(viewport.CanvasToScreenMatrix(), out var toCanvas)
            ? Vector2.TransformNormal(screenDelta, toCanvas)
            : screenDelta;
}
