/*
 * Tests the orchard upgrade from its price display to the stars it lights, using the main scene
 * and the shipped orchard table. Expected prices, points and perk lines are read from the table
 * row for level 1, so most checks follow changes to the content. Gold leaf is set directly on the
 * user data, and the panel and journal dot are expected to follow at once, without a frame being
 * run. Purchases go through the hold button, while the last test raises the level directly.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The orchard upgrade panel's price and hold button, and the journal button's dot.</summary>
public sealed class OrchardUpgradeTests
{
    [Fact]
    public void The_price_reddens_and_the_hold_button_sleeps_until_the_gold_leaf_reaches_it_which_lights_the_dot()
    {
        using var game = new MainSceneFixture();
        var player = LogisticsJournalTests.OnLogisticsTab(game);
        // The panel is opened once so that it is set up, then the journal is closed. The checks
        // that follow show that it keeps following the gold leaf while out of sight.
        player.Click(player.Journal.Logistics.upgradeButton!);
        game.Host.RunFor(0.5);
        var panel = player.Journal.UpgradePanel;
        var price = ConfigManager.Instance.orchardConfig.GetConfig(1).upgradePrice;
        player.CloseJournal();

        // Thirty short of the price, so the later addition of 30 lands exactly on it. That makes
        // the test cover the boundary: having just the price is enough.
        game.UserData.GoldLeaf = price - 30;
        Assert.Equal(GameDefine.PALE_RED, panel.upgradePriceText[0].Color);
        Assert.False(panel.expandButton!.interactable);
        Assert.False(game.Parts.JournalButton!.IsDotShown);
        Assert.Equal($"<sprite=0>{price}", panel.upgradePriceText[0].Text);

        game.UserData.GoldLeaf += 30;
        Assert.Equal(GameDefine.BROWN, panel.upgradePriceText[0].Color);
        Assert.True(panel.expandButton.interactable);
        Assert.True(game.Parts.JournalButton.IsDotShown);

        // Opening the journal clears the dot though the upgrade is still affordable; the next
        // change of gold leaf brings it back.
        player.OpenJournal();
        Assert.False(game.Parts.JournalButton.IsDotShown);
        game.UserData.GoldLeaf += 1;
        Assert.True(game.Parts.JournalButton.IsDotShown);
    }

    [Fact]
    public void A_released_hold_buys_nothing_and_a_full_hold_pays_grants_points_and_lights_a_star()
    {
        using var game = new MainSceneFixture();
        var player = LogisticsJournalTests.OnLogisticsTab(game);
        var next = ConfigManager.Instance.orchardConfig.GetConfig(1);
        // The 5 extra shows that the price is taken off the balance, since 5 must remain after the
        // purchase.
        game.UserData.GoldLeaf = next.upgradePrice + 5;
        player.Click(player.Journal.Logistics.upgradeButton!);
        game.Host.RunFor(0.5);
        var panel = player.Journal.UpgradePanel;
        Assert.Equal(next.description, panel.titleText!.Text);
        Assert.Equal($"+{next.rewardPoint}<sprite=0>", panel.perkSlots[0].text!.Text);
        // Slot 0 shows the points and the bonus lines follow it, so the last used slot is
        // bonus.Length. With two lines, slots 1 and 2 are on and slot 3 is off.
        Assert.True(panel.perkSlots[next.bonus.Length].SceneObject.ActiveSelf);
        Assert.False(panel.perkSlots[next.bonus.Length + 1].SceneObject.ActiveSelf);

        // Letting go after 0.2 seconds must cancel the purchase and also empty the fill, so that
        // the next hold starts from zero.
        player.Hold(panel.expandButton!, 0.2);
        Assert.Equal(0, game.UserData.CurrentOrchardLevel);
        Assert.Equal(0f, panel.expandButton!.fill!.FillAmount);

        player.Hold(panel.expandButton, 1.0);
        Assert.Equal(1, game.UserData.CurrentOrchardLevel);
        Assert.Equal(5f, game.UserData.GoldLeaf);
        Assert.Equal(next.rewardPoint, game.UserData.LogisticsPoint);
        Assert.Equal(0.3f, game.UserData.UncommonChance);
        var star = game.Host.Scene.FindFirst<Game.Progression.OrchardRatingStar>()!;
        Assert.Equal(1, star.index);
        Assert.True(star.activeRoot!.ActiveSelf);
        Assert.False(star.inactiveRoot!.ActiveSelf);
    }

    [Fact]
    public void No_perk_line_repeats_the_logistics_points_the_first_slot_shows()
    {
        // Checks the shipped rows themselves, since slot 0 already shows the points and a bonus
        // line naming them would show them twice.
        foreach (var row in MainSceneFixture.Shipped.Tables.orchardConfig.Collection)
        {
            foreach (var line in row.bonus)
            {
                Assert.DoesNotContain("logistics points", line, System.StringComparison.OrdinalIgnoreCase);
            }
        }
    }

    [Fact]
    public void Stars_first_shown_after_upgrades_start_lit_up_to_the_orchard_level()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        // The level is raised twice before the journal is first opened, so the stars cannot rely
        // on having seen an upgrade happen and must read the current level when they start.
        game.UserData.UpgradeOrchard();
        game.UserData.UpgradeOrchard();
        var player = new JournalPlayer(game);
        player.OpenJournal();
        player.OpenTab(1);

        var stars = new System.Collections.Generic.List<Game.Progression.OrchardRatingStar>();
        game.Host.Scene.FindAll(stars);
        Assert.Equal(5, stars.Count);
        foreach (var star in stars)
        {
            // At level 2, stars with an index of 1 or 2 are lit and those with a higher index are
            // dark.
            Assert.Equal(star.index <= 2, star.activeRoot!.ActiveSelf);
        }
    }
}
