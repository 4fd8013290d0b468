using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// A factory that builds a fresh object tree each time it is instantiated: the code-built
/// counterpart of an authored prefab. The tree is built inactive, so every component's fields are
/// set before any of its hooks run; the root is then activated (unless the template says it
/// starts inactive) and the hooks run for the whole tree. An instance handed back with
/// <see cref="Keep"/> is handed out again by the next instantiation in its scene instead of a new
/// tree, so objects made and removed often cost their build once.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;
    private readonly Stack<SceneObject> kept = new();

    /// <param name="name">Name given to each instance's root.</param>
    /// <param name="build">Adds components and children to the (inactive) root and sets them up.</param>
    /// <param name="startsActive">Whether an instance is active once built.</param>
    public Template(string name, Action<SceneObject> build, bool startsActive = true)
    {
        Name = name;
        this.build = build;
        StartsActive = startsActive;
    }

    public string Name { get; }

    public bool StartsActive { get; }

    /// <summary>Builds a new instance, or hands out one that was kept, as the last child of
    /// <paramref name="parent"/> (or as a root), at its local origin.</summary>
    public SceneObject Instantiate(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        while (kept.TryPop(out var spare))
        {
            if (spare.Scene == scene && !spare.IsDestroyed && !spare.IsDestroyRequested)
            {
                spare.Transform.SetParent(parent, keepWorldPosition: false);
                spare.Transform.SetAsLastSibling();
                spare.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                if (StartsActive)
                {
                    spare.SetActive(true);
                }

                return spare;
            }
        }

        var root = scene.CreateObject(Name, parent, active: false);
        build(root);
        if (StartsActive)
        {
            root.SetActive(true);
        }

        return root;
    }

    /// <summary>Takes back an instance of this template that is done with: it is hidden and handed
    /// out by the next <see cref="Instantiate(Scene, Transform?)"/> in its scene. The caller first
    /// puts it back as the build left it (the build does not run again), and lets go of it.</summary>
    public void Keep(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (instance.IsDestroyed || instance.IsDestroyRequested)
        {
            return;
        }

        instance.SetActive(false);
        kept.Push(instance);
    }

    /// <summary>How many instances wait to be handed out again.</summary>
    public int KeptCount => kept.Count;

    /// <summary>Builds a new instance under <paramref name="parent"/> and returns its component of
    /// type <typeparamref name="T"/>, which the template must add to its root.</summary>
    public T Instantiate<T>(Scene scene, Transform? parent = null)
        where T : class
    {
        var root = Instantiate(scene, parent);
        return root.GetComponent<T>()
            ?? throw new InvalidOperationException($"Template '{Name}' builds no {typeof(T).Name} on its root.");
    }
}
