using OrchardIsle.Game.Cards.Effects;

namespace OrchardIsle.Game.Config;

/// <summary>The card effects that the game's content may name.</summary>
public static class GameEffects
{
    /// <summary>A registry of every effect kind of the game. Each kind of card effect adds its
    /// <c>Register</c> call here when it is written.</summary>
    public static EffectRegistry CreateRegistry() => new EffectRegistry()
        .Register(RetainEffect.Name, RetainEffect.Read)
        .Register(DrawEffect.Name, DrawEffect.Read)
        .Register(DuplicateEffect.Name, DuplicateEffect.Read)
        .Register(FertilizeEffect.Name, FertilizeEffect.Read);
}
