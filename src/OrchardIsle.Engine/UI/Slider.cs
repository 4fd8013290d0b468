using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or
/// dragging along the element (the primary button only). The fill is stretched from the start
/// to the value and the handle is anchored at the value, both inside their parents.
/// </summary>
/// <remarks>Needs a ray-cast target on its object or below it (its background image) to catch the pointer.</remarks>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>When false the slider ignores the pointer (so does a non-interactable canvas group above it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the start to the value; optional.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value; optional.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Raised with the new value when the player or <see cref="Value"/> changes it.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (for loading settings).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    protected override void OnStart() => UpdateVisuals();

    private void Follow(PointerEventData eventData)
    {
        if (!eventData.IsPrimary || !Interactable || !CanvasGroup.IsInteractable(SceneObject)
            || SceneObject.GetComponent<RectTransform>() is not { } area)
        {
            return;
        }

        // The pointer's place along the track, in the slider's own canvas units.
        var track = (FillRect?.ParentRect ?? HandleRect?.ParentRect) ?? area;
        if (!Matrix3x2.Invert(track.CanvasToScreenMatrix(), out var toCanvas))
        {
            return;
        }

        var local = Vector2.Transform(eventData.Position, toCanvas);
        var rect = track.Rect;
        var share = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.Right - local.X) / rect.Width,
            SliderDirection.TopToBottom => (local.Y - rect.Y) / rect.Height,
            _ => (rect.Bottom - local.Y) / rect.Height,
        };
        NormalizedValue = float.IsFinite(share) ? share : 0f;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (WholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }

        if (newValue == value)
        {
            return;
        }

        value = newValue;
        UpdateVisuals();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        var axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

        // Screen y grows downwards, so "bottom to top" starts at anchor 1.
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;
        if (FillRect is { } fill)
        {
            var min = fill.AnchorMin;
            var max = fill.AnchorMax;
            min[axis] = reversed ? 1f - share : 0f;
            max[axis] = reversed ? 1f : share;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle)
        {
            var at = reversed ? 1f - share : share;
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            min[axis] = at;
            max[axis] = at;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
