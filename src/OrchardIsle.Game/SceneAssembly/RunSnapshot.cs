using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Takes the whole run out of a built scene as a <see cref="SaveGame"/>, and puts one back
/// into a freshly built scene before play starts. Take it when the cycle's flow has ended: what a
/// flow is in the middle of doing is not part of the save.</summary>
public static partial class RunSnapshot
{
    public static SaveGame Capture(MainSceneParts parts)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        var userData = GameManager.Instance.userData;
        var game = new SaveGame
        {
            cycle = CycleSystem.Instance.currentCycle,
            level = userData.Level,
            goldLeaf = userData.GoldLeaf,
            player = userData.CapturePlayer(),
            stamina = StaminaManager.TryGetInstance(out var stamina) ? stamina.CurrentStamina : 0,
            randoms = CaptureRandoms(),
        };
        CaptureIsland(parts, game.island);
        CaptureHand(game.hand);
        CaptureContracts(parts, game);
        CaptureProgress(parts, game);
        return game;
    }

    /// <summary>Puts <paramref name="game"/> into a scene built for it, after its first frame and
    /// while its start view is still open. What the content no longer has (a crop kind, an item) is
    /// left out with a warning in the log. The random sources are set last, as putting the hand
    /// back deals cards.</summary>
    public static void Restore(MainSceneParts parts, SaveGame game)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        System.ArgumentNullException.ThrowIfNull(game);
        var userData = GameManager.Instance.userData;

        // Shown first, so the change events below start no tutorial or conversation again.
        userData.RestoreGuidanceShown(game.tutorialsShown ?? [], game.conversationsShown ?? []);
        userData.RestorePlayer(game.player ?? new SavedPlayer());
        RestoreInventory(parts, game.inventory ?? []);
        RestoreIsland(parts, game.island ?? new SavedIsland());
        RestoreHand(game.hand ?? new SavedHand());
        RestoreContracts(parts, game);
        RestoreProgress(parts, game);
        if (StaminaManager.TryGetInstance(out var stamina))
        {
            stamina.CurrentStamina = game.stamina;
        }

        CycleSystem.Instance.currentCycle = game.cycle;
        parts.Calendar?.UpdatePageNumber();
        RefreshLevelViews(parts.Camera.Scene);
        RestoreRandoms(game.randoms ?? new SavedRandoms());
    }

    /// <summary>The views that show the level follow its change event, which a load does not raise
    /// (it would announce a level reached): they are told here.</summary>
    private static void RefreshLevelViews(Scene scene)
    {
        var levels = new List<LevelDisplay>();
        var reputation = new List<ReputationPanel>();
        var info = new List<UserInfoPanel>();
        var techniques = new List<TechniqueUI>();
        var research = new List<ResearchSlot>();
        foreach (var root in scene.Roots)
        {
            root.SceneObject.GetComponentsInChildren(levels, includeInactive: true);
            root.SceneObject.GetComponentsInChildren(reputation, includeInactive: true);
            root.SceneObject.GetComponentsInChildren(info, includeInactive: true);
            root.SceneObject.GetComponentsInChildren(techniques, includeInactive: true);
            root.SceneObject.GetComponentsInChildren(research, includeInactive: true);
        }

        levels.ForEach(static view => view.OnLevelChanged());
        reputation.ForEach(static view => view.OnLevelChanged());
        info.ForEach(static view => view.OnLevelChanged());
        techniques.ForEach(static view => view.UpdateUI());
        research.ForEach(static view => view.UpdateUI());
    }
}
