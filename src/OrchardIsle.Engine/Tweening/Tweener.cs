using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// A tween that moves one value (a position, a scale, a colour, a number) from the value it has
/// when the tween starts to an end value, along an <see cref="Ease"/>.
/// </summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenManager manager, float seconds, object? target, SceneObject? link)
        : base(manager, seconds, target, link)
    {
    }

    /// <summary>The ease; <see cref="TweenDefaults.Ease"/> unless set.</summary>
    public Ease Ease { get; private set; } = TweenDefaults.Ease;

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Whether the tween plays from the given value back to the target's own value.</summary>
    public bool IsFrom { get; private set; }

    /// <summary>Whether eased progress is kept within 0..1, so overshooting eases stay between
    /// the start and the end value.</summary>
    public bool IsClamped { get; private set; }

    /// <summary>Sets the ease; may change while playing.</summary>
    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Treats the given end value as an offset: end = start + value.</summary>
    public Tweener SetRelative(bool relative = true)
    {
        if (IsActive)
        {
            EnsureTimingEditable();
            IsRelative = relative;
        }

        return this;
    }

    /// <summary>Plays backwards: from the given value (an offset with
    /// <see cref="SetRelative"/>) to the value the target has when the tween starts.</summary>
    public Tweener From()
    {
        if (IsActive)
        {
            EnsureTimingEditable();
            IsFrom = true;
        }

        return this;
    }

    /// <summary>Keeps eased progress within 0..1; may change while playing.</summary>
    public Tweener SetClamped(bool clamped = true)
    {
        IsClamped = clamped;
        return this;
    }

    /// <summary>Sets a spent tweener up again as a new one of <paramref name="seconds"/> with the
    /// default ease and neither relative, from nor clamped.</summary>
    private protected void RearmTweener(float seconds)
    {
        Ease = TweenDefaults.Ease;
        IsRelative = false;
        IsFrom = false;
        IsClamped = false;
        Rearm(seconds);
    }

    /// <summary>The eased progress for <paramref name="content"/> seconds into a loop.</summary>
    private protected float EasedProgress(float content)
    {
        var eased = Easing.Evaluate(Ease, Progress(content));
        return IsClamped ? Math.Clamp(eased, 0f, 1f) : eased;
    }
}
