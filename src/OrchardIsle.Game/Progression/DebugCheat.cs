using System;
using OrchardIsle.Engine.Debugging;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// Cheat commands for testing, in the debug console (backquote): they write the player's data
/// directly. The component hides its own object as it starts, then registers the commands.
/// </summary>
public sealed class DebugCheat : Component
{
    /// <summary>The console the commands go to; the scene's first when unset.</summary>
    public DebugConsole? console;

    private DebugConsole? registeredWith;

    public static void AddLeaf(int value)
    {
        var data = GameManager.Instance.userData;
        data.GoldLeaf += value;
    }

    public static void AddXp(int xp)
    {
        var data = GameManager.Instance.userData;
        data.Xp += xp;
    }

    /// <summary>Masters every technique in order, Combine first; known ones are skipped.</summary>
    public static void UnlockAllTechniques()
    {
        var data = GameManager.Instance.userData;
        foreach (var technique in Enum.GetValues<TechniqueType>())
        {
            data.UnlockTechnique(technique);
        }
    }

    /// <summary>Sets the supply level; read at the next cycle start, through the table's clamp.</summary>
    public static void SetDeliveryVolume(int level) => GameManager.Instance.userData.DeliveryVolumeLevel = level;

    /// <summary>Adds (not sets) logistics points.</summary>
    public static void AddLogisticsPoints(int points) => GameManager.Instance.userData.LogisticsPoint += points;

    /// <summary>Opens the contract board, which play reaches from the market.</summary>
    public static void OpenContractBoard() => ViewManager.Instance?.contractView?.Open(true);

    protected override void OnStart()
    {
        SceneObject.SetActive(false);
        registeredWith = console ?? Scene.FindFirst<DebugConsole>();
        if (registeredWith is null)
        {
            return;
        }

        registeredWith.Register("leaf", "Add Leaf", AddLeaf);
        registeredWith.Register("xp", "Add XP", AddXp);
        registeredWith.Register("alltech", "Unlock All Technique", UnlockAllTechniques);
        registeredWith.Register("delivery_volume", "Set Delivery Volume Level", SetDeliveryVolume);
        registeredWith.Register("logisticsPoint", "Set Logistics Point", AddLogisticsPoints);
        registeredWith.Register("contracts", "Open Contract Board", OpenContractBoard);
    }

    protected override void OnDestroyed()
    {
        if (registeredWith is null || registeredWith.IsDestroyed)
        {
            return;
        }

        registeredWith.Unregister("leaf");
        registeredWith.Unregister("xp");
        registeredWith.Unregister("alltech");
        registeredWith.Unregister("delivery_volume");
        registeredWith.Unregister("logisticsPoint");
        registeredWith.Unregister("contracts");
    }
}
