using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Routines;

/// <summary>
/// A running routine: a stack of iterators (the routine and the nested routines it yielded),
/// resumed by its scene's <see cref="RoutineRunner"/>. The handle stays valid after the routine
/// ends; stopping an ended routine does nothing. Awaitable: another routine can yield it.
/// </summary>
public sealed class Routine : IRoutineAwaitable
{
    internal readonly Stack<IEnumerator> Frames = new(4);

    internal Routine(Component owner) => Owner = owner;

    /// <summary>The component that started the routine; it stops with that component's object.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal RoutineWaitKind WaitKind { get; set; }

    /// <summary>Game or real time (by <see cref="WaitKind"/>) at which a time wait ends.</summary>
    internal double WaitUntilTime { get; set; }

    internal WaitUntil? WaitCondition { get; set; }

    internal IRoutineAwaitable? Awaited { get; set; }

    /// <summary>Frame in which the routine last yielded; no wait but the end of frame resumes in it.</summary>
    internal long YieldFrame { get; set; }

    /// <summary>Whether the last yield happened during the end-of-frame phase.</summary>
    internal bool YieldedAtEndOfFrame { get; set; }

    internal void Finish()
    {
        IsRunning = false;
        Frames.Clear();
        WaitCondition = null;
        Awaited = null;
    }
}
