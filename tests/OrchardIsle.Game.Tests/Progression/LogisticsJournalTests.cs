/*
 * Works the logistics tab through its buttons and compares what it shows with the user data and
 * the configuration tables. OnLogisticsTab starts the game and opens the tab, and Track picks one
 * track by type; other test classes in the assembly can use both. The tests set points and gold
 * directly on the user data, then click, so each purchase starts from a known sum.
 */
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The logistics tab: buying and selling track levels under the orchard's ceiling, the
/// notches and the orchard upgrade button.</summary>
public sealed class LogisticsJournalTests
{
    [Fact]
    public void A_track_is_bought_up_to_the_orchard_ceiling_and_sold_back_for_its_cost()
    {
        using var game = new MainSceneFixture(1, SoundNames.Error);
        var player = OnLogisticsTab(game);
        var supply = Track(player, LogisticsType.Supply);

        // Supply's level rows ask orchard levels 0, 1, 1, 2, 3, 4: nothing to buy at orchard 0.
        Assert.Equal(0, supply.CurrentMaxLevel);
        Assert.False(supply.increaseButton!.interactable);
        Assert.True(supply.maxLabel!.ActiveSelf);
        // Notch i stands for level i + 1, so at a ceiling of 0 they are all locked.
        Assert.All(supply.notchList, static notch => Assert.True(notch.lockedRoot!.ActiveSelf));

        // At orchard level 1 the rows asking 0, 1 and 1 are open, which lifts the ceiling to level
        // 2 and leaves the third notch locked.
        game.UserData.UpgradeOrchard();
        // Set after the upgrade so that the sum is exactly 3 whatever the upgrade gave. The two
        // levels bought below use up all of it.
        game.UserData.LogisticsPoint = 3;
        Assert.Equal(2, supply.CurrentMaxLevel);
        Assert.False(supply.maxLabel.ActiveSelf);
        Assert.False(supply.notchList[0].lockedRoot!.ActiveSelf);
        Assert.False(supply.notchList[1].lockedRoot!.ActiveSelf);
        Assert.True(supply.notchList[2].lockedRoot!.ActiveSelf);

        player.Click(supply.increaseButton);
        player.Click(supply.increaseButton);
        Assert.Equal(2, game.UserData.DeliveryVolumeLevel);
        Assert.Equal(0, game.UserData.LogisticsPoint);
        // The label returns because the track has reached the ceiling of the present orchard
        // level, though the table has more rows.
        Assert.True(supply.maxLabel.ActiveSelf);
        Assert.False(supply.increaseButton.interactable);
        Assert.True(supply.notchList[0].activeRoot!.ActiveSelf);
        Assert.True(supply.notchList[1].activeRoot!.ActiveSelf);

        // Selling level 2 refunds the cost of level row 2; buying it again costs the same.
        var cost = ConfigManager.Instance.logisticsConfig.GetConfig(LogisticsType.Supply)!.GetLevelData(2).cost;
        player.Click(supply.decreaseButton!);
        Assert.Equal(1, game.UserData.DeliveryVolumeLevel);
        Assert.Equal(cost, game.UserData.LogisticsPoint);
        Assert.False(supply.notchList[1].activeRoot!.ActiveSelf);
        player.Click(supply.increaseButton);
        Assert.Equal(2, game.UserData.DeliveryVolumeLevel);
        Assert.Equal(0, game.UserData.LogisticsPoint);
    }

    [Fact]
    public void Too_few_points_redden_every_track_s_price_and_a_buy_only_sounds_the_error()
    {
        using var game = new MainSceneFixture(1, SoundNames.Error);
        var player = OnLogisticsTab(game);
        game.UserData.UpgradeOrchard();
        // One point covers supply's next level but not card rarity's, which costs 2, so one price
        // turns red and the other stays brown.
        game.UserData.LogisticsPoint = 1;
        var rarity = Track(player, LogisticsType.CardRarity);
        var supply = Track(player, LogisticsType.Supply);
        Assert.Equal(2, rarity.IncreasePrice);
        Assert.Equal(GameDefine.PALE_RED, rarity.upgradePriceText!.Color);
        Assert.Equal(GameDefine.BROWN, supply.upgradePriceText!.Color);
        Assert.Equal("2<sprite=0>", rarity.upgradePriceText.Text);

        // Silence is checked first, so that the sound heard after the click must come from the
        // refused purchase.
        Assert.False(game.IsSoundPlaying);
        player.Click(rarity.increaseButton!);
        Assert.True(game.IsSoundPlaying);
        Assert.Equal(0, game.UserData.CardRarityLevel);
        Assert.Equal(1, game.UserData.LogisticsPoint);

        // The price's icon is the crate of logistics points, not the gold leaf.
        Assert.Equal(Game.Art.SpriteNames.LogisticsPointIcon, rarity.upgradePriceText.SpriteTable!.NameOf(0));

        // Changing the points repaints the prices at once, with no need to reopen the tab.
        game.UserData.LogisticsPoint = 2;
        Assert.Equal(GameDefine.BROWN, rarity.upgradePriceText.Color);
        player.Click(rarity.increaseButton!);
        Assert.Equal(1, game.UserData.CardRarityLevel);
        // Buying rarity spent both points, so supply's price is now out of reach too: a purchase
        // on one track recolours the others.
        Assert.Equal(GameDefine.PALE_RED, supply.upgradePriceText.Color);
    }

