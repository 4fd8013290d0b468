/*
 * Pins down what the lookups of the config tables return for a match, a tie, a value on a boundary
 * and no match. The tests build small tables in memory instead of loading the shipped content, so
 * the expected values can be read off the rows beside them. Row order carries meaning: several
 * lookups take the first matching row, fall back to the first row or read the last one.
 * Combinations and Levels are static and shared, and tests only read them; a test that changes a
 * table builds its own.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Config;

public sealed class ConfigLookupTests
{
    /// <summary>
    /// Lemon and Blueberry fit both rows, so order decides: the first row gives RubyLime, and
    /// GrassApple is out of reach for that pair. The first row also lists Lemon twice, to show that
    /// a pair of equal cards still gives None.
    /// </summary>
    private static readonly CardCombinationConfig Combinations = new()
    {
        Collection =
        [
            new() { id = CardID.RubyLime, parents = [CardID.Lemon, CardID.Lemon, CardID.Blueberry] },
            new() { id = CardID.GrassApple, parents = [CardID.Lemon, CardID.Blueberry] },
        ],
    };

    private static readonly UserLevelConfig Levels = new()
    {
        Collection =
        [
            new() { level = 1, title = "Newcomer", requiredXp = 0 },
            new() { level = 2, title = "Tender", requiredXp = 40 },
            new() { level = 3, title = "Keeper", requiredXp = 120 },
        ],
    };

    [Theory]
    [InlineData(CardID.Lemon, CardID.Blueberry, CardID.RubyLime)]
    [InlineData(CardID.Blueberry, CardID.Lemon, CardID.RubyLime)]
    [InlineData(CardID.Lemon, CardID.Lemon, CardID.None)]
    [InlineData(CardID.Lemon, CardID.Lychee, CardID.None)]
    public void Combination_takes_the_earliest_row_holding_two_different_parents(CardID a, CardID b, CardID expected)
    {
        Assert.Equal(expected, Combinations.GetCombinationResult(a, b));
    }

    [Fact]
    public void A_hybrid_is_a_crop_with_a_combination_row()
    {
        // GrassApple heads a row as its result; Lemon appears only as a parent, so it has no
        // config and is no hybrid.
        Assert.True(Combinations.IsHybridCrop(CardID.GrassApple));
        Assert.False(Combinations.IsHybridCrop(CardID.Lemon));
        Assert.Null(Combinations.GetConfig(CardID.Lemon));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(119, 2)]
    [InlineData(120, 3)]
    [InlineData(100_000, 3)]
    public void Level_from_xp_is_the_highest_level_reached(int xp, int level)
    {
        // A threshold counts as reached when the XP equals it, so 40 gives level 2 while 39 is
        // still level 1. Negative XP gives 1.
        Assert.Equal(level, Levels.GetLevelFromXp(xp));
    }

    [Fact]
    public void Level_from_xp_below_every_row_is_one()
    {
        // The only row is level 5 at 10 XP; 9 XP reaches nothing, and the answer is 1, not the
        // first row's level.
        var levels = new UserLevelConfig { Collection = [new() { level = 5, requiredXp = 10 }] };
        Assert.Equal(1, levels.GetLevelFromXp(9));
    }

    [Fact]
    public void Xp_range_of_the_top_level_ends_at_the_first_rows_xp()
    {
        Assert.Equal((40, 120), Levels.GetLevelXpRange(2));
        // Level 3 has no next row, so its end wraps to the first row's 0 and lies below its start.
        // A caller measuring progress towards a next level has to treat the top level apart, as
        // end minus start is -120 here.
        Assert.Equal((120, 0), Levels.GetLevelXpRange(3));
        Assert.Equal(3, Levels.MaxLevel);
        Assert.Equal("Newcomer", Levels.GetConfig(99).title);
    }

    [Theory]
    [InlineData(-1, SoilGrade.Barren)]
    [InlineData(0, SoilGrade.Poor)]
    [InlineData(1, SoilGrade.Poor)]
    [InlineData(2, SoilGrade.Optimal)]
    [InlineData(4, SoilGrade.Barren)]
    [InlineData(50, SoilGrade.Barren)]
    public void Soil_grade_is_the_first_row_whose_upper_bound_lies_above(int rating, SoilGrade grade)
    {
        // A rating must lie strictly below a row's upper bound: 0 is not below 0, so it passes
        // Barren and lands in Poor (0 < 2), and 2 lands in Optimal. From 4 upwards no row fits,
        // and the first row, Barren, is the fallback.
        var soil = new SoilQualityConfig
        {
            Collection =
            [
                new() { grade = SoilGrade.Barren, range = new Vector2(-10, 0) },
                new() { grade = SoilGrade.Poor, range = new Vector2(0, 2) },
                new() { grade = SoilGrade.Optimal, range = new Vector2(2, 4) },
            ],
        };

        Assert.Equal(grade, soil.GetSoilQualityData(rating).grade);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(99, 3)]
    public void Logistics_level_data_is_taken_by_clamped_position(int level, int position)
    {
        // Four rows with the values 0 to 3 make the chosen position visible. Level -1 is clamped
        // to 0 and 99 to 3.
        var track = new LogisticsConfigData();
        for (var i = 0; i < 4; i++)
        {
            // The row's own level field is wrong on purpose: lookups go by position.
            track.levelData.Add(new LogisticsConfigLevelData { level = 7, value = i });
        }

        Assert.Equal(position, track.GetLevelData(level).value);
    }

    [Fact]
    public void Card_effects_of_a_card_without_effects_are_a_fresh_empty_list()
    {
        var effects = new CardEffectConfig();
        var list = effects.GetConfig(CardID.Draw);
        // Adding to the returned list must not reach the table; with a shared empty list, later
        // lookups would see this effect.
        list.Add(new NoEffect());

        Assert.Empty(effects.GetConfig(CardID.Draw));
        Assert.Empty(effects.Collection);
        Assert.NotSame(effects.GetConfig(CardID.Draw), effects.GetConfig(CardID.Draw));
    }

    [Fact]
    public void Card_effects_of_a_card_with_effects_are_the_tables_own_list()
    {
        var effects = new CardEffectConfig { Collection = { [CardID.Draw] = [new NoEffect()] } };
        // Here the caller gets the stored list itself, so a change to it changes the table.
        Assert.Same(effects.Collection[CardID.Draw], effects.GetConfig(CardID.Draw));
    }

    [Fact]
    public void Orchard_max_level_is_the_last_rows_level()
    {
        var orchard = new OrchardConfig { Collection = [new() { level = 0 }, new() { level = 1 }, new() { level = 2 }, new() { level = 3 }] };
        Assert.Equal(3, orchard.MaxLevel);

        // Appending level 1 after level 3 drops the result to 1, which shows that the last row is
        // read and no highest level is searched for.
        orchard.Collection.Add(new OrchardConfigData { level = 1 });
        Assert.Equal(1, orchard.MaxLevel);
    }

    [Fact]
    public void Lookups_without_a_match_fall_back_as_their_tables_state()
    {
        var crops = new CropConfig { Collection = [new() { id = CardID.Lemon, displayName = "Lemon" }] };
        var yields = new CropYieldConfig { Collection = [new() { id = CardID.Lemon, goldYield = 4 }] };
        var appearance = new CropTraitAppearanceConfig { Collection = [new() { trait = CropTraitType.Aqua, traitName = "Aqua" }] };
        var cards = new CardAppearanceConfig { Collection = [new() { generation = 0 }] };
        var techniques = new TechniqueConfig { Collection = [new() { id = TechniqueType.Combine }] };
        var orchard = new OrchardConfig { Collection = [new() { level = 0, description = "start" }] };

        Assert.Equal("Lemon", crops.GetConfig(CardID.Honeydew).displayName);
        Assert.Equal(4, yields.GetConfig(CardID.Honeydew).goldYield);
        Assert.Equal("Aqua", appearance.GetConfig(CropTraitType.Soil).traitName);
        Assert.Equal(0, cards.GetConfig(3).generation);
        Assert.Equal(TechniqueType.Combine, techniques.GetConfig(TechniqueType.Variety).id);
        Assert.Equal("start", orchard.GetConfig(9).description);

        // These empty tables give null for a missing row, or 0 for a cost or reward, so callers of
        // the first four must expect null.
        Assert.Null(new CardConfig().GetConfig(CardID.Lemon));
        Assert.Null(new CropTraitConfig().GetCropTraits(CardID.Lemon));
        Assert.Null(new LogisticsConfig().GetConfig(LogisticsType.Supply));
        Assert.Null(new TutorialConfig().GetConfig(TutorialPlacement.Combine));
        Assert.Equal(0, new StaminaConfig().GetStaminaCost(ActionType.Harvest));
        Assert.Equal(0, new XpConfig().GetXpReward(ActionType.Harvest));
    }

    [Fact]
    public void Research_without_an_entry_falls_back_to_the_none_entry()
    {
        var research = new ResearchConfig
        {
            Collection =
            {
                [ResearchType.None] = new ResearchConfigData { title = "Uncharted" },
                [ResearchType.Expedition] = new ResearchConfigData { title = "Expedition" },
            },
        };

        Assert.Equal("Expedition", research.GetConfig(ResearchType.Expedition).title);
        Assert.Equal("Uncharted", research.GetConfig(ResearchType.LimitBreak).title);
    }

    [Fact]
    public void Value_rows_are_copies_and_reference_rows_are_shared()
    {
        var crops = new CropConfig { Collection = [new() { id = CardID.Lemon, displayName = "Lemon", traits = [CropTraitType.Chain] }] };
        var copy = crops.GetConfig(CardID.Lemon);
        // The crop row is a value type, so this change stays in the local copy. The trait list and
        // the card row below come back by reference, so changing them would change the table.
        copy.displayName = "Changed";
        Assert.Equal("Lemon", crops.Collection[0].displayName);

        var traits = new CropTraitConfig { Collection = [new() { id = CardID.Lemon, traits = [CropTraitType.Chain] }] };
        Assert.Same(traits.Collection[0].traits, traits.GetCropTraits(CardID.Lemon));

        var cards = new CardConfig { Collection = [new() { id = CardID.Lemon }] };
        Assert.Same(cards.Collection[0], cards.GetConfig(CardID.Lemon));
    }

    [Fact]
    public void First_match_wins_over_later_rows_with_the_same_key()
    {
        var stamina = new StaminaConfig { Collection = [new() { actionType = ActionType.Harvest, staminaCost = 1 }, new() { actionType = ActionType.Harvest, staminaCost = 9 }] };
        Assert.Equal(1, stamina.GetStaminaCost(ActionType.Harvest));
    }

    private sealed class NoEffect : Effect
    {
        /// <summary>
        /// Lookups only hand effects over; one that asked an effect for its action would fail here.
        /// </summary>
        public override GameAction GetGameAction(List<Card>? targets) => throw new System.NotSupportedException();
    }
}
