using System;
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Core;

/// <summary>
/// Performs every game action, one top-level flow at a time. A flow runs the action's
/// pre-subscribers, the reactions they added, its one performer (a routine), the reactions the
/// performer added, the post-subscribers and their reactions; every reaction is itself a whole
/// flow, run depth first inside the flow that added it. Actions requested while a flow runs wait
/// in <see cref="actions"/> and are performed afterwards, oldest first.
/// </summary>
/// <remarks>
/// Subscribers and performers are registered per exact action class in static maps that outlive
/// the component and may be filled before it exists; destroying the component clears them.
/// A performer or subscriber that throws is logged with the action's type; the top-level flow it
/// belongs to ends there, <see cref="IsPerforming"/> is released and the queue goes on.
/// </remarks>
public sealed class ActionSystem : Singleton<ActionSystem>
{
    private static readonly Dictionary<Type, SubscriberList> preSubs = [];
    private static readonly Dictionary<Type, SubscriberList> postSubs = [];
    private static readonly Dictionary<Type, Func<GameAction, IEnumerator>> performers = [];

    /// <summary>Actions requested while a flow was running, waiting for their turn.</summary>
    public readonly Queue<GameAction> actions = new();

    /// <summary>Completion callbacks of queued actions; a queued action keeps its caller's callback.</summary>
    private readonly Dictionary<GameAction, Action> queuedCallbacks = [];

    private List<GameAction> reactions = [];
    private GameAction? currentAction;
    private Action? finishCurrentFlow;

    /// <summary>True from the start of a top-level flow until it has finished.</summary>
    public bool IsPerforming { get; private set; }

    /// <summary>Subscribers of every action type and timing, plus performers: a leak check for long runs.</summary>
    public static int RegistrationCount
    {
        get
        {
            var count = performers.Count;
            foreach (var list in preSubs.Values)
            {
                count += list.Count;
            }

            foreach (var list in postSubs.Values)
            {
                count += list.Count;
            }

            return count;
        }
    }

    /// <summary>Registers the performer of <typeparamref name="T"/>, replacing any earlier one.</summary>
    public static void AttachPerformer<T>(Func<T, IEnumerator> performer)
        where T : GameAction
    {
        ArgumentNullException.ThrowIfNull(performer);
        performers[typeof(T)] = action => performer((T)action);
    }

    /// <summary>Removes the performer of <typeparamref name="T"/>; nothing when there is none.</summary>
    public static void DetachPerformer<T>()
        where T : GameAction => performers.Remove(typeof(T));

    /// <summary>Appends a subscriber for <typeparamref name="T"/>. Subscribing the same callback
    /// twice makes it run twice.</summary>
    public static void SubscribeReaction<T>(Action<T> callback, ReactionTiming timing)
        where T : GameAction
    {
        ArgumentNullException.ThrowIfNull(callback);
        var map = timing == ReactionTiming.Pre ? preSubs : postSubs;
        if (!map.TryGetValue(typeof(T), out var list))
        {
            list = new SubscriberList();
            map.Add(typeof(T), list);
        }

        list.Add(new TypedSubscription<T>(callback));
    }

    /// <summary>Removes the first subscription of <typeparamref name="T"/> for that timing with the
    /// same callback (same receiver and handler); nothing when there is none.</summary>
    public static void UnsubscribeReaction<T>(Action<T> callback, ReactionTiming timing)
        where T : GameAction
    {
        var map = timing == ReactionTiming.Pre ? preSubs : postSubs;
        if (callback is not null && map.TryGetValue(typeof(T), out var list))
        {
            list.Remove(callback);
        }
    }

    /// <summary>Performs <paramref name="action"/> now when idle, otherwise queues it.
    /// <paramref name="onPerformFinished"/> runs when its flow has finished.</summary>
    public void Perform(GameAction action, Action? onPerformFinished = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsPerforming)
        {
            actions.Enqueue(action);
            if (onPerformFinished is not null)
            {
                queuedCallbacks[action] = onPerformFinished;
            }

            return;
        }

        IsPerforming = true;
        var finish = new FlowFinish(this, onPerformFinished);
        finishCurrentFlow = finish.Run;
        StartRoutine(GuardedRoutine.Guard(Flow(action, finishCurrentFlow), OnFlowFault));
    }

    /// <summary>Adds a reaction to the step of the flow that is running now.</summary>
    public void AddReaction(GameAction gameAction)
    {
        ArgumentNullException.ThrowIfNull(gameAction);
        reactions.Add(gameAction);
    }

    protected override void OnDestroyed()
    {
        preSubs.Clear();
        postSubs.Clear();
        performers.Clear();
    }

    private IEnumerator Flow(GameAction action, Action? onFlowFinished)
    {
        currentAction = action;
        reactions = action.PreReaction;
        PerformSubscribers(action, preSubs);
        yield return PerformReactions();

        currentAction = action;
        reactions = action.PerformReactions;
        yield return PerformPerformer(action);
        yield return PerformReactions();

        currentAction = action;
        reactions = action.PostReactions;
        PerformSubscribers(action, postSubs);
        yield return PerformReactions();

        onFlowFinished?.Invoke();
    }

    private static void PerformSubscribers(GameAction action, Dictionary<Type, SubscriberList> subs)
    {
        if (subs.TryGetValue(action.GetType(), out var list))
        {
            list.Walk(action);
        }
    }

    private static IEnumerator PerformPerformer(GameAction action)
    {
        if (performers.TryGetValue(action.GetType(), out var performer))
        {
            yield return performer(action);
        }
    }

    private IEnumerator PerformReactions()
    {
        var list = reactions;
        for (var i = 0; i < list.Count; i++)
        {
            yield return Flow(list[i], null);
        }
    }

    private void OnFlowFault(Exception exception)
    {
        Log.Error($"Action {currentAction?.GetType().Name ?? "(none)"} failed and its flow was ended: {exception}");
        reactions = [];
        finishCurrentFlow?.Invoke();
    }

    private void FinishFlow(Action? onPerformFinished)
    {
        finishCurrentFlow = null;
        currentAction = null;
        IsPerforming = false;
        try
        {
            onPerformFinished?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"The completion callback of an action failed: {exception}");
        }

        if (actions.Count > 0)
        {
            var next = actions.Dequeue();
            queuedCallbacks.Remove(next, out var callback);
            Perform(next, callback);
        }
    }

    /// <summary>The finish step of one top-level flow; it runs once, even when a fault and the
    /// flow's own end would both reach it.</summary>
    private sealed class FlowFinish(ActionSystem system, Action? onPerformFinished)
    {
        private bool hasRun;

        public void Run()
        {
            if (hasRun)
            {
                return;
            }

            hasRun = true;
            system.FinishFlow(onPerformFinished);
        }
    }
}
