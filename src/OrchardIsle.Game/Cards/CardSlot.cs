using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The place of one card in the hand. The hand's layout moves the slot; the card inside it is what
/// the player touches, and a drag only trades cards between slots.
/// </summary>
public class CardSlot : Component
{
    /// <summary>The tag every slot carries, by which a card knows it sits in the hand.</summary>
    public const string SlotTag = "Slot";

    /// <summary>The id of the card the slot holds: the entry it answers for in the player's hand.</summary>
    public CardID cardId;

    /// <summary>The card inside the slot, set by the template.</summary>
    public Card? card;

    /// <summary>The hand's last layout tweens of this slot, handed back to the next layout to play again.</summary>
    internal Tweener? layoutMove;

    internal Tweener? layoutTurn;

    /// <summary>Sets up the slot's card for <paramref name="id"/> and gives it a generation drawn from
    /// the player's rarity pool (for a crop card, no lower than the starting generation).</summary>
    public virtual void Initialize(CardID id)
    {
        cardId = id;
        if (card is null)
        {
            return;
        }

        card.Initialize(id);
        var data = GameManager.Instance.userData;
        card.SetGeneration(card is CropCard ? data.DrawCropGeneration() : data.GetDrawnCardRarity());
    }

    /// <summary>Takes <paramref name="held"/> in, as a swap trades cards between slots: the slot then
    /// answers for that card's entry in the player's hand.</summary>
    public void Hold(Card held)
    {
        card = held;
        cardId = held.cardID;
        held.slot = this;
    }

    /// <summary>Removes the slot's id (its first occurrence) from the player's hand.</summary>
    public virtual void RemoveFromHand() => GameManager.Instance.userData.RemoveCardFromHand(cardId);
}
