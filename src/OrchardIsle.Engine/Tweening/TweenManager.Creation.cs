using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening.Accessors;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Making sequences and tweens of plain values. The getter runs once, when the tween
/// starts; the setter every update. Such tweens have no target and no link unless given one
/// (<see cref="TweenSettings.SetTarget"/>, <see cref="TweenSettings.SetLink"/>); other tweens of
/// the same value keep running, and the one made later wins while both run.</summary>
public sealed partial class TweenManager
{
    /// <summary>A new, empty sequence.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Tweens a number from its value at the start to <paramref name="to"/> over
    /// <paramref name="seconds"/>.</summary>
    public Tweener To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        new ValueTweener<float, DelegateAccessor<float>, TweenValueMath>(this, Accessor(getter, setter), to, seconds, null, null);

    /// <summary>Tweens a whole number, rounding each step to the nearest integer.</summary>
    public Tweener To(Func<int> getter, Action<int> setter, int to, float seconds) =>
        new ValueTweener<int, DelegateAccessor<int>, TweenValueMath>(this, Accessor(getter, setter), to, seconds, null, null);

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds) =>
        new ValueTweener<Vector2, DelegateAccessor<Vector2>, TweenValueMath>(this, Accessor(getter, setter), to, seconds, null, null);

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        new ValueTweener<Vector3, DelegateAccessor<Vector3>, TweenValueMath>(this, Accessor(getter, setter), to, seconds, null, null);

    public Tweener To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        new ValueTweener<Color, DelegateAccessor<Color>, TweenValueMath>(this, Accessor(getter, setter), to, seconds, null, null);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, passing each
    /// step to <paramref name="onValue"/>. With an overshooting ease, <see cref="Tweener.SetClamped"/>
    /// keeps the value between the two.</summary>
    public Tweener Value(float from, float to, float seconds, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return new ValueTweener<float, StartValueAccessor<float>, TweenValueMath>(
            this, new StartValueAccessor<float>(from, onValue), to, seconds, null, null);
    }

    private static DelegateAccessor<TValue> Accessor<TValue>(Func<TValue> getter, Action<TValue> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new DelegateAccessor<TValue>(getter, setter);
    }
}
