/*
 * Checks the content tables the game ships with for rows that are missing or contradict each
 * other. The tables are loaded once into a static field and the facts only read them. Most facts
 * walk an enum or a table and look up the matching row, so a new enum member without its content
 * fails here and not during play.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using Xunit;

namespace OrchardIsle.Game.Tests.Config;

public sealed class ShippedContentTests
{
    private static readonly ContentTables Tables = ContentLoader.Load(ContentFolder.Shipped);

    [Fact]
    public void Every_card_has_a_row_and_every_crop_its_crop_rows()
    {
        foreach (var id in Enum.GetValues<CardID>())
        {
            // None is the empty value and has no card row, so the walk must skip it.
            if (id == CardID.None)
            {
                continue;
            }

            var card = Tables.cardConfig.GetConfig(id);
            Assert.NotNull(card);
            Assert.False(string.IsNullOrWhiteSpace(card.name));
            if (card.cardType == CardType.Crop)
            {
                // Comparing the returned id with the requested one also catches a lookup that
                // answers with some other row.
                Assert.Equal(id, Tables.cropConfig.GetConfig(id).id);
                Assert.Equal(id, Tables.cropYieldConfig.GetConfig(id).id);
                Assert.NotNull(Tables.cropTraitConfig.GetCropTraits(id));
                Assert.True(Tables.cardObjectConfig.Collection.ContainsKey(id), $"{id} has no object template.");
            }
        }
    }

    [Fact]
    public void The_four_skill_cards_are_skills_and_every_hybrid_is_a_crop_reachable_from_the_pool()
    {
        foreach (var skill in new[] { CardID.Retain, CardID.Duplicate, CardID.Draw, CardID.Fertilize })
        {
            Assert.Equal(CardType.Skill, Tables.cardConfig.GetConfig(skill)!.cardType);
        }

        // Starts from the crops the rules deal and grows row by row. A hybrid's parents must
        // therefore be dealt crops or hybrids from earlier rows, which makes the row order of the
        // combination table matter.
        var reachable = new System.Collections.Generic.HashSet<CardID>(UserData.CropsDealtByRules);
        foreach (var row in Tables.cardCombinationConfig.Collection)
        {
            Assert.All(row.parents, parent => Assert.Contains(parent, reachable));
            // Added after its parents are checked, so a row cannot count itself as its own parent.
            reachable.Add(row.id);
        }

        Assert.Equal(11, Tables.cardCombinationConfig.Collection.Count);
    }

    [Fact]
    public void Every_technique_research_item_trait_and_tutorial_placement_has_its_row()
    {
        foreach (var technique in Enum.GetValues<TechniqueType>())
        {
            Assert.Equal(technique, Tables.techniqueConfig.GetConfig(technique).id);
        }

        foreach (var research in Enum.GetValues<ResearchType>())
        {
            Assert.True(Tables.researchConfig.Collection.ContainsKey(research), $"{research} has no research row.");
        }

        foreach (var trait in Enum.GetValues<CropTraitType>())
        {
            Assert.Equal(trait, Tables.cropTraitAppearanceConfig.GetConfig(trait).trait);
        }

        foreach (var placement in new[] { TutorialPlacement.Technique, TutorialPlacement.Combine, TutorialPlacement.UpgradeOrchard })
        {
            Assert.NotNull(Tables.tutorialConfig.GetConfig(placement));
        }
    }

    [Fact]
    public void Logistics_start_where_a_new_player_stands()
    {
        Assert.Equal(5, (int)Tables.logisticsConfig.GetConfig(LogisticsType.Supply)!.GetLevelData(0).value);
        foreach (var track in Tables.logisticsConfig.Collection)
        {
            // Index 0 is the level a player has before buying anything, so it must be free and
            // need no orchard level.
            Assert.Equal(0, track.levelData[0].cost);
            Assert.Equal(0, track.levelData[0].orchardLevelRequirement);
            // The last level may ask for exactly the highest orchard level but not for more, or it
            // could not be reached.
            Assert.True(track.levelData[^1].orchardLevelRequirement <= Tables.orchardConfig.MaxLevel, $"{track.id} has a level no orchard reaches.");
        }

        Assert.Equal(1, Tables.userLevelConfig.GetLevelFromXp(0));
        Assert.True(Tables.researchConfig.GetConfig(ResearchType.Expedition).requiredLevel <= Tables.userLevelConfig.MaxLevel);
    }
}
