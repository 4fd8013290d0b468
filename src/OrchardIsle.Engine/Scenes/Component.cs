using System;
using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Timing;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>.
/// </summary>
/// <remarks>
/// Lifecycle, in order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component exists on an object that is active in
/// the hierarchy (at once when added to an active object, otherwise when the object first becomes
/// active). Fields set right after <c>AddComponent</c> on an active object are not yet set here;
/// build objects inactive (see <see cref="Template"/>) when the hook needs them.</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes active and enabled, right after
/// <see cref="OnCreated"/> the first time.</item>
/// <item><see cref="OnStart"/>: once, at the start of the first frame update in which the
/// component is active and enabled, before any <see cref="IUpdatable.Update"/> of that frame.</item>
/// <item><see cref="IUpdatable.Update"/> every frame, then routines, delayed calls and tweens,
/// then <see cref="ILateUpdatable.LateUpdate"/>; only while active and enabled, and only for
/// components that implement those interfaces.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being active and enabled, also just before
/// destruction.</item>
/// <item><see cref="OnDestroyed"/>: once, when the object is destroyed, if
/// <see cref="OnCreated"/> ran.</item>
/// </list>
/// Components added or enabled while the scene walks its update lists join the walk from the next
/// frame. Routines started by a component stop when its object is destroyed or becomes inactive.
/// </remarks>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;
    private bool receivesUpdates = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object, or null before the component is attached.</summary>
    internal SceneObject? AttachedObject => sceneObject;

    public Scene Scene => SceneObject.Scene;

    /// <summary>The time of this component's scene.</summary>
    public GameTime Time => Scene.Time;

    /// <summary>Whether the component wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject.Transform.MarkStructureChanged();
            SceneObject.Scene.OnComponentRunningChanged(this);
        }
    }

    /// <summary>True while the component is enabled, created and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsCreated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Whether the scene calls <see cref="IUpdatable.Update"/> on this component while it
    /// runs; on by default. A component with nothing to do for a while (an idle particle system)
    /// steps out and comes back when it has, so a scene of many idle ones walks none of them. One
    /// that comes back during the frame's walk is first called in the next frame.</summary>
    internal bool ReceivesUpdates
    {
        get => receivesUpdates;
        set
        {
            if (receivesUpdates == value)
            {
                return;
            }

            receivesUpdates = value;
            if (sceneObject is not null && IsRunningInScene && IsStarted)
            {
                sceneObject.Scene.OnReceivesUpdatesChanged(this);
            }
        }
    }

    /// <summary>True once the object was destroyed; a destroyed component does nothing any more.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsRunningInScene { get; set; }

    /// <summary>This component's index in each of the scene's lists (<see cref="ComponentListKind"/>), −1 where it is not in one.</summary>
    internal ListIndexSet ListIndices = ListIndexSet.None();

    /// <summary>Starts <paramref name="routine"/> owned by this component: it runs at once up to its
    /// first wait and is then resumed by the scene every frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Stops a routine of this component; a finished or foreign routine is ignored.</summary>
    public void StopRoutine(Routine? routine) => Scene.Routines.Stop(this, routine);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time
    /// (real time with <paramref name="realTime"/>), unless cancelled or this object is destroyed.
    /// A non-null <paramref name="name"/> lets <see cref="CancelCall(string)"/> find it.</summary>
    public DelayedCall ScheduleCall(Action action, float delaySeconds, string? name = null, bool realTime = false) =>
        Scene.Scheduler.Schedule(this, action, delaySeconds, name, realTime);

    /// <summary>Cancels this component's pending calls of that name.</summary>
    public void CancelCall(string name) => Scene.Scheduler.Cancel(this, name);

    /// <summary>True while a call of that name is pending for this component.</summary>
    public bool IsCallScheduled(string name) => Scene.Scheduler.IsScheduled(this, name);

    /// <summary>Runs once when the component exists on an active object.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first frame update in which the component runs.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs once when the object is destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void RunOnCreated() => OnCreated();

    internal void RunOnEnabled() => OnEnabled();

    internal void RunOnStart() => OnStart();

    internal void RunOnDisabled() => OnDisabled();

    internal void RunOnDestroyed() => OnDestroyed();

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void MarkCreated() => IsCreated = true;

    internal void MarkDestroyed() => IsDestroyed = true;
}
