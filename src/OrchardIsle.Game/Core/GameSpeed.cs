namespace OrchardIsle.Game.Core;

/// <summary>
/// The one owner of the game clock's rate (<see cref="Engine.Timing.GameTime.TimeScale"/>): the
/// player's animation speed, or 0 while the game is paused. Everything the game plays as its own
/// sequence (dealing, the growth and harvest sweeps, the turn of a cycle) runs on that clock, so it
/// runs faster or stops with it; interface feedback on real time is not touched.
/// </summary>
public sealed class GameSpeed : Singleton<GameSpeed>
{
    private float animationSpeed = 1f;

    /// <summary>How fast the game's sequences run while not paused; 1 is as authored.</summary>
    public float AnimationSpeed => animationSpeed;

    public bool IsPaused { get; private set; }

    /// <summary>Sets the animation speed (greater than 0), applied at once unless paused.</summary>
    public void SetAnimationSpeed(float speed)
    {
        System.ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        animationSpeed = speed;
        Apply();
    }

    /// <summary>Stops the game clock; the sequences wait where they are.</summary>
    public void Pause()
    {
        IsPaused = true;
        Apply();
    }

    /// <summary>Runs the game clock again at the animation speed.</summary>
    public void Resume()
    {
        IsPaused = false;
        Apply();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Apply();
    }

    private void Apply() => Scene.Time.TimeScale = IsPaused ? 0f : animationSpeed;
}
