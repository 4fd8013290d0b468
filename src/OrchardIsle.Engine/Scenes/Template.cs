using System;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// A factory that builds a fresh object tree each time it is instantiated: the code-built
/// counterpart of an authored prefab. The tree is built inactive, so every component's fields are
/// set before any of its hooks run; the root is then activated (unless the template says it
/// starts inactive) and the hooks run for the whole tree.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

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

    /// <summary>Builds a new instance as the last child of <paramref name="parent"/> (or as a root),
    /// at its local origin.</summary>
    public SceneObject Instantiate(Scene scene, Transform? parent = null)
    {
        var root = scene.CreateObject(Name, parent, active: false);
        build(root);
        if (StartsActive)
        {
            root.SetActive(true);
        }

        return root;
    }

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
