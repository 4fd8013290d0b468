using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Progression;

/// <summary>Fills the inventory as the run goes: the items of a new game when play begins, then
/// whatever a level rise, an orchard upgrade or a mastered technique has earned, the contracts'
/// rewards when a first contract is met and the objectives' when a first goal is reached.</summary>
public sealed class InventoryUnlocks : Component
{
    private readonly Action grant;
    private readonly Action<Contract> contractMet;
    private readonly Action objectiveProgress;
    private UserData? subscribed;
    private ContractManager? contracts;

    public InventoryUnlocks()
    {
        grant = Grant;
        contractMet = _ => subscribed?.GrantInventoryItemsFrom(InventorySource.Contract);
        objectiveProgress = GrantIfAnObjectiveIsMet;
    }

    protected override void OnStart()
    {
        Unsubscribe();
        subscribed = GameManager.Instance.userData;
        subscribed.OnLevelChangedEvent += grant;
        subscribed.OnUpgradeOrchardEvent += grant;
        subscribed.OnUnlockTechnique += grant;
        subscribed.OnUpdateObjectiveEvent += objectiveProgress;
        if (ContractManager.TryGetInstance(out var manager))
        {
            contracts = manager;
            contracts.OnContractMetEvent += contractMet;
        }

        Grant();
        GrantIfAnObjectiveIsMet();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Grant() => subscribed?.GrantEarnedInventoryItems();

    private void GrantIfAnObjectiveIsMet()
    {
        if (subscribed is null || !ConfigManager.TryGetInstance(out var config))
        {
            return;
        }

        var goals = config.objectiveConfig.Collection;
        for (var i = 0; i < goals.Count; i++)
        {
            if (ObjectiveTracker.ValueOf(goals[i].type, subscribed) >= goals[i].target)
            {
                subscribed.GrantInventoryItemsFrom(InventorySource.Objective);
                return;
            }
        }
    }

    private void Unsubscribe()
    {
        if (subscribed is not null)
        {
            subscribed.OnLevelChangedEvent -= grant;
            subscribed.OnUpgradeOrchardEvent -= grant;
            subscribed.OnUnlockTechnique -= grant;
            subscribed.OnUpdateObjectiveEvent -= objectiveProgress;
            subscribed = null;
        }

        if (contracts is not null)
        {
            contracts.OnContractMetEvent -= contractMet;
            contracts = null;
        }
    }
}
