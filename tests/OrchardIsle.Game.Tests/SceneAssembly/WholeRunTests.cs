using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;
using Xunit.Abstractions;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The seeded bot plays a whole new game, as a sensible player, to the Expedition.</summary>
public sealed class WholeRunTests(ITestOutputHelper output)
{
    /// <summary>Frames a cycle of the bot's play takes at the most, with room to spare.</summary>
    private const int FramesPerCycleAtMost = 6_000;

    /// <summary>The cycle the short runs of the takeover test stop at.</summary>
    private const int ShortRunLastCycle = 14;

    [Fact]
    public void A_seeded_bot_plays_from_the_start_screen_to_the_closing_screen_within_the_intended_pace()
    {
        using var log = new LogCapture();
        using var game = new MainSceneFixture(seed: 2, guidance: true);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.BeginWholeRun(game.Parts, game.Host.Input, seed: 2);
        Assert.True(game.Parts.StartViewOpen());

        game.Host.RunUntil(() => bot.IsFinished, AutoplayBot.WholeRunCyclesAtMost * FramesPerCycleAtMost);

        output.WriteLine(AutoplayRig.WholeRunReport(bot));
        Assert.True(bot.IsFinished);
        Assert.NotNull(bot.EndCycleReached);
        Assert.InRange(bot.EndCycleReached.Value, 30, 50);
        Assert.True(game.Parts.Market!.ThankYou.IsOpen, "the closing screen is left up for the player");
        Assert.Contains(ResearchType.Expedition, game.UserData.researches);
        Assert.Equal(game.UserData.GoldLeafAccumulated, bot.GoldLeafEarnedAtEnd);
        Assert.Equal(game.UserData.MaxOrchardLevel, game.UserData.CurrentOrchardLevel);
        Assert.Empty(log.Errors);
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
}
