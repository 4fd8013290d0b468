using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Deals up to <see cref="amount"/> cards of a kind into the free places of the hand.</summary>
public sealed class DrawCardsGA(int amount, CardType cardType = CardType.Crop) : GameAction
{
    /// <summary>Which kind of card to draw; <see cref="Config.CardType.All"/> draws from every kind.</summary>
    public readonly CardType CardType = cardType;

    public readonly int amount = amount;
}
