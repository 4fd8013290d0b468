namespace OrchardIsle.Engine.Tweening;

/// <summary>Completing and killing tweens by target and tag. Each finds tweens inside sequences
/// too (the sequence then skips them) and returns how many it completed or killed.</summary>
public sealed partial class TweenManager
{
    /// <summary>Completes the tweens of <paramref name="target"/> as <see cref="Tween.Complete"/> does.</summary>
    public int Complete(object target, bool withCallbacks = false) =>
        Finish(TweenFilter.ByTarget(target), complete: true, withCallbacks);

    /// <summary>Kills the tweens of <paramref name="target"/> as <see cref="Tween.Kill"/> does.</summary>
    public int Kill(object target, bool complete = false) =>
        Finish(TweenFilter.ByTarget(target), complete, withCallbacks: false);

    /// <summary>Completes the tweens tagged <paramref name="tag"/>.</summary>
    public int CompleteTag(int tag, bool withCallbacks = false) =>
        Finish(TweenFilter.ByTag(tag), complete: true, withCallbacks);

    /// <summary>Kills the tweens tagged <paramref name="tag"/>.</summary>
    public int KillTag(int tag, bool complete = false) =>
        Finish(TweenFilter.ByTag(tag), complete, withCallbacks: false);

    /// <summary>Completes the tweens of <paramref name="target"/> tagged <paramref name="tag"/>.</summary>
    public int CompleteTag(object target, int tag, bool withCallbacks = false) =>
        Finish(TweenFilter.ByTargetAndTag(target, tag), complete: true, withCallbacks);

    /// <summary>Kills the tweens of <paramref name="target"/> tagged <paramref name="tag"/>.</summary>
    public int KillTag(object target, int tag, bool complete = false) =>
        Finish(TweenFilter.ByTargetAndTag(target, tag), complete, withCallbacks: false);

    /// <summary>Kills every tween (completing it first with <paramref name="complete"/>); returns
    /// how many the manager ran itself, a sequence counting once.</summary>
    public int KillAll(bool complete) => Finish(TweenFilter.Outermost, complete, withCallbacks: false);

    /// <summary>Completes every tween: a fast-forward for tests and skipping. Tweens that loop
    /// forever end at the end of their current loop.</summary>
    public int CompleteAll(bool withCallbacks = false) => Finish(TweenFilter.Outermost, complete: true, withCallbacks);

    /// <summary>True while a live tween (playing or paused) has <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        var filter = TweenFilter.ByTarget(target);
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive && filter.Matches(tweens[i]))
            {
                return true;
            }
        }

        return false;
    }

    private int Finish(TweenFilter filter, bool complete, bool withCallbacks)
    {
        var finished = 0;
        walkDepth++;
        try
        {
            // Tweens made by callbacks during the walk are not visited.
            var count = tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!tween.IsActive || !filter.Matches(tween))
                {
                    continue;
                }

                if (complete)
                {
                    tween.Complete(withCallbacks);
                }
                else
                {
                    tween.Stop();
                }

                finished++;
            }
        }
        finally
        {
            walkDepth--;
        }

        CompactIfIdle();
        return finished;
    }
}
