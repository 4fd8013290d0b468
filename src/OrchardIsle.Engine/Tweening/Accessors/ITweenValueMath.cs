namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>How a tween combines values of one kind.</summary>
internal interface ITweenValueMath<TValue>
{
    /// <summary>The value <paramref name="t"/> of the way from <paramref name="from"/> to
    /// <paramref name="to"/>; exact at 0 and 1, extrapolating outside.</summary>
    static abstract TValue Lerp(TValue from, TValue to, float t);

    static abstract TValue Add(TValue a, TValue b);
}
