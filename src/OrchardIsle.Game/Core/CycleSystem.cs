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

    /// <summary>The current cycle; starts at 1 and grows by one each time the player ends a cycle.</summary>
    public int currentCycle = 1;

    /// <summary>Raised once per cycle change, after the hand was discarded and before the next cycle starts.</summary>
    public event Action? OnEndCycle;

    /// <summary>The player ends the cycle. Ignored while the action pipeline is busy.</summary>
    public void EndCycle()
    {
        var actionSystem = ActionSystem.Instance;
        if (actionSystem.IsPerforming)
        {
            return;
        }

        currentCycle++;
        actionSystem.Perform(new EndCycleGA(1));
    }

    /// <summary>Discards the hand, announces the cycle's end and queues the start of the next one.</summary>
    public IEnumerator EndCyclePerformer(EndCycleGA endCycle)
    {
        yield return PauseBeforeDiscard;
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

    protected override void OnEnabled()
    {
        ActionSystem.DetachPerformer<EndCycleGA>();
        ActionSystem.AttachPerformer<EndCycleGA>(EndCyclePerformer);
        ActionSystem.DetachPerformer<StartCycleGA>();
        ActionSystem.AttachPerformer<StartCycleGA>(StartCyclePerformer);
    }

    protected override void OnDisabled()
    {
        ActionSystem.DetachPerformer<EndCycleGA>();
        ActionSystem.DetachPerformer<StartCycleGA>();
    }
}
