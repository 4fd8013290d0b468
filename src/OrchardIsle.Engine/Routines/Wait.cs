using System;

namespace OrchardIsle.Engine.Routines;

/// <summary>
/// The waits a routine can yield. Besides these, a routine may yield <c>null</c> (resume next
/// frame), another <see cref="System.Collections.IEnumerator"/> (run it to its end as a nested
/// routine, starting at once), a started <see cref="Routine"/> or any
/// <see cref="IRoutineAwaitable"/> such as a tween (resume when it is done).
/// </summary>
public static class Wait
{
    /// <summary>Resume in the next frame (the same as yielding null).</summary>
    public static object? NextFrame => null;

    /// <summary>Resume at the end of the current frame.</summary>
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    /// <summary>A new wait for a span of game time; cache it in a field when it is yielded often.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>A new wait for a span of real time; cache it in a field when it is yielded often.</summary>
    public static WaitForSecondsRealtime RealSeconds(float seconds) => new(seconds);

    /// <summary>A new wait for a condition to become true.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
