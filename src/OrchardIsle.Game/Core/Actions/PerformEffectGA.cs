using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Carries out one effect of a played card on the card's targets.</summary>
public sealed class PerformEffectGA(Effect effect, List<Card>? targets) : GameAction
{
    public readonly Effect Effect = effect;

    public readonly List<Card>? Targets = targets;
}
