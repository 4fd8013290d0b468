/*
 * Checks how a DrawCardsGA fills the hand: how many cards arrive, how far apart, from which pool,
 * and what happens when draws overlap or their system is destroyed. Most tests run the action with
 * PerformToEnd, which steps frames until the pipeline is idle and fails if it never is. They then
 * read Arrivals, which CardScene records from OnCardAddedToHand. The overlap and destruction tests
 * step the host themselves, because they must act while a draw is still running.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardDrawTests : IDisposable
{
    /// <summary>
    /// Tolerance for the timing checks: the flow only moves on when a frame runs, so a wait can be
    /// off by about a frame.
    /// </summary>
    private const double Frame = 1d / 60d;
    private readonly CardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_draw_larger_than_the_free_places_deals_one_card_a_tenth_of_a_second_until_the_hand_is_full()
    {
        scene.UserData.MaxHandSize = 4;
        // StandCard takes its own entry out of Arrivals again, so Arrivals[0] below is the first
        // dealt card. Two of four places are now filled, which leaves room for two of the five
        // cards.
        scene.StandCard();
        scene.StandCard();
        var startedAt = scene.Game.Scene.Time.Time;

        var seconds = scene.PerformToEnd(new DrawCardsGA(5));

        Assert.Equal(2, scene.Arrivals.Count);
        Assert.Equal(4, scene.UserData.CurrentHand.Count);
        Assert.InRange(scene.Arrivals[0].At - startedAt, 0, 2 * Frame);
        Assert.InRange(scene.Arrivals[1].At - scene.Arrivals[0].At, 0.1 - Frame, 0.1 + Frame);

        // The flow ends 0.1 s after the second card; the pipeline notices within a frame or two.
        Assert.InRange(startedAt + seconds - scene.Arrivals[1].At, 0.1 - Frame, 0.1 + (3 * Frame));
    }

    /// <summary>
    /// The room is 3 - 3 = 0 in the first case and 2 - 3 = -1 in the second; a negative room must
    /// count as none.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    public void A_draw_into_a_full_or_overfull_hand_deals_nothing_and_completes(int maxHandSize, int cardsHeld)
    {
        scene.UserData.MaxHandSize = maxHandSize;
        for (var i = 0; i < cardsHeld; i++)
        {
            scene.StandCard();
        }

        var seconds = scene.PerformToEnd(new DrawCardsGA(5));

        Assert.Empty(scene.Arrivals);
        Assert.InRange(seconds, 0, 3 * Frame);
    }

    [Fact]
    public void Every_card_of_a_draw_is_picked_from_one_selection_of_the_available_crops()
    {
        // Five cards from a selection of at most three kinds: some must share an id.
        scene.PerformToEnd(new DrawCardsGA(5));

        var pool = scene.Hand.cropPool;
        Assert.Equal(scene.UserData.Biodiversity, pool.Count);
        Assert.Equal(5, scene.Arrivals.Count);
        var kinds = new HashSet<CardID>();
        foreach (var (id, _) in scene.Arrivals)
        {
            Assert.Contains(id, pool);
            kinds.Add(id);
        }

        Assert.True(kinds.Count < 5);
    }

    [Fact]
    public void Each_draw_action_replaces_the_selection_with_a_new_list()
    {
        scene.PerformToEnd(new DrawCardsGA(1));
        var first = scene.Hand.cropPool;

        scene.PerformToEnd(new DrawCardsGA(1));

        // Compares references, not contents, since two selections in a row may well hold the same
        // crops.
        Assert.NotSame(first, scene.Hand.cropPool);
    }

    [Fact]
    public void A_new_draw_completes_the_one_before_it_and_skips_its_remaining_cards()
    {
        // Both draws start as routines on the card system, not through the action pipeline, so the
        // second can begin while the first is waiting between cards.
        var first = scene.CardSystem.StartRoutine(scene.CardSystem.DrawCardsPerformer(new DrawCardsGA(5)));
        scene.Game.Host.RunFrame();
        Assert.Single(scene.Arrivals);

        var second = scene.CardSystem.StartRoutine(scene.CardSystem.DrawCardsPerformer(new DrawCardsGA(1)));
        // One second would be enough for the four cards left of the first draw at a tenth of a
        // second each, so their absence shows that they were skipped, not late.
        scene.Game.Host.RunFor(1);

        Assert.Equal(2, scene.Arrivals.Count);
        Assert.True(first.IsDone);
        Assert.True(second.IsDone);
    }

    [Fact]
    public void Destroying_the_card_system_stops_its_draw()
    {
        scene.Game.ActionSystem.Perform(new DrawCardsGA(5));
        scene.Game.Host.RunFrame();

        scene.CardSystem.SceneObject.Destroy();

        // The pipeline has to become idle although the draw's owner is gone; a flow left waiting
        // on it would block later actions.
        Assert.True(scene.Game.Host.RunUntil(() => !scene.Game.ActionSystem.IsPerforming, 10));
        Assert.Single(scene.Arrivals);
    }

    [Theory]
    [InlineData(CardType.Crop, false, true)]
    [InlineData(CardType.Skill, true, false)]
    [InlineData(CardType.Combo, true, false)]
    [InlineData(CardType.All, true, true)]
    public void The_card_type_chooses_the_pool(CardType cardType, bool skillsAllowed, bool cropsAllowed)
    {
        // With Fertilize as the only skill, any other id that arrives must be a crop.
        scene.UserData.AvailableSkills.Clear();
        scene.UserData.AvailableSkills.Add(CardID.Fertilize);

        scene.PerformToEnd(new DrawCardsGA(12, cardType));

        Assert.Equal(12, scene.Arrivals.Count);
        var sawSkill = false;
        var sawCrop = false;
        foreach (var (id, _) in scene.Arrivals)
        {
            var isSkill = id == CardID.Fertilize;
            // The && binds tighter than the conditional: a skill needs only skillsAllowed, while a
            // crop needs cropsAllowed and a place in the current selection.
            Assert.True(isSkill ? skillsAllowed : cropsAllowed && scene.Hand.cropPool.Contains(id), $"{cardType} dealt {id}.");
            sawSkill |= isSkill;
            sawCrop |= !isSkill;
        }

        // A mixed draw of twelve from three crops and one skill shows both (seeded).
        Assert.Equal(skillsAllowed, sawSkill);
        Assert.Equal(cropsAllowed, sawCrop);
    }

    [Fact]
    public void With_no_crop_available_a_crop_draw_deals_nothing_and_completes()
    {
        scene.UserData.AvailableCrops.Clear();

        scene.PerformToEnd(new DrawCardsGA(3));

        Assert.Empty(scene.Hand.cropPool);
        Assert.Empty(scene.Arrivals);
    }

    [Fact]
    public void Cards_that_arrive_during_a_draw_count_against_the_room_for_the_rest()
    {
        scene.UserData.MaxHandSize = 3;
        scene.UserData.OnCardAddedToHand += OnArrival;

        scene.PerformToEnd(new DrawCardsGA(3));

        // The first dealt card brings a gift card with it, so the third card finds no room.
        Assert.Equal(3, scene.UserData.CurrentHand.Count);
        Assert.Single(scene.UserData.CurrentHand, id => id == CardID.Draw);

        void OnArrival(CardID id)
        {
            // Unsubscribing comes first because adding the gift raises the same event; otherwise
            // each gift would bring another.
            scene.UserData.OnCardAddedToHand -= OnArrival;
            scene.UserData.AddCardToHand(CardID.Draw);
        }
    }
}
