using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Takes the whole run out of a built scene as a <see cref="SaveGame"/>, and puts one back
/// into a freshly built scene before play starts.</summary>
public static class RunSnapshot
{
    public static SaveGame Capture(MainSceneParts parts)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        var userData = GameManager.Instance.userData;
        return new SaveGame
        {
            cycle = CycleSystem.Instance.currentCycle,
            level = userData.Level,
            goldLeaf = userData.GoldLeaf,
        };
    }

    public static void Restore(MainSceneParts parts, SaveGame game)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        System.ArgumentNullException.ThrowIfNull(game);
        CycleSystem.Instance.currentCycle = game.cycle;
        GameManager.Instance.userData.GoldLeaf = game.goldLeaf;
    }
}
