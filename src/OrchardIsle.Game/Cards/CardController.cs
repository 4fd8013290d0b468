using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The hand of cards. This first form holds the cards, draws single card ids into the player's
/// hand and discards the hand at a cycle change; building the cards for the ids the player's data
/// gains, the layout along the hand's curve and dragging join it with the hand's own work.
/// </summary>
public sealed class CardController : Singleton<CardController>
{
    private const float DiscardMoveSeconds = 0.35f;
    private const float DiscardStaggerSeconds = 0.008f;
    private const float RelayoutDelaySeconds = 0.25f;

    /// <summary>The cards of the hand, in the order they joined it.</summary>
    public readonly List<Card> cards = [];

    /// <summary>The crop ids that the current draw picks from; each draw action replaces it.</summary>
    public List<CardID> cropPool = [];

    /// <summary>Where discarded cards fly to.</summary>
    public Transform? discardPos;

    /// <summary>Crops and skills together for <see cref="DrawRandomCard"/>; reused so a draw allocates nothing.</summary>
    private readonly List<CardID> mixedPool = [];

    private Sequence? discardSequence;

    /// <summary>Number of cards in the hand.</summary>
    public int CardCount => cards.Count;

    /// <summary>Adds one crop id picked uniformly from <see cref="cropPool"/> to the hand, if there is room.</summary>
    public void DrawRandomCrop() => DrawFrom(cropPool);

    /// <summary>Adds one id picked uniformly from the player's available skills to the hand, if there is room.</summary>
    public void DrawRandomSkill() => DrawFrom(GameManager.Instance.userData.AvailableSkills);

    /// <summary>Adds one id picked uniformly from <see cref="cropPool"/> and the available skills
    /// together (every entry of either list equally likely) to the hand, if there is room.</summary>
    public void DrawRandomCard()
    {
        mixedPool.Clear();
        mixedPool.AddRange(cropPool);
        mixedPool.AddRange(GameManager.Instance.userData.AvailableSkills);
        DrawFrom(mixedPool);
    }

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

    /// <summary>The room test counts the player's hand list, so cards that arrived since the draw
    /// began are counted too. An empty pool (no crops available) deals nothing.</summary>
    private static void DrawFrom(List<CardID> pool)
    {
        var userData = GameManager.Instance.userData;
        if (userData.CurrentHand.Count >= userData.MaxHandSize || pool.Count == 0)
        {
            return;
        }

        userData.AddCardToHand(pool.GetRandomElement());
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
