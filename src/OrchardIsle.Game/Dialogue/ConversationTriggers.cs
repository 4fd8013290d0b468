using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// Starts the islanders' conversations at the moments of play the trigger table names: the first
/// hand of a new game, the first planting and harvest, the first technique mastered, each orchard
/// level and the expedition; the market and the contracts tell it through
/// <see cref="OnMarketVisited"/> and <see cref="OnContractCompleted"/>. Each conversation plays
/// once per run (<see cref="UserData.shownConversations"/>).
/// </summary>
/// <remarks>
/// A moment only asks for its conversation; the conversation starts at the next calm moment, in
/// the order they were asked for: no action flow running, no card held, the pointer up, no crop
/// growing or being harvested, and no start screen, journal or tutorial on screen.
/// </remarks>
public sealed class ConversationTriggers : Singleton<ConversationTriggers>, IUpdatable
{
    private readonly Queue<string> waiting = new();
    private readonly Action<StartCycleGA> onStartCycle;
    private readonly Action<PlacementGA> onPlacement;
    private readonly Action<HarvestGA> onHarvest;
    private readonly Action onUnlockTechnique;
    private readonly Action onUpgradeOrchard;
    private readonly Action onExpedition;
    private readonly Action onMarketOpened;
    private readonly Action<Contract> onContractMet;
    private UserData? listened;
    private MarketView? listenedMarket;
    private ContractManager? listenedContracts;

    public ConversationTriggers()
    {
        onStartCycle = _ => OnFirstStart();
        onPlacement = _ => Raise(ConversationTrigger.FirstPlanting);
        onHarvest = _ => Raise(ConversationTrigger.FirstHarvest);
        onUnlockTechnique = () => Raise(ConversationTrigger.FirstTechnique);
        onUpgradeOrchard = () => Raise(ConversationTrigger.OrchardUpgrade, GameManager.Instance.userData.CurrentOrchardLevel);
        onExpedition = () => Raise(ConversationTrigger.Expedition);
        onMarketOpened = OnMarketVisited;
        onContractMet = _ => OnContractCompleted();
    }

    public DialogueRunner? runner;

    public ConversationTriggerTable table = ConversationTriggerTable.Empty;

    /// <summary>Whether the first hand of this game starts the welcome; false when play starts
    /// without the start screen.</summary>
    public bool welcomeOnFirstHand = true;

    /// <summary>The market, whose opening starts the first visit's conversation; none when unset.</summary>
    public MarketView? market;

    /// <summary>The tutorial pop-up, which a conversation waits for; none when unset.</summary>
    public TutorialPopup? tutorialPopup;

    /// <summary>How many conversations wait for a calm moment.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>Runs as the player enters the market.</summary>
    public void OnMarketVisited() => Raise(ConversationTrigger.MarketVisited);

    /// <summary>Runs when a contract has met all its terms.</summary>
    public void OnContractCompleted() => Raise(ConversationTrigger.ContractCompleted);

    /// <summary>Asks for the conversation of <paramref name="trigger"/> (at <paramref name="level"/>
    /// for the orchard upgrade) unless it has played, or waits, already.</summary>
    public void Raise(ConversationTrigger trigger, int level = 0)
    {
        if (!table.TryGetTitle(trigger, level, out var title) || GameManager.Instance.userData.HasShownConversation(title) || waiting.Contains(title))
        {
            return;
        }

        waiting.Enqueue(title);
    }

    public void Update()
    {
        if (waiting.Count == 0 || runner is null || !IsCalm())
        {
            return;
        }

        var title = waiting.Dequeue();
        GameManager.Instance.userData.MarkConversationShown(title);
        runner.StartDialogue(title);
    }

    /// <summary>True when a conversation may start without cutting into what the player is doing.</summary>
    public bool IsCalm()
    {
        if (runner is { IsDialogueRunning: true } || Scene.Input.IsButtonDown(PointerButton.Primary))
        {
            return false;
        }

        if (ActionSystem.TryGetInstance(out var actions) && actions.IsPerforming)
        {
            return false;
        }

        if (CardController.TryGetInstance(out var hand) && hand.IsHoldingCard)
        {
            return false;
        }

        if (CropManager.TryGetInstance(out var crops) && (crops.IsSweeping || crops.harvestQueue.Count > 0))
        {
            return false;
        }

        if (ViewManager.Instance is { } views && (views.startView is { IsOpen: true } || views.journalView is { IsOpen: true }))
        {
            return false;
        }

        return tutorialPopup is not { IsOpen: true };
    }

    protected override void OnStart()
    {
        ActionSystem.UnsubscribeReaction(onStartCycle, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(onStartCycle, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction(onPlacement, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(onPlacement, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction(onHarvest, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(onHarvest, ReactionTiming.Post);
        listened = GameManager.Instance.userData;
        listened.OnUnlockTechnique -= onUnlockTechnique;
        listened.OnUnlockTechnique += onUnlockTechnique;
        listened.OnUpgradeOrchardEvent -= onUpgradeOrchard;
        listened.OnUpgradeOrchardEvent += onUpgradeOrchard;
        listened.OnExpeditionUnlock -= onExpedition;
        listened.OnExpeditionUnlock += onExpedition;
        if (market is not null)
        {
            listenedMarket = market;
            listenedMarket.OnMarketOpenedEvent -= onMarketOpened;
            listenedMarket.OnMarketOpenedEvent += onMarketOpened;
        }

        if (ContractManager.TryGetInstance(out var contracts))
        {
            listenedContracts = contracts;
            listenedContracts.OnContractMetEvent -= onContractMet;
            listenedContracts.OnContractMetEvent += onContractMet;
        }
    }

    protected override void OnDestroyed()
    {
        ActionSystem.UnsubscribeReaction(onStartCycle, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction(onPlacement, ReactionTiming.Post);
        ActionSystem.UnsubscribeReaction(onHarvest, ReactionTiming.Post);
        if (listened is not null)
        {
            listened.OnUnlockTechnique -= onUnlockTechnique;
            listened.OnUpgradeOrchardEvent -= onUpgradeOrchard;
            listened.OnExpeditionUnlock -= onExpedition;
            listened = null;
        }

        if (listenedMarket is not null)
        {
            listenedMarket.OnMarketOpenedEvent -= onMarketOpened;
            listenedMarket = null;
        }

        if (listenedContracts is not null)
        {
            listenedContracts.OnContractMetEvent -= onContractMet;
            listenedContracts = null;
        }
    }

    private void OnFirstStart()
    {
        if (welcomeOnFirstHand)
        {
            welcomeOnFirstHand = false;
            Raise(ConversationTrigger.FirstStart);
        }
    }
}
