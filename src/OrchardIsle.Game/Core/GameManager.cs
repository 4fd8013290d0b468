using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Core;

/// <summary>
/// Owns the player's data for the whole run and the coarse game state. Unlike the managers built
/// on <see cref="Singleton{T}"/>, a second game manager removes itself, not the first.
/// </summary>
public sealed class GameManager : Component
{
    private static GameManager? instance;

    /// <summary>The player's data; every component reads it through <see cref="Instance"/> at the moment of use.</summary>
    public readonly UserData userData = new();

    private GameState currentState = GameState.None;

    /// <summary>Raised after every assignment of <see cref="CurrentState"/>, also when the value did not change.</summary>
    public event Action? OnGameStateChanged;

    /// <summary>The registered game manager; throws a clear error when there is none.</summary>
    public static GameManager Instance =>
        IsInstanceValid ? instance! : throw new InvalidOperationException("The scene holds no GameManager.");

    /// <summary>True when a game manager is registered and not destroyed.</summary>
    public static bool IsInstanceValid => instance is not null && !instance.IsDestroyed;

    public GameState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            OnGameStateChanged?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        if (!IsInstanceValid)
        {
            instance = this;
        }
        else if (instance != this)
        {
            SceneObject.Destroy();
        }

        userData.LoadData();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
