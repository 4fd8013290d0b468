using System;

namespace OrchardIsle.Engine.UI;

/// <summary>Reads the sizes an element asks layout for. A <see cref="LayoutElement"/> value that is
/// set wins; otherwise the largest value any other component reports; preferred is never below min.</summary>
public static class LayoutUtility
{
    /// <summary>Axis 0 is the width, 1 the height.</summary>
    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, SizeKind.Min);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Read(rect, axis, SizeKind.Min), Read(rect, axis, SizeKind.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, SizeKind.Flexible);

    /// <summary>True when the element takes no part in its parent's layout group.</summary>
    public static bool IsIgnored(RectTransform rect) =>
        rect.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Read(RectTransform rect, int axis, SizeKind kind)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var components = rect.SceneObject.Components;
        var best = 0f;
        var overridden = -1f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            var value = Value(element, axis, kind);
            if (element is LayoutElement)
            {
                overridden = value;
            }
            else if (value > best)
            {
                best = value;
            }
        }

        return overridden >= 0f ? overridden : best;
    }

    private static float Value(ILayoutElement element, int axis, SizeKind kind) => (axis, kind) switch
    {
        (0, SizeKind.Min) => element.MinWidth,
        (0, SizeKind.Preferred) => element.PreferredWidth,
        (0, _) => element.FlexibleWidth,
        (_, SizeKind.Min) => element.MinHeight,
        (_, SizeKind.Preferred) => element.PreferredHeight,
        _ => element.FlexibleHeight,
    };

    private enum SizeKind
    {
        Min,
        Preferred,
        Flexible,
    }
}
