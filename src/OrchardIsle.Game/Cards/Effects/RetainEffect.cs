using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Keeps cards in the hand through the next discard: the targets, or the whole hand
/// when the card was played onto nothing. Table row: <c>{"effect": "Retain"}</c>.</summary>
public sealed class RetainEffect : Effect
{
    /// <summary>The name that the card-effect table uses for this kind.</summary>
    public const string Name = "Retain";

    /// <summary>Builds the effect from its table row, which has no fields of its own.</summary>
    public static RetainEffect Read(ContentRow row) => new();

    public override GameAction GetGameAction(List<Card>? targets) => new RetainCardGA(EffectTargets.OrHand(targets, cropsOnly: false));
}
