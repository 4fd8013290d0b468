using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Plays a card: its effects are performed on its targets and the card leaves the hand.</summary>
public sealed class PlayCardGA(Card card, List<Card>? targets = null) : GameAction
{
    public readonly Card Card = card;

    /// <summary>The cards it was played onto; null when it was played onto nothing.</summary>
    public readonly List<Card>? Targets = targets;
}
