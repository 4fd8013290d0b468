using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Raises the bonus yield that cards pass on to the crops they plant.</summary>
public sealed class FertilizeGA(int bonusYied, List<Card> targets) : GameAction
{
    /// <summary>Gold leaf added to each target's bonus yield.</summary>
    public int BonusYied { get; } = bonusYied;

    public List<Card> Targets { get; } = targets;
}
