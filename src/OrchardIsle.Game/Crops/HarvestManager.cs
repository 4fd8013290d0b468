/*
 * Holds three independent harvest figures that are set from outside; nothing here calculates or
 * resets them. Each setter stores its value and then raises an event without arguments, so
 * listeners read the property back. The post-tally reaction, registered only between enabling and
 * disabling, changes no figure.
 */
using System;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Crops;

/// <summary>The running figures of a harvest tally, each announcing its changes to the displays.</summary>
public sealed class HarvestManager : Singleton<HarvestManager>
{
    private readonly Action<TallyHarvestGA> afterTally;
    private float currentCropYield;
    private int currentXpYield;
    /// <summary>
    /// Starts at 1, the neutral factor, while both yields start at 0.
    /// </summary>
    private float currentMultiplier = 1f;

    public HarvestManager() => afterTally = AfterTally;

    public event Action? OnCurrentCropYieldChanged;
    public event Action? OnCurrentXpYieldChanged;
    public event Action? OnCurrentMultiplierChanged;

    public float CurrentCropYield
    {
        get => currentCropYield;
        set
        {
            // Stored before the event so handlers read the new value; setting an equal value still
            // raises it.
            currentCropYield = value;
            OnCurrentCropYieldChanged?.Invoke();
        }
    }

    public int CurrentXpYield
    {
        get => currentXpYield;
        set
        {
            currentXpYield = value;
            OnCurrentXpYieldChanged?.Invoke();
        }
    }

    public float CurrentMultiplier
    {
        get => currentMultiplier;
        set
        {
            currentMultiplier = value;
            OnCurrentMultiplierChanged?.Invoke();
        }
    }

    protected override void OnEnabled()
    {
        // Removing first keeps a repeated enable from registering the handler twice.
        ActionSystem.UnsubscribeReaction(afterTally, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(afterTally, ReactionTiming.Post);
    }

    protected override void OnDisabled() => ActionSystem.UnsubscribeReaction(afterTally, ReactionTiming.Post);

    // The tally panel presents the figures itself; nothing is left to do after it.
    private void AfterTally(TallyHarvestGA tally)
    {
    }
}
