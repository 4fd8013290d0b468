using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Deals crop cards into the free places of the hand; targets play no part.
/// Table row: <c>{"effect": "Draw", "amount": 2}</c>.</summary>
public sealed class DrawEffect(int amount) : Effect
{
    /// <summary>The name that the card-effect table uses for this kind.</summary>
    public const string Name = "Draw";

    /// <summary>Cards to deal; fewer when the hand fills up.</summary>
    public int Amount { get; } = amount;

    /// <summary>Builds the effect from its table row.</summary>
    /// <exception cref="ContentException">"amount" is missing, below 1 or too large.</exception>
    public static DrawEffect Read(ContentRow row) => new(EffectFields.AtLeastOne(row, "amount", EffectFields.MaxCards));

    public override GameAction GetGameAction(List<Card>? targets) => new DrawCardsGA(Amount, CardType.Crop);
}
