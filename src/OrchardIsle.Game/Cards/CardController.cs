using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The hand of cards. It builds a card in a slot whenever the player's data gains a card id, lays
/// the slots out along the hand's curve (CardController.Layout.cs), lets the player reorder the
/// hand by dragging (CardController.Dragging.cs), draws single card ids into the player's hand,
/// discards the hand at a cycle change and deletes played cards.
/// </summary>
public sealed partial class CardController : Singleton<CardController>
{
    private const float DiscardMoveSeconds = 0.35f;
    private const float DiscardStaggerSeconds = 0.008f;
    private const float RelayoutDelaySeconds = 0.25f;
    private const float HandSoundVolume = 0.7f;

    /// <summary>Slot templates for a crop card, a skill card and any other card.</summary>
    public Template? cropCardSlotPrefab;
    public Template? skillCardSlotPrefab;
    public Template? comboCardSlotPrefab;

    /// <summary>Parent of all slots; the slots' sibling order is the order of the hand.</summary>
    public Transform? cardRoot;

    /// <summary>Where new cards appear.</summary>
    public Transform? spawnPos;

    /// <summary>Where discarded cards fly to.</summary>
    public Transform? discardPos;

    /// <summary>Where a skill card flies when used.</summary>
    public Transform? triggerPos;

    /// <summary>Where a placeable card waits while its object is placed.</summary>
    public Transform? placementPos;

    /// <summary>The targeting arrow all cards share.</summary>
    public BezierArrows? targetingArrows;

    /// <summary>The cards of the hand, in the order they joined it.</summary>
    public readonly List<Card> cards = [];

    /// <summary>Their slots, in the same order; the layout walks this list.</summary>
    public readonly List<CardSlot> slots = [];

    /// <summary>The crop ids that the current draw picks from; each draw action replaces it.</summary>
    public List<CardID> cropPool = [];

    /// <summary>Crops and skills together for <see cref="DrawRandomCard"/>; reused so a draw allocates nothing.</summary>
    private readonly List<CardID> mixedPool = [];

    private readonly List<Card> startingCards = [];

    private Sequence? discardSequence;

    /// <summary>Number of cards in the hand.</summary>
    public int CardCount => cards.Count;

    /// <summary>Raised when a card of the hand was let go of over a target that would not take it
    /// (<see cref="Card.DropRefusedEvent"/>), for the views that tell the player why.</summary>
    public event Action<Card, DropRefusal, Vector2>? OnDropRefused;

    /// <summary>Builds a card for <paramref name="id"/> in the hand. An id without a card
    /// configuration, or a hand without its slot templates (or its content), builds nothing.</summary>
    public void AddCardToHand(CardID id)
    {
        if (cropCardSlotPrefab is null && skillCardSlotPrefab is null && comboCardSlotPrefab is null)
        {
            return;
        }

        var config = ConfigManager.TryGetInstance(out var configManager) ? configManager.cardConfig.GetConfig(id) : null;
        if (config is null)
        {
            return;
        }

        var template = config.cardType switch
        {
            CardType.Skill => skillCardSlotPrefab,
            CardType.Crop => cropCardSlotPrefab,
            _ => comboCardSlotPrefab,
        };
        if (template is null)
        {
            return;
        }

        var slot = template.Instantiate<CardSlot>(Scene, cardRoot ?? Transform);
        slot.Transform.Position = SpawnPosition;
        slot.Initialize(id);
        BindSlotToHand(slot);
        UpdateSlotsPosition(0, 0f);
    }

    /// <summary>Adds a built slot and its card to the hand and listens to the card.</summary>
    public void BindSlotToHand(CardSlot slot)
    {
        slot.Transform.Position = SpawnPosition;
        slots.Add(slot);
        var card = slot.card ?? slot.SceneObject.GetComponentInChildren<Card>(includeInactive: true);
        if (card is null)
        {
            return;
        }

        cards.Add(card);
        card.slot = slot;
        card.PointerEnterEvent += CardPointerEnter;
        card.PointerExitEvent += CardPointerExit;
        card.BeginDragEvent += BeginDrag;
        card.EndDragEvent += EndDrag;
        card.DropRefusedEvent += RelayDropRefused;
    }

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
        if (cards.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(SoundNames.Discard, HandSoundVolume, true);
        }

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

    /// <summary>Removes <paramref name="card"/> and its slot from the hand and the player's data and
    /// destroys them; <paramref name="delay"/> seconds of real time later the rest close the gap.</summary>
    public void DeleteCard(Card card, float delay = RelayoutDelaySeconds)
    {
        if (card.IsDestroyed)
        {
            return;
        }

        var slot = card.SceneObject.GetComponentInParent<CardSlot>();
        if (slot is null)
        {
            // A card standing in the hand without a slot leaves it on its own.
            if (cards.Remove(card))
            {
                GameManager.Instance.userData.RemoveCardFromHand(card.cardID);
                card.SceneObject.Destroy();
            }

            return;
        }

        slot.RemoveFromHand();
        cards.Remove(card);
        slots.Remove(slot);
        Unbind(card);
        slot.SceneObject.Destroy();
        ScheduleCall(LayOutHand, delay, realTime: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameManager.Instance.userData.OnCardAddedToHand += AddCardToHand;
    }

    protected override void OnStart()
    {
        // Cards authored under the hand join it as they stand.
        if (cardRoot is null)
        {
            return;
        }

        cardRoot.SceneObject.GetComponentsInChildren(startingCards);
        for (var i = 0; i < startingCards.Count; i++)
        {
            var slot = startingCards[i].SceneObject.GetComponentInParent<CardSlot>();
            if (slot is not null && !slots.Contains(slot))
            {
                slot.card ??= startingCards[i];
                BindSlotToHand(slot);
            }
        }

        startingCards.Clear();
        LayOutHand();
        StartRoutine(MatchVisualsAtEndOfFrame());
    }

    /// <summary>Once the cards standing in the hand have made their visuals, the visuals take the
    /// hand's order and their cards' turn.</summary>
    private IEnumerator MatchVisualsAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].cardVisual?.UpdateIndex(cards.Count);
            cards[i].cardVisual?.UpdateTransform();
        }
    }

    protected override void OnDestroyed()
    {
        if (GameManager.IsInstanceValid)
        {
            GameManager.Instance.userData.OnCardAddedToHand -= AddCardToHand;
        }

        base.OnDestroyed();
    }

    private Vector3 SpawnPosition => spawnPos?.Position ?? Transform.Position;

    /// <summary>The room test counts the player's hand list, so cards that arrived since the draw
    /// began are counted too. An empty pool (no crops available) deals nothing.</summary>
    private static void DrawFrom(List<CardID> pool)
    {
        var userData = GameManager.Instance.userData;
        if (userData.CurrentHand.Count >= userData.MaxHandSize || pool.Count == 0)
        {
            return;
        }

        AudioManager.Instance?.PlaySFX(SoundNames.DrawCard, HandSoundVolume, true);
        userData.AddCardToHand(pool.GetRandomElement());
    }

    private void Unbind(Card card)
    {
        card.PointerEnterEvent -= CardPointerEnter;
        card.PointerExitEvent -= CardPointerExit;
        card.BeginDragEvent -= BeginDrag;
        card.EndDragEvent -= EndDrag;
        card.DropRefusedEvent -= RelayDropRefused;
        if (selectedCard == card)
        {
            selectedCard = null;
            isDraggingCard = false;
        }
    }

    private void RelayDropRefused(Card card, DropRefusal reason, Vector2 screenPoint) => OnDropRefused?.Invoke(card, reason, screenPoint);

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
