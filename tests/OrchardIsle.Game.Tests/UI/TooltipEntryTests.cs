/*
 * Pins the exact texts, tags included, that LabellingManager produces for crops, tiles and cards.
 * BuildBonusLines is tested with plain numbers, while the other tests build a disposable scene
 * first, because the texts draw on configuration, tiles or cards. The methods return lists of
 * title and content pairs, and the tests rely on their order: for a crop, entry 0 is maturity,
 * entry 1 the yield and entry 2, if present, the bonuses. Changing a wording, a tag or that order
 * breaks these tests.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Cards;
using OrchardIsle.Game.Tests.Crops;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class TooltipEntryTests
{
    /// <summary>
    /// Each expected line ends in a newline, so the full text of several bonuses is plain
    /// concatenation in display order. Shares are shown as percentages, while the chain bonus is a
    /// whole number without a percent sign.
    /// </summary>
    private const string Irrigation = "<b><color=#DDFE7E>+20%</color></b> irrigation bonus\n";
    private const string Rotation = "<b><color=#DDFE7E>+10%</color></b> crop rotation bonus\n";
    private const string Chain = "<b><color=#DDFE7E>+3</color></b> chain together bonus\n";
    private const string Variety = "<b><color=#DDFE7E>+15%</color></b> variety bonus\n";
    private const string Hybrid = "<b><color=#DDFE7E>+50%</color></b> hybrid bonus\n";

    /// <summary>
    /// The first four bonuses are absent at 0. Hybrid is a multiplier: 1.5 reads as +50%, and
    /// neither 1 nor 0 gives a line. With no bonus at all the result is an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0f, 1f, "")]
    [InlineData(0.2f, 0.1f, 3, 0.15f, 1.5f, Irrigation + Rotation + Chain + Variety + Hybrid)]
    [InlineData(0f, 0.1f, 0, 0.15f, 1f, Rotation + Variety)]
    [InlineData(0.2f, 0f, 3, 0f, 0f, Irrigation + Chain)]
    [InlineData(0f, 0f, 0, 0f, 1.5f, Hybrid)]
    public void Bonus_lines_follow_a_fixed_order_and_only_bonuses_that_apply_show(float irrigation, float rotation, int chain, float variety, float hybrid, string expected) =>
        Assert.Equal(expected, LabellingManager.BuildBonusLines(irrigation, rotation, chain, variety, hybrid));

    /// <summary>
    /// Zero cycles switches to a different sentence, and only exactly 1 takes the singular. A
    /// fraction such as 1.5 is shown unrounded and counts as plural.
    /// </summary>
    [Theory]
    [InlineData(0f, "Ready to harvest")]
    [InlineData(1f, "Matures in <size=40>1</size> cycle")]
    [InlineData(2f, "Matures in <size=40>2</size> cycles")]
    [InlineData(1.5f, "Matures in <size=40>1.5</size> cycles")]
    public void A_crop_tooltip_names_the_crop_and_the_cycles_it_still_needs(float duration, string expected)
    {
        using var scene = new TooltipScene();
        var crop = scene.MakeCrop(CardID.Lemon);
        crop.Duration = duration;

        var entries = LabellingManager.GetCropInfo(crop);

        Assert.Equal(ConfigManager.Instance.cropConfig.GetConfig(CardID.Lemon).displayName, entries[0].title);
        Assert.Equal(expected, entries[0].content);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void The_harvest_number_is_highlighted_exactly_when_the_crop_carries_bonus_yield(int bonusYield, bool highlighted)
    {
        using var scene = new TooltipScene();
        var crop = scene.MakeCrop();
        crop.bonusYield = bonusYield;

        var entries = LabellingManager.GetCropInfo(crop);

        // The amount is read from the crop after bonusYield is set, so this test fixes the wording
        // and the highlight but not how the bonus changes the yield.
        var yield = Utility.MoneyToString(crop.LeafYield);
        Assert.Equal("Yield", entries[1].title);
        Assert.Equal(
            highlighted ? "Gain <color=#DDFE7E><size=40><sprite=0>" + yield + "</size></color> on harvest" : "Gain <size=40><sprite=0>" + yield + "</size> on harvest",
            entries[1].content);
        // The yield tooltip opens with the same text as the crop tooltip's second entry, so the
        // two have to change together.
        Assert.Equal(entries[1].content, LabellingManager.GetYieldInfo(crop)[0].content);
    }

    [Fact]
    public void A_crop_without_any_bonus_has_no_bonus_entry()
    {
        using var scene = new TooltipScene();

        var entries = LabellingManager.GetCropInfo(scene.MakeCrop());

        Assert.DoesNotContain(entries, entry => entry.title == "Bonus");
    }

    [Theory]
    [InlineData(CardID.None, 1)]
    [InlineData(CardID.LavenderPear, 2)]
    public void A_tile_tooltip_names_its_terrain_and_soil_and_the_crop_it_last_held(CardID lastCard, int count)
    {
        using var scene = new TooltipScene();
        // The tile stands alone, outside any grid, so its texts can depend only on the fields set
        // here.
        var tile = scene.Host.Scene.CreateObject("Tile").AddComponent<GridTile>();
        tile.terrainType = TerrainType.Coastal;
        tile.soilQuality = 3;
        tile.lastCard = lastCard;

        var entries = LabellingManager.GetTileInfo(tile);

        Assert.Equal(count, entries.Count);
        Assert.Equal(new LabelData("Coastal", tile.GetSoilQualityDescription()), entries[0]);
        // CardID.None means no earlier crop, so the history entry is left out rather than shown
        // empty. When present it has an empty title and uses the enum name as written, without a
        // space.
        if (count == 2)
        {
            Assert.Equal(new LabelData("", "A <color=#DDFE7E>LavenderPear</color> was planted here last cycle"), entries[1]);
        }
    }

    /// <summary>
    /// Generation 0 has no yield entry. The multiplier is 4 for generation 1 and 16 for generation
    /// 2, and the text shows it beside the base gold yield instead of multiplying the two.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, true, "4")]
    [InlineData(2, true, "16")]
    public void A_crop_card_shows_its_yield_from_generation_one_with_the_generation_multiplier(int generation, bool hasYield, string? multiplier)
    {
        using var cards = new CardScene();
        var card = cards.StandCardObject(CardID.Lemon);
        card.SetGeneration(generation);

        var entries = LabellingManager.GetCardInfo(card);

        // Find returns a default LabelData when nothing matches, and its title is null. That makes
        // a null title the sign that the card has no yield entry.
        var yield = entries.Find(entry => entry.title == "Yield");
        Assert.Equal(hasYield, yield.title is not null);
        if (hasYield)
        {
            var gold = Utility.MoneyToString(cards.Config.cropYieldConfig.GetConfig(CardID.Lemon).goldYield);
            Assert.Equal("Gain <size=40>" + gold + " x " + multiplier + "<sprite=0></size>on harvest", yield.content);
        }
    }

    [Fact]
    public void The_irrigation_figure_of_the_yield_tooltip_is_the_irrigation_the_crop_gets()
    {
        using var island = new CropIslandScene();
        island.Learn(TechniqueType.Irrigation);
        island.Tile(2, 1).terrainType = TerrainType.Coastal;
        var crop = island.Plant(CardID.Lemon, 2, 1);

        var bonus = LabellingManager.GetYieldInfo(crop).Find(entry => entry.title == "Bonus");

        // Both tooltips must report the same 50% for a crop on a coastal tile with the Irrigation
        // technique, though one calls it a terrain bonus and the other an irrigation bonus. The
        // second check compares only the start, since further bonus lines may follow.
        Assert.Equal("+50% terrain bonus", bonus.content);
        Assert.StartsWith("<b><color=#DDFE7E>+50%</color></b> irrigation bonus", LabellingManager.GetCropInfo(crop)[2].content);
    }

    [Fact]
    public void A_crop_card_tells_in_how_many_cycles_its_crop_matures()
    {
        using var cards = new CardScene();
        var card = cards.StandCardObject(CardID.Lemon);
        var cycles = cards.Config.cropYieldConfig.GetConfig(CardID.Lemon).matureDuration;

        var entries = LabellingManager.GetCardInfo(card);

        // The first check ties the card to the shared MaturesIn text, and the second spells that
        // text out, so an error inside MaturesIn cannot hide. The cycle count comes from the
        // configuration, so retuning the crop does not break the test.
        Assert.Equal(LabellingManager.MaturesIn(cycles), entries[0].content);
        Assert.Equal($"Matures in <size=40>{cycles}</size> cycle{(cycles == 1 ? "" : "s")}", entries[0].content);
    }
}
