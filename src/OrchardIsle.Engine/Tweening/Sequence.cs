using System;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it in the frame it was created,
/// before it plays: once it began, or once it was added to another sequence, it is fixed.
/// </summary>
/// <remarks>
/// A tween added to a sequence is owned and driven by it; its delay counts inside the timeline;
/// it may not loop forever. Killing a step (by its target, by its tag, or because its object was
/// destroyed) makes the sequence skip it. Killing the sequence kills its steps. A callback runs
/// once each time the sequence plays forward over it, in timeline order; not when a yoyo loop
/// plays back. An empty sequence completes on its first update.
/// </remarks>
public sealed partial class Sequence : Tween
{
    private SequenceStep[] steps = [];
    private int stepCount;
    private float lastTweenStart;

    internal Sequence(TweenManager manager)
        : base(manager, 0f, null, null)
    {
    }

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int StepCount => stepCount;

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        var start = Duration;
        AddStep(start, tween, null);
        lastTweenStart = start;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting together with the tween added last (by
    /// Append, Join, Insert or Prepend), or at 0 when there is none.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        AddStep(lastTweenStart, tween, null);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> starting at <paramref name="atSeconds"/>.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        CheckTime(atSeconds, nameof(atSeconds));
        Adopt(tween);
        AddStep(atSeconds, tween, null);
        lastTweenStart = atSeconds;
        return this;
    }

    /// <summary>Moves everything later by the length of <paramref name="tween"/> and adds it at 0.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift((float)tween.TotalSeconds);
        AddStep(0f, tween, null, first: true);
        lastTweenStart = 0f;
        return this;
    }

    /// <summary>Lengthens the timeline by <paramref name="seconds"/> of nothing.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureBuildable();
        Duration += seconds;
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/> of nothing.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckTime(seconds, nameof(seconds));
        EnsureBuildable();
        Shift(seconds);
        return this;
    }

    /// <summary>Adds a callback at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    /// <summary>Adds a callback where the tween added last starts.</summary>
    public Sequence JoinCallback(Action callback) => AddCallback(lastTweenStart, callback);

    /// <summary>Adds a callback at <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        CheckTime(atSeconds, nameof(atSeconds));
        return AddCallback(atSeconds, callback);
    }

    private protected override string Kind => "Sequence";

    private Sequence AddCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuildable();
        AddStep(atSeconds, null, callback);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuildable();
        if (tween == this)
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }

        if (tween.Manager != Manager)
        {
            throw new ArgumentException("The tween belongs to another scene.", nameof(tween));
        }

        if (!tween.IsActive || tween.Parent is not null || tween.HasBegun)
        {
            throw new ArgumentException("Only a live tween that has not begun and is in no sequence can be added.", nameof(tween));
        }

        if (tween.EffectiveLoops < 0)
        {
            throw new ArgumentException("A sequence cannot contain a tween that loops forever.", nameof(tween));
        }

        tween.AttachTo(this);
    }

    private void EnsureBuildable()
    {
        if (!IsActive)
        {
            throw new InvalidOperationException("The sequence was killed.");
        }

        EnsureTimingEditable();
    }

    private void AddStep(float start, Tween? tween, Action? callback, bool first = false)
    {
        if (stepCount == steps.Length)
        {
            Array.Resize(ref steps, Math.Max(4, steps.Length * 2));
        }

        // Steps stay sorted by start; among equal starts, in the order they were added.
        var index = 0;
        if (!first)
        {
            index = stepCount;
            while (index > 0 && steps[index - 1].Start > start)
            {
                index--;
            }
        }

        Array.Copy(steps, index, steps, index + 1, stepCount - index);
        steps[index] = new SequenceStep { Start = start, Tween = tween, Callback = callback };
        stepCount++;
        if (tween is not null)
        {
            Duration = Math.Max(Duration, start + (float)tween.TotalSeconds);
        }
        else
        {
            Duration = Math.Max(Duration, start);
        }
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < stepCount; i++)
        {
            steps[i].Start += seconds;
        }

        lastTweenStart += seconds;
        Duration += seconds;
    }

    private static void CheckTime(float seconds, string parameterName)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(parameterName, seconds, "A time on the timeline is a finite number of seconds of at least 0.");
        }
    }
}
