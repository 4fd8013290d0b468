using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>
/// A bar filled from the bottom: the fill rectangle spans the full width and rises from the
/// parent's bottom edge to a height between <see cref="minAnchorY"/> and <see cref="maxAnchorY"/>
/// (shares of the parent measured upward) by <see cref="value"/>.
/// </summary>
public sealed class CustomSlider : Component
{
    /// <summary>The fill ratio, 0..1 (outside values are clamped when shown).</summary>
    public float value;

    public RectTransform? fill;

    /// <summary>Fill height at value 0, as a share of the parent from its bottom.</summary>
    public float minAnchorY;

    /// <summary>Fill height at value 1, as a share of the parent from its bottom.</summary>
    public float maxAnchorY = 1f;

    /// <summary>The fill ratio; setting it stores the value and refreshes the fill.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            Refresh();
        }
    }

    /// <summary>Moves the fill's upper edge to the height <see cref="value"/> stands for.</summary>
    public void Refresh()
    {
        if (fill is null)
        {
            return;
        }

        var height = minAnchorY + ((maxAnchorY - minAnchorY) * Math.Clamp(value, 0f, 1f));

        // Canvas y grows downward, so the upper edge is the minimum anchor, counted from the bottom.
        fill.AnchorMin = new Vector2(0f, 1f - height);
        fill.AnchorMax = Vector2.One;
    }
}
