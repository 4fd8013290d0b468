using System.Collections.Generic;
using OrchardIsle.Game.Cards;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>Marks cards to stay in the hand through the next discard.</summary>
public sealed class RetainCardGA(List<Card> target) : GameAction
{
    public readonly List<Card> Target = target;
}
