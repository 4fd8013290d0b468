using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The bot in the journal: one it did not mean to leave open, and its logistics points.</summary>
public sealed class AutoplayJournalTests
{
    [Fact]
    public void A_journal_left_open_behind_the_bots_back_is_closed_and_play_goes_on()
    {
        using var game = new MainSceneFixture(seed: 3);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, seed: 3, cycles: 3);
        game.Host.RunUntil(() => !game.Parts.StartViewOpen(), 600);
        game.Host.RunFor(2.0);

        // As a press that opened the journal only after the bot had given up on it.
        game.Parts.Journal!.View.Open(true);
        game.Host.RunUntil(() => bot.IsFinished, 20_000);

        Assert.True(bot.IsFinished, $"The bot played {bot.CyclesPlayed} of 3 cycles.");
        Assert.False(game.Parts.Journal.View.IsOpen);
    }

    [Fact]
    public void Logistics_points_raise_stamina_to_catch_up_with_supply_before_supply_goes_further()
    {
        using var game = new MainSceneFixture(seed: 3);
        game.UserData.UpgradeOrchard();
        game.UserData.DeliveryVolumeLevel = 1;
        game.UserData.LogisticsPoint = 2;
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, seed: 3, cycles: 1);

        game.Host.RunUntil(() => bot.IsFinished, 20_000);

        // Stamina 1 for one point (the other goes to the soil); supply 2 would have cost both and
        // left its cards without the stamina to plant them.
        Assert.Equal((1, 1), (game.UserData.DeliveryVolumeLevel, game.UserData.EnergyLevel));
    }
}
