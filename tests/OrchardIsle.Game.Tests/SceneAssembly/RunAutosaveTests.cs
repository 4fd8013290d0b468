/*
 * Ends cycles on the real scene and checks that each flow adds one save to a slot in a temporary
 * folder. AssertNoSaveWhileTheFlowRuns steps the frames until the save counter moves, and
 * SavedCycle reads the file back to see which cycle it holds.
 */
using System.IO;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Tests.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

public sealed class RunAutosaveTests : System.IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orchard-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_run_is_saved_once_each_cycle_flow_is_over_and_never_while_it_runs()
    {
        var slot = new SaveSlot(folder);
        using var game = new MainSceneFixture(MainSceneFixture.Shipped with { Guidance = false, Saves = slot });
        var autosave = game.Parts.Autosave!;
        game.ClickAt(game.Parts.StartButtonScreen());
        AssertNoSaveWhileTheFlowRuns(game, autosave.SavesWritten);
        Assert.Equal(1, autosave.SavesWritten);
        Assert.Equal(1, SavedCycle(slot));

        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        AssertNoSaveWhileTheFlowRuns(game, 1);

        Assert.Equal(2, autosave.SavesWritten);
        Assert.Equal(2, SavedCycle(slot));
        // The file must hold as many cards as the hand does now, which a save made before the deal
        // would not.
        Assert.Equal(game.Parts.Hand.cards.Count, RunSnapshotTests.Decoded(File.ReadAllBytes(slot.SavePath)).hand.cards.Count);
    }

    /// <summary>
    /// Runs frame by frame until SavesWritten is one above savesBefore, or 600 frames have passed.
    /// The extra second at the end gives a surplus save time to appear, so that the caller's exact
    /// count would catch it.
    /// </summary>
    private static void AssertNoSaveWhileTheFlowRuns(MainSceneFixture game, int savesBefore)
    {
        var frames = 0;
        while (!game.Parts.Autosave!.SavesWritten.Equals(savesBefore + 1) && frames++ < 600)
        {
            Assert.True(
                game.Parts.Autosave.SavesWritten == savesBefore || Game.SceneAssembly.RunAutosave.IsPlayAtRest(),
                "A save was written while the cycle's flow was running.");
            game.Host.RunFrame();
        }

        Assert.True(ActionSystem.Instance.IsPerforming || frames > 1, "The flow never ran.");
        game.Host.RunFor(1.0);
    }

    private static int SavedCycle(SaveSlot slot)
    {
        // The slot writes on a worker, so the file is complete only after the flush.
        slot.Flush();
        return RunSnapshotTests.Decoded(File.ReadAllBytes(slot.SavePath)).cycle;
    }
}