    [Fact]
    public void Four_level_rows_make_three_notches_tinted_at_a_quarter_a_half_and_three_quarters()
    {
        using var game = new MainSceneFixture();
        var rarity = Track(OnLogisticsTab(game), LogisticsType.CardRarity);
        var gradient = rarity.Config!.gradient;
        Assert.Equal(4, rarity.Config.levelData.Count);
        // Row 0 is the level a track starts at and needs no notch, so four rows leave three. Notch
        // i takes the gradient at (i + 1) / 4.
        Assert.Equal(3, rarity.notchList.Count);
        Assert.Equal(gradient.Evaluate(0.25f), rarity.notchList[0].activeColor!.Color);
        Assert.Equal(gradient.Evaluate(0.5f), rarity.notchList[1].activeColor!.Color);
        Assert.Equal(gradient.Evaluate(0.75f), rarity.notchList[2].activeColor!.Color);
    }

    [Fact]
    public void The_orchard_button_stays_until_the_orchard_s_last_level_which_closes_the_panel()
    {
        using var game = new MainSceneFixture();
        var player = OnLogisticsTab(game);
        var page = player.Journal.Logistics;
        var panel = player.Journal.UpgradePanel;
        var orchard = ConfigManager.Instance.orchardConfig;
        Assert.Equal(5, orchard.MaxLevel);

        // Buys all levels but the last. With a maximum of 5 the loop covers 1 to 4, and level 5
        // follows on its own below.
        for (var level = 1; level < orchard.MaxLevel; level++)
        {
            // The gold is set to exactly the price of the level about to be bought, so nothing
            // carries over between rounds.
            game.UserData.GoldLeaf = orchard.GetConfig(level).upgradePrice;
            player.Click(page.upgradeButton!);
            game.Host.RunFor(0.5);
            Assert.True(panel.IsShown);
            player.Hold(panel.expandButton!, 1.0);
            Assert.Equal(level, game.UserData.CurrentOrchardLevel);
            Assert.True(page.upgradeButton!.SceneObject.ActiveSelf, $"the upgrade button went at orchard level {level}");
            // The next round expects its click on the upgrade button to bring the panel up, so a
            // panel still showing is first put away with that same button.
            if (panel.IsShown)
            {
                player.Click(page.upgradeButton);
                game.Host.RunFor(0.5);
            }
        }

        game.UserData.GoldLeaf = orchard.GetConfig(orchard.MaxLevel).upgradePrice;
        player.Click(page.upgradeButton!);
        game.Host.RunFor(0.5);
        player.Hold(panel.expandButton!, 1.0);
        // Gives the panel time to close after the last upgrade before it is checked.
        game.Host.RunFor(1.0);
        Assert.Equal(orchard.MaxLevel, game.UserData.CurrentOrchardLevel);
        Assert.False(page.upgradeButton!.SceneObject.ActiveSelf);
        Assert.False(panel.IsShown);
        Assert.True(panel.IsMaxed);
    }

    /// <summary>
    /// Leaves the journal open on tab 1. The game must be fresh, since this clicks the start button
    /// itself.
    /// </summary>
    internal static JournalPlayer OnLogisticsTab(MainSceneFixture game)
    {
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var player = new JournalPlayer(game);
        player.OpenJournal();
        player.OpenTab(1);
        return player;
    }

    /// <summary>
    /// Matches on the track's type rather than its place in the list, and throws if there is no
    /// such track.
    /// </summary>
    internal static LogisticsUI Track(JournalPlayer player, LogisticsType type)
    {
        foreach (var track in player.Journal.Tracks)
        {
            if (track.type == type)
            {
                return track;
            }
        }

        throw new Xunit.Sdk.XunitException($"No {type} track.");
    }
}
