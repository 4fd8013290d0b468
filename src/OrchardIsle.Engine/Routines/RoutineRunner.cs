/*
 * Drives a scene's routines as stacks of iterators, the innermost on top. Start steps a new body
 * through Advance, and only a routine that suspends joins the list. Resume walks that list, asks
 * IsReady whether each wait is over and sends the ready ones back through Advance, which hands a
 * yielded wait to Suspend and an exception to Unwind. Stop and StopAll only mark routines as
 * finished; their entries stay until the Compact after a walk, so indexes hold still while
 * routines stop one another.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Timing;

namespace OrchardIsle.Engine.Routines;

/// <summary>
/// Runs the routines of one scene. A routine runs synchronously from its start up to its first
/// wait; the scene then resumes it once per frame after the component updates, or at the end of
/// the frame for <see cref="WaitForEndOfFrame"/>. A nested iterator starts at once, and its end
/// resumes the routine that yielded it without waiting a frame. Resuming allocates nothing.
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>
    /// Ordered by first suspension: a routine started during another's first stretch is added
    /// before it. Ended routines may remain here until Compact.
    /// </summary>
    private readonly List<Routine> routines = [];
    private readonly GameTime time;
    private readonly Action<Exception, string> reportFault;
    /// <summary>
    /// True only during the end-of-frame walk. Suspend copies it into the routine, so IsReady can
    /// tell a yield made there from one made earlier in the same frame.
    /// </summary>
    private bool inEndOfFrame;

    internal RoutineRunner(GameTime time, Action<Exception, string> reportFault)
    {
        this.time = time;
        this.reportFault = reportFault;
    }

    /// <summary>Number of routines that are suspended and will be resumed.</summary>
    public int RunningCount
    {
        get
        {
            // Counted one by one because the list may still hold ended routines.
            var count = 0;
            for (var i = 0; i < routines.Count; i++)
            {
                if (routines[i].IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{owner.SceneObject.Name}' is inactive or destroyed and cannot start a routine.");
        }

        var routine = new Routine(owner);
        Push(routine, body);
        Advance(routine);
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    internal void Stop(Component owner, Routine? routine)
    {
        if (routine is not null && routine.IsRunning && routine.Owner == owner)
        {
            End(routine);
        }
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.Owner == owner)
            {
                End(routine);
            }
        }
    }

    /// <summary>
    /// Compares the object itself, so it stops the routines of all its components but not those of
    /// child objects.
    /// </summary>
    internal void StopAll(SceneObject sceneObject)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.Owner.SceneObject == sceneObject)
            {
                End(routine);
            }
        }
    }

    /// <summary>
    /// Clearing the list also cuts short a walk in progress: Resume reads Count again on each pass
    /// and finds 0, and Advance returns once it sees its routine finished.
    /// </summary>
    internal void StopEverything()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            routines[i].Finish();
        }

        routines.Clear();
    }

    /// <summary>Resumes the routines whose waits are over; runs after the component updates.</summary>
    internal void ResumeFrame() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        inEndOfFrame = endOfFrame;
        try
        {
            // Routines started during the walk are appended; they yielded in this frame and are skipped.
            for (var i = 0; i < routines.Count; i++)
            {
                var routine = routines[i];
                if (routine.IsRunning && IsReady(routine, endOfFrame))
                {
                    Advance(routine);
                }
            }
        }
        finally
        {
            // A flag left true would make later yields look like end-of-frame yields, and their
            // end-of-frame waits would skip a frame.
            inEndOfFrame = false;
        }

        Compact();
    }

    private bool IsReady(Routine routine, bool endOfFrame)
    {
        if (routine.WaitKind == RoutineWaitKind.EndOfFrame)
        {
            // A wait yielded during the updates of frame 10 ends at the end of frame 10. One
            // yielded in the end-of-frame walk of frame 10 ends at the end of frame 11, so a loop
            // that yields it runs once per frame.
            return endOfFrame && !(routine.YieldFrame == time.FrameCount && routine.YieldedAtEndOfFrame);
        }

        // Even a wait of zero seconds takes a frame: yielded in frame 10, it is first tested in
        // frame 11.
        if (endOfFrame || routine.YieldFrame >= time.FrameCount)
        {
            return false;
        }

        // An awaited routine that ends earlier in this walk already counts as done, so its waiter
        // resumes in the same frame if it comes later in the list, and otherwise in the next.
        return routine.WaitKind switch
        {
            RoutineWaitKind.GameTime => time.Time >= routine.WaitUntilTime,
            RoutineWaitKind.RealTime => time.UnscaledTime >= routine.WaitUntilTime,
            RoutineWaitKind.Condition => routine.WaitCondition!.Condition(),
            RoutineWaitKind.Awaitable => routine.Awaited!.IsDone,
            _ => true,
        };
    }

    /// <summary>Steps the routine until it waits, ends or faults.</summary>
    private void Advance(Routine routine)
    {
        while (routine.IsRunning && routine.Frames.Count > 0)
        {
            var top = routine.Frames.Peek();
            if (top is GuardedRoutine)
            {
                // The guarded body has ended normally.
                routine.Frames.Pop();
                continue;
            }

            bool moved;
            object? yielded;
            try
            {
                moved = top.MoveNext();
                yielded = moved ? top.Current : null;
            }
            catch (Exception exception)
            {
                // The loop condition decides what follows: after a handled fault the iterator
                // below the guard is stepped at once, and after an unhandled one the routine is no
                // longer running.
                Unwind(routine, exception);
                continue;
            }

            // The body may have stopped its own routine during MoveNext. Finish has then emptied
            // the stack, so the Pop below would throw, and a Suspend would store a wait on an
            // ended routine.
            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                routine.Frames.Pop();
                continue;
            }

            if (yielded is IEnumerator nested)
            {
                Push(routine, nested);
                continue;
            }

            // Something already done costs no frame; the same iterator is stepped again at once.
            if (yielded is IRoutineAwaitable awaitable && awaitable.IsDone)
            {
                continue;
            }

            Suspend(routine, yielded);
            return;
        }

        // The stack is empty here: the outermost iterator ended, or a guard at the bottom of the
        // stack handled a fault.
        if (routine.IsRunning)
        {
            routine.Finish();
        }
    }

    private void Suspend(Routine routine, object? yielded)
    {
        routine.YieldFrame = time.FrameCount;
        routine.YieldedAtEndOfFrame = inEndOfFrame;
        // Drops the references of the previous wait, which the new one may not overwrite.
        routine.WaitCondition = null;
        routine.Awaited = null;
        switch (yielded)
        {
            case null:
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
            case WaitForSeconds wait:
                routine.WaitKind = RoutineWaitKind.GameTime;
                // Counted from the current time, not from when an earlier wait fell due: 0.5
                // seconds yielded at 2.03 ends at 2.53, and the overshoot of successive waits adds
                // up.
                routine.WaitUntilTime = time.Time + wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                routine.WaitKind = RoutineWaitKind.RealTime;
                routine.WaitUntilTime = time.UnscaledTime + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.WaitKind = RoutineWaitKind.EndOfFrame;
                break;
            case WaitUntil wait:
                routine.WaitKind = RoutineWaitKind.Condition;
                routine.WaitCondition = wait;
                break;
            case IRoutineAwaitable awaitable:
                routine.WaitKind = RoutineWaitKind.Awaitable;
                routine.Awaited = awaitable;
                break;
            default:
                // Yielding a number, for example, is reported but does not end the routine.
                reportFault(
                    new InvalidOperationException($"A routine yielded {yielded.GetType().Name}, which is not a wait; it resumes next frame."),
                    RoutineName(routine));
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
        }
    }

    /// <summary>Unwinds a faulted routine to its innermost guard, or ends it when there is none.</summary>
    private void Unwind(Routine routine, Exception exception)
    {
        while (routine.Frames.Count > 0)
        {
            // The guard is popped before its handler runs, so it handles one fault at most; a
            // later fault goes to the next guard further down.
            if (routine.Frames.Pop() is GuardedRoutine guard)
            {
                try
                {
                    guard.OnFault(exception);
                }
                catch (Exception handlerFault)
                {
                    // A fault in the handler ends the whole routine, even when outer guards remain
                    // on the stack.
                    reportFault(handlerFault, RoutineName(routine));
                    End(routine);
                }

                return;
            }
        }

        reportFault(exception, RoutineName(routine));
        End(routine);
    }

    /// <summary>
    /// Keeps a guard directly beneath its body. Advance relies on this: a guard on top can only
    /// mean that its body is gone, and its MoveNext, which throws, is not called.
    /// </summary>
    private static void Push(Routine routine, IEnumerator frame)
    {
        routine.Frames.Push(frame);
        if (frame is GuardedRoutine guard)
        {
            // The body may itself be a guard.
            Push(routine, guard.Body);
        }
    }

    private void End(Routine routine)
    {
        if (routine.IsRunning)
        {
            routine.Finish();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var routine = routines[read];
            if (routine.IsRunning)
            {
                // Moves survivors forward in order: for A, an ended B and C, C goes to index 1,
                // write ends at 2 and one trailing entry is removed.
                routines[write++] = routine;
            }
        }

        if (write < routines.Count)
        {
            routines.RemoveRange(write, routines.Count - write);
        }
    }

    private static string RoutineName(Routine routine) =>
        $"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Name}'";
}
