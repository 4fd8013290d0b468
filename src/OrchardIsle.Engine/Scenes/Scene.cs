using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Platform;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Timing;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// A tree of scene objects with its own time, input, routines, delayed calls and tweens.
/// </summary>
/// <remarks>
/// One frame, as a host drives it with <see cref="Update"/> and then <see cref="EndFrame"/>:
/// <list type="number">
/// <item>time and input advance;</item>
/// <item>components that run for the first time get <see cref="Component.OnStart"/>;</item>
/// <item><see cref="IUpdatable.Update"/> of every running component;</item>
/// <item>routines resume, then due delayed calls run, then tweens advance;</item>
/// <item><see cref="ILateUpdatable.LateUpdate"/> of every running component;</item>
/// <item>(the host draws)</item>
/// <item><see cref="EndFrame"/>: routines waiting for the end of the frame resume, then the
/// objects whose destruction was requested are destroyed.</item>
/// </list>
/// A fault in any component code is reported through <see cref="UnhandledException"/> (by
/// default to the log) and the frame goes on. Main thread only.
/// </remarks>
public sealed partial class Scene
{
    private readonly List<Transform> roots = [];
    private readonly OrderedItemList<Component> allComponents = new(ComponentListKind.Scene);

    // Components by their exact class, so a search for a sealed class looks only at its own.
    private readonly Dictionary<Type, OrderedItemList<Component>> componentsByClass = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly ComponentList<IUpdatable> updatables = new(ComponentListKind.Updates);
    private readonly ComponentList<ILateUpdatable> lateUpdatables = new(ComponentListKind.LateUpdates);

    public Scene(string name = "Scene")
    {
        Name = name;
        Routines = new RoutineRunner(Time, ReportFault);
        Scheduler = new Scheduler(Time, ReportFault);
        Tweens = new TweenManager(Time, ReportFault);
    }

    /// <summary>The scene the host is running; single-instance lookups search it.</summary>
    public static Scene? Active { get; private set; }

    public string Name { get; }

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public RoutineRunner Routines { get; }

    public Scheduler Scheduler { get; }

    public TweenManager Tweens { get; }

    /// <summary>The window the scene is shown in; the host keeps its size up to date.</summary>
    public Screen Screen { get; } = new();

    /// <summary>Creates textures; the window host sets its GPU device, headless scenes keep this one.</summary>
    public IGraphicsDevice Graphics { get; set; } = new HeadlessGraphicsDevice();

    /// <summary>The window's mode, focus and close request; the window host sets its own, headless
    /// scenes keep this fake.</summary>
    public IGameWindow Window { get; set; } = new HeadlessWindow();

    /// <summary>The sprites that components draw by name.</summary>
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Receives faults of component code with a short description of where they happened.
    /// When null, faults are written to the log.</summary>
    public Action<Exception, string>? UnhandledException { get; set; }

    /// <summary>True once <see cref="Unload"/> ran.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The root transforms in sibling order.</summary>
    public IReadOnlyList<Transform> Roots => roots;

    internal List<Transform> RootTransforms => roots;

    /// <summary>Goes up whenever any object of the scene gains or loses a child or a component,
    /// is switched on or off, is reordered among its siblings, changes layer, or a root comes or
    /// goes: what a walk of the whole tree would see differently.</summary>
    internal int StructureVersion { get; private set; }

    /// <summary>Goes up whenever a transform moves, turns or scales, or a sprite renderer changes
    /// what it draws: while it stands still, a picture of the scene's sprites stays valid.</summary>
    internal int DrawVersion { get; private set; }

    /// <summary>Goes up each time a component comes to an active object or an object becomes
    /// active in the hierarchy: the only changes after which a search such as
    /// <see cref="FindFirst{T}"/> can find something it did not find before.</summary>
    public int ActivationCount { get; private set; }

    /// <summary>Makes this the scene that single-instance lookups search.</summary>
    public void MakeActive() => Active = this;

    /// <summary>Every object in the scene, active or not, counted by walking the tree (not for per-frame use).</summary>
    public int CountObjects()
    {
        var count = 0;
        for (var i = 0; i < roots.Count; i++)
        {
            count += CountBelow(roots[i]);
        }

        return count;
    }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>, or as a root.
    /// Create it inactive to add and set up components before their hooks run.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        if (parent is not null)
        {
            ObjectDisposedException.ThrowIf(parent.SceneObject.IsDestroyed, parent.SceneObject);
        }

        var sceneObject = new SceneObject(this, name, active);
        if (parent is null)
        {
            roots.Add(sceneObject.Transform);
        }
        else
        {
            sceneObject.Transform.AttachNew(parent);
        }

        return sceneObject;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an object that is active in
    /// the hierarchy, in the order components were added to the scene; null when there is none.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        var candidates = allComponents;
        if (typeof(T).IsSealed && !componentsByClass.TryGetValue(typeof(T), out candidates))
        {
            return null;
        }

        for (var i = 0; i < candidates!.Count; i++)
        {
            if (candidates[i] is T match and Component component && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on active objects to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < allComponents.Count; i++)
        {
            if (allComponents[i] is T match and Component component && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first active object with the tag, depth first from the roots; null when there is none.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i], tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every object and stops everything; the scene cannot be used afterwards.</summary>
    public void Unload()
    {
        if (IsUnloaded)
        {
            return;
        }

        while (roots.Count > 0)
        {
            DestroyNow(roots[^1].SceneObject);
        }

        Routines.StopEverything();
        Scheduler.Clear();
        Tweens.KillAll(complete: false);
        pendingStart.Clear();
        pendingDestroy.Clear();
        updatables.Clear();
        lateUpdatables.Clear();
        allComponents.Clear();
        componentsByClass.Clear();
        IsUnloaded = true;
        if (Active == this)
        {
            Active = null;
        }
    }

    internal void ReportFault(Exception exception, string where)
    {
        if (UnhandledException is { } handler)
        {
            handler(exception, where);
        }
        else
        {
            Log.Exception(exception, where);
        }
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        roots.Add(sceneObject.Transform);
        MarkStructureChanged();
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        roots.Remove(sceneObject.Transform);
        MarkStructureChanged();
    }

    internal void MarkStructureChanged() => StructureVersion++;

    internal void MarkDrawChanged() => DrawVersion++;

    private static SceneObject? FindWithTag(Transform transform, string tag)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (sceneObject.CompareTag(tag))
        {
            return sceneObject;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FindWithTag(transform.GetChild(i), tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static int CountBelow(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += CountBelow(transform.GetChild(i));
        }

        return count;
    }
}
