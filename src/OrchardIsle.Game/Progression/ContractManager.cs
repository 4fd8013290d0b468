using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// Deals contracts from the contracts table: one row of those the orchard level allows (a named
/// crop only while it is in the player's crop pool), its amount drawn from the row's range and
/// grown with the orchard level, its rewards grown likewise. The deals draw from a random source
/// of their own, seeded with the run's seed (<see cref="SeedDeals"/>): a seeded run deals the same
/// contracts, and dealing them changes nothing else that a seeded run repeats.
/// </summary>
public sealed class ContractManager : Singleton<ContractManager>
{
    /// <summary>On a seed picked at start until <see cref="SeedDeals"/> is called; a loaded run
    /// replaces it to go on where it was.</summary>
    internal static RandomStream deals = new();

    private readonly List<ContractConfigData> dealable = [];

    /// <summary>The last contract dealt.</summary>
    public Contract? currentContract;

    /// <summary>The contract the player accepted last, which the HUD follows; null before any.</summary>
    public Contract? trackedContract;

    /// <summary>Raised when the player accepts a contract, which becomes <see cref="trackedContract"/>.</summary>
    public event Action? OnTrackedContractChanged;

    /// <summary>Raised once for each contract whose terms are all met.</summary>
    public event Action<Contract>? OnContractMetEvent;

    /// <summary>Seeds the deals, so a run given a seed deals the same contracts.</summary>
    public static void SeedDeals(int seed) => deals = new RandomStream(seed);

    /// <summary>Accepts an open contract and follows it on the HUD; anything else stays as it is.</summary>
    /// <summary>Tells the listeners that <paramref name="contract"/> has just met all its terms.</summary>
    public void RaiseContractMet(Contract contract) => OnContractMetEvent?.Invoke(contract);

    public void AcceptContract(Contract contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        if (contract.Status != ContractStatus.Open)
        {
            return;
        }

        contract.AcceptContract();
        trackedContract = contract;
        OnTrackedContractChanged?.Invoke();
    }

    /// <summary>Puts back which contract a saved run followed and which it dealt last, and tells
    /// the HUD.</summary>
    public void RestoreFollowed(Contract? tracked, Contract? lastDealt)
    {
        trackedContract = tracked;
        currentContract = lastDealt;
        OnTrackedContractChanged?.Invoke();
    }

    /// <summary>Deals a new open contract, remembered as <see cref="currentContract"/>.</summary>
    public Contract GenerateContract()
    {
        var userData = GameManager.Instance.userData;
        var level = userData.CurrentOrchardLevel;
        ConfigManager.Instance.contractConfig.GetDealable(level, dealable);
        for (var i = dealable.Count - 1; i >= 0; i--)
        {
            if (dealable[i].crop != CardID.None && !userData.AvailableCrops.Contains(dealable[i].crop))
            {
                dealable.RemoveAt(i);
            }
        }

        var contract = new Contract();
        currentContract = contract;
        if (dealable.Count == 0)
        {
            // The content check makes sure a row of level 0 exists; a pool without its crop is all that is left.
            ConfigManager.Instance.contractConfig.GetDealable(0, dealable);
        }

        var row = dealable[deals.Next(dealable.Count)];
        contract.Title = row.title;
        contract.Duration = row.duration;
        contract.RemainingTime = row.duration;
        contract.Status = ContractStatus.Open;
        var required = deals.Next(row.minAmount, row.maxAmount + 1) + (row.amountPerOrchardLevel * level);
        contract.Terms.Add(new HarvestXCropTerm(contract, row.crop, string.Empty, false, 0, required));
        foreach (var term in contract.Terms)
        {
            term.Init();
        }

        foreach (var reward in row.rewards)
        {
            contract.Rewards.Add(new ContractReward(reward.resource, reward.amount + (reward.perOrchardLevel * level)));
        }

        dealable.Clear();
        return contract;
    }
}
