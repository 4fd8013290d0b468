using System;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tweening;

/// <summary>
/// An animation run by a scene's <see cref="TweenManager"/>: the handle game code keeps in a
/// field to query and control it. Times are in seconds.
/// </summary>
/// <remarks>
/// A tween waits out its <see cref="Delay"/>, then captures its start value (so a tween created
/// now starts from wherever its target is when the delay ends) and plays
/// <see cref="Loops"/> times <see cref="Duration"/>. At the end it completes: the end value is
/// set, <c>OnComplete</c> runs, then the tween is killed and <c>OnKill</c> runs. Once killed it
/// never runs again; calling anything on a stale handle is harmless.
/// <para>A tween plays on game time unless set to real time, and stops on its own when its
/// <see cref="Link"/> object is destroyed. A tween added to a <see cref="Sequence"/> is driven by
/// that sequence alone: its own pause and real-time settings are ignored.</para>
/// </remarks>
public abstract partial class Tween : IRoutineAwaitable
{
    private protected Tween(TweenManager manager, float seconds, object? target, SceneObject? link)
    {
        ArgumentNullException.ThrowIfNull(manager);
        CheckDuration(seconds);
        Manager = manager;
        Duration = seconds;
        Target = target;
        Link = link;
        manager.Register(this);
    }

    /// <summary>What the tween animates (a transform, a component, or what <c>SetTarget</c> gave);
    /// the manager finds tweens by it.</summary>
    public object? Target { get; internal set; }

    /// <summary>A number the manager finds tweens by; 0 unless set.</summary>
    public int Tag { get; internal set; }

    /// <summary>The object whose destruction kills the tween, or null.</summary>
    public SceneObject? Link { get; private set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops played; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Whether the tween plays on real time, which ignores the time scale.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>Delay plus all loops, in seconds; infinity when looping forever.</summary>
    public float TotalDuration => (float)TotalSeconds;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)Math.Max(0d, Position);

    /// <summary>False once the tween was killed, which also happens right after it completes.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end. Inside a sequence that plays back over it,
    /// true again only when it reaches the end again.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while paused with <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the tween is alive, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Complete or killed: a routine that yielded the tween resumes.</summary>
    public bool IsDone => IsComplete || !IsActive;

    /// <summary>The sequence that owns and drives this tween, or null.</summary>
    public Sequence? Parent { get; private set; }

    internal TweenManager Manager { get; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    /// <summary>Neighbours in the manager's chain of live tweens linked to the same object.</summary>
    internal Tween? PreviousLinked { get; set; }

    internal Tween? NextLinked { get; set; }

    /// <summary>Seconds on the tween's own timeline; negative when a sequence went back before it.</summary>
    internal double Position { get; private set; }

    /// <summary>Whether the tween was placed on its timeline at least once.</summary>
    internal bool HasRendered { get; private set; }

    /// <summary>True once time was spent on the tween, after which its timing is fixed.</summary>
    internal bool HasBegun => HasRendered || Position > 0d;

    internal int EffectiveLoops => Duration > 0f ? Loops : 1;

    internal double TotalSeconds => EffectiveLoops < 0
        ? double.PositiveInfinity
        : Delay + ((double)Duration * EffectiveLoops);

    /// <summary>Something a routine can yield to wait until the tween completes or is killed.</summary>
    public IRoutineAwaitable WaitForCompletion() => this;

    /// <summary>Short name used in fault reports.</summary>
    private protected virtual string Kind => "Tween";

    internal void AttachTo(Sequence sequence) => Parent = sequence;

    internal void ChangeLink(SceneObject? sceneObject)
    {
        if (!IsActive || sceneObject == Link)
        {
            return;
        }

        Manager.RemoveLink(this);
        Link = sceneObject;
        Manager.AddLink(this);
    }

    /// <summary>Throws when the timing can no longer change: once the tween began or joined a sequence.</summary>
    internal void EnsureTimingEditable()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence cannot change its timing; set it up before adding it.");
        }

        if (HasBegun)
        {
            throw new InvalidOperationException("A tween cannot change its timing after it began playing.");
        }
    }

    private static void CheckDuration(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tween lasts a finite number of seconds of at least 0.");
        }
    }

    internal string Describe() => Link is { } link
        ? $"{Kind} on '{link.Name}'"
        : Target is { } target ? $"{Kind} of {target.GetType().Name}" : Kind;
}
