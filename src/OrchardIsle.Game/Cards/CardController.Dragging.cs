using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.Cards;

/// <summary>Reordering the hand by dragging a card past its neighbours, and returning a released card to its slot.</summary>
public sealed partial class CardController : IUpdatable
{
    private const float ReturnSeconds = 0.15f;

    /// <summary>How far, in hand units, a dragged card must pass a neighbour before they swap.</summary>
    public float swapOffsetThreshold = 1f;

    /// <summary>A neighbour farther than this, in hand units, is never swapped with.</summary>
    public float swapDistanceThreshold = 3f;

    /// <summary>Whether a released card glides back into its slot; otherwise it snaps.</summary>
    public bool tweenCardReturn = true;

    /// <summary>True between the begin and the end of a card drag.</summary>
    public bool isDraggingCard;

    /// <summary>Game time at which the last dragged card was released, in seconds.</summary>
    public double releaseCardTime = double.NegativeInfinity;

    /// <summary>The card being dragged, or null.</summary>
    public Card? selectedCard;

    /// <summary>True while a swap is being carried out.</summary>
    public bool isCrossing;

    /// <summary>True while a card is dragged, and on until the end of the frame it was let go in,
    /// when what its drop does has been settled.</summary>
    public bool IsHoldingCard
    {
        get
        {
            if (isDraggingCard)
            {
                return true;
            }

            for (var i = 0; i < cards.Count; i++)
            {
                if (cards[i].wasDragged)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void BeginDrag(Card card)
    {
        selectedCard = card;
        isDraggingCard = true;
    }

    public void EndDrag(Card card)
    {
        isDraggingCard = false;
        if (selectedCard is null)
        {
            return;
        }

        selectedCard.Transform.TweenLocalPosition(Vector3.Zero, tweenCardReturn ? ReturnSeconds : 0f).SetEase(Ease.OutBack);
        selectedCard = null;
    }

    /// <summary>At most one swap a frame: the first card the dragged one has passed. A card parked
    /// outside the hand while it places something takes no part.</summary>
    public void Update()
    {
        if (selectedCard is null || isCrossing || selectedCard is PlaceableCard { isInHandArea: false })
        {
            return;
        }

        var offset = swapOffsetThreshold * HandLayout.PixelsPerUnit;
        var reach = swapDistanceThreshold * HandLayout.PixelsPerUnit;
        var selected = selectedCard.CanvasPosition;
        var selectedIndex = selectedCard.ParentIndex();
        for (var i = 0; i < cards.Count; i++)
        {
            var other = cards[i];
            if (other == selectedCard)
            {
                continue;
            }

            var position = other.CanvasPosition;
            if (Vector2.Distance(selected, position) > reach)
            {
                continue;
            }

            var otherIndex = other.ParentIndex();
            var passedRight = selected.X > position.X + offset && selectedIndex < otherIndex;
            var passedLeft = selected.X < position.X - offset && selectedIndex > otherIndex;
            if (passedRight || passedLeft)
            {
                Swap(i);
                return;
            }
        }
    }

    /// <summary>Trades the dragged card's slot with <c>cards[index]</c>'s; the lists keep their order.</summary>
    public void Swap(int index)
    {
        var dragged = selectedCard;
        if (dragged is null)
        {
            return;
        }

        isCrossing = true;
        var other = cards[index];
        var draggedSlot = dragged.Transform.Parent;
        var otherSlot = other.Transform.Parent;
        other.Transform.SetParent(draggedSlot, keepWorldPosition: false);
        other.Transform.LocalPosition = Vector3.Zero;
        other.Transform.LocalEulerAngles = Vector3.Zero;

        // The dragged card stays where it is drawn, under the pointer.
        var drawnAt = dragged.CanvasPosition;
        dragged.Transform.SetParent(otherSlot, keepWorldPosition: false);
        dragged.MoveOnCanvas(drawnAt - dragged.CanvasPosition);

        // Each slot answers for the card it now holds, so a card leaving the hand later takes its
        // own entry out of the player's hand.
        draggedSlot?.SceneObject.GetComponent<CardSlot>()?.Hold(other);
        otherSlot?.SceneObject.GetComponent<CardSlot>()?.Hold(dragged);
        isCrossing = false;

        if (other.cardVisual is not null)
        {
            other.cardVisual.Swap(dragged.ParentIndex() < other.ParentIndex() ? -1f : 1f);
            UpdateVisualOrder();
        }
    }

    /// <summary>Visuals draw in hand order: each takes its card's slot index among its siblings.</summary>
    private void UpdateVisualOrder()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].cardVisual?.UpdateIndex(cards.Count);
        }
    }
}
