namespace OrchardIsle.Game.Config;

/// <summary>The card effects that the game's content may name.</summary>
public static class GameEffects
{
    /// <summary>A registry of every effect kind of the game. Each kind of card effect adds its
    /// <c>Register</c> call here when it is written.</summary>
    public static EffectRegistry CreateRegistry() => new();
}
