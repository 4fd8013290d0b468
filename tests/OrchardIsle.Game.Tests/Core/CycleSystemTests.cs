/*
 * Tests the change from one cycle to the next, which runs as a single flow of the action pipeline:
 * the hand is discarded, OnEndCycle is raised, the new cycle starts and a new hand is dealt. The
 * scene supplies the real cycle system and pipeline, while a fake dealer puts cards in the hand
 * and counts what is drawn. Tests start a change with EndCycle or an EndCycleGA and then run
 * frames until the pipeline is idle.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Core;

public sealed class CycleSystemTests : IDisposable
{
    private readonly GameTestScene game = new();
    private readonly FakeDealer dealer;
    private readonly List<string> trace = [];

    public CycleSystemTests() => dealer = new FakeDealer(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cycle_change_runs_its_steps_in_order_within_one_flow()
    {
        ActionSystem.SubscribeReaction<EndCycleGA>(_ => trace.Add("end pre"), ReactionTiming.Pre);
        ActionSystem.SubscribeReaction<StartCycleGA>(_ => trace.Add($"start pre, hand {game.CardController.cards.Count}"), ReactionTiming.Pre);
        // Post-subscribers of the end action run last: the start of the next cycle and its deal
        // are nested inside it, so five cards are already dealt here.
        ActionSystem.SubscribeReaction<EndCycleGA>(_ => trace.Add($"end post, dealt {dealer.Dealt}"), ReactionTiming.Post);
        game.CycleSystem.OnEndCycle += () => trace.Add($"end of cycle, hand {game.CardController.cards.Count}");
        dealer.AddCard();
        dealer.AddCard();

        game.CycleSystem.EndCycle();
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        // The two starting cards are gone before OnEndCycle is raised, and the hand is still empty
        // when the next cycle starts.
        Assert.Equal(["end pre", "end of cycle, hand 0", "start pre, hand 0", "end post, dealt 5"], trace);
        Assert.Equal(2, game.CycleSystem.currentCycle);
        Assert.Equal(5, game.CardController.cards.Count);
        Assert.Equal(5, game.GameManager.userData.CurrentHand.Count);
    }

    [Fact]
    public void Ending_the_cycle_twice_quickly_ends_one_cycle()
    {
        game.CycleSystem.EndCycle();
        game.Host.RunFrame();
        // One frame in, the first change is still running. The second request must be dropped and
        // not queued, or the cycle would reach 3 and a second hand would be drawn.
        game.CycleSystem.EndCycle();
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        Assert.Equal(2, game.CycleSystem.currentCycle);
        Assert.Equal(1, dealer.DrawActions);
        Assert.Empty(game.ActionSystem.actions);
    }

    [Fact]
    public void The_opening_action_deals_the_first_hand_without_counting_a_cycle()
    {
        var countdowns = 0;
        ActionSystem.SubscribeReaction<EndCycleGA>(_ => countdowns++, ReactionTiming.Post);

        // With 0 the cycle number stays at 1, but the deal and the post-subscribers run as in a
        // normal change.
        game.ActionSystem.Perform(new EndCycleGA(0));
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        Assert.Equal(1, game.CycleSystem.currentCycle);
        Assert.Equal(5, dealer.Dealt);
        Assert.Equal(1, countdowns);
    }

    [Fact]
    public void The_discard_waits_a_tenth_of_a_second_of_real_time_and_the_deal_is_paced()
    {
        var endOfCycleAt = -1d;
        game.CycleSystem.OnEndCycle += () => endOfCycleAt = game.Scene.Time.UnscaledTime;
        var startedAt = game.Scene.Time.UnscaledTime;

        game.CycleSystem.EndCycle();
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);
        var flowSeconds = game.Scene.Time.UnscaledTime - startedAt;

        // The lower bound is the wait itself; the upper one leaves room because time advances in
        // whole frames. The same holds for the whole flow below, where 0.1 s plus 5 times 0.1 s
        // gives 0.6.
        Assert.InRange(endOfCycleAt - startedAt, 0.1, 0.2);

        // Five cards, one every 0.1 s, after the empty hand's discard.
        Assert.InRange(flowSeconds, 0.6, 0.75);
    }

    [Fact]
    public void A_hand_full_of_retained_cards_gets_no_new_card_and_the_flow_completes()
    {
        game.GameManager.userData.MaxHandSize = 3;
        // Three retained cards fill a hand limited to 3, so no place is free for the deal.
        var kept = new[] { dealer.AddCard(retained: true), dealer.AddCard(retained: true), dealer.AddCard(retained: true) };

        game.CycleSystem.EndCycle();
        var finished = game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        // Checks that the flow ended by itself: a deal that waited for a free place would keep the
        // pipeline performing.
        Assert.True(finished);
        Assert.Equal(0, dealer.Dealt);
        Assert.Equal(kept, game.CardController.cards);
        // The cards stay, but their retain mark is used up by this change.
        Assert.All(kept, card => Assert.False(card.IsRetain));
    }

    [Fact]
    public void A_retained_card_stays_for_one_cycle_change_only()
    {
        var retained = dealer.AddCard(retained: true);
        var discarded = dealer.AddCard();
        game.Host.RunFrame();

        game.CycleSystem.EndCycle();
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        Assert.Contains(retained, game.CardController.cards);
        Assert.DoesNotContain(discarded, game.CardController.cards);
        // Destruction may be requested before it is carried out, so either state counts as gone.
        Assert.True(discarded.IsDestroyed || discarded.SceneObject.IsDestroyRequested);
        Assert.False(retained.IsRetain);

        // The mark was cleared by the first change, so now the card is discarded like an ordinary
        // one.
        game.CycleSystem.EndCycle();
        game.Host.RunUntil(() => !game.ActionSystem.IsPerforming);

        Assert.DoesNotContain(retained, game.CardController.cards);
    }

    [Fact]
    public void Disabling_the_cycle_system_removes_its_performers()
    {
        game.CycleSystem.Enabled = false;

        // With its performer gone the action completes inside Perform, so no frames are needed
        // before the checks.
        game.ActionSystem.Perform(new EndCycleGA(1));

        Assert.False(game.ActionSystem.IsPerforming);
        Assert.Equal(0, dealer.DrawActions);
    }
}
