using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;
using Xunit.Abstractions;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The seeded bot plays a whole new game, as a sensible player, to the Expedition; the
/// run is played once for the class (see <see cref="WholeRunTests.SeededRun"/>). Each game starts
/// from settings of its own, as a first start does: what earlier tests left in the preferences
/// (a faster animation speed, say) would change the run's pace.</summary>
public sealed class WholeRunTests(WholeRunTests.SeededRun run, ITestOutputHelper output) : IClassFixture<WholeRunTests.SeededRun>
{
    /// <summary>Frames a cycle of the bot's play takes at the most, with room to spare.</summary>
    private const int FramesPerCycleAtMost = 6_000;

    /// <summary>The cycle the short runs of the takeover test stop at.</summary>
    private const int ShortRunLastCycle = 14;

    [Fact]
    public void A_seeded_bot_plays_from_the_start_screen_to_the_closing_screen_within_the_intended_pace()
    {
        output.WriteLine(run.Report);
        Assert.True(run.StartedOnTheStartView);
        Assert.NotNull(run.EndCycle);
        Assert.InRange(run.EndCycle.Value, 30, 50);
        Assert.True(run.ClosingScreenLeftUp, "the closing screen is left up for the player");
        Assert.True(run.ExpeditionBought);
        Assert.True(run.OrchardMaxed);
        Assert.Equal(run.GoldLeafEarnedAtTheEnd, run.GoldLeafEarned);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_run_saved_half_way_and_loaded_into_a_fresh_scene_ends_in_the_same_cycle_with_the_same_gold_leaf_earned()
    {
        var saved = RunSnapshotTests.Decoded(run.HalfWaySave);
        Assert.Equal(SeededRun.HalfWayCycle, saved.cycle);

        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture(SeededRun.Seed, guidance: true);
        RunSnapshot.Restore(game.Parts, saved);
        game.Parts.StartView!.resumesSavedRun = true;
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.BeginWholeRun(game.Parts, game.Host.Input, SeededRun.Seed);
        game.Host.RunUntil(() => bot.IsFinished, AutoplayBot.WholeRunCyclesAtMost * FramesPerCycleAtMost);

        output.WriteLine(run.Report + " / loaded at cycle " + SeededRun.HalfWayCycle + ": " + AutoplayRig.WholeRunReport(bot));
        Assert.Equal((run.EndCycle, run.GoldLeafEarnedAtTheEnd), (bot.EndCycleReached, bot.GoldLeafEarnedAtEnd));
    }

    [Fact]
    public void A_fresh_bot_taking_over_at_a_cycles_end_plays_on_as_the_first_would_have()
    {
        Assert.Equal(PlayCycles(seed: 11, takeOverAtCycle: null), PlayCycles(seed: 11, takeOverAtCycle: 7));
    }

    /// <summary>Fourteen cycles of a whole run, summed up by what a player would see at the end;
    /// with <paramref name="takeOverAtCycle"/> the first bot is taken away once that cycle's
    /// dealing is over, and a new one, seeded alike, plays on.</summary>
    private static string PlayCycles(int seed, int? takeOverAtCycle)
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture(seed, guidance: true);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.BeginWholeRun(game.Parts, game.Host.Input, seed);
        if (takeOverAtCycle is { } cycle)
        {
            game.Host.RunUntil(() => CycleSystem.Instance.currentCycle == cycle && !ActionSystem.Instance.IsPerforming, cycle * FramesPerCycleAtMost);
            Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
            bot.SceneObject.Destroy();
            bot = game.Host.Scene.CreateObject("Second Bot").AddComponent<AutoplayBot>();
            bot.BeginWholeRun(game.Parts, game.Host.Input, seed);
        }

        game.Host.RunUntil(() => CycleSystem.Instance.currentCycle == ShortRunLastCycle, ShortRunLastCycle * FramesPerCycleAtMost);
        Assert.Equal(ShortRunLastCycle, CycleSystem.Instance.currentCycle);
        var summary = new System.Text.StringBuilder();
        var data = game.UserData;
        summary.Append(data.GoldLeafAccumulated).Append(' ').Append(data.GoldLeaf).Append(' ').Append(data.Xp)
            .Append(" orchard ").Append(data.CurrentOrchardLevel).Append(" research ").Append(data.researches.Count)
            .Append(" techniques ").Append(data.unlockedTechniques.Count);
        foreach (var crop in CropManager.Instance.cropList)
        {
            summary.Append(' ').Append(crop.cardType).Append('@').Append(crop.rootTile!.coord);
        }

        return summary.ToString();
    }

    /// <summary>Seed 2's whole run from the start screen, played once, with the autosave on: how it
    /// ended, and the save written at the end of cycle <see cref="HalfWayCycle"/>.</summary>
    public sealed class SeededRun
    {
        public const int Seed = 2;

        /// <summary>About half of the run's cycles.</summary>
        public const int HalfWayCycle = 17;

        public SeededRun()
        {
            var folder = Directory.CreateTempSubdirectory("orchard-whole-run-").FullName;
            try
            {
                var slot = new SaveSlot(folder);
                using var log = new LogCapture();
                using var preferences = new TemporaryPreferences();
                using var game = new MainSceneFixture(MainSceneFixture.Shipped with { Guidance = true, Saves = slot }, Seed);
                var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
                bot.BeginWholeRun(game.Parts, game.Host.Input, Seed);
                StartedOnTheStartView = game.Parts.StartViewOpen();

                // The autosave writes once as the first hand is dealt and once at each cycle's end.
                var autosave = game.Parts.Autosave!;
                game.Host.RunUntil(() => autosave.SavesWritten == HalfWayCycle, HalfWayCycle * FramesPerCycleAtMost);
                slot.Flush();
                HalfWaySave = File.ReadAllBytes(slot.SavePath);

                game.Host.RunUntil(() => bot.IsFinished, AutoplayBot.WholeRunCyclesAtMost * FramesPerCycleAtMost);
                slot.Flush();
                Report = AutoplayRig.WholeRunReport(bot);
                EndCycle = bot.EndCycleReached;
                GoldLeafEarnedAtTheEnd = bot.GoldLeafEarnedAtEnd;
                GoldLeafEarned = game.UserData.GoldLeafAccumulated;
                ClosingScreenLeftUp = game.Parts.Market!.ThankYou.IsOpen;
                ExpeditionBought = game.UserData.researches.Contains(ResearchType.Expedition);
                OrchardMaxed = game.UserData.CurrentOrchardLevel == game.UserData.MaxOrchardLevel;
                Errors = [.. log.Errors];
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        public bool StartedOnTheStartView { get; }

        public byte[] HalfWaySave { get; } = [];

        public string Report { get; } = string.Empty;

        public int? EndCycle { get; }

        public float GoldLeafEarnedAtTheEnd { get; }

        public float GoldLeafEarned { get; }

        public bool ClosingScreenLeftUp { get; }

        public bool ExpeditionBought { get; }

        public bool OrchardMaxed { get; }

        public string[] Errors { get; } = [];
    }
}
