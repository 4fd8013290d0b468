/*
 * Drives the hand with simulated pointer input and checks hovering, pressing, dragging, releasing
 * and combining. The constructor deals three lemons of the recording kind CombiningCard and logs
 * their events by hand index, so tests can compare whole event sequences. Tests that care only
 * about a later step clear the log first. Input set directly on the host's Input takes effect when
 * a frame runs, so the order of input calls and frames matters throughout.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardPointerTests : IDisposable
{
    private readonly HandScene scene = new();
    private readonly List<string> events = [];

    public CardPointerTests()
    {
        // Every card of these tests is a recording kind, dealt as a crop would be.
        scene.Hand.cropCardSlotPrefab = HandRig.SlotTemplate<CardSlot, CombiningCard>("Test Slot", scene.Canvas.SceneObject.Layer);
        scene.Deal(3, CardID.Lemon);
        for (var i = 0; i < 3; i++)
        {
            // A copy for each pass: the handlers would otherwise share the loop variable and all
            // report 3 once the loop has ended.
            var index = i;
            var card = scene.Hand.cards[i];
            card.PointerEnterEvent += _ => events.Add($"enter {index}");
            card.PointerDownEvent += _ => events.Add($"down {index}");
            card.PointerUpEvent += (_, longPress) => events.Add(longPress ? $"long up {index}" : $"up {index}");
            card.BeginDragEvent += _ => events.Add($"drag {index}");
        }
    }

    public void Dispose() => scene.Dispose();

    private Card Card(int index) => scene.Hand.cards[index];

    [Theory]
    [InlineData(0.25, "long up 0")]
    [InlineData(0.15, "up 0")]
    public void A_press_held_more_than_a_fifth_of_a_second_is_a_long_press(double heldSeconds, string release)
    {
        scene.MovePointer(scene.ScreenOf(Card(0)));
        scene.Host.Input.Press();
        scene.Host.RunFrame();
        // The frame run just above already counts as holding, so it is taken off the rest to keep
        // the total at heldSeconds.
        scene.Host.RunFor(heldSeconds - scene.Host.FrameSeconds);
        scene.Release();

        Assert.Equal(["enter 0", "down 0", release], events);
    }

    [Fact]
    public void A_dragged_card_follows_the_pointer_no_faster_than_its_speed_limit_and_stops_on_it()
    {
        scene.Host.FrameSeconds = 0.02;
        var card = Card(1);
        scene.PressAndDrag(card, new Vector2(0f, -30f));
        // The target is about 492 canvas units away (450 across, 200 up). At 100 a frame that
        // makes four full steps, a fifth of about 92, and then no movement, which is why only the
        // first four are checked for full length and the last of eight for zero.
        var target = card.CanvasPosition + new Vector2(450f, -200f);

        // The pointer moves in screen pixels, so the canvas offset is multiplied by the scale.
        scene.Host.Input.MovePointer(scene.Host.Input.PointerPosition + ((target - card.CanvasPosition) * scene.Scale));
        var steps = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            var before = card.CanvasPosition;
            scene.Host.RunFrame();
            steps.Add(Vector2.Distance(before, card.CanvasPosition));
        }

        // 50 hand units a second over 0.02 s is one hand unit, a hundred canvas units, a frame.
        Assert.All(steps.GetRange(0, 4), step => Assert.Equal(HandLayout.PixelsPerUnit, step, 2));
        Assert.True(Vector2.Distance(target, card.CanvasPosition) < 0.01f);
        Assert.Equal(0f, steps[^1], 3);
    }

    [Fact]
    public void A_released_card_takes_no_hover_until_the_pointer_has_left_it()
    {
        scene.PressAndDrag(Card(0), new Vector2(0f, -40f));
        scene.Release();
        scene.Settle();
        events.Clear();
        // A small move that stays on the card: the pointer is active over it, yet no enter event
        // may come while hasRelease is set.
        scene.MovePointer(scene.ScreenOf(Card(0)) + new Vector2(4f, 4f));

        Assert.DoesNotContain("enter 0", events);
        Assert.True(Card(0).hasRelease);

        // Going to the screen corner takes the pointer off the card, which ends the block; coming
        // back then counts as a fresh hover.
        scene.MovePointer(new Vector2(5f, 5f));
        scene.MovePointer(scene.ScreenOf(Card(0)));

        Assert.Contains("enter 0", events);
    }

    [Fact]
    public void Right_after_a_release_no_other_card_takes_a_hover()
    {
        scene.PressAndDrag(Card(0), new Vector2(0f, -300f));
        events.Clear();
        // The jump to card 2 is set with no frame run before the release, so the pointer is
        // already over another card when the drag ends.
        scene.Host.Input.MovePointer(scene.ScreenOf(Card(2)));
        scene.Release();

        Assert.DoesNotContain("enter 2", events);

        scene.MovePointer(new Vector2(5f, 5f));
        scene.MovePointer(scene.ScreenOf(Card(2)));

        Assert.Contains("enter 2", events);
    }

    [Fact]
    public void The_secondary_button_neither_presses_nor_drags_a_card()
    {
        scene.MovePointer(scene.ScreenOf(Card(1)));
        scene.Host.Input.Press(PointerButton.Secondary);
        scene.Host.RunFrame();
        scene.MovePointer(scene.Host.Input.PointerPosition + new Vector2(0f, -200f));
        scene.Host.Input.Release(PointerButton.Secondary);
        scene.Host.RunFrame();

        // Hovering does not depend on a button, so the enter event remains; a down, up or drag
        // event would mean the secondary button was handled.
        Assert.Equal(["enter 1"], events);
        Assert.False(scene.Hand.isDraggingCard);
    }

    [Fact]
    public void A_card_played_while_it_is_dragged_leaves_the_hand_cleanly()
    {
        var card = Card(1);
        scene.PressAndDrag(card, new Vector2(0f, -200f));
        Assert.True(scene.Hand.isDraggingCard);

        // The card goes while the button is still down; the move and release that follow must cope
        // with a dragged card that no longer exists.
        scene.Hand.DeleteCard(card, 0f);
        scene.MovePointer(scene.Host.Input.PointerPosition + new Vector2(-30f, 0f));
        scene.Release();
        scene.Settle();

        Assert.True(card.IsDestroyed);
        Assert.False(scene.Hand.isDraggingCard);
        Assert.Null(scene.Hand.selectedCard);
        Assert.Equal(2, scene.Hand.CardCount);
        // The player's data must lose the card as well as the hand's list, or the two would
        // disagree on the hand's size.
        Assert.Equal(2, scene.UserData.CurrentHand.Count);
        Assert.Empty(scene.Host.Faults);
    }

    [Fact]
    public void Dropping_a_card_on_another_asks_its_kind_to_combine_once_the_release_is_handled()
    {
        var dragged = (CombiningCard)Card(0);
        scene.PressAndDrag(dragged, new Vector2(0f, -260f));
        scene.MovePointer(scene.ScreenOf(Card(2)) + new Vector2(0f, -20f), 12);
        scene.Host.RunFor(0.2);
        Assert.Same(Card(2), dragged.hoverOverCard);

        scene.Release();

        Assert.Equal([Card(2)], dragged.Attempts);
        // CombiningCard sets this inside TryCombine from both the hand's and the card's dragging
        // flags, so false means both were already cleared when the attempt came.
        Assert.False(dragged.HandStillDragging);
        Assert.False(dragged.wasDragged);
    }

    [Fact]
    public void A_release_over_no_card_makes_no_combine_attempt()
    {
        var dragged = (CombiningCard)Card(0);
        scene.PressAndDrag(dragged, new Vector2(0f, -400f));
        scene.Release();
        // The extra frame gives an attempt made after the release time to show up before the list
        // is checked.
        scene.Host.RunFrame();

        Assert.Empty(dragged.Attempts);
        Assert.Null(dragged.hoverOverCard);
    }

    [Fact]
    public void While_a_card_is_dragged_the_island_is_told_so_and_released_after()
    {
        var island = scene.Host.Scene.CreateObject("Island Input").AddComponent<InputManager>();

        scene.PressAndDrag(Card(0), new Vector2(0f, -60f));
        Assert.True(island.isDraggingCard);

        scene.Release();
        Assert.False(island.isDraggingCard);
    }
}
