/*
 * Exercises the action pipeline: Perform starts a flow or queues the action when one is running,
 * while AddReaction nests an action inside the running flow. An action goes through its
 * pre-subscribers, its performer and its post-subscribers. Subscribers and performers are
 * registered statically by action type, and the tests record calls in a shared trace list whose
 * order is then compared. Flows with a performer that yields need the host to run frames; flows
 * without a performer finish inside Perform.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Core;

public sealed class ActionSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the scene and the trace start
    /// fresh.
    /// </summary>
    private readonly GameTestScene game = new();
    private readonly List<string> trace = [];

    public void Dispose() => game.Dispose();

    private ActionSystem Pipeline => game.ActionSystem;

    [Fact]
    public void Flow_runs_subscribers_performer_and_reactions_depth_first()
    {
        // A's pre-subscriber adds Q; A's performer adds R; R's pre-subscriber adds S;
        // A's post-subscriber adds P.
        ActionSystem.SubscribeReaction<TestAction>(OnPre, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction<TestAction>(OnPost, ReactionTiming.Post);
        ActionSystem.AttachPerformer<TestAction>(Perform);

        Pipeline.Perform(new TestAction("A"), () => trace.Add("finished"));
        game.Host.RunUntil(() => !Pipeline.IsPerforming);

        // A reaction runs through all its own phases before its parent enters the next one: Q,
        // added in A's pre phase, is finished before A performs, and S is finished before R
        // performs. P, added in A's post phase, still comes before the completion callback, which
        // waits for the whole tree.
        Assert.Equal(
            ["A pre", "Q pre", "Q perform", "Q post", "A perform", "R pre", "S pre", "S perform", "S post", "R perform", "R post",
             "A post", "P pre", "P perform", "P post", "finished"],
            trace);

        void OnPre(TestAction action)
        {
            trace.Add($"{action.Name} pre");
            if (action.Name == "A")
            {
                Pipeline.AddReaction(new TestAction("Q"));
            }
            else if (action.Name == "R")
            {
                Pipeline.AddReaction(new TestAction("S"));
            }
        }

        void OnPost(TestAction action)
        {
            trace.Add($"{action.Name} post");
            if (action.Name == "A")
            {
                Pipeline.AddReaction(new TestAction("P"));
            }
        }

        IEnumerator Perform(TestAction action)
        {
            trace.Add($"{action.Name} perform");
            if (action.Name == "A")
            {
                Pipeline.AddReaction(new TestAction("R"));
            }

            // The yield hands control back to the host, so the flow spans several frames and has
            // to be driven by RunUntil.
            yield return null;
        }
    }

    [Fact]
    public void Actions_requested_during_a_flow_wait_and_run_in_order_one_flow_after_another()
    {
        ActionSystem.AttachPerformer<TestAction>(SlowPerform);

        Pipeline.Perform(new TestAction("first"));
        Assert.True(Pipeline.IsPerforming);
        // No frame has run yet, so the performer's first stretch, up to its first yield, must run
        // inside the Perform call.
        Assert.Equal(["first start"], trace);

        Pipeline.Perform(new TestAction("second"));
        Pipeline.Perform(new TestAction("third"));
        Pipeline.Perform(new TestAction("fourth"));
        // The running action is not counted; the queue holds the three that wait.
        Assert.Equal(3, Pipeline.actions.Count);

        game.Host.RunUntil(() => !Pipeline.IsPerforming);

        Assert.Equal(
            ["first start", "first end", "second start", "second end", "third start", "third end", "fourth start", "fourth end"],
            trace);
        Assert.Empty(Pipeline.actions);

        IEnumerator SlowPerform(TestAction action)
        {
            trace.Add($"{action.Name} start");
            // The wait keeps a flow open long enough that an overlap would show as two starts in a
            // row in the trace.
            yield return Wait.Seconds(0.1f);
            trace.Add($"{action.Name} end");
        }
    }

    [Fact]
    public void A_queued_action_keeps_its_completion_callback()
    {
        ActionSystem.AttachPerformer<TestAction>(_ => WaitOneFrame());
        Pipeline.Perform(new TestAction("running"));
        // The first action is still waiting for its frame, so this one is queued and its callback
        // has to be stored with it.
        Pipeline.Perform(new TestAction("queued"), () => trace.Add("queued finished"));

        game.Host.RunUntil(() => !Pipeline.IsPerforming);

        Assert.Equal(["queued finished"], trace);
    }

    [Fact]
    public void An_action_without_performer_or_subscribers_completes_at_once()
    {
        var finished = false;
        Pipeline.Perform(new OtherTestAction(), () => finished = true);

        // No frame is run before this, so the callback must have been called before Perform
        // returned.
        Assert.True(finished);
        Assert.False(Pipeline.IsPerforming);
    }

    [Fact]
    public void An_action_without_performer_still_runs_its_post_subscribers()
    {
        ActionSystem.SubscribeReaction<OtherTestAction>(_ => trace.Add("post"), ReactionTiming.Post);

        Pipeline.Perform(new OtherTestAction());

        Assert.Equal(["post"], trace);
        Assert.False(Pipeline.IsPerforming);
    }

    [Fact]
    public void The_same_callback_subscribed_twice_runs_twice_and_unsubscribing_removes_one()
    {
        // The method is held in one delegate variable so that subscribing and unsubscribing name
        // the same callback.
        Action<TestAction> callback = OnAction;
        ActionSystem.SubscribeReaction(callback, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction(callback, ReactionTiming.Pre);

        Pipeline.Perform(new TestAction("twice"));
        ActionSystem.UnsubscribeReaction(callback, ReactionTiming.Pre);
        Pipeline.Perform(new TestAction("once"));
        // Neither this call nor the next matches a registration: here the timing differs, there
        // the callback was never subscribed. Both must do nothing, so the remaining
        // pre-subscription still fires for the last action.
        ActionSystem.UnsubscribeReaction(callback, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction<OtherTestAction>(_ => { }, ReactionTiming.Pre);
        Pipeline.Perform(new TestAction("still once"));

        Assert.Equal(["twice", "twice", "once", "still once"], trace);

        void OnAction(TestAction action) => trace.Add(action.Name);
    }

    [Fact]
    public void Attaching_a_performer_replaces_the_old_one_and_detaching_removes_it()
    {
        ActionSystem.AttachPerformer<TestAction>(_ => Traced("old"));
        ActionSystem.AttachPerformer<TestAction>(_ => Traced("new"));
        Pipeline.Perform(new TestAction("a"));

        ActionSystem.DetachPerformer<TestAction>();
        // The second detach finds nothing left to remove and must not throw.
        ActionSystem.DetachPerformer<TestAction>();
        Pipeline.Perform(new TestAction("b"));

        Assert.Equal(["new"], trace);
    }

    [Fact]
    public void A_walk_calls_subscribers_added_during_it_and_skips_none_when_one_leaves()
    {
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe; it captures the variable, which is filled by the time it runs.
        Action<TestAction> leaving = null!;
        leaving = _ =>
        {
            trace.Add("leaving");
            ActionSystem.UnsubscribeReaction(leaving, ReactionTiming.Pre);
        };
        ActionSystem.SubscribeReaction(leaving, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction<TestAction>(_ =>
        {
            trace.Add("staying");
            // The count is 2 only during the first action, after leaving and staying. In the
            // second action it is already 4 here, so the newcomer is subscribed just once.
            if (trace.Count == 2)
            {
                ActionSystem.SubscribeReaction<TestAction>(_ => trace.Add("newcomer"), ReactionTiming.Pre);
            }
        }, ReactionTiming.Pre);

        Pipeline.Perform(new TestAction("first"));
        Pipeline.Perform(new TestAction("second"));

        // In the first action leaving removes itself while the list is being walked; staying,
        // which moves up into its place, must still be called, and the newcomer is reached in the
        // same walk. The second action then meets staying and newcomer.
        Assert.Equal(["leaving", "staying", "newcomer", "staying", "newcomer"], trace);
    }

    [Fact]
    public void A_failing_performer_ends_its_flow_is_logged_and_the_queue_goes_on()
    {
        using var log = new LogCapture();
        ActionSystem.SubscribeReaction<TestAction>(a => trace.Add($"{a.Name} post"), ReactionTiming.Post);
        ActionSystem.AttachPerformer<TestAction>(FailAfterAFrame);
        ActionSystem.SubscribeReaction<OtherTestAction>(_ => trace.Add("next action ran"), ReactionTiming.Pre);

        Pipeline.Perform(new TestAction("broken"));
        Pipeline.Perform(new OtherTestAction());
        game.Host.RunUntil(() => !Pipeline.IsPerforming);

        // The missing "broken post" shows that the failed flow stopped before its post phase,
        // while the queued action still ran.
        Assert.Equal(["next action ran"], trace);
        Assert.Contains(log.Errors, line => line.Contains(nameof(TestAction), StringComparison.Ordinal));

        static IEnumerator FailAfterAFrame(TestAction action)
        {
            // Yielding first moves the failure to a later frame, outside the Perform call and
            // after the second action has been queued.
            yield return null;
            throw new InvalidOperationException("performer broke");
        }
    }

    [Fact]
    public void A_failing_subscriber_inside_a_reaction_ends_the_whole_flow_and_releases_the_pipeline()
    {
        using var log = new LogCapture();
        ActionSystem.AttachPerformer<TestAction>(PerformWithReaction);
        // This throws in the pre phase of the nested action, so the failure has to travel out
        // through the reaction to end the outer flow.
        ActionSystem.SubscribeReaction<OtherTestAction>(_ => throw new InvalidOperationException("subscriber broke"), ReactionTiming.Pre);
        ActionSystem.SubscribeReaction<TestAction>(_ => trace.Add("post of the outer action"), ReactionTiming.Post);

        Pipeline.Perform(new TestAction("outer"));
        game.Host.RunUntil(() => !Pipeline.IsPerforming);

        Assert.Empty(trace);
        Assert.False(Pipeline.IsPerforming);
        // The log names the type of the nested action that failed, not that of the outer one.
        Assert.Contains(log.Errors, line => line.Contains(nameof(OtherTestAction), StringComparison.Ordinal));

        // The pipeline takes new work afterwards.
        ActionSystem.DetachPerformer<TestAction>();
        // With the performer detached this flow completes inside Perform, so the trace can be
        // checked without running a frame. The post-subscriber registered earlier has survived the
        // failure.
        Pipeline.Perform(new TestAction("later"));
        Assert.Equal(["post of the outer action"], trace);

        IEnumerator PerformWithReaction(TestAction action)
        {
            Pipeline.AddReaction(new OtherTestAction());
            yield return null;
        }
    }

    [Fact]
    public void Destroying_the_pipeline_clears_its_registrations()
    {
        ActionSystem.SubscribeReaction<TestAction>(a => trace.Add(a.Name), ReactionTiming.Pre);
        // Registrations are static, so without clearing them here the old subscriber would also
        // hear the actions of the replacement pipeline.
        Pipeline.SceneObject.DestroyImmediate();

        var replacement = game.Scene.CreateObject("New pipeline").AddComponent<ActionSystem>();
        replacement.Perform(new TestAction("after"));

        Assert.Empty(trace);
        Assert.Same(replacement, ActionSystem.Instance);
    }

    private static IEnumerator WaitOneFrame()
    {
        yield return null;
    }

    /// <summary>
    /// An iterator's body runs only when it is stepped, so an entry in the trace proves that the
    /// pipeline ran the performer and did not merely create it.
    /// </summary>
    private IEnumerator Traced(string entry)
    {
        trace.Add(entry);
        yield break;
    }
}
