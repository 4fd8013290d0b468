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

    // A search that found nothing is not repeated until the scene could answer differently: another
    // scene became active, or something in this one came to life.
    private static Scene? missedScene;
    private static int missedAtActivation;

    /// <summary>The instance of <typeparamref name="T"/>, found in the active scene when none is
    /// registered or the registered one was destroyed. Throws a clear error when the scene holds
    /// none; use <see cref="TryGetInstance"/> where a missing manager is expected.</summary>
    public static T Instance =>
        TryGetInstance(out var instance)
            ? instance
            : throw new InvalidOperationException($"The scene holds no active {typeof(T).Name}.");

    /// <summary>True when an instance is registered and not destroyed; never searches.</summary>
    public static bool IsInstanceValid => singleton is not null && !singleton.IsDestroyed;

    /// <summary>The instance, searching the active scene when none is registered; false when there is none.
    /// A fruitless search is remembered until another scene becomes active or an object or
    /// component in the active one comes to life, so asking again meanwhile costs nothing.</summary>
    public static bool TryGetInstance([NotNullWhen(true)] out T? instance)
    {
        if (!IsInstanceValid)
        {
            var scene = Scene.Active;
            if (scene is null)
            {
                singleton = null;
            }
            else if (scene != missedScene || scene.ActivationCount != missedAtActivation)
            {
                singleton = scene.FindFirst<T>();
                missedScene = singleton is null ? scene : null;
                missedAtActivation = scene.ActivationCount;
            }
            else
            {
                singleton = null;
            }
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
