/*
 * Walks the UI tree depth-first and records the graphics that a screen point hits, each with its
 * place in the drawing order. Raycast brings the layout up to date, packs the values that stay the
 * same for the whole walk into a CastState and starts CastNode at the canvas's own rectangle.
 * CastNode hands the matrix and the blocked flag down by value, so they reach only the subtree,
 * while depth is shared by reference and keeps counting across siblings.
 */
using System.Collections.Generic;
using System.Numerics;

namespace OrchardIsle.Engine.UI;

/// <summary>Hit-testing the tree against a screen point, with the drawing walk's rules.</summary>
public sealed partial class Canvas
{
    /// <summary>Adds the ray-cast targets under <paramref name="screenPoint"/> to
    /// <paramref name="results"/>, unsorted; <see cref="RaycastResult.Depth"/> is the drawing order.
    /// <paramref name="canvasIndex"/> is this canvas's place among the canvases cast, for ordering
    /// equal sort orders.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results, int canvasIndex = 0)
    {
        System.ArgumentNullException.ThrowIfNull(results);
        if (!IsActiveAndEnabled || !IsSortingRoot || SceneObject.GetComponent<RectTransform>() is not { } rectTransform)
        {
            return;
        }

        EnsureLayout();
        var depth = 0;
        var cast = new CastState(screenPoint, results, SortOrder, canvasIndex);
        CastNode(rectTransform, ParentMatrix(), blocked: false, ref cast, ref depth, isCanvasRoot: true);
    }

    private void CastNode(RectTransform node, Matrix3x2 parentMatrix, bool blocked, ref CastState cast, ref int depth, bool isCanvasRoot)
    {
        var sceneObject = node.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!isCanvasRoot && sceneObject.GetComponent<Canvas>() is { } nested && (nested.OverrideSorting || !nested.IsActiveAndEnabled))
        {
            return;
        }

        // The flag is only ever set, so a group deeper down cannot make its subtree catch the
        // pointer again.
        if (sceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
        {
            blocked = true;
        }

        var matrix = node.LocalVisualMatrix() * parentMatrix;
        // A zero scale on either axis cannot be inverted; nothing below would cover any area, so
        // the subtree is left out.
        if (!Matrix3x2.Invert(matrix, out var toCanvas))
        {
            return;
        }

        var local = Vector2.Transform(cast.ScreenPoint, toCanvas);
        var inside = node.Rect.Contains(local);
        // Outside a mask the whole subtree is clipped away. Without one the walk goes on, since
        // children may reach beyond their parent's rectangle.
        if (!inside && sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                // Counted before the hit test, so a missed graphic still takes a number: if the
                // first of three is missed, the others report 2 and 3.
                depth++;
                if (!blocked && inside && graphic.RaycastTarget && graphic.IsRaycastHit(local))
                {
                    cast.Results.Add(new RaycastResult(graphic, this, cast.ScreenPoint, cast.SortOrder, cast.CanvasIndex, depth));
                }
            }
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } child)
            {
                CastNode(child, matrix, blocked, ref cast, ref depth, isCanvasRoot: false);
            }
        }
    }

    private readonly struct CastState(Vector2 screenPoint, List<RaycastResult> results, int sortOrder, int canvasIndex)
    {
        public Vector2 ScreenPoint { get; } = screenPoint;

        public List<RaycastResult> Results { get; } = results;

        public int SortOrder { get; } = sortOrder;

        public int CanvasIndex { get; } = canvasIndex;
    }
}
