using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The hand of cards. This first form holds the cards and discards the hand at a cycle change;
/// the layout along the hand's curve, drawing and dragging join it with the hand's own work.
/// </summary>
public sealed class CardController : Singleton<CardController>
{
    private const float DiscardMoveSeconds = 0.35f;
    private const float DiscardStaggerSeconds = 0.008f;
    private const float RelayoutDelaySeconds = 0.25f;

    /// <summary>The cards of the hand, in the order they joined it.</summary>
    public readonly List<Card> cards = [];

    /// <summary>Where discarded cards fly to.</summary>
    public Transform? discardPos;

    private Sequence? discardSequence;

    /// <summary>Starts discarding every card that is not retained and returns the sequence, which
    /// deletes those cards once the last has arrived.</summary>
    public Sequence DiscardHand()
    {
        discardSequence?.Complete();
        var sequence = Scene.Tweens.Sequence();
        discardSequence = sequence;

        var target = discardPos is null ? Transform.Position : discardPos.Position;
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            if (card.IsRetain)
            {
                continue;
            }

            card.hasDiscarded = true;
            sequence.Join(card.Transform.TweenPosition(target, DiscardMoveSeconds)
                .SetEase(Ease.InBack)
                .SetDelay(i * DiscardStaggerSeconds));
        }

        sequence.AppendCallback(DeleteDiscardedCards);
        return sequence;
    }

    /// <summary>Removes <paramref name="card"/> from the hand and the player's data and destroys it.
    /// <paramref name="delay"/> is the time in seconds before the remaining cards close the gap.</summary>
    public void DeleteCard(Card card, float delay = RelayoutDelaySeconds)
    {
        if (!cards.Remove(card))
        {
            return;
        }

        GameManager.Instance.userData.RemoveCardFromHand(card.cardID);
        card.SceneObject.Destroy();
    }

    private void DeleteDiscardedCards()
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            if (!card.IsRetain)
            {
                DeleteCard(card, RelayoutDelaySeconds);
            }
        }
    }
}
