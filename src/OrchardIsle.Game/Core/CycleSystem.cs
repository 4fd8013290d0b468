using System;
using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Core;

/// <summary>
/// Counts the cycles, takes the player's request to end one, and performs the cycle change:
/// the end-cycle performer discards the hand and raises <see cref="OnEndCycle"/>, then the
/// start-cycle performer deals the new hand, all inside one flow of the action pipeline.
/// </summary>
public sealed class CycleSystem : Singleton<CycleSystem>
{
    private static readonly WaitForSecondsRealtime PauseBeforeDiscard = new(0.1f);

    /// <summary>Waits while the player holds a card.</summary>
    private readonly WaitUntil cardLetGo;

    /// <summary>Waits until no card is held and the drop of the last one has been played out.</summary>
    private readonly WaitUntil dropPlayedOut;

    /// <summary>An end asked for while a card was held, waiting for it to be let go.</summary>
    private bool endWaitsForCard;

    /// <summary>The current cycle; starts at 1 and grows by one each time the player ends a cycle.</summary>
    public int currentCycle = 1;

    /// <summary>Raised once per cycle change, after the hand was discarded and before the next cycle starts.</summary>
    public event Action? OnEndCycle;

    public CycleSystem()
    {
        cardLetGo = new WaitUntil(IsNoCardHeld);
        dropPlayedOut = new WaitUntil(IsDropPlayedOut);
    }

    /// <summary>The player ends the cycle. Ignored while the action pipeline is busy. Asked while a
    /// card is held, the end waits until the card is let go and what its drop started has run, so
    /// the card is played or put back as the player meant before the hand is discarded.</summary>
    public void EndCycle()
    {
        var actionSystem = ActionSystem.Instance;
        if (actionSystem.IsPerforming || endWaitsForCard)
        {
            return;
        }

        if (!IsNoCardHeld())
        {
            endWaitsForCard = true;
            StartRoutine(EndCycleOnceCardLetGo());
            return;
        }

        currentCycle++;
        actionSystem.Perform(new EndCycleGA(1));
    }

    /// <summary>Discards the hand, announces the cycle's end and queues the start of the next one.</summary>
    public IEnumerator EndCyclePerformer(EndCycleGA endCycle)
    {
        yield return PauseBeforeDiscard;

        // A card picked up during the pause is let go of before the hand goes. The wait is asked
        // for only then, as it costs a frame even when its condition already holds.
        if (!IsNoCardHeld())
        {
            yield return cardLetGo;
        }
        yield return CardController.Instance.DiscardHand().WaitForCompletion();
        OnEndCycle?.Invoke();
        ActionSystem.Instance.AddReaction(new StartCycleGA());
        yield return null;
    }

    /// <summary>Queues the deal of the new hand: as many crop cards as the player's delivery volume.</summary>
    public IEnumerator StartCyclePerformer(StartCycleGA startCycle)
    {
        ActionSystem.Instance.AddReaction(new DrawCardsGA(GameManager.Instance.userData.DeliveryVolume, CardType.Crop));
        yield return null;
    }

    private IEnumerator EndCycleOnceCardLetGo()
    {
        yield return dropPlayedOut;
        endWaitsForCard = false;
        EndCycle();
    }

    private static bool IsNoCardHeld() => !CardController.TryGetInstance(out var hand) || !hand.IsHoldingCard;

    private static bool IsDropPlayedOut() => IsNoCardHeld() && !ActionSystem.Instance.IsPerforming;

    protected override void OnEnabled()
    {
        ActionSystem.DetachPerformer<EndCycleGA>();
        ActionSystem.AttachPerformer<EndCycleGA>(EndCyclePerformer);
        ActionSystem.DetachPerformer<StartCycleGA>();
        ActionSystem.AttachPerformer<StartCycleGA>(StartCyclePerformer);
    }

    protected override void OnDisabled()
    {
        // The routine of an end waiting for a card stops with the component.
        endWaitsForCard = false;
        ActionSystem.DetachPerformer<EndCycleGA>();
        ActionSystem.DetachPerformer<StartCycleGA>();
    }
}
