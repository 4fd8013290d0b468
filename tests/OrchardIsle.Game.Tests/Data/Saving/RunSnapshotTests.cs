/*
 * Saves a played run, restores it into a second scene and compares a new capture with the save.
 * PlayWithBot gets a run going, the codec turns its snapshot into bytes and back, and Resume puts
 * the result into another fixture and clicks past the start view. Crops and cards are reached
 * through static instances, so the scene that played is disposed before the next one is built. Two
 * tests spoil the save first, to show that a load drops what it cannot use and keeps the rest.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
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
            PlayWithBot(played, cycles: 20);
            // Adds a freshly planted crop to those the bot left, so that the save can hold growing
            // crops beside ripe ones.
            PlantFirstCropCard(played);
            // Goes through the encoded bytes, so the restored run starts from what a file would
            // hold and not from the captured object itself.
            saved = Decoded(SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts)));
        }

        // The run has grown and growing crops, a decoration out, a contract followed and techniques known.
        Assert.Contains(saved.island.crops, static crop => crop.ready);
        Assert.Contains(saved.island.crops, static crop => !crop.ready);
        Assert.Contains(saved.inventory, static item => item.placedAt is not null);
        Assert.NotEqual(-1, saved.trackedContract);
        Assert.NotEmpty(saved.player.techniques);
        Assert.NotEmpty(saved.hand.cards);

        // Another seed: what the loaded run draws next comes from the save, not from the start.
        using var loaded = new MainSceneFixture(Seed + 1, guidance: true);
        Resume(loaded, saved);

        SaveComparison.AssertSame(saved, RunSnapshot.Capture(loaded.Parts));
    }

    [Fact]
    public void A_loaded_run_plays_its_next_three_cycles_as_the_run_it_was_saved_from()
    {
        SaveGame saved;
        SaveGame goneOn;
        using (var played = new MainSceneFixture(Seed))
        {
            PlayWithBot(played, cycles: 10);
            saved = Decoded(SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts)));
            // From here both runs go on by the same scripted steps instead of the bot, so a
            // difference at the end points to state the save did not carry over.
            PlayCycles(played, 3);
            goneOn = RunSnapshot.Capture(played.Parts);
        }

        using var loaded = new MainSceneFixture(Seed + 1);
        Resume(loaded, saved);
        PlayCycles(loaded, 3);

        Assert.Equal(saved.cycle + 3, goneOn.cycle);
        SaveComparison.AssertSame(goneOn, RunSnapshot.Capture(loaded.Parts));
    }

    [Fact]
    public void A_save_naming_a_crop_kind_and_an_item_the_game_no_longer_has_loads_the_rest_with_a_warning()
    {
        SaveGame saved;
        using (var played = new MainSceneFixture(Seed))
        {
            PlayWithBot(played, cycles: 6);
            saved = Decoded(SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts)));
        }

        Assert.True(saved.island.crops.Count >= 2, "The bot planted too little to leave one crop out.");
        // A second round trip makes an independent copy, so the edits to the save below do not
        // reach the expected one.
        var expected = Decoded(SaveGameCodec.Encode(saved));
        saved.island.crops[0].kind = "Starfruit";
        // Placed first, so the items after it show that loading goes on past an unknown one.
        saved.inventory.Insert(0, new SavedItem { id = "no-such-item", slot = 40 });
        // Only the crop has to be taken out here, because the unknown item was never added to this
        // copy.
        expected.island.crops.RemoveAt(0);
        LeaveOutOfChains(expected.island, place: 0);

        using var log = new LogCapture();
        using var loaded = new MainSceneFixture(Seed + 1);
        Resume(loaded, saved);

        Assert.Contains(log.Lines, static line => line.Contains("Starfruit", System.StringComparison.Ordinal));
        Assert.Contains(log.Lines, static line => line.Contains("no-such-item", System.StringComparison.Ordinal));
        Assert.Empty(log.Errors);
        SaveComparison.AssertSame(expected, RunSnapshot.Capture(loaded.Parts));
    }

    [Fact]
    public void A_save_whose_random_state_asks_for_endless_replay_loads_at_once_with_a_new_random_state()
    {
        SaveGame saved;
        using (var played = new MainSceneFixture(Seed))
        {
            PlayWithBot(played, cycles: 2);
            saved = RunSnapshot.Capture(played.Parts);
        }

        // Replaying this many draws one by one would not end in any useful time, so the load has
        // to give up the saved random state while still restoring the rest, such as the cycle.
        saved.randoms.play.draws = long.MaxValue;
        using var log = new LogCapture();
        using var loaded = new MainSceneFixture(Seed);
        Resume(loaded, saved);

        Assert.Contains(log.Lines, static line => line.Contains("random state", System.StringComparison.Ordinal));
        Assert.Equal(saved.cycle, CycleSystem.Instance.currentCycle);
    }

    /// <summary>The chains a load puts back when the saved crop at <paramref name="place"/> is left
    /// out: the crop leaves its chain, the later crops move up a place, and an emptied chain goes.</summary>
    private static void LeaveOutOfChains(SavedIsland island, int place)
    {
        foreach (var chain in island.chains)
        {
            // Entries are places in the crop list, and Remove takes out the value, not the index.
            // With place 0, a chain of 0, 2, 3 first becomes 2, 3 and then 1, 2.
            chain.crops.Remove(place);
            for (var i = 0; i < chain.crops.Count; i++)
            {
                chain.crops[i] -= chain.crops[i] > place ? 1 : 0;
            }
        }

        island.chains.RemoveAll(static chain => chain.crops.Count == 0);
    }

    /// <summary>Each cycle: harvests what is ready, plants the first crop card of the hand, ends the cycle.</summary>
    private static void PlayCycles(MainSceneFixture game, int cycles)
    {
        for (var c = 0; c < cycles; c++)
        {
            // Gathered before any harvest, because a list that changes during a foreach makes the
            // loop throw.
            var ready = new List<Crop>();
            foreach (var crop in CropManager.Instance.cropList)
            {
                if (crop.currentState == CropState.ReadyToHarvest)
                {
                    ready.Add(crop);
                }
            }

            foreach (var crop in ready)
            {
                // A crop gathered above may be gone by the time its turn comes.
                if (!crop.IsDestroyed)
                {
                    game.HoldOn(crop.Transform.Position);
                }
            }

            game.Host.RunFor(2.0);
            game.Settle();
            PlantFirstCropCard(game);
            // Value throws if the button has no screen position, so the start view must be closed
            // and the scene settled before this point.
            game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
            game.Host.RunFor(2.0);
            game.Settle();
        }
    }

    private static void PlantFirstCropCard(MainSceneFixture game)
    {
        foreach (var card in CardController.Instance.cards)
        {
            if (card is CropCard)
            {
                game.DragCardTo(card, game.FreeTileInView());
                // Stops after one card, and before the loop could step on through a hand that the
                // drag has changed. A hand without crop cards plants nothing.
                break;
            }
        }

        game.Host.RunFor(1.0);
        game.Settle();
    }

    internal static void PlayWithBot(MainSceneFixture game, int cycles)
    {
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        // The bot gets the class's seed whatever seed the fixture was built with, so its choices
        // do not vary with the scene's.
        bot.Begin(game.Parts, game.Host.Input, Seed, cycles);
        // The limit grows with the cycles asked for: 20 cycles allow 60,000.
        game.Host.RunUntil(() => bot.IsFinished, cycles * 3_000);
        Assert.True(bot.IsFinished, $"The bot played {bot.CyclesPlayed} of {cycles} cycles.");
        game.Settle();
    }

    /// <summary>Puts the run into the scene and closes its start view, as Continue does.</summary>
    internal static void Resume(MainSceneFixture game, SaveGame saved)
    {
        RunSnapshot.Restore(game.Parts, saved);
        // Must be set before the click, which would otherwise close the start view as for a new
        // run.
        game.Parts.StartView!.resumesSavedRun = true;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.0);
        game.Settle();
    }

    internal static SaveGame Decoded(byte[] bytes)
    {
        // A failed decode fails the test with the codec's own fault text as the message.
        Assert.True(SaveGameCodec.TryDecode(bytes, out var game, out var fault), fault);
        return game;
    }
}
