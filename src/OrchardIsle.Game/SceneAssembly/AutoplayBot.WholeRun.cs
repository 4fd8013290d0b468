using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot playing a whole run: instead of a number of cycles it plays until the Expedition is
/// bought and the closing screen is up, leaves that screen for the player, and tells the cycle it
/// got there and the gold leaf earned. Should a run go on past <see cref="WholeRunCyclesAtMost"/>
/// cycles it stops there, without an end.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Cycles after which a whole run that has not reached its end is given up.</summary>
    public const int WholeRunCyclesAtMost = 200;

    /// <summary>True when the bot plays until the closing screen rather than a number of cycles.</summary>
    public bool PlaysWholeRun { get; private set; }

    /// <summary>The cycle in which the closing screen opened, once it has; null before.</summary>
    public int? EndCycleReached { get; private set; }

    /// <summary>The gold leaf earned over the run when the closing screen opened.</summary>
    public float GoldLeafEarnedAtEnd { get; private set; }

    /// <summary>Points the bot at the scene to play a whole run from the start screen, seeded with
    /// <paramref name="seed"/>.</summary>
    public void BeginWholeRun(MainSceneParts sceneParts, Engine.Hosting.SimulatedInput simulatedInput, int seed)
    {
        Begin(sceneParts, simulatedInput, seed, WholeRunCyclesAtMost);
        PlaysWholeRun = true;
    }

    /// <summary>True once a whole run has bought the Expedition and its closing screen is up.</summary>
    private bool HasReachedTheEnd()
    {
        if (!PlaysWholeRun)
        {
            return false;
        }

        if (EndCycleReached is null && parts!.Market is { ThankYou.IsOpen: true }
            && GameManager.Instance.userData.researches.Contains(ResearchType.Expedition))
        {
            EndCycleReached = CycleSystem.Instance.currentCycle;
            GoldLeafEarnedAtEnd = GameManager.Instance.userData.GoldLeafAccumulated;
        }

        return EndCycleReached is not null;
    }
}
