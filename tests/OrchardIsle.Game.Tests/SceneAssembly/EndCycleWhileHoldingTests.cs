/*
 * Drives the assembled game with simulated pointer and keys to pin down what happens when the end
 * of a cycle and a held card overlap. One test presses the key in the middle of a drag, the other
 * grabs a card one frame after the key. Both then let time pass with the button down, check that
 * the card survives, and release it. Only after the release may the old card be destroyed and a
 * new hand of DeliveryVolume cards be in place.
 */
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>Ending the cycle by key while a card is held: the card's drop is finished first, as the
/// player meant it, and only then does the cycle end.</summary>
public sealed class EndCycleWhileHoldingTests
{
    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Enter, false)]
    public void The_cycle_waits_until_the_held_card_is_let_go_then_ends_with_the_arrow_gone(Key key, bool plant)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var hand = CardController.Instance;
        var arrow = hand.targetingArrows!;
        var card = hand.cards[0];
        var home = card.ScreenPosition;
        var tile = game.FreeTileInView();
        var cycle = CycleSystem.Instance.currentCycle;

        game.Host.Input.MovePointer(home);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        MovePointer(game, home, game.ScreenOf(tile.Transform.Position));
        game.Host.RunFor(0.3);
        Assert.True(arrow.SceneObject.ActiveSelf);

        // A full second runs after the key, so an end of cycle that ignored the drag would already
        // show in the counter or in the card.
        game.Host.Input.TapKey(key);
        game.Host.RunFor(1.0);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        Assert.True(card.isDragging);
        Assert.False(card.hasDiscarded);
        Assert.True(arrow.SceneObject.ActiveSelf);

        // The pointer is still over the free tile here. When plant is false it returns to where
        // the card started, so the release plants nothing and the card goes with the rest of the
        // hand.
        if (!plant)
        {
            MovePointer(game, game.Host.Input.PointerPosition, home);
        }

        game.Host.Input.Release();
        game.Host.RunFrame();
        Assert.False(arrow.SceneObject.ActiveSelf);
        game.Host.RunFor(2.0);

        Assert.Equal(cycle + 1, CycleSystem.Instance.currentCycle);
        Assert.Equal(plant, tile.HasObject);
        Assert.True(card.IsDestroyed);
        Assert.False(arrow.SceneObject.ActiveSelf);
        Assert.False(InputManager.Instance!.isDraggingCard);
        Assert.Equal(game.UserData.DeliveryVolume, hand.CardCount);
        HandRecord.AssertInStep(hand, game.UserData);
    }

    [Fact]
    public void A_card_picked_up_while_the_cycle_ends_is_let_go_of_before_the_hand_is_discarded()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var hand = CardController.Instance;
        var card = hand.cards[0];
        var home = card.ScreenPosition;
        game.Host.Input.MovePointer(home);
        game.Host.RunFrame();

        // The key gets a frame of its own before the press, so the cycle is already ending when
        // the card is grabbed.
        game.Host.Input.TapKey(Key.Space);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        MovePointer(game, home, home + new Vector2(0f, -120f));
        Assert.True(card.isDragging);
        game.Host.RunFor(1.0);
        Assert.True(card.isDragging);
        Assert.False(card.hasDiscarded);

        MovePointer(game, game.Host.Input.PointerPosition, home);
        game.Host.Input.Release();
        game.Host.RunFor(2.0);

        Assert.True(card.IsDestroyed);
        Assert.False(hand.isDraggingCard);
        Assert.False(InputManager.Instance!.isDraggingCard);
        Assert.False(hand.targetingArrows!.SceneObject.ActiveSelf);
        Assert.Equal(game.UserData.DeliveryVolume, hand.CardCount);
        HandRecord.AssertInStep(hand, game.UserData);
    }

    private static void MovePointer(MainSceneFixture game, Vector2 from, Vector2 to)
    {
        // Counting from 1 to 12 makes the last step land exactly on the target, as 12/12 is 1.
        // Each step gets its own frame, so a move of 120 pixels reaches the game as twelve moves
        // of 10.
        for (var i = 1; i <= 12; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / 12f));
            game.Host.RunFrame();
        }
    }
}
