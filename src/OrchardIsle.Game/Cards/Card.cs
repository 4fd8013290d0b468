using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// One card of the hand: the invisible, pointer-sensitive object inside a hand slot. It holds the
/// card's identity and marks, turns pointer events into the card's own events (Card.Pointer.cs),
/// follows the pointer while dragged, and on release asks its kind to combine with the card it
/// was dropped on. The kinds of card derive from it and override its hooks.
/// </summary>
public partial class Card : Component
{
    /// <summary>The tag on every card's pointer target, by which a dragged card finds the card under it.</summary>
    public const string CardTag = "Card";

    /// <summary>Which card this is.</summary>
    public CardID cardID;

    /// <summary>Extra gold leaf that the card passes on to the crop it plants; raised by fertilizing.</summary>
    public int bonusYield;

    /// <summary>The card survives the next discard; cleared at every cycle change.</summary>
    public bool IsRetain;

    /// <summary>Set once the card is being discarded; from then on it ignores the pointer.</summary>
    public bool hasDiscarded;

    /// <summary>The card's traits; crop cards fill them.</summary>
    public readonly List<CropTraitType> cropTraits = [];

    /// <summary>The slot holding the card, set when the card joins the hand.</summary>
    public CardSlot? slot;

    /// <summary>Cards the card is about to be played onto; handed to the play action, then cleared.</summary>
    public List<Card>? Target;

    /// <summary>Whether the card creates its visual.</summary>
    public bool instantiateVisual = true;

    /// <summary>The visual the card creates, from the hand's rig.</summary>
    public Template? cardVisualPrefab;

    /// <summary>The created visual, or null.</summary>
    public CardVisual? cardVisual;

    /// <summary>The canvas above the card, taken on its first active frame.</summary>
    public Canvas? canvas;

    /// <summary>The card's own image: its pointer target.</summary>
    public Image? imageComponent;

    private int generation;

    private RectTransform? rectTransform;

    /// <summary>The card's generation (tier): drawn from the rarity pool when dealt, raised by evolving.</summary>
    public int Generation => generation;

    /// <summary>The card's configuration row, or null for an id without one.</summary>
#pragma warning disable IDE1006 // the card kinds read their configuration under these names
    public CardConfigData? cardData => ConfigManager.Instance.cardConfig.GetConfig(cardID);

    /// <summary>The table of which cards combine into what.</summary>
    public CardCombinationConfig cardCombinationConfig => ConfigManager.Instance.cardCombinationConfig;
#pragma warning restore IDE1006

    /// <summary>Sets up the card for <paramref name="id"/>; kinds extend it to dress their card.</summary>
    public virtual void Initialize(CardID id)
    {
        cardID = id;
        cardVisual?.Initialize(this);
    }

    /// <summary>Turns the card into another kind, as cross-pollination does: the player's hand
    /// record and the card's slot follow it, so the card is found again when it leaves the hand.</summary>
    public void ChangeKind(CardID id)
    {
        GameManager.Instance.userData.ReplaceCardInHand(cardID, id);
        if (slot is not null && slot.card == this)
        {
            slot.cardId = id;
        }

        Initialize(id);
    }

    /// <summary>Sets the generation and sets the card up again, so its kind redraws it.</summary>
    public virtual void SetGeneration(int value)
    {
        generation = value;
        Initialize(cardID);
    }

    /// <summary>Raises the generation by one and sets the card up again.</summary>
    public virtual void Evolve()
    {
        generation++;
        Initialize(cardID);
    }

    /// <summary>Called at the end of the frame a drag ended over <paramref name="card"/>; the base card
    /// combines with nothing.</summary>
    public virtual void TryCombine(Card card)
    {
    }

    /// <summary>Plays the card onto <see cref="Target"/> through the action pipeline.</summary>
    public virtual void PlayCard()
    {
        ActionSystem.Instance.Perform(new PlayCardGA(this, Target));
        Target = null;
    }

    /// <summary>Sibling index of the card's slot in the hand, or 0 outside a slot.</summary>
    public int ParentIndex()
    {
        var parent = Transform.Parent;
        return parent is not null && parent.SceneObject.CompareTag(CardSlot.SlotTag) ? parent.GetSiblingIndex() : 0;
    }

    /// <summary>Number of other slots beside the card's own, or 0 outside a slot.</summary>
    public int SiblingAmount()
    {
        var parent = Transform.Parent;
        return parent?.Parent is not null && parent.SceneObject.CompareTag(CardSlot.SlotTag) ? parent.Parent.ChildCount - 1 : 0;
    }

    /// <summary>The card's place in the hand from 0 (first) to 1 (last), or 0 outside a slot or alone.</summary>
    public float NormalizedPosition()
    {
        var others = SiblingAmount();
        return others > 0 ? ParentIndex() / (float)others : 0f;
    }

    protected override void OnCreated()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>();
        imageComponent = SceneObject.GetComponent<Image>();
        rectTransform = SceneObject.GetComponent<RectTransform>();
    }

    /// <summary>The visual is made on the first active frame, once the hand has put the card where
    /// it enters (a card is made at its slot's origin and only then moved), so the visual starts
    /// on the card instead of flying in from the canvas's corner.</summary>
    protected override void OnStart()
    {
        if (instantiateVisual && cardVisualPrefab is not null)
        {
            cardVisual = VisualCardsHandler.instance is { } visuals
                ? visuals.TakeVisual(cardVisualPrefab)
                : cardVisualPrefab.Instantiate<CardVisual>(Scene, canvas?.Transform);
            cardVisual.Transform.LocalPosition = new Vector3(CanvasPosition, 0f);
            cardVisual.Initialize(this);
        }

        CycleSystem.Instance.OnEndCycle += ClearRetain;
    }

    protected override void OnDestroyed()
    {
        if (cardVisual is not null && !cardVisual.IsDestroyed)
        {
            var kept = VisualCardsHandler.instance is { } visuals && cardVisualPrefab is not null
                && cardVisual.parentCard == this && visuals.ReturnVisual(cardVisualPrefab, cardVisual);
            if (!kept)
            {
                cardVisual.SceneObject.Destroy();
            }
        }

        if (CycleSystem.IsInstanceValid)
        {
            CycleSystem.Instance.OnEndCycle -= ClearRetain;
        }
    }

    private void ClearRetain() => IsRetain = false;
}
