using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Completing, killing, pausing and moving a tween by hand.</summary>
public abstract partial class Tween
{
    /// <summary>
    /// Jumps to the end, runs <c>OnComplete</c> and kills the tween. A tween looping forever jumps
    /// to the end of its current loop (for the backward half of a yoyo, that is the start value).
    /// For a sequence, <paramref name="withCallbacks"/> also runs the callbacks inside it that were
    /// not reached yet (inserted callbacks and the steps' own callbacks); without it they are
    /// skipped. Called from the tween's own callback, it happens once the current update is over.
    /// Does nothing on a killed tween.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (isRendering)
        {
            completeRequested = true;
            completeRequestedWithCallbacks |= withCallbacks;
            return;
        }

        CompleteNow(withCallbacks);
    }

    /// <summary>Stops the tween for good and runs <c>OnKill</c>; with <paramref name="complete"/>
    /// it first completes as <see cref="Complete"/> does (without the callbacks inside a
    /// sequence). Without it, <c>OnComplete</c> does not run and values stay where they are.
    /// Does nothing on a killed tween.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Stops time for the tween until <see cref="Play"/>; no effect inside a sequence.</summary>
    public void Pause()
    {
        if (IsActive && Parent is null)
        {
            IsPaused = true;
        }
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => IsPaused = false;

    /// <summary>Rewinds to the start of the delay and plays again, from the start values it
    /// captured the first time. No effect on a killed tween or inside a sequence.</summary>
    /// <exception cref="InvalidOperationException">Called from the tween's own callback.</exception>
    public void Restart()
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }

        EnsureNotRendering();
        IsPaused = false;
        IsComplete = false;
        completeRequested = false;
        Position = 0d;
        if (!hasStarted)
        {
            return;
        }

        try
        {
            Render(0, -1f, fireCallbacks: false);
        }
        catch (Exception exception)
        {
            Manager.ReportFault(exception, $"Restart of {Describe()}");
            Stop();
        }
    }

    /// <summary>Jumps to <paramref name="seconds"/> on the tween's timeline, delay included; at or
    /// past the end it completes. Callbacks passed on the way run only with
    /// <paramref name="fireCallbacks"/>. No effect on a killed tween.</summary>
    /// <exception cref="InvalidOperationException">The tween is inside a sequence, or this was
    /// called from its own callback.</exception>
    public void Goto(float seconds, bool fireCallbacks = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence is moved by the sequence.");
        }

        EnsureNotRendering();
        MoveTo(Math.Max(0d, seconds), fireCallbacks);
    }

    /// <summary>Kills the tween: it is never updated again and <c>OnKill</c> runs.</summary>
    internal void Stop()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        completeRequested = false;
        Manager.RemoveLink(this);
        Manager.OnTweenStopped();
        OnStopped();

        var onKill = KillCallback;
        CompleteCallback = null;
        KillCallback = null;
        UpdateCallback = null;
        Raise(onKill, "OnKill");
    }

    /// <summary>Runs when the tween is killed, before <c>OnKill</c>.</summary>
    private protected virtual void OnStopped()
    {
    }

    private void CompleteNow(bool withCallbacks)
    {
        var end = EffectiveLoops < 0 ? Delay + ((CurrentLoop() + 1d) * Duration) : TotalSeconds;
        if (!Seek(end, withCallbacks))
        {
            return;
        }

        if (!IsComplete)
        {
            IsComplete = true;
            Raise(CompleteCallback, "OnComplete");
        }

        Stop();
    }

    private void EnsureNotRendering()
    {
        if (isRendering)
        {
            throw new InvalidOperationException("A tween cannot be restarted or moved from its own callback.");
        }
    }
}
