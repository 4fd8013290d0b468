using System;

namespace OrchardIsle.Engine.Tweening.Accessors;

/// <summary>A value reached through a getter and a setter the caller supplied.</summary>
internal readonly struct DelegateAccessor<TValue>(Func<TValue> getter, Action<TValue> setter) : ITweenAccessor<TValue>
{
    public TValue Get() => getter();

    public void Set(TValue value) => setter(value);
}
