/*
 * Checks the bubble and the card's shake around drops on the island, in a started run of the full
 * scene. The first test plants the whole hand and looks for a bubble left behind; the other has a
 * drop refused, then follows the note and the shake until both are gone. Both read the shared
 * labelling and hand controllers after real pointer drags.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>What the player is told around a drop on the island: the yield bubble over the crop
/// preview, and why a drop was refused.</summary>
public sealed class DropFeedbackTests
{
    [Fact]
    public void The_yield_bubble_goes_with_the_preview_once_the_card_is_planted_and_stays_away_through_the_cycle_end()
    {
        using var game = StartedGame();
        var labels = LabellingManager.Instance;
        var hand = CardController.Instance;
        // Taken before the loop because each planting shortens the hand, which also makes index 0
        // the next card every time.
        var count = hand.CardCount;
        for (var i = 0; i < count; i++)
        {
            game.DragCardTo(hand.cards[0], game.FreeTileInView());
            // Checked before settling, so the bubble has to go with the drop itself and not some
            // time later.
            Assert.False(labels.quickInfoBubble!.SceneObject.ActiveSelf, $"bubble up after planting card {i + 1}");
            game.Settle();
        }

        game.Host.Input.TapKey(Engine.Input.Key.Space);
        game.Host.RunFor(2.0);
        Assert.False(labels.quickInfoBubble!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "Occupied")]
    [InlineData(true, "Not enough stamina")]
    public void A_refused_drop_shakes_the_card_and_says_why_for_a_moment(bool shortOfStamina, string note)
    {
        using var game = StartedGame();
        var hand = CardController.Instance;
        var target = game.FreeTileInView();
        if (shortOfStamina)
        {
            StaminaManager.Instance.CurrentStamina = 0;
        }
        else
        {
            // Plants the first card on the target, so the next one finds the same tile occupied.
            game.DragCardTo(hand.cards[0], target);
            game.Settle();
        }

        // Read only now: in the occupied row the card that was first has left the hand.
        var card = hand.cards[0];
        var face = card.cardVisual!.faceParent!;
        game.DragCardTo(card, target);

        var labels = LabellingManager.Instance;
        Assert.True(labels.quickInfoBubble!.SceneObject.ActiveSelf);
        Assert.Equal(note, labels.quickInfoText!.Text);
        Assert.False(labels.noStaminaIcon!.ActiveSelf);
        // The face swings to both sides, and a single frame could catch it near the middle, so the
        // largest distance over 20 frames is kept.
        var widestShake = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            widestShake = MathF.Max(widestShake, MathF.Abs(face.LocalPosition.X));
            game.Host.RunFrame();
        }

        Assert.True(widestShake > 5f, $"the face moved {widestShake} canvas units");
        game.Host.RunFor(1.5);
        // The face must return to exactly zero, or refused cards would drift away from their place
        // in the hand.
        Assert.Equal(Vector3.Zero, face.LocalPosition);
        Assert.False(labels.quickInfoBubble.SceneObject.ActiveSelf);
        Assert.Contains(card, hand.cards);
        HandRecord.AssertInStep(hand, game.UserData);
    }

    /// <summary>
    /// Clicks start and gives the opening deal time to finish. The caller owns the fixture and
    /// disposes it.
    /// </summary>
    private static MainSceneFixture StartedGame()
    {
        var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        return game;
    }
}
