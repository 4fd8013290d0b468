/*
 * Drives the market from start to finish through simulated pointer and key input, checking the
 * view, the music playlist, the research purchases and the user data after each step. Each test
 * builds its own MainSceneFixture, and nothing moves until the fixture's host runs frames, so
 * every action is followed by a stretch of game time long enough for its transition. Most of a
 * session needs the start screen clicked away first. ScrollUntilVisible brings a slot under the
 * pointer's reach before it is clicked, and TapKey presses a key and waits the transition out.
 */
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Views;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The market played through the pointer and keys only: there and back, research bought,
/// the Expedition that ends the run, and play going on after it.</summary>
public sealed class MarketPlayThroughTests
{
    /// <summary>Both halves of the screen transition, and a little more.</summary>
    private const double TransitionSeconds = 1.6;

    [Fact]
    public void Going_to_the_market_buying_research_and_the_expedition_then_farming_on()
    {
        // The purchase sound is named here so that the check on IsSoundPlaying after the first
        // purchase has a sound to find.
        using var game = new MainSceneFixture(seed: 4, SoundNames.Purchase);
        var player = new JournalPlayer(game);
        var market = game.Parts.Market!;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        // Halfway through the transition the market opens behind the covered screen.
        player.Click(game.Parts.MarketButton!);
        // At 0.3 seconds the transition is still in its first half: the playlist has already
        // changed while the view is still closed. A longer wait here would run past the moment
        // being tested.
        game.Host.RunFor(0.3);
        Assert.False(market.View.IsOpen);
        Assert.True(MusicManager.Instance.IsMarketPlaylist);
        game.Host.RunFor(TransitionSeconds);
        Assert.True(market.View.IsOpen);
        Assert.False(ScreenTransitionController.Instance.IsPlaying);

        // The first research item, bought at its price from the research board.
        var blueberry = Slot(market.Slots, ResearchType.Blueberry);
        var price = ConfigManager.Instance.researchConfig.GetConfig(ResearchType.Blueberry).unlockPrice;
        // The balance has to equal the price exactly, because the check after the purchase expects
        // 0 gold leaf left. One leaf too many would fail it even if the purchase worked.
        player.Console("leaf " + price);
        player.Click(market.ResearchBoard);
        game.Host.RunFor(0.5);
        Assert.True(market.Research.IsOpen);
        // The scroll area is enabled only while the board is open; the same flag is checked to be
        // false again after the board closes.
        Assert.True(market.Research.scroll!.Enabled);
        player.Click(blueberry.unlockButton!);
        Assert.Contains(ResearchType.Blueberry, game.UserData.researches);
        Assert.Equal(0f, game.UserData.GoldLeaf);
        Assert.True(game.IsSoundPlaying);
        Assert.True(blueberry.checkmark!.ActiveInHierarchy);

        // The Expedition: revealed at its level, scrolled to, bought; the closing screen follows.
        var expedition = Slot(market.Slots, ResearchType.Expedition);
        var row = ConfigManager.Instance.researchConfig.GetConfig(ResearchType.Expedition);
        // The start of the required level's range is the lowest XP that counts as that level, so
        // the slot must open up right on the threshold. The board stays open meanwhile, so the
        // slot has to react to the level change itself.
        player.Console("xp " + ConfigManager.Instance.userLevelConfig.GetLevelXpRange(row.requiredLevel).Start);
        player.Console("leaf " + row.unlockPrice);
        Assert.True(expedition.availableRoot!.ActiveSelf);
        // A click lands at the button's place on the screen, so an item still outside the viewport
        // has to be scrolled in first.
        ScrollUntilVisible(game, market.Research.scroll, expedition.unlockButton!.SceneObject.GetComponent<RectTransform>()!);
        player.Click(expedition.unlockButton);
        game.Host.RunFor(1.0);
        Assert.Contains(ResearchType.Expedition, game.UserData.researches);
        Assert.True(market.ThankYou.IsOpen);
        Assert.True(market.ThankYou.IsSailing);
        Assert.Contains(game.UserData.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), market.ThankYou.levelText!.Text);

        // Keep farming: the closing screen goes, then the board and the market, and play goes on.
        player.Click(market.KeepFarmingButton);
        game.Host.RunFor(1.0);
        Assert.False(market.ThankYou.IsOpen);
        player.Click(market.ResearchCloseButton);
        game.Host.RunFor(0.5);
        Assert.False(market.Research.IsOpen);
        Assert.False(market.Research.scroll.Enabled);
        player.Click(market.BackButton);
        game.Host.RunFor(TransitionSeconds);
        Assert.False(market.View.IsOpen);
        Assert.False(MusicManager.Instance.IsMarketPlaylist);

