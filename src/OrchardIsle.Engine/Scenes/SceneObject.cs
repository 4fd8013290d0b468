using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// An object of a scene: a transform, a set of components, a name, a tag and a layer, and an
/// active flag. An object is active in the hierarchy when it and all its ancestors are active.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag of an object that was given none.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf;

    internal SceneObject(Scene scene, string name, bool active)
    {
        Scene = scene;
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public string Name { get; set; }

    /// <summary>A label the game tests objects by (for instance "Card" or "Slot").</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The layer (0 to 31) that casts and cameras filter by.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, LayerMask.MaximumLayer);
            if (field == value)
            {
                return;
            }

            field = value;
            Transform.MarkStructureChanged();
        }
    }

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active, and it is not destroyed.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>True once the object was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True once destruction was requested for the end of the frame.</summary>
    public bool IsDestroyRequested { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a new component; its hooks run at once when this object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var component = new T();
        component.Attach(this);
        components.Add(component);
        Transform.MarkStructureChanged();
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it,
    /// depth first in sibling order; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object and below it to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Sets this object's own active flag; hooks of this object and everything below it
    /// run when that changes whether they are active in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        Transform.MarkStructureChanged();
        OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>Requests destruction of this object and everything below it at the end of the
    /// current frame; until then it still exists and still counts.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyRequested)
        {
            return;
        }

        IsDestroyRequested = true;
        Scene.RequestDestroy(this);
    }

    /// <summary>Destroys this object and everything below it now.</summary>
    public void DestroyImmediate() => Scene.DestroyNow(this);

    public override string ToString() => Name;

    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy)
        {
            Scene.OnHierarchyActiveChanged(this, ActiveInHierarchy);
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
