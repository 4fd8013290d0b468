/*
 * Checks the card actions from start to finish: playing, duplicating, retaining, fertilizing and
 * placing. CardScene supplies the hand, the player's data and the systems that attach performers
 * to the ActionSystem, and PerformToEnd runs frames until an action is over and returns the
 * seconds it took. Order is checked through a trace that performers and reactions write to, timing
 * through the recorded arrivals of new cards. The last two tests cover how performers are removed
 * and replaced.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Cards;

public sealed class CardActionTests : IDisposable
{
    /// <summary>
    /// Length of one frame in seconds at 60 frames a second, used as the tolerance because waits
    /// can only end on a frame.
    /// </summary>
    private const double Frame = 1d / 60d;
    private readonly CardScene scene = new();
    private readonly List<string> trace = [];

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Playing_a_card_without_effects_deletes_it_from_the_hand_and_the_players_data()
    {
        var played = scene.StandCard(CardID.Lemon);
        var kept = scene.StandCard(CardID.Blueberry);

        scene.PerformToEnd(new PlayCardGA(played));

        // The hand keeps card objects and the player's data keeps ids, and playing a card has to
        // remove it from both.
        Assert.Equal([kept], scene.Hand.cards);
        Assert.Equal([CardID.Blueberry], scene.UserData.CurrentHand);
        Assert.True(played.IsDestroyed);
    }

    [Fact]
    public void A_played_cards_effects_run_after_its_performer_in_order_with_its_targets()
    {
        var played = scene.StandCard(CardID.Draw);
        var target = scene.StandCard();
        var first = new RecordedEffect("first");
        var second = new RecordedEffect("second");
        // Replaces what the Draw card does with two recorded effects, so nothing is drawn and only
        // their order matters.
        scene.Config.cardEffectConfig = new CardEffectConfig { Collection = { [CardID.Draw] = [first, second] } };
        RecordedEffect.AttachPerformer(trace);
        // A Post reaction runs after the action's own work and its effects. The count it records
        // is 1 because the played card has already left the hand of two.
        ActionSystem.SubscribeReaction<PlayCardGA>(_ => trace.Add($"played, hand {scene.UserData.CurrentHand.Count}"), ReactionTiming.Post);
        List<Card> targets = [target];

        scene.PerformToEnd(new PlayCardGA(played, targets));

        Assert.Equal(["first", "second", "played, hand 1"], trace);
        Assert.Same(targets, first.LastTargets);
        Assert.Same(targets, second.LastTargets);
    }

    [Fact]
    public void The_effect_performer_performs_the_effects_action_as_its_reaction()
    {
        var effect = new RecordedEffect("effect");
        RecordedEffect.AttachPerformer(trace);
        // The Post reaction comes second in the trace, which shows that the effect's own action
        // runs inside PerformEffectGA and not after it.
        ActionSystem.SubscribeReaction<PerformEffectGA>(_ => trace.Add("effect performed"), ReactionTiming.Post);
        List<Card> targets = [scene.StandCard()];

        scene.PerformToEnd(new PerformEffectGA(effect, targets));

        Assert.Equal(["effect", "effect performed"], trace);
        Assert.Same(targets, effect.LastTargets);
    }

    [Fact]
    public void A_duplicate_adds_each_targets_copies_a_tenth_of_a_second_apart_past_the_hand_limit()
    {
        // The two cards dealt below already fill the hand, so all four copies go over the limit: 2
        // + 2 × 2 = 6.
        scene.UserData.MaxHandSize = 2;
        var lemon = scene.StandCard(CardID.Lemon);
        var lychee = scene.StandCard(CardID.Lychee);
        var startedAt = scene.Game.Scene.Time.Time;

        var seconds = scene.PerformToEnd(new DuplicateCardGA(2, [lemon, lychee]));

        Assert.Equal([CardID.Lemon, CardID.Lemon, CardID.Lychee, CardID.Lychee], scene.Arrivals.ConvertAll(arrival => arrival.Id));
        Assert.Equal(6, scene.UserData.CurrentHand.Count);
        Assert.InRange(scene.Arrivals[0].At - startedAt, 0, Frame);
        // The gap at i = 2 lies between the last lemon and the first lychee, so the pause also
        // applies when moving on to the next target.
        for (var i = 1; i < 4; i++)
        {
            Assert.InRange(scene.Arrivals[i].At - scene.Arrivals[i - 1].At, 0.1 - Frame, 0.1 + Frame);
        }

        // The action also waits 0.1 s after its last copy, about 0.4 s in all for four copies.
        Assert.InRange(startedAt + seconds - scene.Arrivals[3].At, 0.1 - Frame, 0.1 + (2 * Frame));
    }

    [Fact]
    public void Duplicates_keep_arriving_while_game_time_stands_still()
    {
        var lemon = scene.StandCard();
        scene.Game.Scene.Time.TimeScale = 0f;

        scene.Game.ActionSystem.Perform(new DuplicateCardGA(3, [lemon]));
        // Three copies at 0.1 s each take 0.3 s of real time. A wait on game time would never end
        // at scale 0, so the action would still be performing.
        scene.Game.Host.RunFor(0.35);

        Assert.Equal(3, scene.Arrivals.Count);
        Assert.False(scene.Game.ActionSystem.IsPerforming);
    }

    [Fact]
    public void Duplicating_the_hands_own_list_while_it_grows_copies_the_cards_held_at_the_start()
    {
        scene.StandCard(CardID.Lemon);
        scene.StandCard(CardID.Lychee);

        // Stands in for the hand work that builds a card for every id the player's data gains.
        scene.UserData.OnCardAddedToHand += id => scene.StandCardObject(id);
        // The targets are the very list that grows with each copy. Walking it live would fail or
        // copy the copies without end, so the action has to work on the two cards present at the
        // start: 2 + 2 = 4.
        scene.PerformToEnd(new DuplicateCardGA(1, scene.Hand.cards));

        Assert.Equal([CardID.Lemon, CardID.Lychee], scene.Arrivals.ConvertAll(arrival => arrival.Id));
        Assert.Equal(4, scene.Hand.CardCount);
    }

    [Fact]
    public void Retaining_marks_every_target_and_the_mark_keeps_it_through_the_next_discard()
    {
        var retained = scene.StandCard();
        var alsoRetained = scene.StandCard();
        var other = scene.StandCard();

        scene.PerformToEnd(new RetainCardGA([retained, alsoRetained]));

        Assert.True(retained.IsRetain);
        Assert.True(alsoRetained.IsRetain);
        Assert.False(other.IsRetain);

        // Ending the cycle discards the hand, and only the two marked cards may stay in it.
        scene.PerformToEnd(new EndCycleGA(1));

        Assert.Contains(retained, scene.Hand.cards);
        Assert.Contains(alsoRetained, scene.Hand.cards);
        Assert.DoesNotContain(other, scene.Hand.cards);
    }

    [Fact]
    public void Fertilizing_adds_the_bonus_to_every_target_each_time()
    {
        var fertilized = scene.StandCard();
        var other = scene.StandCard();

        scene.PerformToEnd(new FertilizeGA(2, [fertilized]));
        // The bonuses add up, 2 + 3 = 5, where an assignment would leave 3.
        scene.PerformToEnd(new FertilizeGA(3, [fertilized]));

        Assert.Equal(5, fertilized.bonusYield);
        Assert.Equal(0, other.bonusYield);
    }

    [Fact]
    public void The_placement_step_takes_one_frame()
    {
        // The lower bound of half a frame shows that the step really waits and does not finish at
        // once.
        Assert.InRange(scene.PerformToEnd(new PlacementGA()), Frame / 2, 2 * Frame);
    }

    [Fact]
    public void Destroying_the_card_system_and_disabling_the_effect_system_remove_their_performers()
    {
        var card = scene.StandCard();
        scene.CardSystem.SceneObject.Destroy();
        // The destruction needs a frame to take effect, and only then are the performers gone.
        scene.Game.Host.RunFrame();

        // Without a performer an action still runs to its end but changes nothing, so none of
        // these three calls hangs or throws.
        scene.PerformToEnd(new RetainCardGA([card]));
        scene.PerformToEnd(new PlayCardGA(card));
        scene.PerformToEnd(new DrawCardsGA(3));

        Assert.False(card.IsRetain);
        Assert.Equal([card], scene.Hand.cards);
        Assert.Empty(scene.Arrivals);

        scene.EffectSystem.Enabled = false;
        RecordedEffect.AttachPerformer(trace);
        // The recorded effect does have a performer here, so an empty trace means that
        // PerformEffectGA no longer passes effects on.
        scene.PerformToEnd(new PerformEffectGA(new RecordedEffect("effect"), null));

        Assert.Empty(trace);
    }

    [Fact]
    public void A_new_card_system_takes_over_the_performers_of_an_older_one()
    {
        // Takes the place of the performer that the scene's own card system attached, and fails
        // the test if it is ever called. The second card system below must replace it, since an
        // action type has one performer at a time.
        ActionSystem.AttachPerformer<RetainCardGA>(_ => throw new InvalidOperationException("stale performer"));
        var card = scene.StandCard();

        scene.Game.Scene.CreateObject("Second card system").AddComponent<CardSystem>();
        scene.PerformToEnd(new RetainCardGA([card]));

        Assert.True(card.IsRetain);
    }
}
