/*
 * Drags cards sideways within a hand of three and checks which slot each one ends up holding. A
 * swap exchanges the slots and parents of two cards, so the tests read card.slot and the
 * transform's parent to see it. Drag lengths build on a distance measured in the constructor,
 * which runs before each test.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Cards;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class HandReorderTests : IDisposable
{
    private readonly HandScene scene = new();

    /// <summary>Canvas units between two neighbouring cards of the laid-out hand, before any drag.</summary>
    private readonly float step;

    /// <summary>
    /// Deal returns once the hand has settled, so the step is taken between resting cards; measured
    /// during the glide it would make later drags the wrong length.
    /// </summary>
    public HandReorderTests()
    {
        scene.Deal(3);
        step = scene.Hand.cards[1].CanvasPosition.X - scene.Hand.cards[0].CanvasPosition.X;
    }

    public void Dispose() => scene.Dispose();

    private CardController Hand => scene.Hand;

    /// <summary>A drag that carries a card past its right neighbour by more than the swap offset.</summary>
    private float PastNeighbour => step + 124f;

    [Fact]
    public void Dragging_a_card_past_its_right_neighbour_swaps_them_and_dragging_it_back_swaps_them_again()
    {
        var dragged = Hand.cards[0];
        var neighbour = Hand.cards[1];

        scene.PressAndDrag(dragged, new Vector2(PastNeighbour, 0f));

        Assert.Same(Hand.slots[1], dragged.slot);
        Assert.Same(Hand.slots[0], neighbour.slot);
        Assert.Same(Hand.slots[0].Transform, neighbour.Transform.Parent);
        // The drag passes one neighbour only, so the third card must keep its slot.
        Assert.Same(Hand.cards[2].Transform.Parent, Hand.slots[2].Transform);

        // The pointer goes back by the first drag plus step + 24, ending step + 24 canvas units
        // left of where it began and so past the neighbour now in slot 0. Scale turns canvas units
        // into the screen pixels the pointer uses.
        scene.MovePointer(scene.Host.Input.PointerPosition - (new Vector2(PastNeighbour + step + 24f, 0f) * scene.Scale), 12);
        scene.Host.RunFor(0.2);

        Assert.Same(Hand.slots[0], dragged.slot);
        Assert.Same(Hand.slots[1], neighbour.slot);

        // The lists keep their order whatever the pairing.
        Assert.Same(dragged, Hand.cards[0]);
    }

    [Fact]
    public void A_card_dragged_far_above_the_hand_never_swaps()
    {
        var dragged = Hand.cards[0];

        scene.PressAndDrag(dragged, new Vector2(240f, -400f));

        // The card is still held, so the unchanged slots below are not the result of a drag that
        // ended early.
        Assert.True(dragged.isDragging);
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(Hand.slots[i], Hand.cards[i].slot);
        }
    }

    /// <summary>
    /// The card swaps into slot 1 during the drag, so releasing it must bring it there and not to
    /// the slot it was lifted from.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_released_card_returns_into_the_slot_it_now_holds(bool glide)
    {
        Hand.tweenCardReturn = glide;
        var dragged = Hand.cards[0];
        scene.PressAndDrag(dragged, new Vector2(PastNeighbour, -40f));
        Assert.True(Hand.isDraggingCard);

        scene.Release();
        scene.Host.RunFrame();

        Assert.False(Hand.isDraggingCard);
        Assert.Null(Hand.selectedCard);
        // One frame after release a gliding card is still more than a unit from its slot, while
        // with the tween off it is already there.
        Assert.Equal(glide, dragged.Transform.LocalPosition.Length() > 1f);

        scene.Settle();
        // The local position is relative to the slot that parents the card, so a length near zero
        // means it is home.
        Assert.True(dragged.Transform.LocalPosition.Length() < 0.01f);
        Assert.Same(Hand.slots[1], dragged.slot);
    }
}
