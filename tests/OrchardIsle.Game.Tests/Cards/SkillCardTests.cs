/*
 * Plays skill cards by performing actions and checks what their effects leave behind. The play
 * tests stand the skill first, then the other cards, perform a PlayCardGA to its end and read the
 * cards, the recorded arrivals or the saved hand. A target list aims the effect at those cards;
 * with an empty or omitted list it works on the rest of the hand or, for Draw, deals new cards.
 */
using System;
using OrchardIsle.Game.Cards.Effects;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>The four skill cards of the shipped content, played as a player plays them.</summary>
public sealed class SkillCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no hand, arrival or bonus
    /// carries over, and Dispose ends the scene after each.
    /// </summary>
    private readonly CardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(CardID.Retain, typeof(RetainEffect))]
    [InlineData(CardID.Draw, typeof(DrawEffect))]
    [InlineData(CardID.Duplicate, typeof(DuplicateEffect))]
    [InlineData(CardID.Fertilize, typeof(FertilizeEffect))]
    public void Each_skill_card_carries_its_one_effect(CardID skill, Type effectType)
    {
        var effect = Assert.Single(CardScene.Shipped.cardEffectConfig.GetConfig(skill));
        Assert.IsType(effectType, effect);
    }

    [Fact]
    public void Retain_played_onto_nothing_keeps_the_rest_of_the_hand_through_the_cycle_change()
    {
        var skill = scene.StandCard(CardID.Retain);
        var lemon = scene.StandCard(CardID.Lemon);
        var draw = scene.StandCard(CardID.Draw);

        scene.PerformToEnd(new PlayCardGA(skill, []));
        // The check waits until the cycle has ended, since being kept matters only once the hand
        // changes over.
        scene.PerformToEnd(new EndCycleGA(1));

        Assert.True(skill.IsDestroyed);
        Assert.Contains(lemon, scene.Hand.cards);
        Assert.Contains(draw, scene.Hand.cards);
    }

    [Fact]
    public void Retain_played_onto_a_card_keeps_that_card_only()
    {
        var skill = scene.StandCard(CardID.Retain);
        var target = scene.StandCard(CardID.Lemon);
        var other = scene.StandCard(CardID.Blueberry);

        scene.PerformToEnd(new PlayCardGA(skill, [target]));

        Assert.True(target.IsRetain);
        Assert.False(other.IsRetain);
    }

    [Fact]
    public void Draw_deals_two_crop_cards()
    {
        var skill = scene.StandCard(CardID.Draw);

        scene.PerformToEnd(new PlayCardGA(skill));

        Assert.Equal(2, scene.Arrivals.Count);
        Assert.All(scene.Arrivals, arrival => Assert.Equal(CardType.Crop, scene.Config.cardConfig.GetConfig(arrival.Id)!.cardType));
        // Two arrivals and a hand count of two together show that the played skill has left the
        // saved hand.
        Assert.Equal(2, scene.UserData.CurrentHand.Count);
    }

    [Fact]
    public void Duplicate_played_onto_nothing_copies_each_crop_card_of_the_hand_once()
    {
        var skill = scene.StandCard(CardID.Duplicate);
        scene.StandCard(CardID.Lemon);
        scene.StandCard(CardID.Retain);
        scene.StandCard(CardID.Lychee);

        scene.PerformToEnd(new PlayCardGA(skill));

        Assert.Equal([CardID.Lemon, CardID.Lychee], scene.Arrivals.ConvertAll(arrival => arrival.Id));
        // Copies go to the end in hand order: Lemon, Retain, Lychee gains Lemon and Lychee. The
        // Retain card is skipped because it is no crop, and the played skill is gone.
        Assert.Equal([CardID.Lemon, CardID.Retain, CardID.Lychee, CardID.Lemon, CardID.Lychee], scene.UserData.CurrentHand);
    }

    [Fact]
    public void Duplicate_played_onto_a_card_copies_that_card()
    {
        var skill = scene.StandCard(CardID.Duplicate);
        var target = scene.StandCard(CardID.Blueberry);
        scene.StandCard(CardID.Lemon);

        scene.PerformToEnd(new PlayCardGA(skill, [target]));

        Assert.Equal([CardID.Blueberry], scene.Arrivals.ConvertAll(arrival => arrival.Id));
    }

    [Fact]
    public void Fertilize_played_onto_nothing_feeds_every_crop_card_of_the_hand()
    {
        var skill = scene.StandCard(CardID.Fertilize);
        var lemon = scene.StandCard(CardID.Lemon);
        var retain = scene.StandCard(CardID.Retain);
        var lychee = scene.StandCard(CardID.Lychee);

        scene.PerformToEnd(new PlayCardGA(skill));

        // Each crop gains 2, while the skill card Retain stays at 0.
        Assert.Equal([2, 0, 2], [lemon.bonusYield, retain.bonusYield, lychee.bonusYield]);
    }

    [Fact]
    public void Fertilize_played_onto_a_card_feeds_that_card_only()
    {
        var skill = scene.StandCard(CardID.Fertilize);
        var target = scene.StandCard(CardID.Lemon);
        // Both cards are lemons, so the result [2, 0] shows that the target is picked by instance
        // and not by card id.
        var other = scene.StandCard(CardID.Lemon);

        scene.PerformToEnd(new PlayCardGA(skill, [target]));

        Assert.Equal([2, 0], [target.bonusYield, other.bonusYield]);
    }

    [Fact]
    public void A_skill_played_onto_nothing_into_an_otherwise_empty_hand_does_nothing_and_completes()
    {
        var skill = scene.StandCard(CardID.Duplicate);

        // The skill is not its own target: with no other card there is nothing to copy, and the
        // action must still run to its end.
        scene.PerformToEnd(new PlayCardGA(skill));

        Assert.Empty(scene.Arrivals);
        Assert.Empty(scene.UserData.CurrentHand);
    }
}
