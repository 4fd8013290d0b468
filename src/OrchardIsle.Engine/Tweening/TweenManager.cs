using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Timing;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// Runs the tweens of one scene, once per frame after the routines and delayed calls.
/// </summary>
/// <remarks>
/// Tweens advance in the order they were made, each by the frame's game time (or real time when
/// set so); a tween made before the walk reaches it this frame advances in this frame, one made
/// during the walk (by a tween callback) begins in the next. A fault in a tween callback is
/// reported and the tween goes on; a fault while applying a value (a failing setter) is reported
/// and kills that tween. Either way the other tweens run on. The frame walk allocates nothing;
/// killed tweens are dropped from the list in place. Main thread only.
/// </remarks>
public sealed partial class TweenManager
{
    private readonly List<Tween> tweens = [];
    private readonly GameTime time;
    private readonly Action<Exception, string> reportFault;
    private int walkDepth;
    private bool hasStoppedTweens;

    internal TweenManager(GameTime time, Action<Exception, string> reportFault)
    {
        this.time = time;
        this.reportFault = reportFault;
    }

    /// <summary>Number of live tweens the manager runs itself; a sequence counts once, with its steps.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                if (tweens[i] is { IsActive: true, Parent: null })
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Advances every running tween by this frame's time.</summary>
    internal void Update()
    {
        var gameDelta = time.DeltaTime;
        var realDelta = time.UnscaledDeltaTime;
        walkDepth++;
        try
        {
            var count = tweens.Count;
            for (var i = 0; i < count; i++)
            {
                tweens[i].Advance(gameDelta, realDelta);
            }
        }
        finally
        {
            walkDepth--;
        }

        CompactIfIdle();
    }

    internal void Register(Tween tween)
    {
        tweens.Add(tween);
        tween.IsListed = true;
        AddLink(tween);
    }

    internal void OnTweenStopped() => hasStoppedTweens = true;

    internal void ReportFault(Exception exception, string where) => reportFault(exception, where);

    /// <summary>Drops killed tweens, keeping the order, unless a walk over the list is under way.</summary>
    private void CompactIfIdle()
    {
        if (walkDepth > 0 || !hasStoppedTweens)
        {
            return;
        }

        hasStoppedTweens = false;
        var write = 0;
        for (var read = 0; read < tweens.Count; read++)
        {
            var tween = tweens[read];
            if (tween.IsActive)
            {
                tweens[write++] = tween;
            }
            else
            {
                tween.IsListed = false;
            }
        }

        tweens.RemoveRange(write, tweens.Count - write);
    }
}
