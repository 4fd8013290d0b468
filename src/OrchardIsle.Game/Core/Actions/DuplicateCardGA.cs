using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Adds copies of cards to the hand, whatever its size.</summary>
public sealed class DuplicateCardGA(int duplicateAmount, List<Card> targets) : GameAction
{
    /// <summary>How many copies of each target join the hand.</summary>
    public int DuplicateAmount { get; } = duplicateAmount;

    public List<Card> Targets { get; } = targets;
}
