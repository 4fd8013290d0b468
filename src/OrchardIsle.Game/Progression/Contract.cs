using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// A short goal offered on the contract board: terms to meet within <see cref="Duration"/> cycles
/// of acceptance, and rewards paid once when the player collects them.
/// </summary>
/// <remarks>
/// Life of a contract: dealt <see cref="ContractStatus.Open"/> (it neither counts nor ticks);
/// accepted, it is <see cref="ContractStatus.Tracking"/>: its terms count harvests and every cycle
/// end takes one cycle off; it becomes <see cref="ContractStatus.Completed"/> when its last term is
/// met or <see cref="ContractStatus.Expired"/> when its time runs out, and from then on counts
/// nothing. The contract and its terms listen to the pipeline from their creation until the
/// contract is dropped with <see cref="Release"/>, which whoever drops it must call; so a board
/// entry holds the same registrations whatever its contract's status.
/// </remarks>
public sealed partial class Contract
{
    private readonly Action<EndCycleGA> tickAtCycleEnd;
    private bool isTicking;

    public Contract()
    {
        tickAtCycleEnd = TickAtCycleEnd;
        ActionSystem.UnsubscribeReaction(tickAtCycleEnd, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(tickAtCycleEnd, ReactionTiming.Post);
        isTicking = true;
        RemainingTime = Duration;
    }

    public List<ContractTerm> Terms { get; } = [];

    public string Title { get; set; } = string.Empty;

    /// <summary>Cycles allowed after acceptance.</summary>
    public int Duration { get; set; }

    /// <summary>Cycles left; counts down while the contract is tracked.</summary>
    public int RemainingTime { get; set; }

    public ContractStatus Status { get; set; }

    /// <summary>Every term is met.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Accepted by the player.</summary>
    public bool IsActive { get; set; }

    /// <summary>The time ran out before the terms were met.</summary>
    public bool IsExpired { get; private set; }

    /// <summary>The rewards have been paid; a contract pays once.</summary>
    public bool IsRewardCollected { get; private set; }

    public List<ContractReward> Rewards { get; } = [];

    /// <summary>Raised whenever progress, time, completion or payment changes.</summary>
    public event Action? OnUpdateProgressEvent;

    /// <summary>Accepted and still running: neither completed nor expired.</summary>
    public bool IsCounting => IsActive && !IsCompleted && !IsExpired;

    /// <summary>Completed and not yet paid: what a collect button offers.</summary>
    public bool CanCollect => IsCompleted && !IsExpired && !IsRewardCollected;

    public float CurrentAmount
    {
        get
        {
            var sum = 0;
            foreach (var term in Terms)
            {
                sum += term.CurrentAmount;
            }

            return sum;
        }
    }

    public float TotalAmount
    {
        get
        {
            var sum = 0;
            foreach (var term in Terms)
            {
                sum += term.RequiredAmount;
            }

            return sum;
        }
    }

    /// <summary>Share of the required amount reached, 0 to 1; a contract that requires nothing is complete (1).</summary>
    public float CurrentProgress
    {
        get
        {
            var total = TotalAmount;
            return total <= 0f ? 1f : Math.Clamp(CurrentAmount / total, 0f, 1f);
        }
    }

    /// <summary>Starts tracking an open contract; anything else stays as it is.</summary>
    public void AcceptContract()
    {
        if (Status != ContractStatus.Open)
        {
            return;
        }

        Status = ContractStatus.Tracking;
        IsActive = true;
    }

    /// <summary>One cycle end: a tracked contract loses a cycle and expires when none is left.</summary>
    public void OnEndCycle()
    {
        if (!IsCounting)
        {
            return;
        }

        RemainingTime--;
        if (RemainingTime <= 0)
        {
            IsExpired = true;
            Status = ContractStatus.Expired;
        }

        RaiseUpdateProgress();
    }

    /// <summary>Marks the contract completed when every term is met; it then counts and ticks no more.</summary>
    public void CheckTerms()
    {
        var allMet = true;
        foreach (var term in Terms)
        {
            allMet &= term.IsCompleted;
        }

        IsCompleted = allMet;
        if (!allMet)
        {
            return;
        }

        var newlyMet = Status != ContractStatus.Completed;
        RaiseUpdateProgress();
        Status = ContractStatus.Completed;
        if (newlyMet && ContractManager.TryGetInstance(out var manager))
        {
            manager.RaiseContractMet(this);
        }
    }

    /// <summary>Pays every reward of a completed contract, once. False when there is nothing to pay.</summary>
    public bool CompleteContract()
    {
        if (!CanCollect)
        {
            return false;
        }

        IsRewardCollected = true;
        foreach (var reward in Rewards)
        {
            AddReward(reward);
        }

        Status = ContractStatus.Completed;
        RaiseUpdateProgress();
        return true;
    }

    /// <summary>Pays one reward through the player's setters, so their events and level checks run.</summary>
    public static void AddReward(ContractReward reward)
    {
        var userData = GameManager.Instance.userData;
        switch (reward.resourceType)
        {
            case ResourceType.Xp:
                userData.Xp += reward.rewardAmount;
                break;
            case ResourceType.GoldLeaf:
                userData.GoldLeaf += reward.rewardAmount;
                break;
            case ResourceType.LogisticsPoint:
                userData.LogisticsPoint += reward.rewardAmount;
                break;
        }
    }

    /// <summary>Stops every subscription of the contract and its terms; a dropped contract counts nothing.</summary>
    public void Release()
    {
        if (isTicking)
        {
            ActionSystem.UnsubscribeReaction(tickAtCycleEnd, ReactionTiming.Post);
            isTicking = false;
        }

        foreach (var term in Terms)
        {
            term.Release();
        }
    }

    internal void RaiseUpdateProgress() => OnUpdateProgressEvent?.Invoke();

    private void TickAtCycleEnd(EndCycleGA endCycle) => OnEndCycle();
}
