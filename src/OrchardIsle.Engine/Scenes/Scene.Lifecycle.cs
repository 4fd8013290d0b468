using System;

namespace OrchardIsle.Engine.Scenes;

/// <summary>Component hooks: creation, enabling, disabling and destruction.</summary>
public sealed partial class Scene
{
    internal void OnComponentAdded(Component component)
    {
        allComponents.Add(component);
        if (!componentsByClass.TryGetValue(component.GetType(), out var ofClass))
        {
            ofClass = new OrderedItemList<Component>(ComponentListKind.Class);
            componentsByClass[component.GetType()] = ofClass;
        }

        ofClass.Add(component);
        if (component.SceneObject.ActiveInHierarchy)
        {
            ActivationCount++;
            Create(component);

            // The creation hook may have disabled the component or deactivated its object.
            if (component.IsActiveAndEnabled && !component.IsRunningInScene)
            {
                Enable(component);
            }
        }
    }

    /// <summary>Enables or disables a component whose own flag changed; a component that is not
    /// running yet (its object is still being activated) is left to that activation.</summary>
    internal void OnComponentRunningChanged(Component component)
    {
        var running = component.IsActiveAndEnabled;
        if (running && !component.IsRunningInScene)
        {
            Enable(component);
        }
        else if (!running && component.IsRunningInScene)
        {
            Disable(component);
        }
    }

    /// <summary>Runs the hooks of an object and its subtree after it became active or inactive in the hierarchy.</summary>
    internal void OnHierarchyActiveChanged(SceneObject sceneObject, bool active)
    {
        if (active)
        {
            ActivationCount++;
            Activate(sceneObject);
        }
        else
        {
            Deactivate(sceneObject);
        }
    }

    internal void RequestDestroy(SceneObject sceneObject) => pendingDestroy.Add(sceneObject);

    /// <summary>Destroys an object and its subtree now: running components are disabled, routines,
    /// delayed calls and linked tweens stop, then every created component gets its destroyed hook.</summary>
    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        if (sceneObject.ActiveInHierarchy)
        {
            Deactivate(sceneObject);
        }

        MarkDestroyed(sceneObject);
        sceneObject.Transform.DetachFromParent();
    }

    private void Activate(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!sceneObject.ActiveInHierarchy)
            {
                return;
            }

            Create(component);
            if (component.IsActiveAndEnabled && !component.IsRunningInScene)
            {
                Enable(component);
            }
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                Activate(child);
            }
        }
    }

    private void Deactivate(SceneObject sceneObject)
    {
        Routines.StopAll(sceneObject);
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunningInScene)
            {
                Disable(components[i]);
            }
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    private void MarkDestroyed(SceneObject sceneObject)
    {
        sceneObject.MarkDestroyed();
        Routines.StopAll(sceneObject);
        Scheduler.CancelAll(sceneObject);
        Tweens.OnObjectDestroyed(sceneObject);

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            // A disabled hook of a sibling may have switched this one back on while the object
            // still counted as active; a destroyed component must not stay in the update lists.
            if (component.IsRunningInScene)
            {
                Disable(component);
            }

            component.MarkDestroyed();
            allComponents.Remove(component);
            allComponents.Compact();
            if (componentsByClass.TryGetValue(component.GetType(), out var ofClass))
            {
                ofClass.Remove(component);
                ofClass.Compact();
            }

            if (component.IsCreated)
            {
                Invoke(component, static c => c.RunOnDestroyed(), "OnDestroyed");
            }
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            MarkDestroyed(transform.GetChild(i).SceneObject);
        }
    }

    private void Create(Component component)
    {
        if (component.IsCreated)
        {
            return;
        }

        component.MarkCreated();
        Invoke(component, static c => c.RunOnCreated(), "OnCreated");
    }

    private void Enable(Component component)
    {
        component.IsRunningInScene = true;
        if (!component.IsStarted)
        {
            pendingStart.Add(component);
        }
        else
        {
            Register(component);
        }

        Invoke(component, static c => c.RunOnEnabled(), "OnEnabled");
    }

    private void Disable(Component component)
    {
        component.IsRunningInScene = false;
        Unregister(component);
        Invoke(component, static c => c.RunOnDisabled(), "OnDisabled");
    }

    /// <summary>Puts a running component into the update walk, or takes it out, as it asks.</summary>
    internal void OnReceivesUpdatesChanged(Component component)
    {
        if (component is not IUpdatable updatable)
        {
            return;
        }

        if (component.ReceivesUpdates)
        {
            updatables.Add(updatable);
        }
        else
        {
            updatables.Remove(updatable);
        }
    }

    private void Register(Component component)
    {
        if (component is IUpdatable updatable && component.ReceivesUpdates)
        {
            updatables.Add(updatable);
        }

        if (component is ILateUpdatable lateUpdatable)
        {
            lateUpdatables.Add(lateUpdatable);
        }
    }

    private void Unregister(Component component)
    {
        if (component is IUpdatable updatable)
        {
            updatables.Remove(updatable);
        }

        if (component is ILateUpdatable lateUpdatable)
        {
            lateUpdatables.Remove(lateUpdatable);
        }
    }

    private void Invoke(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            ReportFault(exception, $"{hookName} of {component.GetType().Name} on '{component.SceneObject.Name}'");
        }
    }
}
