using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Adds copies of cards to the hand, past its limit: of the targets, or of every crop card
/// of the hand when the card was played onto nothing. Table row: <c>{"effect": "Duplicate", "amount": 1}</c>.</summary>
public sealed class DuplicateEffect(int amount) : Effect
{
    /// <summary>The name that the card-effect table uses for this kind.</summary>
    public const string Name = "Duplicate";

    /// <summary>Copies of each card.</summary>
    public int Amount { get; } = amount;

    /// <summary>Builds the effect from its table row.</summary>
    /// <exception cref="ContentException">"amount" is missing, below 1 or too large.</exception>
    public static DuplicateEffect Read(ContentRow row) => new(EffectFields.AtLeastOne(row, "amount", EffectFields.MaxCards));

    public override GameAction GetGameAction(List<Card>? targets) => new DuplicateCardGA(Amount, EffectTargets.OrHand(targets, cropsOnly: true));
}