        // The counter is read after the return from the market, so the increase of one belongs to
        // this single farmed cycle.
        var cycle = CycleSystem.Instance.currentCycle;
        player.FarmOneCycle();
        Assert.Equal(cycle + 1, CycleSystem.Instance.currentCycle);
    }

    /// <summary>
    /// Covers the keyboard route: M is ignored under the start screen and works from the island,
    /// while Escape closes one layer per press.
    /// </summary>
    [Fact]
    public void The_M_key_goes_to_the_market_only_from_the_island_and_Escape_sails_back()
    {
        using var game = new MainSceneFixture();
        var market = game.Parts.Market!;

        // Not while the start screen is up.
        TapKey(game, Key.M);
        Assert.False(market.View.IsOpen);
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        TapKey(game, Key.M);
        Assert.True(market.View.IsOpen);

        // Escape closes the board in front first, then leaves the market the way Back does.
        market.Research.Open(true);
        // The board was opened directly, without a click. The first Escape must close it and leave
        // the market open, so two presses are needed to get back to the island.
        TapKey(game, Key.Escape);
        Assert.False(market.Research.IsOpen);
        Assert.True(market.View.IsOpen);
        TapKey(game, Key.Escape);
        Assert.False(market.View.IsOpen);
        Assert.False(MusicManager.Instance.IsMarketPlaylist);
    }

    [Fact]
    public void Closing_every_view_while_at_the_market_brings_back_the_island_music()
    {
        using var game = new MainSceneFixture();
        var market = game.Parts.Market!;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        TapKey(game, Key.M);
        Assert.True(market.View.IsOpen);
        Assert.True(MusicManager.Instance.IsMarketPlaylist);

        // This closes the market without its Back button or Escape, so the playlist has to be
        // restored by the closing of the view and not only by those two routes.
        ViewManager.Instance!.HideAllView();
        game.Host.RunFor(0.5);

        Assert.False(market.View.IsOpen);
        Assert.False(MusicManager.Instance.IsMarketPlaylist);
    }

    [Fact]
    public void The_contract_board_stands_only_while_there_is_a_contract_view_and_opens_it()
    {
        using var game = new MainSceneFixture();
        var player = new JournalPlayer(game);
        var market = game.Parts.Market!;
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        // The view is removed before the market is entered, so the board must be hidden on
        // arrival. After leaving, a view is assigned and the second visit must show the board.
        ViewManager.Instance!.contractView = null;
        TapKey(game, Key.M);
        Assert.False(market.ContractBoard.SceneObject.ActiveInHierarchy);
        TapKey(game, Key.Escape);

        // A stand-in contract board view above the market, as the contracts will bring.
        var root = game.Host.Scene.CreateObject("Contracts", market.View.Transform.Parent);
        // The view is placed under the market view's own parent, stretched over it, and sorted by
        // its own canvas with order 245.
        root.AddComponent<RectTransform>().StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = 245;
        canvas.Enabled = false;
        var contracts = root.AddComponent<Tests.UI.RecordingView>();
        ViewManager.Instance!.contractView = contracts;
        TapKey(game, Key.M);
        Assert.True(market.ContractBoard.SceneObject.ActiveInHierarchy);
        player.Click(market.ContractBoard);
        Assert.True(contracts.IsOpen);

        // Leaving the market takes its boards' views with it.
        player.Click(market.BackButton);
        game.Host.RunFor(TransitionSeconds);
        Assert.False(market.View.IsOpen);
        Assert.False(contracts.IsOpen);
    }

    /// <summary>
    /// One frame lets the game see the key press, then 1.6 seconds carry it past any transition it
    /// started. Callers can therefore check the final state straight away, including that nothing
    /// happened.
    /// </summary>
    private static void TapKey(MainSceneFixture game, Key key)
    {
        game.Host.Input.TapKey(key);
        game.Host.RunFrame();
        game.Host.RunFor(TransitionSeconds);
    }

    /// <summary>Turns the wheel over the board until <paramref name="target"/> lies wholly inside it.</summary>
    private static void ScrollUntilVisible(MainSceneFixture game, ScrollArea scroll, RectTransform target)
    {
        var viewport = scroll.SceneObject.GetComponent<RectTransform>()!;
        // The bounds are read again on each pass because scrolling moves the target. An item
        // already in view costs no step, and the limit of 40 turns an unreachable item into a
        // failed check instead of an endless loop.
        for (var step = 0; step < 40 && !Inside(viewport.ScreenBounds(), target.ScreenBounds()); step++)
        {
            // The wheel acts where the pointer is, so the pointer is put over the middle of the
            // board before each notch.
            game.Host.Input.MovePointer(MainSceneParts.CenterOnScreen(viewport));
            game.Host.Input.Scroll(new Vector2(0f, -1f));
            game.Host.RunFrame();
        }

        // The loop can also end by running out of steps, so the position is checked once more
        // here.
        Assert.True(Inside(viewport.ScreenBounds(), target.ScreenBounds()), "The board did not scroll to the item.");
    }

    /// <summary>
    /// Touching edges count as inside. With an outer rectangle from 0 to 100, an inner one starting
    /// at 60 with height 40 ends at 100 and passes; starting at 61 it ends at 101 and fails.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// First throws when no slot has the type, so a slot missing from the scene fails the test at
    /// this call.
    /// </summary>
    private static ResearchSlot Slot(System.Collections.Generic.IReadOnlyList<ResearchSlot> slots, ResearchType type) =>
        System.Linq.Enumerable.First(slots, slot => slot.researchType == type);
}
