using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>Playing a sequence's timeline forward and back.</summary>
public sealed partial class Sequence
{
    /// <summary>A playhead before every step, so that steps at 0 count as not reached.</summary>
    private const float BeforeStart = -1f;

    private long playLoop;
    private float playhead = BeforeStart;

    private protected override void Begin()
    {
    }

    private protected override void Render(long loop, float content, bool fireCallbacks)
    {
        if (loop < playLoop)
        {
            MovePlayhead(BeforeStart, fireCallbacks: false);
            playLoop = 0;
        }

        while (playLoop < loop)
        {
            MovePlayhead(IsForwardLoop(playLoop) ? Duration : 0f, fireCallbacks);
            if (StopsRendering)
            {
                return;
            }

            playLoop++;
            if (LoopType == LoopType.Restart)
            {
                MovePlayhead(BeforeStart, fireCallbacks: false);
            }
            else if (IsForwardLoop(playLoop))
            {
                ClearFired();
            }
        }

        MovePlayhead(content, fireCallbacks);
    }

    private protected override void OnStopped()
    {
        for (var i = 0; i < stepCount; i++)
        {
            steps[i].Tween?.Stop();
        }
    }

    private bool IsForwardLoop(long loop) => LoopType == LoopType.Restart || (loop & 1) == 0;

    private void MovePlayhead(float target, bool fireCallbacks)
    {
        if (target >= playhead)
        {
            PlayForward(target, fireCallbacks);
        }
        else
        {
            PlayBackward(target, fireCallbacks);
        }

        playhead = target;
    }

    /// <summary>Brings every step that started by <paramref name="target"/> up to it, in timeline
    /// order, so a later step on the same value starts from where an earlier one ended.</summary>
    private void PlayForward(float target, bool fireCallbacks)
    {
        for (var i = 0; i < stepCount; i++)
        {
            ref var step = ref steps[i];
            if (step.Start > target)
            {
                return;
            }

            if (step.Tween is { } tween)
            {
                var local = Math.Min(target - step.Start, tween.TotalSeconds);
                if (!tween.IsActive || (tween.HasRendered && tween.Position >= local))
                {
                    continue;
                }

                tween.MoveTo(local, fireCallbacks);
            }
            else if (!step.Fired)
            {
                step.Fired = true;
                if (fireCallbacks)
                {
                    Raise(step.Callback, "Callback");
                }
            }

            if (StopsRendering)
            {
                return;
            }
        }
    }

    /// <summary>Takes every step back to <paramref name="target"/>, in reverse timeline order, so
    /// the earliest step on a value sets it last. Callbacks do not run backwards; those after the
    /// target may run again on the next forward pass.</summary>
    private void PlayBackward(float target, bool fireCallbacks)
    {
        for (var i = stepCount - 1; i >= 0; i--)
        {
            ref var step = ref steps[i];
            if (step.Tween is { } tween)
            {
                var local = Math.Min(target - step.Start, tween.TotalSeconds);
                if (tween.IsActive && tween.HasRendered && tween.Position > local)
                {
                    tween.MoveTo(local, fireCallbacks);
                }
            }
            else if (step.Start > target)
            {
                step.Fired = false;
            }

            if (!IsActive)
            {
                return;
            }
        }
    }

    private void ClearFired()
    {
        for (var i = 0; i < stepCount; i++)
        {
            steps[i].Fired = false;
        }
    }
}
