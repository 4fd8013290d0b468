using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. Units are canvas units (the reference
/// layout's pixels), origin top left, y down: anchor and pivot (0, 0) are the top-left corner and
/// (1, 1) the bottom-right one.
/// </summary>
/// <remarks>
/// The anchors mark a region of the parent rectangle; <see cref="SizeDelta"/> is added to that
/// region's size and <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference
/// point. The object's <see cref="Transform"/> is applied after layout, about the pivot: its local
/// position offsets the element (canvas units, y down), its scale and z rotation (degrees,
/// counter-clockwise on screen) turn and scale it with everything below it. Layout never writes
/// the transform, so transform tweens and layout groups do not fight. The rectangle is cached and
/// recomputed only when a value here, the parent's rectangle or the parent itself changed.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private Rect rect;
    private bool dirty = true;
    private RectTransform? cachedParent;
    private int cachedParentVersion = -1;

    /// <summary>Goes up each time the rectangle is recomputed, so children know to follow.</summary>
    internal int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point the element turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size added to the anchors' region; the element's size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The element's rectangle in its canvas, in canvas units, before the transform applies.</summary>
    public Rect Rect
    {
        get
        {
            // Reading the parent's rectangle first brings it (and its version) up to date.
            var parent = ParentRect;
            var parentArea = parent?.Rect ?? RootArea();
            var parentVersion = parent?.Version ?? RootVersion();
            if (dirty || parent != cachedParent || parentVersion != cachedParentVersion)
            {
                cachedParentVersion = parentVersion;
                cachedParent = parent;
                Recompute(parentArea);
            }

            return rect;
        }
    }

    /// <summary>The size of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The pivot's position in the canvas, before the transform applies.</summary>
    public Vector2 PivotPoint => Rect.Position + (Rect.Size * pivot);

    /// <summary>The parent's rectangle transform, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Stretches the element over its parent's whole rectangle.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis (0 = width, 1 = height) whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Size ?? RootArea().Size;
        var delta = sizeDelta;
        if (axis == 0)
        {
            delta.X = size - (parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            delta.Y = size - (parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }

        SizeDelta = delta;
    }

    /// <summary>The local matrix the transform adds: scale and rotation about the pivot, then the offset.</summary>
    public Matrix3x2 LocalVisualMatrix()
    {
        var transform = Transform;
        var scale = transform.LocalScale;
        var angle = transform.LocalEulerAngles.Z;
        var offset = transform.LocalPosition;
        if (scale.X == 1f && scale.Y == 1f && angle == 0f)
        {
            return Matrix3x2.CreateTranslation(offset.X, offset.Y);
        }

        var center = PivotPoint;
        return Matrix3x2.CreateScale(scale.X, scale.Y, center)
            * Matrix3x2.CreateRotation(-angle * (MathF.PI / 180f), center)
            * Matrix3x2.CreateTranslation(offset.X, offset.Y);
    }

    /// <summary>The matrix from this element's canvas units to screen pixels, through every
    /// transform above it and the canvas scale.</summary>
    public Matrix3x2 CanvasToScreenMatrix()
    {
        var matrix = LocalVisualMatrix();
        for (var parent = ParentRect; parent is not null; parent = parent.ParentRect)
        {
            matrix *= parent.LocalVisualMatrix();
        }

        var canvas = SceneObject.GetComponentInParent<Canvas>();
        return canvas is null ? matrix : matrix * canvas.RootCanvas.ScreenMatrix;
    }

    /// <summary>The four screen corners: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Length, 4, nameof(corners));
        var matrix = CanvasToScreenMatrix();
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), matrix);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Y), matrix);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), matrix);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.Bottom), matrix);
    }

    /// <summary>The screen rectangle around the element's corners.</summary>
    public Rect ScreenBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        return Rect.Bounding(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>Moves the element so its pivot lands on a screen point (transform offset kept).</summary>
    public void SetScreenPosition(Vector2 screenPoint)
    {
        var parentMatrix = ParentRect?.CanvasToScreenMatrix() ?? SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.ScreenMatrix ?? Matrix3x2.Identity;
        if (!Matrix3x2.Invert(parentMatrix, out var screenToParent))
        {
            return;
        }

        var offset = Transform.LocalPosition;
        var target = Vector2.Transform(screenPoint, screenToParent) - new Vector2(offset.X, offset.Y);
        AnchoredPosition += target - PivotPoint;
    }

    /// <summary>Marks the rectangle for recomputing (the canvas calls it when the screen changed).</summary>
    internal void Invalidate() => dirty = true;

    private void Recompute(Rect parentArea)
    {
        if (cachedParent is null && SceneObject.GetComponent<Canvas>() is not null)
        {
            rect = parentArea;
            dirty = false;
            Version++;
            return;
        }

        var minPoint = parentArea.Position + (parentArea.Size * anchorMin);
        var maxPoint = parentArea.Position + (parentArea.Size * anchorMax);
        var size = maxPoint - minPoint + sizeDelta;
        var pivotPoint = minPoint + ((maxPoint - minPoint) * pivot) + anchoredPosition;
        var position = pivotPoint - (size * pivot);
        rect = new Rect(position.X, position.Y, size.X, size.Y);
        dirty = false;
        Version++;
    }

    // A canvas at the top of a tree covers the whole canvas area; anything else with no parent
    // rectangle sits in an empty one.
    private Rect RootArea()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        return canvas is null ? default : new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y);
    }

    private int RootVersion() => SceneObject.GetComponent<Canvas>()?.SizeVersion ?? 0;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        dirty = true;
    }
}
