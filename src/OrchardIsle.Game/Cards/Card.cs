using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// One card of the hand. This first form carries the card's identity and the marks that the cycle
/// change reads: a retained card survives one discard, and the mark is cleared at every cycle change.
/// </summary>
public class Card : Component
{
    /// <summary>Which card this is.</summary>
    public CardID cardID;

    /// <summary>Extra gold leaf that the card passes on to the crop it plants; raised by fertilizing.</summary>
    public int bonusYield;

    /// <summary>The card survives the next discard; cleared at every cycle change.</summary>
    public bool IsRetain;

    /// <summary>Set once the card is being discarded; from then on it ignores the pointer.</summary>
    public bool hasDiscarded;

    protected override void OnStart()
    {
        CycleSystem.Instance.OnEndCycle += ClearRetain;
    }

    protected override void OnDestroyed()
    {
        if (CycleSystem.IsInstanceValid)
        {
            CycleSystem.Instance.OnEndCycle -= ClearRetain;
        }
    }

    private void ClearRetain() => IsRetain = false;
}
