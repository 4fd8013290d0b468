using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// Fluent settings for any tween. Each returns the tween as its own type, so a chain started on a
/// <see cref="Sequence"/> or a <see cref="Tweener"/> keeps it. On a killed tween they do nothing.
/// Timing settings (delay, loops) must be made before the tween begins playing and before it is
/// added to a sequence.
/// </summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is captured when
    /// the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (tween.IsActive)
        {
            if (!(seconds >= 0f) || float.IsInfinity(seconds))
            {
                throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds of at least 0.");
            }

            tween.EnsureTimingEditable();
            tween.Delay = seconds;
        }

        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever). Time left over at the end of a
    /// loop carries into the next one. A sequence cannot hold a tween that loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (tween.IsActive)
        {
            if (loops < 1 && loops != -1)
            {
                throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are at least 1, or -1 for forever.");
            }

            tween.EnsureTimingEditable();
            tween.Loops = loops;
            tween.LoopType = loopType;
        }

        return tween;
    }

    /// <summary>Plays on real time, which keeps running while the game's time scale is slowed or
    /// 0 (for interface animation). Ignored inside a sequence: the outermost sequence decides.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.IsRealTime = realTime;
        }

        return tween;
    }

    /// <summary>Sets the number that <see cref="TweenManager.KillTag(int, bool)"/> and
    /// <see cref="TweenManager.CompleteTag(int, bool)"/> find the tween by.</summary>
    public static T SetTag<T>(this T tween, int tag)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.Tag = tag;
        }

        return tween;
    }

    /// <summary>Sets the object that <see cref="TweenManager.Kill(object, bool)"/> and
    /// <see cref="TweenManager.Complete(object, bool)"/> find the tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.Target = target;
        }

        return tween;
    }

    /// <summary>Kills the tween when <paramref name="sceneObject"/> is destroyed. Tweens made on a
    /// transform or a component are linked to its object already.</summary>
    public static T SetLink<T>(this T tween, SceneObject? sceneObject)
        where T : Tween
    {
        tween.ChangeLink(sceneObject);
        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once the tween reaches its end (or is completed by
    /// hand), before it is killed; replaces an earlier one. A fault is reported and the tween goes on.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.CompleteCallback = callback;
        }

        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> once, when the tween stops for good: after it
    /// completes, or when it is killed; replaces an earlier one.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.KillCallback = callback;
        }

        return tween;
    }

    /// <summary>Runs <paramref name="callback"/> every time the tween applied its values; replaces
    /// an earlier one.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        if (tween.IsActive)
        {
            tween.UpdateCallback = callback;
        }

        return tween;
    }
}
