using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Runs layout over a UI subtree: sizes are gathered bottom-up and applied top-down, first for
/// widths, then for heights (so text can wrap to its final width before its height is asked).
/// Canvases run it once a frame, before their first draw or ray cast, over every subtree that
/// holds a layout group or fitter (found again only when the tree's make-up changed); call it
/// directly when a layout must be right at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="rect"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Calculate(rect.Transform, horizontal: true);
        Apply(rect.Transform, horizontal: true);
        Calculate(rect.Transform, horizontal: false);
        Apply(rect.Transform, horizontal: false);
    }

    /// <summary>Adds to <paramref name="roots"/> the top of every subtree below <paramref name="rect"/>
    /// (itself included) that has an active layout group or fitter: the subtrees a canvas lays out.</summary>
    internal static void CollectLayoutRoots(RectTransform rect, List<RectTransform> roots)
    {
        var transform = rect.Transform;
        if (!transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (HasController(transform.SceneObject))
        {
            roots.Add(rect);
            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } child)
            {
                CollectLayoutRoots(child, roots);
            }
        }
    }

    private static bool HasController(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Calculate(Transform transform, bool horizontal)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Calculate(transform.GetChild(i), horizontal);
        }

        var components = transform.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].IsActiveAndEnabled)
            {
                if (horizontal)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
        }
    }

    private static void Apply(Transform transform, bool horizontal)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A fitter sizes its own element before a group on it places the children inside.
        var components = transform.SceneObject.Components;
        ApplyControllers(components, horizontal, selfFirst: true);
        ApplyControllers(components, horizontal, selfFirst: false);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Apply(transform.GetChild(i), horizontal);
        }
    }

    private static void ApplyControllers(IReadOnlyList<Component> components, bool horizontal, bool selfFirst)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutController controller || !components[i].IsActiveAndEnabled || (controller is ContentSizeFitter) != selfFirst)
            {
                continue;
            }

            if (horizontal)
            {
                controller.SetLayoutHorizontal();
            }
            else
            {
                controller.SetLayoutVertical();
            }
        }
    }
}
