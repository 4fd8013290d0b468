using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards.Effects;

/// <summary>Raises the gold leaf that cards pass on to their crops: the targets', or every crop
/// card's of the hand when the card was played onto nothing.
/// Table row: <c>{"effect": "Fertilize", "bonusYield": 2}</c>.</summary>
public sealed class FertilizeEffect(int bonusYield) : Effect
{
    /// <summary>The name that the card-effect table uses for this kind.</summary>
    public const string Name = "Fertilize";

    /// <summary>Gold leaf added to each card's bonus yield.</summary>
    public int BonusYield { get; } = bonusYield;

    /// <summary>Builds the effect from its table row.</summary>
    /// <exception cref="ContentException">"bonusYield" is missing, below 1 or too large.</exception>
    public static FertilizeEffect Read(ContentRow row) => new(EffectFields.AtLeastOne(row, "bonusYield", ContentLoader.MaxAmount));

    public override GameAction GetGameAction(List<Card>? targets) => new FertilizeGA(BonusYield, EffectTargets.OrHand(targets, cropsOnly: true));
}
