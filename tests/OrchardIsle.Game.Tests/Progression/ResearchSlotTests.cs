/*
 * Reads and works the research slots of the market in the full scene. A test changes XP or gold
 * leaf on the user data, or calls a slot's purchase handler, and then compares the slot's objects
 * with the user data. No frame is run between the change and the checks, so the slots have to
 * refresh within the change itself. Expected levels, prices and icons come from the research
 * table.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The research board's slots in the real scene: revealed by level, sold at their price
/// and only once.</summary>
public sealed class ResearchSlotTests
{
    /// <summary>
    /// Three sprite tags stand for the three levels asked for, so this text fits only an item whose
    /// required level is 3.
    /// </summary>
    private const string ThreeLeaves = "EARN <sprite=0><sprite=0><sprite=0>TO REVEAL";

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void An_item_of_level_three_stays_hidden_until_the_level_rise_to_three_reveals_it(int level, bool revealed)
    {
        using var game = new MainSceneFixture();
        var slot = Slot(game, ResearchType.Pollination);
        // The rows and the expected text rest on this level; if the table changes, the test stops
        // here and not at a puzzling slot state.
        Assert.Equal(3, ConfigManager.Instance.researchConfig.GetConfig(ResearchType.Pollination).requiredLevel);

        // The start of the range is the least XP of a level, so row 3 tests the very point at
        // which the item appears.
        game.UserData.Xp = ConfigManager.Instance.userLevelConfig.GetLevelXpRange(level).Start;

        Assert.Equal(level, game.UserData.Level);
        Assert.Equal(ThreeLeaves, slot.conditionText!.Text);
        Assert.Equal(revealed, slot.availableRoot!.ActiveSelf);
        Assert.Equal(!revealed, slot.unavailableRoot!.ActiveSelf);
    }

    [Fact]
    public void With_gold_leaf_equal_to_the_price_the_item_can_be_bought_and_buying_leaves_none()
    {
        using var game = new MainSceneFixture();
        var slot = Slot(game, ResearchType.Blueberry);
        var price = ConfigManager.Instance.researchConfig.GetConfig(ResearchType.Blueberry).unlockPrice;
        // One below the price and then the price itself pin the comparison as inclusive: exactly
        // enough is enough.
        game.UserData.GoldLeaf = price - 1;
        Assert.False(slot.unlockButton!.interactable);
        Assert.False(slot.shineEffect!.ActiveSelf);

        game.UserData.GoldLeaf = price;
        Assert.True(slot.unlockButton.interactable);
        Assert.True(slot.shineEffect.ActiveSelf);
        Assert.Equal("<sprite=0>" + price, slot.priceText!.Text);

        slot.OnPurchaseButtonClicked();

        Assert.Equal(0f, game.UserData.GoldLeaf);
        Assert.False(slot.unlockButton.SceneObject.ActiveSelf);
        Assert.True(slot.checkmark!.ActiveSelf);
        Assert.False(slot.shineEffect.ActiveSelf);
        Assert.Equal([ResearchType.Blueberry], game.UserData.researches);
    }

    [Fact]
    public void Buying_an_item_twice_takes_its_price_once_and_a_crop_already_dealt_stays_single_in_the_pool()
    {
        using var game = new MainSceneFixture();
        var slot = Slot(game, ResearchType.Blueberry);
        var price = ConfigManager.Instance.researchConfig.GetConfig(ResearchType.Blueberry).unlockPrice;
        // Three prices keep the second purchase affordable, so only the item being owned can
        // refuse it: 3 prices less 1 leaves 2.
        game.UserData.GoldLeaf = price * 3;
        var added = 0;
        game.UserData.OnResearchAdded += () => added++;

        slot.OnPurchaseButtonClicked();
        // The handler is called directly, past the hidden button, so the refusal cannot rest on
        // the button's state.
        slot.OnPurchaseButtonClicked();

        Assert.Equal(price * 2, game.UserData.GoldLeaf);
        Assert.Equal(1, added);
        Assert.Equal([ResearchType.Blueberry], game.UserData.researches);
        // Passes only if the crop occurs exactly once in the pool, so research must not add one
        // that is there already.
        Assert.Single(game.UserData.AvailableCrops, CardID.Blueberry);
    }

    [Fact]
    public void The_board_has_a_slot_with_a_painted_icon_for_every_item_of_the_table_but_its_fallback()
    {
        using var game = new MainSceneFixture();
        var shown = new List<ResearchType>();
        foreach (var slot in game.Parts.Market!.Slots)
        {
            shown.Add(slot.researchType);
            Assert.NotNull(slot.icon!.Sprite);
            Assert.Equal(ConfigManager.Instance.researchConfig.GetConfig(slot.researchType).icon, slot.icon.Sprite!.Name);
        }

        // The table's keys are sorted by enum value and compared in sequence, so a missing,
        // doubled or misplaced slot on the board fails.
        var rows = new List<ResearchType>(ConfigManager.Instance.researchConfig.Collection.Keys);
        rows.Remove(ResearchType.None);
        rows.Sort();
        Assert.Equal(rows, shown);
    }

    /// <summary>
    /// Throws if no slot has the type, so a missing slot fails here.
    /// </summary>
    private static ResearchSlot Slot(MainSceneFixture game, ResearchType type) =>
        System.Linq.Enumerable.First(game.Parts.Market!.Slots, slot => slot.researchType == type);
}
