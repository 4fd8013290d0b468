using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;

namespace OrchardIsle.Game.Progression;

/// <summary>Fills the inventory as the run goes: the items of a new game when play begins, then
/// whatever a level rise, an orchard upgrade or a mastered technique has earned.</summary>
public sealed class InventoryUnlocks : Component
{
    private readonly Action grant;
    private UserData? subscribed;

    public InventoryUnlocks() => grant = Grant;

    protected override void OnStart()
    {
        Unsubscribe();
        subscribed = GameManager.Instance.userData;
        subscribed.OnLevelChangedEvent += grant;
        subscribed.OnUpgradeOrchardEvent += grant;
        subscribed.OnUnlockTechnique += grant;
        Grant();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Grant() => subscribed?.GrantEarnedInventoryItems();

    private void Unsubscribe()
    {
        if (subscribed is not null)
        {
            subscribed.OnLevelChangedEvent -= grant;
            subscribed.OnUpgradeOrchardEvent -= grant;
            subscribed.OnUnlockTechnique -= grant;
            subscribed = null;
        }
    }
}
