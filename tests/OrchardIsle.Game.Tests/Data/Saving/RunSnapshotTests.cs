using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

public sealed class RunSnapshotTests
{
    private const int Seed = 11;

    [Fact]
    public void A_game_in_progress_saved_and_loaded_into_a_fresh_scene_comes_back_field_by_field()
    {
        SaveGame saved;
        using (var played = new MainSceneFixture(Seed, guidance: true))
        {
            PlayWithBot(played, cycles: 8);
            saved = Decoded(SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts)));
        }

        Assert.NotEmpty(saved.island.crops);
        Assert.NotEmpty(saved.hand.cards);
        Assert.NotEmpty(saved.contracts);

        // Another seed: what the loaded run draws next comes from the save, not from the start.
        using var loaded = new MainSceneFixture(Seed + 1, guidance: true);
        Resume(loaded, saved);

        SaveComparison.AssertSame(saved, RunSnapshot.Capture(loaded.Parts));
    }

    internal static void PlayWithBot(MainSceneFixture game, int cycles)
    {
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, Seed, cycles);
        game.Host.RunUntil(() => bot.IsFinished, cycles * 3_000);
        Assert.True(bot.IsFinished, $"The bot played {bot.CyclesPlayed} of {cycles} cycles.");
        game.Settle();
    }

    /// <summary>Puts the run into the scene and closes its start view, as Continue does.</summary>
    internal static void Resume(MainSceneFixture game, SaveGame saved)
    {
        RunSnapshot.Restore(game.Parts, saved);
        game.Parts.StartView!.resumesSavedRun = true;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.0);
        game.Settle();
    }

    internal static SaveGame Decoded(byte[] bytes)
    {
        Assert.True(SaveGameCodec.TryDecode(bytes, out var game, out var fault), fault);
        return game;
    }
}
