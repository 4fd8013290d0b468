/*
 * Follows a saved run between the pause menu and the title: saving and leaving, continuing,
 * starting over, and what happens when the file is damaged or cannot be written. The tests share
 * one SaveSlot per instance, which Game hands to the scene, Save fills beforehand and
 * SaveSlotHolds reads back. Returning to the title replaces the host's scene, so views and parts
 * must be fetched again from game.Parts after it. Dispose flushes the slot before its folder goes.
 */
using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The saved run on the title screen and the pause menu's way back to it, played through
/// the pointer and the keys on the real scene with a save slot in a temporary folder.</summary>
public sealed class SavedRunTitleTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder already exists when the
    /// slot's path is built from it.
    /// </summary>
    private readonly TemporaryPreferences preferences = new();
    private readonly SaveSlot slot;

    public SavedRunTitleTests() => slot = new SaveSlot(Path.Combine(preferences.Folder, "saves"), MainSceneFixture.Shipped.SaveNotices);

    // A new game writes its first save on the slot's worker: the folder goes once that write is done.
    public void Dispose()
    {
        slot.Flush();
        preferences.Dispose();
    }

    [Fact]
    public void Save_and_quit_to_title_waits_for_the_cycle_to_turn_then_writes_the_run_and_a_fresh_title_offers_it()
    {
        using var game = Game();
        game.StartFromTitle();
        game.UserData.GoldLeaf = 1234f;
        // Kept because the title arrives as a new scene object: the return is over once the host's
        // scene is no longer this one.
        var firstScene = game.Host.Scene;

        // Asked while the cycle turns behind the pause menu: the run is saved once the turn is over.
        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.SaveAndQuitButton));
        Assert.Same(firstScene, game.Host.Scene);
        Assert.True(ActionSystem.Instance.IsPerforming);
        // The request has been made but the turn is not over, so the slot must not hold the
        // finished cycle yet.
        Assert.False(SaveSlotHolds(cycle: 2, goldLeaf: 1234f));
        // The flow was under way behind the pause menu, and it has to be finished before the scene
        // may be replaced.
        Assert.True(game.Host.RunUntil(() => game.Host.Scene != firstScene, 600), "The title did not come back.");

        Assert.True(firstScene.IsUnloaded);
        Assert.True(SaveSlotHolds(cycle: 2, goldLeaf: 1234f));
        // Fetched after the change of scene; a view taken earlier would belong to the unloaded
        // one.
        var start = game.Parts.StartView!;
        Assert.True(game.Host.RunUntil(() => start.IsOpen));
        Assert.True(start.continueButton!.SceneObject.ActiveInHierarchy);
        var line = start.savedRunText!.Text;
        Assert.Contains("Cycle 2", line, StringComparison.Ordinal);
        Assert.Contains("Level 1", line, StringComparison.Ordinal);
        Assert.Contains(Utility.MoneyToString(1234f), line, StringComparison.Ordinal);
        // The title only offers the run: no card is dealt until the player chooses.
        Assert.Equal(0, CardController.Instance.CardCount);
        Assert.Equal(1f, game.Host.Scene.Time.TimeScale);
    }

    [Fact]
    public void Continue_resumes_the_saved_run_with_its_hand_instead_of_dealing_a_new_one_and_play_goes_on_from_there()
    {
        using var game = Game();
        game.StartFromTitle();
        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        game.Settle();
        game.UserData.GoldLeaf = 500f;
        // Taken after the flow has settled, so it is the complete hand that the save should bring
        // back.
        var hand = HandNow();
        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.SaveAndQuitButton));
        Assert.True(game.Host.RunUntil(() => game.Parts.StartView!.IsOpen, 600), "The title did not come back.");

        var draws = 0;
        Action<DrawCardsGA> counted = _ => draws++;
        // Subscribed once the title is back, so the deals of the first run are not counted. The
        // delegate is held in a variable because the same one is needed to unsubscribe.
        ActionSystem.SubscribeReaction(counted, ReactionTiming.Post);
        try
        {
            var start = game.Parts.StartView!;
            game.ClickAt(CenterOf(start.continueButton!));
            game.Host.RunFor(2.0);

            Assert.False(start.IsOpen);
            Assert.False(start.confirmView!.IsOpen);
            Assert.Equal(2, CycleSystem.Instance.currentCycle);
            Assert.Equal(500f, game.UserData.GoldLeaf);
            Assert.Equal(hand, HandNow());
            // Equal hands alone could come from a lucky deal; no draw at all shows that the cards
            // were restored.
            Assert.Equal(0, draws);

            game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
            game.Settle();
            Assert.Equal(3, CycleSystem.Instance.currentCycle);
            // One draw for the next cycle shows that the resumed run deals as usual again.
            Assert.Equal(1, draws);
        }
        finally
        {
            // The subscription is static and would outlive this scene, so it is removed even when
            // an assertion fails.
            ActionSystem.UnsubscribeReaction(counted, ReactionTiming.Post);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_game_over_a_save_asks_first_and_No_keeps_the_title_and_the_save_until_Yes_starts_afresh(bool withEscape)
    {
        // Written before the scene starts, so that the title finds a run to offer.
        Save(cycle: 7, level: 3, goldLeaf: 500f);
        // The bytes are kept to prove later that refusing leaves the file exactly as it was.
        var saved = File.ReadAllBytes(slot.SavePath);
        using var game = Game();
        var start = game.Parts.StartView!;
        var confirm = start.confirmView!;

        // Escape on the title would close it, which starts a new game: it asks just the same.
        if (withEscape)
        {
            game.TapKey(Key.Escape);
        }
        else
        {
            game.ClickAt(game.Parts.StartButtonScreen());
        }

        game.Host.RunFor(0.3);
        Assert.True(confirm.IsOpen);
        Assert.True(start.IsOpen);
        if (withEscape)
        {
            game.TapKey(Key.Escape);
        }
        else
        {
            game.ClickAt(CenterOf(confirm.noButton!));
        }

        game.Host.RunFor(0.3);
        Assert.False(confirm.IsOpen);
        Assert.True(start.IsOpen);
        Assert.True(start.OffersSavedRun);
        Assert.Equal(0, CardController.Instance.CardCount);
        Assert.Equal(saved, File.ReadAllBytes(slot.SavePath));

        // After a refusal the button has to ask again, and this time the answer is Yes.
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(0.3);
        game.ClickAt(CenterOf(confirm.yesButton!));
        game.Host.RunFor(1.0);
        game.Settle();
        Assert.False(start.IsOpen);
        // The fresh run starts at cycle 1 with no gold, where the saved one would have brought
        // cycle 7 and 500.
        Assert.Equal(1, CycleSystem.Instance.currentCycle);
        Assert.Equal(0f, game.UserData.GoldLeaf);
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_save_the_title_offers_only_its_start_button_and_a_bad_file_gets_one_notice(bool badFile)
    {
        if (badFile)
        {
            Directory.CreateDirectory(slot.Folder);
            // The text breaks off in the middle of a key, so it cannot be parsed as JSON.
            File.WriteAllText(slot.SavePath, "{ \"format\": \"orchard-isle-save\", \"cyc");
        }

        using var game = Game();
        var start = game.Parts.StartView!;
        Assert.False(start.continueButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(badFile, start.noticePlate!.SceneObject.ActiveSelf);
        if (badFile)
        {
            Assert.NotEqual(string.Empty, start.noticeText!.Text.Trim());
            // The damaged file is set aside under a new name, and just once.
            Assert.Single(Directory.GetFiles(slot.Folder, "run.unreadable-*"));
        }

        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.0);
        game.Settle();
        // With no run to lose, the start button begins at once and asks nothing.
        Assert.False(start.confirmView!.IsOpen);
        Assert.False(start.IsOpen);
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);

        // Back on the title after a save: the run is offered, and the notice is not told again.
        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.SaveAndQuitButton));
        Assert.True(game.Host.RunUntil(() => game.Parts.StartView!.IsOpen, 600));
        Assert.True(game.Parts.StartView!.OffersSavedRun);
        Assert.False(game.Parts.StartView.noticePlate!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Quit_saves_the_run_before_the_window_closes()
    {
        using var game = Game();
        game.StartFromTitle();
        // Changed after the start, so finding 321 in the slot means that a save was made later
        // than this line.
        game.UserData.GoldLeaf = 321f;

        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.QuitButton));

        Assert.True(game.Host.Scene.Window.IsCloseRequested);
        Assert.True(SaveSlotHolds(cycle: 1, goldLeaf: 321f));
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_player_in_the_pause_menu_and_says_so()
    {
        using var game = Game();
        game.StartFromTitle();
        // The first save may still be on the worker; it has to finish before the folder is taken
        // away from under it.
        slot.Flush();
        Directory.Delete(slot.Folder, recursive: true);
        // A file with the folder's name keeps the folder from being created again, so the next
        // write must fail.
        File.WriteAllText(slot.Folder, "a file where the saves folder should be");

        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.SaveAndQuitButton));
        game.Host.RunFrames(3);

        Assert.False(game.Parts.IsTitleRequested);
        Assert.True(game.Parts.Options.PauseMenu.IsOpen);
        // A failed save leaves the game as it was: still paused, with the menu open and the clock
        // at 0.
        Assert.Equal(0f, game.Host.Scene.Time.TimeScale);
        Assert.StartsWith("The game could not be saved", game.Parts.Notices!.Banner.Text, StringComparison.Ordinal);
        // The failure must not lock the menu, so the player can still go back to play.
        game.ClickAt(CenterOf(game.Parts.Options.ResumeButton));
        game.Host.RunFor(0.3);
        Assert.False(game.Parts.Options.PauseMenu.IsOpen);
    }

    [Fact]
    public void A_run_without_a_save_slot_greys_out_Save_and_quit_to_title()
    {
        // Built without a slot, unlike the scenes that come from Game.
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        game.TapKey(Key.Escape);
        var button = game.Parts.Options!.SaveAndQuitButton;

        // The click is made all the same, to show that a greyed button does nothing besides
        // looking disabled.
        game.ClickAt(CenterOf(button));
        game.Host.RunFrames(3);

        Assert.False(button.interactable);
        Assert.False(game.Parts.IsTitleRequested);
        Assert.True(game.Parts.Options.PauseMenu.IsOpen);
    }

    [Fact]
    public void The_bot_starts_a_new_game_over_a_saved_run_with_New_Game_and_Yes()
    {
        Save(cycle: 7, level: 3, goldLeaf: 500f);
        using var game = Game(seed: 3);
        var bot = AutoplayRig.Attach(game.Parts, game.Host.Input, seed: 3, cycles: 1);

        Assert.True(game.Host.RunUntil(() => bot.IsFinished, 6_000), "The bot did not finish its cycle.");

        // A new run starts at cycle 1 and the bot ends one, which gives 2; continuing the saved
        // run would have given 8.
        Assert.Equal(2, CycleSystem.Instance.currentCycle);
    }

    /// <summary>
    /// The scene gets this instance's slot, so whatever the title should find must be in the slot
    /// before the call. Guidance is switched off for these runs.
    /// </summary>
    private MainSceneFixture Game(int seed = 1) => new(MainSceneFixture.Shipped with { Guidance = false, Saves = slot }, seed);

    /// <summary>
    /// Puts a run into the slot without playing one; fields not named here keep the defaults of
    /// SaveGame.
    /// </summary>
    private void Save(int cycle, int level, float goldLeaf) =>
        slot.Write(SaveGameCodec.Encode(new SaveGame { cycle = cycle, level = level, goldLeaf = goldLeaf }));

    /// <summary>
    /// False when the slot loads no game as well as when the values differ. The gold is compared
    /// exactly, which works because the tests use whole numbers that a float holds without
    /// rounding.
    /// </summary>
    private bool SaveSlotHolds(int cycle, float goldLeaf) =>
        slot.Load().Game is { } saved && saved.cycle == cycle && saved.goldLeaf == goldLeaf;

    /// <summary>
    /// Joins the card ids in hand order, so two hands are equal only with the same cards in the
    /// same places: 3,5 differs from 5,3.
    /// </summary>
    private static string HandNow()
    {
        var cards = new System.Collections.Generic.List<string>();
        foreach (var card in CardController.Instance.cards)
        {
            cards.Add(card.cardID.ToString());
        }

        return string.Join(",", cards);
    }

    private static Vector2 CenterOf(Engine.Scenes.Component control) =>
        MainSceneParts.CenterOnScreen(control.SceneObject.GetComponent<RectTransform>()!);
}
