/*
 * Empties and refills the hand and checks that cards, slots and the player's record agree
 * afterwards. Discards run over several frames and return a handle whose IsComplete is watched,
 * whereas draws are performed to their end as an action and then left to settle. HandScene
 * supplies the hand, the record and the frame loop.
 */
using System;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class HandDiscardAndDrawTests : IDisposable
{
    /// <summary>
    /// The discard sound is the only one in the library, so IsSoundPlaying answers for it alone.
    /// xUnit builds a new instance for each test, so every test starts with a fresh scene.
    /// </summary>
    private readonly HandScene scene = new(SoundNames.Discard);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Discarding_sends_away_every_card_but_the_retained_ones_and_the_rest_close_the_gap()
    {
        scene.Deal(4);
        var kept = scene.Hand.cards[2];
        kept.IsRetain = true;

        var discard = scene.Hand.DiscardHand();

        // No frame has run since the call, so the sound has to start inside DiscardHand itself and
        // not at the end of the animation.
        Assert.True(scene.IsSoundPlaying);
        // The limit turns a discard that never completes into a failure instead of an endless run.
        Assert.True(scene.Host.RunUntil(() => discard.IsComplete, 120));
        scene.Host.RunFrame();
        Assert.Equal([kept], scene.Hand.cards);
        Assert.Single(scene.Hand.slots);
        Assert.Equal([CardID.Lemon], scene.UserData.CurrentHand);
        Assert.False(kept.hasDiscarded);

        // A quarter of a second later the lone card glides to the middle of the curve.
        scene.Settle();
        // A single card belongs at parameter 0.5. The position is compared within half a unit to
        // allow for rounding at the end of the glide.
        var middle = scene.Hand.splineContainer!.spline!.EvaluatePosition(0.5f);
        Assert.True((middle - scene.Hand.slots[0].Transform.Position).Length() < 0.5f);
    }

    [Fact]
    public void A_hand_of_retained_cards_keeps_every_card_but_still_sounds_the_discard()
    {
        scene.Deal(2);
        scene.Hand.cards[0].IsRetain = true;
        scene.Hand.cards[1].IsRetain = true;

        var discard = scene.Hand.DiscardHand();
        scene.Host.RunFor(0.5);

        Assert.True(discard.IsComplete);
        Assert.True(scene.IsSoundPlaying);
        Assert.Equal(2, scene.Hand.CardCount);
        Assert.Equal(2, scene.UserData.CurrentHand.Count);
    }

    /// <summary>
    /// Silence depends on there being no cards at all: a hand whose cards are all retained discards
    /// nothing either, yet still sounds.
    /// </summary>
    [Fact]
    public void Discarding_an_empty_hand_is_silent_and_completes_at_once()
    {
        var discard = scene.Hand.DiscardHand();
        scene.Host.RunFrame();

        Assert.True(discard.IsComplete);
        Assert.False(scene.IsSoundPlaying);
    }

    /// <summary>
    /// The draw asks for 5 with a limit of 4. Holding 2 leaves two places, so two cards arrive;
    /// holding 4 leaves none, and the hand stays at 4.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(4, 4)]
    public void A_draw_fills_the_free_places_of_the_hand_with_cards_in_their_own_slots(int held, int expected)
    {
        scene.UserData.MaxHandSize = 4;
        scene.Deal(held);

        scene.Cards.PerformToEnd(new DrawCardsGA(5));
        scene.Settle();

        Assert.Equal(expected, scene.Hand.CardCount);
        Assert.Equal(expected, scene.UserData.CurrentHand.Count);
        // One child for each card shows that no extra slot object was left under the root.
        Assert.Equal(expected, scene.Hand.cardRoot!.ChildCount);
        for (var i = 0; i < expected; i++)
        {
            var card = scene.Hand.cards[i];
            Assert.Same(scene.Hand.slots[i], card.slot);
            Assert.Same(scene.Hand.slots[i].Transform, card.Transform.Parent);
            Assert.Equal(card.cardID, scene.Hand.slots[i].cardId);
            // The test does not choose which cards are drawn, so each class is checked against its
            // configured type: crops must be PlaceableCard and other types must not.
            Assert.Equal(ConfigManager.Instance.cardConfig.GetConfig(card.cardID)!.cardType == CardType.Crop, card is Game.Cards.PlaceableCard);
        }
    }

    [Fact]
    public void An_id_without_a_card_configuration_builds_no_card()
    {
        // The cast compiles for an undefined number, which lets the record take an id the
        // configuration lacks. The hand skips it, so the record ends with 1 entry and the hand
        // with 0 cards.
        scene.UserData.AddCardToHand((CardID)9999);
        scene.Host.RunFrame();

        Assert.Equal(0, scene.Hand.CardCount);
        Assert.Single(scene.UserData.CurrentHand);
    }
}
