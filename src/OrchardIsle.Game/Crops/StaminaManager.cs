using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// The player's stamina: the per-cycle budget that planting, harvesting, evolving and
/// cross-pollinating spend by action type (the stamina table). Refilled to the maximum before every
/// cycle start; unspent stamina does not carry over. 0 until the first cycle start.
/// </summary>
public sealed class StaminaManager : Singleton<StaminaManager>
{
    private readonly Action<StartCycleGA> refillBeforeCycleStart;
    private readonly Action announceNewMaximum;
    private int currentStamina;

    public StaminaManager()
    {
        refillBeforeCycleStart = RefillBeforeCycleStart;
        announceNewMaximum = AnnounceNewMaximum;
    }

    /// <summary>Raised after every change of the current stamina, and when logistics change
    /// (which may raise the maximum).</summary>
    public event Action? OnStaminaChangedEvent;

    /// <summary>Stamina left this cycle. Setting it clamps at 0 and raises <see cref="OnStaminaChangedEvent"/>.</summary>
    public int CurrentStamina
    {
        get => currentStamina;
        set
        {
            currentStamina = Math.Max(0, value);
            OnStaminaChangedEvent?.Invoke();
        }
    }

    /// <summary>Stamina at the start of each cycle, from the player's stamina logistics level.</summary>
    public int MaxStamina => GameManager.Instance.userData.MaxStamina;

    /// <summary>True when the current stamina covers the cost of <paramref name="type"/>; an
    /// action without a cost row costs 0.</summary>
    public bool HasEnoughStamina(ActionType type) => currentStamina >= StaminaCost(type);

    /// <summary>Spends the cost of <paramref name="type"/> and raises <see cref="OnStaminaChangedEvent"/>;
    /// nothing at all when the budget is short.</summary>
    public void UseStamina(ActionType type)
    {
        if (!HasEnoughStamina(type))
        {
            return;
        }

        CurrentStamina = currentStamina - StaminaCost(type);
    }

    protected override void OnStart()
    {
        GameManager.Instance.userData.OnLogisticsPointChangedEvent -= announceNewMaximum;
        GameManager.Instance.userData.OnLogisticsPointChangedEvent += announceNewMaximum;
        ActionSystem.UnsubscribeReaction(refillBeforeCycleStart, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction(refillBeforeCycleStart, ReactionTiming.Pre);
    }

    protected override void OnDestroyed()
    {
        if (GameManager.IsInstanceValid)
        {
            GameManager.Instance.userData.OnLogisticsPointChangedEvent -= announceNewMaximum;
        }

        ActionSystem.UnsubscribeReaction(refillBeforeCycleStart, ReactionTiming.Pre);
    }

    private static int StaminaCost(ActionType type) => ConfigManager.Instance.staminaConfig.GetStaminaCost(type);

    private void RefillBeforeCycleStart(StartCycleGA startCycle) => CurrentStamina = MaxStamina;

    // The current stamina waits for the next cycle start; only the shown maximum changes now.
    private void AnnounceNewMaximum() => OnStaminaChangedEvent?.Invoke();
}
