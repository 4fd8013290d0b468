/*
 * Drives the right button and the pointer through the running game and watches whether
 * RadialMenuView opens. Times and distances are taken as shares of the view's own holdDuration and
 * movementThreshold, so the tests keep their meaning when those settings change. Each test starts
 * from a fresh RadialMenuScene.
 */
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>How the right-button hold opens the radial menu, and what keeps it from opening.</summary>
public sealed class RadialMenuHoldTests
{
    [Fact]
    public void Moving_beyond_the_threshold_restarts_the_hold_from_zero()
    {
        using var radial = new RadialMenuScene();
        var hold = radial.View.holdDuration;
        var at = radial.OverIsland;

        // Two stretches of 0.8 make 1.6 holds, enough to open the menu had the move not reset the
        // count. After the reset the count stands near 0.8, and the further 0.3 takes it past 1.
        radial.PressAndHoldRight(at, hold * 0.8);
        radial.MoveTo(at + new Vector2(radial.View.movementThreshold + 20f, 0f), steps: 1);
        radial.Game.Host.RunFor(hold * 0.8);
        Assert.False(radial.View.IsOpen);

        radial.Game.Host.RunFor(hold * 0.3);
        Assert.True(radial.View.IsOpen);
    }

    [Fact]
    public void A_tremble_within_the_threshold_keeps_the_hold_going()
    {
        using var radial = new RadialMenuScene();
        var hold = radial.View.holdDuration;
        var at = radial.OverIsland;

        // Neither stretch of 0.6 is enough alone; the menu opens because the two add up to 1.2
        // holds across the small move.
        radial.PressAndHoldRight(at, hold * 0.6);
        radial.MoveTo(at + new Vector2(radial.View.movementThreshold * 0.5f, 0f), steps: 1);
        radial.Game.Host.RunFor(hold * 0.6);

        Assert.True(radial.View.IsOpen);
    }

    [Fact]
    public void A_hold_that_starts_over_the_interface_never_opens_the_menu()
    {
        using var radial = new RadialMenuScene();

        // Three full hold times rule out a menu that is merely late, and the pointer rests on the
        // End Cycle button throughout.
        radial.PressAndHoldRight(radial.Game.Parts.EndCycleButtonScreen()!.Value, radial.View.holdDuration * 3);

        Assert.False(radial.View.IsOpen);
        Assert.False(radial.View.progressBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hold_ring_follows_the_hold_and_goes_when_the_button_is_let_go()
    {
        using var radial = new RadialMenuScene();
        var at = radial.OverIsland;

        radial.PressAndHoldRight(at, radial.View.holdDuration * 0.6);
        Assert.True(radial.View.progressBar!.SceneObject.ActiveSelf);
        // After 0.6 of the hold the fill should be about 0.6; the margin of 0.1 either way absorbs
        // whole-frame timing.
        Assert.InRange(radial.View.progressFill!.FillAmount, 0.5f, 0.7f);
        Assert.True(Vector2.Distance(at, radial.View.progressBar.ScreenBounds().Center) < 1f);

        radial.ReleaseRight();
        Assert.False(radial.View.progressBar.SceneObject.ActiveSelf);
        Assert.False(radial.View.IsOpen);
    }

    [Fact]
    public void Holding_still_while_dragging_a_card_does_not_open_the_menu()
    {
        using var radial = new RadialMenuScene();
        var game = radial.Game;
        var card = CardController.Instance.cards[0];
        game.Host.Input.MovePointer(card.ScreenPosition);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        radial.MoveTo(radial.OverIsland, steps: 12);
        // Confirms the drag is really under way, since otherwise the closed menu below would prove
        // nothing about cards.
        Assert.True(CardController.Instance.IsHoldingCard);

        game.Host.Input.Press(PointerButton.Secondary);
        game.Host.RunFor(radial.View.holdDuration * 3);

        Assert.False(radial.View.IsOpen);
        game.Host.Input.Release(PointerButton.Secondary);
        game.Host.Input.Release();
        game.Settle();
    }
}
