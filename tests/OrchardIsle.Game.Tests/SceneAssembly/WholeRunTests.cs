using OrchardIsle.Game.Config;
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
}
