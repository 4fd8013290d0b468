/*
 * Measures and places a stack of UI children in two passes per axis that share one set of totals.
 * CalculateAlongAxis walks the children and stores their summed or largest sizes, which the
 * ILayoutElement properties report upwards; SetChildrenAlongAxis then divides the group's actual
 * size using those totals. The calculate call for an axis must therefore come before its set call,
 * as in LayoutRebuilder, which also finishes widths before heights. Both passes pick children
 * through TryGetLaidOutChild and size them through GetChildSizes, so that totals and placement
 * describe the same children.
 */
using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Lines up the active children of its element along one axis (see
/// <see cref="VerticalLayoutGroup"/> and <see cref="HorizontalLayoutGroup"/>) and reports the
/// total size to its own parent. Children are placed from the top-left corner of the group.
/// </summary>
/// <remarks>
/// Along the group's axis each child gets a size between its min and preferred size (by how much
/// room there is), plus a share of any surplus by its flexible size; across it, the group's inner
/// size, clamped between the child's min and (when not flexible) preferred size. With
/// "control child size" off a child keeps its own size and only moves; with "force expand" each
/// child counts as flexible 1 at least.
/// </remarks>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    /// <summary>
    /// Index 0 holds width and 1 height, padding included; the values stay as they were until the
    /// next calculate pass for that axis.
    /// </summary>
    private readonly float[] totalMin = new float[2];
    private readonly float[] totalPreferred = new float[2];
    private readonly float[] totalFlexible = new float[2];
    /// <summary>
    /// A mutable struct that remembers its canvas: made readonly, Register would change a copy and
    /// Unregister would find no canvas to count down.
    /// </summary>
    private LayoutControllerRegistration registration;

    public Padding Padding { get; set; }

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>
    /// Along the stacking axis this shifts the whole stack only when no child is flexible;
    /// otherwise it places children that keep their own size within their slots.
    /// </summary>
    public ChildAlignment ChildAlignment { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>
    /// Reading this adds the component when it is missing.
    /// </summary>
    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public float MinWidth => totalMin[0];

    public float PreferredWidth => totalPreferred[0];

    public float FlexibleWidth => totalFlexible[0];

    public float MinHeight => totalMin[1];

    public float PreferredHeight => totalPreferred[1];

    public float FlexibleHeight => totalFlexible[1];

    /// <summary>True for a group that stacks its children top to bottom.</summary>
    protected abstract bool IsVertical { get; }

    public void CalculateLayoutInputHorizontal() => CalculateAlongAxis(0);

    public void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public void SetLayoutVertical() => SetChildrenAlongAxis(1);

    protected override void OnEnabled() => registration.Register(this);

    /// <summary>
    /// Counts down on the canvas remembered at registration, so a move to another canvas in between
    /// cannot unbalance the counts.
    /// </summary>
    protected override void OnDisabled() => registration.Unregister();

    private void CalculateAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        // True when the axis is not the stacking one: width for a vertical group, height for a
        // horizontal one.
        var across = IsVertical ^ (axis == 1);
        // Starting from the padding makes a group without children report exactly its padding.
        var min = padding;
        var preferred = padding;
        var flexible = 0f;
        var count = 0;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (!TryGetLaidOutChild(transform.GetChild(i), out var child))
            {
                continue;
            }

            count++;
            GetChildSizes(child, axis, controlSize, forceExpand, out var childMin, out var childPreferred, out var childFlexible);
            if (across)
            {
                // Children share the same span across the stack, so the largest one decides
                // instead of the sum.
                min = MathF.Max(childMin + padding, min);
                preferred = MathF.Max(childPreferred + padding, preferred);
                flexible = MathF.Max(childFlexible, flexible);
            }
            else
            {
                min += childMin + Spacing;
                preferred += childPreferred + Spacing;
                flexible += childFlexible;
            }
        }

        if (!across && count > 0)
        {
            // The loop added a gap after each child, the last included. Three children of 50 with
            // spacing 10 and padding 20 give 20 + 180 - 10 = 190.
            min -= Spacing;
            preferred -= Spacing;
        }

        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectTransform.Size[axis];
        var controlSize = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = Alignment(axis);
        var across = IsVertical ^ (axis == 1);
        var paddingStart = axis == 0 ? Padding.Left : Padding.Top;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var transform = Transform;

        if (across)
        {
            var inner = size - padding;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                if (!TryGetLaidOutChild(transform.GetChild(i), out var child))
                {
                    continue;
                }

                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var required = Math.Clamp(inner, min, flexible > 0f ? size : MathF.Max(min, preferred));
                var start = StartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is aligned inside its slot: a child of 100 in a
                    // slot of 180, centred, moves 40 from the start.
                    SetChildAlongAxis(child, axis, start + ((required - child.Size[axis]) * alignment), null);
                }
            }

            return;
        }

        var position = paddingStart;
        var flexMultiplier = 0f;
        var surplus = size - totalPreferred[axis];
        if (surplus > 0f)
        {
            if (totalFlexible[axis] == 0f)
            {
                // StartOffset adds the padding itself, so it is taken out of the total here to
                // avoid counting it twice.
                position = StartOffset(axis, totalPreferred[axis] - padding);
            }
            else
            {
                // Canvas units per unit of flexible size: a surplus of 100 over flexible sizes 1
                // and 3 gives 25, so the children grow by 25 and 75.
                flexMultiplier = surplus / totalFlexible[axis];
            }
        }

        // How far children go from min to preferred: totals of 100 and 300 in a size of 200 give
        // 0.5. Equal totals would divide by zero, and below the total min the share stays 0, so
        // children keep their min and overflow.
        var minToPreferred = totalMin[axis] != totalPreferred[axis]
            ? Math.Clamp((size - totalMin[axis]) / (totalPreferred[axis] - totalMin[axis]), 0f, 1f)
            : 0f;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (!TryGetLaidOutChild(transform.GetChild(i), out var child))
            {
                continue;
            }

            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = min + ((preferred - min) * minToPreferred) + (flexible * flexMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                SetChildAlongAxis(child, axis, position + ((childSize - child.Size[axis]) * alignment), null);
            }

            // Advances by the slot, not by the child's own size, so an uncontrolled child still
            // leaves its full share of room.
            position += childSize + Spacing;
        }
    }

    private float StartOffset(int axis, float requiredWithoutPadding)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var paddingStart = axis == 0 ? Padding.Left : Padding.Top;
        // With size 200, padding 10 on both sides and 100 required, 80 is left over; centred, the
        // start is 10 + 40 = 50.
        var surplus = RectTransform.Size[axis] - (requiredWithoutPadding + padding);
        return paddingStart + (surplus * Alignment(axis));
    }

    // 0 for left or top, 0.5 for the middle, 1 for right or bottom.
    private float Alignment(int axis)
    {
        // Relies on the enum's values running row by row, three to a row: 5 gives column 2 (right,
        // 1) and row 1 (middle, 0.5).
        var index = (int)ChildAlignment;
        return (axis == 0 ? index % 3 : index / 3) * 0.5f;
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal min and preferred stop the slot from shrinking or stretching between them;
            // only forced expansion can still widen it.
            min = child.Size[axis];
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }

    // Anchors the child to the group's top-left corner on that axis and places it there.
    private static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        // With both anchors at 0 the anchor region has no extent on this axis, so SizeDelta alone
        // is the size and positions count from the parent's left or top edge.
        anchorMin[axis] = 0f;
        anchorMax[axis] = 0f;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        var sizeDelta = child.SizeDelta;
        var childSize = size ?? child.Size[axis];
        if (size is { } value)
        {
            sizeDelta[axis] = value;
            child.SizeDelta = sizeDelta;
        }

        var anchored = child.AnchoredPosition;
        // AnchoredPosition places the pivot, not the edge: an edge at 10 with size 100 and pivot
        // 0.5 needs 60.
        anchored[axis] = position + (childSize * child.Pivot[axis]);
        child.AnchoredPosition = anchored;
    }

    /// <summary>
    /// Skips children that are inactive, have no RectTransform or are ignored by layout; child is
    /// null when this returns false, so callers must check the result first.
    /// </summary>
    private static bool TryGetLaidOutChild(Transform transform, out RectTransform child)
    {
        child = null!;
        if (!transform.SceneObject.ActiveInHierarchy || transform.SceneObject.GetComponent<RectTransform>() is not { } rect || LayoutUtility.IsIgnored(rect))
        {
            return false;
        }

        child = rect;
        return true;
    }
}
