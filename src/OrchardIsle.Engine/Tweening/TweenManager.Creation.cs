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
        new ValueTweener<float, DelegateAccessor<float>, TweenValueMath>(
            this,
            new DelegateAccessor<float>(Checked(getter), Checked(setter)), to, seconds, null, null);

    /// <summary>Tweens a whole number, rounding each step to the nearest integer.</summary>
    public Tweener To(Func<int> getter, Action<int> setter, int to, float seconds) =>
        new ValueTweener<int, DelegateAccessor<int>, TweenValueMath>(
            this,
            new DelegateAccessor<int>(Checked(getter), Checked(setter)), to, seconds, null, null);

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds) =>
        new ValueTweener<Vector2, DelegateAccessor<Vector2>, TweenValueMath>(
            this,
            new DelegateAccessor<Vector2>(Checked(getter), Checked(setter)), to, seconds, null, null);

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        new ValueTweener<Vector3, DelegateAccessor<Vector3>, TweenValueMath>(
            this,
            new DelegateAccessor<Vector3>(Checked(getter), Checked(setter)), to, seconds, null, null);

    public Tweener To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        new ValueTweener<Color, DelegateAccessor<Color>, TweenValueMath>(
            this,
            new DelegateAccessor<Color>(Checked(getter), Checked(setter)), to, seconds, null, null);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, passing each
    /// step to <paramref name="onValue"/>. With an overshooting ease, <see cref="Tweener.SetClamped"/>
    /// keeps the value between the two.</summary>
    public Tweener Value(float from, float to, float seconds, Action<float> onValue) =>
        new ValueTweener<float, StartValueAccessor<float>, TweenValueMath>(
            this,
            new StartValueAccessor<float>(from, Checked(onValue)), to, seconds, null, null);

    private static T Checked<T>(T argument)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(argument);
        return argument;
    }
}
