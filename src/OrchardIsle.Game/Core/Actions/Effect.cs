using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>A card effect: what playing a card does, as the game action to perform for its targets.</summary>
public abstract class Effect
{
    /// <summary>The action that carries out this effect on <paramref name="targets"/> (the cards the
    /// card was played onto; may be null).</summary>
    public abstract GameAction GetGameAction(List<Card>? targets);
}
