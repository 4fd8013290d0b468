/*
 * Keeps delayed calls in one list in scheduling order and compares each due time with the scene's
 * game or real clock. Cancelling marks a call but leaves it in the list, so an action may cancel
 * others while RunDueCalls is walking. RunDueCalls sweeps out finished and cancelled calls after
 * its walk.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Timing;

namespace OrchardIsle.Engine.Routines;

/// <summary>
/// Delayed calls of one scene. Due calls run once per frame after the routines, in the order
/// they were scheduled; a call scheduled while others run waits at least until the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly List<DelayedCall> calls = [];
    private readonly GameTime time;
    private readonly Action<Exception, string> reportFault;

    internal Scheduler(GameTime time, Action<Exception, string> reportFault)
    {
        this.time = time;
        this.reportFault = reportFault;
    }

    internal DelayedCall Schedule(Component owner, Action action, float delaySeconds, string? name, bool realTime)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Only destruction is refused; unlike a routine, a call can be scheduled from an inactive
        // object.
        if (owner.IsDestroyed)
        {
            // Its object's calls were already cancelled; this one would run for a dead owner.
            throw new InvalidOperationException($"'{owner.SceneObject.Name}' is destroyed and cannot schedule a call.");
        }

        var now = realTime ? time.UnscaledTime : time.Time;
        // A negative delay counts as zero: -2 at time 10 gives a due time of 10.
        var call = new DelayedCall(owner, action, now + Math.Max(0f, delaySeconds), name, realTime);
        calls.Add(call);
        return call;
    }

    internal void Cancel(Component owner, string name)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // Names match by exact case, and every call of this owner with that name is cancelled.
            if (call.Owner == owner && string.Equals(call.Name, name, StringComparison.Ordinal))
            {
                call.Cancel();
            }
        }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            // Cancelled or finished calls can still be in the list, so the name alone is not
            // enough.
            if (call.IsPending && call.Owner == owner && string.Equals(call.Name, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    internal void CancelAll(SceneObject sceneObject)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner.SceneObject == sceneObject)
            {
                calls[i].Cancel();
            }
        }
    }

    internal void Clear() => calls.Clear();

    internal void RunDueCalls()
    {
        // The count is fixed first, so an action that schedules itself with no delay cannot keep
        // the loop going. The second bound stops the walk if an action clears the list.
        var count = calls.Count;
        for (var i = 0; i < count && i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.DueTime > (call.RealTime ? time.UnscaledTime : time.Time))
            {
                continue;
            }

            // Marked before the action runs, so a call that throws is still swept out below and
            // not repeated next frame.
            call.MarkDone();
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                reportFault(exception, $"Delayed call '{call.Name}' of {call.Owner.GetType().Name}");
            }
        }

        calls.RemoveAll(IsFinished);
    }

    private static bool IsFinished(DelayedCall call) => !call.IsPending;
}
