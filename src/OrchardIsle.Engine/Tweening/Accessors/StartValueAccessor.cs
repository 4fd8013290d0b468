using System;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>A value with a fixed start that is only written, through a setter.</summary>
internal readonly struct StartValueAccessor<TValue>(TValue start, Action<TValue> setter) : ITweenAccessor<TValue>
{
    public TValue Get() => start;

    public void Set(TValue value) => setter(value);
}
