using System;
using System.Diagnostics.CodeAnalysis;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Core;

/// <summary>
/// Base of the game's managers: one instance per scene, reached through <see cref="Instance"/>.
/// A second instance destroys the first one's scene object (at the end of the frame); the next
/// <see cref="Instance"/> read then finds the survivor by searching the scene.
/// </summary>
/// <typeparam name="T">The deriving manager class.</typeparam>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? singleton;

    /// <summary>The instance of <typeparamref name="T"/>, found in the active scene when none is
    /// registered or the registered one was destroyed. Throws a clear error when the scene holds
    /// none; use <see cref="TryGetInstance"/> where a missing manager is expected.</summary>
    public static T Instance =>
        TryGetInstance(out var instance)
            ? instance
            : throw new InvalidOperationException($"The scene holds no active {typeof(T).Name}.");

    /// <summary>True when an instance is registered and not destroyed; never searches.</summary>
    public static bool IsInstanceValid => singleton is not null && !singleton.IsDestroyed;

    /// <summary>The instance, searching the active scene when none is registered; false when there is none.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance)
    {
        if (!IsInstanceValid)
        {
            singleton = Scene.Active?.FindFirst<T>();
        }

        instance = singleton;
        return instance is not null;
    }

    /// <summary>Registers this instance, or removes an older one. Overrides call the base first.</summary>
    protected override void OnCreated()
    {
        if (!IsInstanceValid)
        {
            singleton = (T)this;
        }
        else if (singleton != this)
        {
            singleton!.SceneObject.Destroy();
        }
    }
}
