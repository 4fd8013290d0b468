using System;

namespace OrchardIsle.Engine.Scenes;

/// <summary>Component hooks: creation, enabling, disabling and destruction.</summary>
public sealed partial class Scene
{
    internal void OnComponentAdded(Component component)
    {
        allComponents.Add(component);
        if (component.SceneObject.ActiveInHierarchy)
        {
            Create(component);
            if (component.Enabled && !component.IsDestroyed)
            {
                Enable(component);
            }
        }
    }

    internal void OnComponentRunningChanged(Component component, bool wasRunning)
    {
        var running = component.IsActiveAndEnabled;
        if (running && !wasRunning)
        {
            Enable(component);
        }
        else if (!running && wasRunning)
        {
            Disable(component);
        }
    }

    /// <summary>Runs the hooks of an object and its subtree after it became active or inactive in the hierarchy.</summary>
    internal void OnHierarchyActiveChanged(SceneObject sceneObject, bool active)
    {
        if (active)
        {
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
            if (component.Enabled && !component.IsRunningInScene && !component.IsDestroyed)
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

            component.MarkDestroyed();
            pendingStart.Remove(component);
            allComponents.Remove(component);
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
        pendingStart.Remove(component);
        Unregister(component);
        Invoke(component, static c => c.RunOnDisabled(), "OnDisabled");
    }

    private void Register(Component component)
    {
        if (component is IUpdatable updatable)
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
