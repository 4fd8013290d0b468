using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Routines;

/// <summary>A call scheduled for later by <see cref="Scheduler"/>. Cancelling it, or its owner's
/// destruction, means it never runs; a handle of a call that ran or was cancelled does nothing.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component owner, Action action, double dueTime, string? name, bool realTime)
    {
        Owner = owner;
        Action = action;
        DueTime = dueTime;
        Name = name;
        RealTime = realTime;
    }

    public Component Owner { get; }

    public string? Name { get; }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending { get; private set; } = true;

    internal Action Action { get; }

    internal double DueTime { get; }

    internal bool RealTime { get; }

    public void Cancel() => IsPending = false;

    internal void MarkDone() => IsPending = false;
}
