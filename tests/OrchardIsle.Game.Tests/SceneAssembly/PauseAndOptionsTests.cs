/*
 * Plays the pause menu, the options and the stored settings on a headless scene, and checks what
 * reaches the clock, the audio, the window and the canvases. Each test creates a
 * TemporaryPreferences before its MainSceneFixture, so the scene starts against the temporary
 * store and, as using declarations are disposed in reverse, ends before the store does. Pointer
 * and key input is followed by frames on the host, and only then by assertions. CycleSystem,
 * ActionSystem, CardController and CropManager are read through static instances, so they must be
 * read while the fixture is alive.
 */
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Platform;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;
using Xunit.Abstractions;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The pause menu and the options, played through the pointer and the keys on the real scene.</summary>
public sealed class PauseAndOptionsTests(ITestOutputHelper output)
{
    [Fact]
    public void Escape_pauses_the_game_the_options_move_a_volume_and_resume_goes_back_to_play()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        var options = game.Parts.Options!;
        game.StartFromTitle();

        // A cycle change under way stops where it is while the menu is up.
        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        // Escape lands while the cycle's actions are still being performed, which is the case
        // under test: the time scale of 0 has to hold a flow that is half done.
        game.TapKey(Key.Escape);
        Assert.True(options.PauseMenu.IsOpen);
        Assert.Equal(0f, game.Host.Scene.Time.TimeScale);
        // Read during the pause and compared again after the flow has settled, so the counter has
        // already moved on here and only the rest of the flow is left for later.
        var cycle = CycleSystem.Instance.currentCycle;
        // Three seconds of frames would be ample for the flow to end; IsPerforming still being
        // true shows that it was held.
        game.Host.RunFor(3.0);
        Assert.True(ActionSystem.Instance.IsPerforming);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);

        game.ClickAt(CenterOf(options.OptionsButton));
        Assert.True(options.Options.IsOpen);
        var track = options.MusicSlider.SceneObject.GetComponent<RectTransform>()!.ScreenBounds();
        // The press lands 2 units inside the right edge so that it still hits the track, and the
        // release at the centre means half the range: 0.5, give or take 0.02.
        Drag(game, new Vector2(track.Right - 2f, track.Center.Y), track.Center);
        Assert.Equal(0.5f, game.UserData.MusicVolume, 0.02f);
        Assert.Equal(game.UserData.MusicVolume, game.Audio.baseMusicVolume);

        // The keys go on from the row under the pointer: Up twice from the music reaches the master
        // volume, and Left turns it down a step.
        Assert.Equal(2, options.Options.SelectedRow);
        game.TapKey(Key.Up);
        game.TapKey(Key.Up);
        game.TapKey(Key.Left);
        Assert.Equal(0, options.Options.SelectedRow);
        // The master volume starts at 1, so a single Left leaves 1 minus the shipped key step.
        Assert.Equal(1f - MainSceneFixture.Shipped.Options.VolumeKeyStep, game.Audio.masterVolume, 0.001f);

        game.ClickAt(CenterOf(options.BackButton));
        // The pause menu behind the options still holds the clock at 0, so the options have to
        // close without any game time passing.
        game.Host.RunFor(0.3);
        Assert.False(options.Options.IsOpen);
        Assert.True(options.PauseMenu.IsOpen);
        game.ClickAt(CenterOf(options.ResumeButton));
        game.Host.RunFor(0.3);
        Assert.False(options.PauseMenu.IsOpen);
        Assert.Equal(1f, game.Host.Scene.Time.TimeScale);
        // Lets the held flow run to its end. The unchanged cycle number and the full hand then
        // show that the pause neither repeated nor dropped a step.
        game.Settle();
        Assert.False(ActionSystem.Instance.IsPerforming);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);

        // Reads the volumes back through a reopened store, so the check covers what was stored and
        // not just what UserData holds in memory.
        var stored = preferences.Reopen();
        Assert.Equal(game.UserData.MusicVolume, stored.GetFloat(UserData.MUSIC_VOLUME_KEY));
        Assert.Equal(game.Audio.masterVolume, stored.GetFloat(UserData.MASTER_VOLUME_KEY));
    }

    [Fact]
    public void While_paused_a_card_dragged_onto_the_island_plants_nothing_and_escape_resumes()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        // The hand is counted as well as the crops, because a card that left the hand without
        // planting would pass the crop check alone.
        var cards = CardController.Instance.CardCount;

        game.TapKey(Key.Escape);
        game.DragCardTo(CardController.Instance.cards[0], game.FreeTileInView());
        game.Host.RunFor(1.0);
        Assert.Empty(CropManager.Instance.cropList);
        Assert.Equal(cards, CardController.Instance.CardCount);

        // The key that opened the menu also closes it, and the clock must return to 1.
        game.TapKey(Key.Escape);
        game.Host.RunFor(0.3);
        Assert.False(game.Parts.Options!.PauseMenu.IsOpen);
        Assert.Equal(1f, game.Host.Scene.Time.TimeScale);
    }

    [Fact]
    public void Escape_while_a_card_is_held_leaves_the_game_running_and_the_card_plants_where_it_is_let_go()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        var card = CardController.Instance.cards[0];
        var from = card.ScreenPosition;
        var to = game.ScreenOf(game.FreeTileInView().Transform.Position);
        // A frame runs between the move and the press, so the press finds the pointer already over
        // the card.
        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        // Twelve equal steps with a frame each make the drag a motion and not a jump. The factor i
        // / 12f is a float division that ends at exactly 1, so the last step lies on the tile.
        for (var i = 1; i <= 12; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / 12f));
            game.Host.RunFrame();
        }

        // The button is still down here, so Escape must leave the menu closed.
        game.TapKey(Key.Escape);
        Assert.False(game.Parts.Options!.PauseMenu.IsOpen);
        // The hold outlives the key press by a few frames; the single crop after the release shows
        // that Escape did not drop the card.
        game.Host.RunFrames(3);
        game.Host.Input.Release();
        game.Host.RunFor(1.0);
        Assert.Single(CropManager.Instance.cropList);
    }

    [Fact]
    public void Quit_asks_the_window_to_close()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.QuitButton));
        Assert.True(game.Host.Scene.Window.IsCloseRequested);
    }

    [Fact]
    public void Stored_settings_reach_the_audio_manager_the_game_clock_the_window_and_the_canvases_at_start()
    {
        using var preferences = new TemporaryPreferences();
        var store = preferences.Store;
        // The three volumes differ from each other, so a key wired to the wrong channel would show
        // in the comparison below.
        store.SetFloat(UserData.MASTER_VOLUME_KEY, 0.3f);
        store.SetFloat(UserData.SFX_VOLUME_KEY, 0.6f);
        store.SetFloat(UserData.MUSIC_VOLUME_KEY, 0.2f);
        store.SetString(PlayerSettings.WINDOW_MODE_KEY, "FullScreen");
        store.SetFloat(PlayerSettings.INTERFACE_SCALE_KEY, 1.25f);
        store.SetFloat(PlayerSettings.ANIMATION_SPEED_KEY, 2f);
        // Everything is stored before the fixture is built, because the test is about what a
        // starting scene picks up.
        preferences.Reopen();

        using var game = new MainSceneFixture();
        Assert.Equal((0.3f, 0.6f, 0.2f), (game.Audio.masterVolume, game.Audio.baseSFXVolume, game.Audio.baseMusicVolume));
        // The animation speed becomes the time scale of the running clock: 2 stored, 2 read.
        Assert.Equal(2f, game.Host.Scene.Time.TimeScale);
        Assert.True(game.Host.Scene.Window.IsFullScreen);

        // 1280x720 is two thirds of the reference canvas; the interface is drawn a quarter larger.
        var canvas = game.Parts.StartButton!.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        // 1280 / 1920 is about 0.667, and 1.25 times that is about 0.833.
        Assert.Equal(1280f / 1920f * 1.25f, canvas.ScaleFactor, 0.001f);
    }

    /// <summary>
    /// The two scales lie on either side of 1, so the layout is tried both shrunk and enlarged.
    /// </summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.25f)]
    public void At_another_interface_size_the_hand_stays_along_the_bottom_and_the_journal_on_screen(float scale)
    {
        using var preferences = new TemporaryPreferences();
        preferences.Store.SetFloat(PlayerSettings.INTERFACE_SCALE_KEY, scale);
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        game.Host.RunFor(0.5);

        // An empty hand would run through the loop below without checking anything.
        Assert.NotEmpty(CardController.Instance.cards);
        foreach (var card in CardController.Instance.cards)
        {
            var at = card.ScreenPosition;
            // Y grows downwards on a screen 720 high, so 720 * 0.75 = 540 confines each card's
            // position to the bottom quarter.
            Assert.InRange(at.Y, 720f * 0.75f, 720f);
            Assert.InRange(at.X, 0f, 1280f);
        }

        game.Parts.Journal!.View.Open(true);
        game.Host.RunFor(0.5);
        var book = game.Parts.Journal.View.SceneObject.GetComponentInChildren<Game.UI.FitInsideCanvas>()!;
        var bounds = book.SceneObject.GetComponent<RectTransform>()!.ScreenBounds();
        // All four edges are tested, since an enlarged book could spill over any of them; the
        // message carries the bounds for a failing run.
        Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.Right <= 1280f && bounds.Bottom <= 720f, $"The book lies at {bounds}.");
    }

    [Fact]
    public void Full_screen_switched_outside_the_options_is_kept_for_the_next_start()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();

        // As F11 does: the host switches its window by itself.
        game.Host.Scene.Window.SetFullScreen(true);
        // The options took no part in the switch, so this frame is where the game has to notice
        // the window's new mode and store it.
        game.Host.RunFrame();

        Assert.Equal(Game.Config.WindowMode.FullScreen, PlayerSettings.Load(preferences.Reopen(), MainSceneFixture.Shipped.Options.Steps).WindowMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_is_silent_while_the_window_is_in_the_background_only_with_the_mute_on(bool mute)
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        game.Parts.Options!.Settings.MuteWhenUnfocused = mute;
        // The cast is needed to set IsFocused by hand, which stands for the player switching to
        // another window.
        var window = (HeadlessWindow)game.Host.Scene.Window;
        var master = AudioEngine.Current.Mixer.Master;

        window.IsFocused = false;
        game.Host.RunFrame();
        // With the mute on, one unfocused frame takes the master to silence; with it off the level
        // stays at 0 decibels. Getting the focus back must give 0 in both cases.
        Assert.Equal(mute ? Decibels.Silence : 0f, master.VolumeDecibels);
        window.IsFocused = true;
        game.Host.RunFrame();
        Assert.Equal(0f, master.VolumeDecibels);
    }

    [Fact]
    public void A_faster_animation_speed_chosen_in_the_options_deals_the_hand_in_less_time()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture();
        game.StartFromTitle();
        // The baseline is measured before the speed is touched, with the same helper as the second
        // run.
        var normal = FramesOfCycleChange(game);

        game.TapKey(Key.Escape);
        game.ClickAt(CenterOf(game.Parts.Options!.OptionsButton));
        var speed = game.Parts.Options.Options.animationSpeedChoice!;
        // Two presses of the next button reach a speed of 2.
        game.ClickAt(CenterOf(speed.nextButton!));
        game.ClickAt(CenterOf(speed.nextButton!));
        Assert.Equal(2f, game.Parts.Options.Settings.AnimationSpeed);
        // One Escape leaves the options and the other the pause menu. The clock then resumes at
        // the chosen speed of 2 and not at 1.
        game.TapKey(Key.Escape);
        game.TapKey(Key.Escape);
        game.Host.RunFor(0.3);
        Assert.Equal(2f, game.Host.Scene.Time.TimeScale);

        var fast = FramesOfCycleChange(game);
        output.WriteLine($"A cycle change took {normal} frames at 1x and {fast} at 2x.");
        // Frames are counted, not game time, so double speed should roughly halve them. Two thirds
        // leaves some slack: 90 normal frames would allow at most 60. The lower bound of 1 catches
        // a flow that never ran.
        Assert.InRange(fast, 1, (normal * 2) / 3);
    }

    [Fact]
    public void The_bot_visits_the_pause_menu_and_the_options_and_leaves_every_setting_as_it_was()
    {
        using var preferences = new TemporaryPreferences();
        using var game = new MainSceneFixture(seed: 5);
        var bot = game.Host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(game.Parts, game.Host.Input, seed: 5, cycles: 7);
        var options = game.Parts.Options!;
        var sawOptions = false;
        var pausedFrames = 0;
        // The frame limit keeps a stuck bot from hanging the test; the IsFinished assertion then
        // reports it.
        for (var frame = 0; frame < 30_000 && !bot.IsFinished; frame++)
        {
            game.Host.RunFrame();
            // The options are closed again by the end, so their opening has to be remembered while
            // the frames go by.
            sawOptions |= options.Options.IsOpen;
            pausedFrames += options.PauseMenu.IsOpen ? 1 : 0;
        }

        Assert.True(bot.IsFinished);
        Assert.Equal(1, bot.OptionsVisits);
        Assert.True(sawOptions);
        // The lower bound asks for a real stay in the menu, and the upper one fails a bot that
        // lingers there.
        Assert.InRange(pausedFrames, 30, 400);
        Assert.False(options.PauseMenu.IsOpen);
        Assert.Equal(1f, options.Settings.AnimationSpeed);
        Assert.Equal(1f, game.Host.Scene.Time.TimeScale);
    }

    /// <summary>
    /// Ends a cycle through its button and counts the frames until no action is being performed. A
    /// click that starts nothing gives 0 and a flow that never ends gives 1000, so the caller has
    /// to check the range. The button must be on screen, or reading its position throws.
    /// </summary>
    private static int FramesOfCycleChange(MainSceneFixture game)
    {
        game.ClickAt(game.Parts.EndCycleButtonScreen()!.Value);
        var frames = 0;
        while (ActionSystem.Instance.IsPerforming && frames < 1000)
        {
            game.Host.RunFrame();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// Presses at one screen point, moves to the other in eight steps and lets go there, with a
    /// frame after each change so that none is merged with the next. It advances frames and not
    /// game time, so it also works on menus while the clock stands still.
    /// </summary>
    private static void Drag(MainSceneFixture game, Vector2 from, Vector2 to)
    {
        game.Host.Input.MovePointer(from);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        for (var i = 1; i <= 8; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(from, to, i / 8f));
            game.Host.RunFrame();
        }

        game.Host.Input.Release();
        game.Host.RunFrame();
    }

    /// <summary>
    /// Gives the screen point to click for a control, whose object must carry a RectTransform.
    /// </summary>
    private static Vector2 CenterOf(Engine.Scenes.Component control) =>
        MainSceneParts.CenterOnScreen(control.SceneObject.GetComponent<RectTransform>()!);
}
