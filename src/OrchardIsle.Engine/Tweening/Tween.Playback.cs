using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Moving a tween along its timeline.</summary>
public abstract partial class Tween
{
    private bool hasStarted;
    private bool isRendering;
    private bool completeRequested;
    private bool completeRequestedWithCallbacks;

    /// <summary>True when rendering must stop early: the tween was killed, or completion was
    /// requested by one of its own callbacks.</summary>
    private protected bool StopsRendering => !IsActive || completeRequested;

    /// <summary>Advances a tween the manager runs by this frame's game or real time.</summary>
    internal void Advance(float gameDelta, float realDelta)
    {
        if (!IsActive || IsPaused || Parent is not null)
        {
            return;
        }

        var delta = IsRealTime ? realDelta : gameDelta;
        if (delta <= 0f && HasRendered)
        {
            return;
        }

        MoveTo(Position + delta, fireCallbacks: true);
    }

    /// <summary>Plays to <paramref name="time"/> on the tween's timeline, completing it at the end.
    /// Without <paramref name="fireCallbacks"/> a tween inside a sequence stays silent.</summary>
    internal void MoveTo(double time, bool fireCallbacks)
    {
        if (!Seek(time, fireCallbacks))
        {
            return;
        }

        if (completeRequested)
        {
            completeRequested = false;
            CompleteNow(completeRequestedWithCallbacks);
            return;
        }

        if (Position < TotalSeconds)
        {
            IsComplete = false;
            return;
        }

        if (!IsComplete)
        {
            IsComplete = true;
            if (RaisesOwnCallbacks(fireCallbacks))
            {
                Raise(CompleteCallback, "OnComplete");
            }
        }

        if (Parent is null)
        {
            Stop();
        }
    }

    /// <summary>Captures the start values; runs once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at <paramref name="content"/> seconds into loop
    /// <paramref name="loop"/>, already mirrored for the backward half of a yoyo. A negative
    /// <paramref name="content"/> (with loop 0) means before the start.</summary>
    private protected abstract void Render(long loop, float content, bool fireCallbacks);

    /// <summary>Progress through one loop, 0..1, for <paramref name="content"/> seconds into it.</summary>
    private protected float Progress(float content) =>
        Duration > 0f ? Math.Clamp(content / Duration, 0f, 1f) : 1f;

    /// <summary>Runs a callback; a fault is reported and the tween goes on.</summary>
    private protected void Raise(Action? callback, string what)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Manager.ReportFault(exception, $"{what} of {Describe()}");
        }
    }

    /// <summary>Places the tween at <paramref name="time"/>; a fault while applying values
    /// kills it. False when the tween is no longer active afterwards.</summary>
    private bool Seek(double time, bool fireCallbacks)
    {
        if (Link is { IsDestroyed: true })
        {
            Stop();
            return false;
        }

        isRendering = true;
        try
        {
            SeekCore(time, fireCallbacks);
        }
        catch (Exception exception)
        {
            isRendering = false;
            Manager.ReportFault(exception, $"Update of {Describe()}");
            Stop();
            return false;
        }

        isRendering = false;
        return IsActive;
    }

    private void SeekCore(double time, bool fireCallbacks)
    {
        Position = Math.Min(time, TotalSeconds);
        HasRendered = true;
        if (Position < Delay)
        {
            if (!hasStarted)
            {
                return;
            }

            Render(0, (float)(Position - Delay), fireCallbacks);
        }
        else
        {
            if (!hasStarted)
            {
                hasStarted = true;
                Begin();
            }

            Locate(Position - Delay, out var loop, out var content);
            Render(loop, content, fireCallbacks);
        }

        if (IsActive && RaisesOwnCallbacks(fireCallbacks))
        {
            Raise(UpdateCallback, "OnUpdate");
        }
    }

    /// <summary>Finds the loop and the time into it. A loop owns its end: at exactly n loops'
    /// time the tween shows the end of loop n, not the start of the next.</summary>
    private void Locate(double playedSeconds, out long loop, out float content)
    {
        if (Duration <= 0f)
        {
            loop = 0;
            content = 0f;
            return;
        }

        var index = Math.Max(0d, Math.Ceiling(playedSeconds / Duration) - 1d);
        if (EffectiveLoops > 0)
        {
            index = Math.Min(index, EffectiveLoops - 1);
        }

        var intoLoop = (float)Math.Clamp(playedSeconds - (index * Duration), 0d, Duration);
        loop = (long)index;
        content = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? Duration - intoLoop : intoLoop;
    }

    /// <summary>The loop the tween is in now; 0 while waiting out the delay.</summary>
    private long CurrentLoop()
    {
        if (Position <= Delay)
        {
            return 0;
        }

        Locate(Position - Delay, out var loop, out _);
        return loop;
    }

    private bool RaisesOwnCallbacks(bool fireCallbacks) => fireCallbacks || Parent is null;
}
