/*
 * Checks what UserData stores and which events it raises when a run's progress changes. Most tests
 * attach Record, which writes the events as words into one list, then change the data and compare
 * the whole list, so a missing, extra or misplaced event fails. Changes that only prepare a test
 * are made before Record is attached, to keep their events out. Where the state during an event
 * matters, the test adds a handler that reads the data at that moment.
 */
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data;
using Xunit;

namespace OrchardIsle.Game.Tests.Data;

public sealed class UserDataTests
{
    [Fact]
    public void A_new_run_starts_from_the_initial_values()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;

        Assert.Equal(scene.Config.userLevelConfig.GetLevelFromXp(0), data.Level);
        Assert.Equal(100, data.RarityPoolSize);
        Assert.Empty(data.CurrentHand);
        Assert.Equal([CardID.Lemon, CardID.Blueberry, CardID.Lychee], data.AvailableCrops);
        Assert.Equal([CardID.Retain, CardID.Draw], data.AvailableSkills);
        Assert.Equal(2, data.MaxCropGeneration);
        Assert.Equal(0, data.StartCropGeneration);
        Assert.Equal(20, data.MaxHandSize);
        // The comparison is exact, so the four chances must add up to 1 with no rounding left
        // over.
        Assert.Equal(0f, data.CommonChance + data.UncommonChance + data.RareChance + data.EpicChance - 1f);
        // The upper end, 40, is the XP at which the next level begins, as the XP cases below rely
        // on.
        Assert.Equal((0, 40), data.CurrentXpRange);
    }

    [Fact]
    public void Loading_adds_a_false_tutorial_flag_per_row_and_keeps_flags_already_set()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        Assert.Equal(scene.Config.tutorialConfig.Collection.Count, data.tutorialData.Count);
        Assert.False(data.HasShownTutorial(TutorialPlacement.Combine));
        Assert.False(data.HasShownTutorial(TutorialPlacement.None));

        data.tutorialData[TutorialPlacement.Combine] = true;
        // A second load may only add missing rows; writing false over every row would forget the
        // tutorials already shown.
        data.LoadTutorialData();

        Assert.True(data.HasShownTutorial(TutorialPlacement.Combine));
        Assert.False(data.HasShownTutorial(TutorialPlacement.Technique));
    }

    /// <summary>
    /// 39 is the last XP of the first level and 40 the first of the next. 1000 is far beyond that
    /// and still raises the pair once, and setting 0 on a new run still raises the XP event.
    /// </summary>
    [Theory]
    [InlineData(40, new[] { "xp", "level", "objective" })]
    [InlineData(1000, new[] { "xp", "level", "objective" })]
    [InlineData(39, new[] { "xp" })]
    [InlineData(0, new[] { "xp" })]
    public void Setting_xp_raises_the_level_pair_once_when_the_level_rises(int xp, string[] expected)
    {
        using var scene = new ContentScene();
        var events = Record(scene.UserData);

        scene.UserData.Xp = xp;

        Assert.Equal(expected, events);
        // The fallback of -1 matches none of the cases, so it would show that the setter had not
        // stored the value.
        Assert.Equal(xp, scene.Store.GetInt("XP", -1));
    }

    [Fact]
    public void A_fall_in_xp_raises_no_level_event()
    {
        using var scene = new ContentScene();
        // Raised before recording starts, so the list holds the events of the fall alone.
        scene.UserData.Xp = 500;
        var events = Record(scene.UserData);

        scene.UserData.Xp = 10;

        Assert.Equal(["xp"], events);
        // The level does drop back to 1 with the XP, but listeners to the level event are not
        // told.
        Assert.Equal(1, scene.UserData.Level);
        Assert.Equal(10, scene.Store.GetInt("XP", -1));
    }

    [Fact]
    public void Gaining_gold_leaf_counts_the_gain_before_the_change_is_announced()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        var seen = new List<string>();
        // The handlers read the data while the event is being raised, so the text shows what a
        // listener would see at that moment.
        data.OnUpdateObjectiveEvent += () => seen.Add($"objective at {data.GoldLeaf} of {data.GoldLeafAccumulated}");
        data.OnGoldLeafChangedEvent += () => seen.Add($"gold {data.GoldLeaf}");

        // Going from 0 to 50 adds 50 to the accumulated total. The falls to 20 and to -5 add
        // nothing and raise no objective event.
        data.GoldLeaf = 50;
        data.GoldLeaf = 20;
        data.GoldLeaf = -5;

        // At the objective event the total is already 50 while GoldLeaf still reads 0. The last
        // entry shows that a negative balance is kept, not clamped.
        Assert.Equal(["objective at 0 of 50", "gold 50", "gold 20", "gold -5"], seen);
        Assert.Equal(50f, data.GoldLeafAccumulated);
    }

    [Fact]
    public void Logistics_points_and_accumulated_gold_announce_their_changes()
    {
        using var scene = new ContentScene();
        var events = Record(scene.UserData);

        // Points may go below zero: -2 is stored as given and announced like any other change.
        scene.UserData.LogisticsPoint = -2;
        scene.UserData.GoldLeafAccumulated = 10;

        Assert.Equal(["points", "objective"], events);
        Assert.Equal(-2, scene.UserData.LogisticsPoint);
    }

    [Fact]
    public void Orchard_upgrades_set_the_chances_and_unlock_crops_in_order()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        var events = Record(data);

        // The first upgrade brings only the uncommon chance, the second adds Tangerine, and the
        // third adds Honeydew and the rare and epic chances.
        data.UpgradeOrchard();
        Assert.Equal((0.3f, 0f, 0f), (data.UncommonChance, data.RareChance, data.EpicChance));
        data.UpgradeOrchard();
        Assert.Equal([CardID.Lemon, CardID.Blueberry, CardID.Lychee, CardID.Tangerine], data.AvailableCrops);
        data.UpgradeOrchard();
        Assert.Equal((0.3f, 0.15f, 0.05f), (data.UncommonChance, data.RareChance, data.EpicChance));
        Assert.Equal(CardID.Honeydew, data.AvailableCrops[^1]);
        // The fourth upgrade raises the level and its events but leaves the crops and chances as
        // the third set them.
        data.UpgradeOrchard();

        Assert.Equal(4, data.CurrentOrchardLevel);
        Assert.Equal(5, data.AvailableCrops.Count);
        Assert.Equal((0.3f, 0.15f, 0.05f), (data.UncommonChance, data.RareChance, data.EpicChance));
        Assert.Equal(["orchard", "objective", "orchard", "objective", "orchard", "objective", "orchard", "objective"], events);
    }

    [Fact]
    public void An_unlocked_crop_already_in_the_pool_stays_single()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        // Tangerine is what the second upgrade unlocks, so having it beforehand makes that unlock
        // a duplicate.
        data.UnlockCard(CardID.Tangerine);
        data.UpgradeOrchard();
        data.UpgradeOrchard();

        Assert.Single(data.AvailableCrops, CardID.Tangerine);
    }

    [Fact]
    public void Orchard_price_and_maximum_come_from_the_orchard_table()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        // The price is that of the next level: at level 0 it comes from the entry for level 1, and
        // after one upgrade from the entry for level 2.
        Assert.Equal(scene.Config.orchardConfig.GetConfig(1).upgradePrice, data.OrchardUpgradePrice);
        Assert.Equal(scene.Config.orchardConfig.MaxLevel, data.MaxOrchardLevel);

        data.UpgradeOrchard();
        Assert.Equal(scene.Config.orchardConfig.GetConfig(2).upgradePrice, data.OrchardUpgradePrice);
    }

    /// <summary>
    /// Blueberry and Lychee are in the starting pool already, so their research finds nothing to
    /// add; the other three are only recorded.
    /// </summary>
    [Theory]
    [InlineData(ResearchType.Blueberry)]
    [InlineData(ResearchType.Lychee)]
    [InlineData(ResearchType.Pollination)]
    [InlineData(ResearchType.Strategist)]
    [InlineData(ResearchType.Crossbreeding)]
    public void Research_that_only_records_or_adds_a_crop_already_held_changes_nothing_else(ResearchType type)
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        var events = Record(data);

        data.AddResearch(type);
        // The repeat must be ignored entirely, leaving one entry and one event.
        data.AddResearch(type);

        Assert.Equal([type], data.researches);
        Assert.Equal(["research"], events);
        Assert.Equal(3, data.AvailableCrops.Count);
        Assert.Equal((0, 2), (data.StartCropGeneration, data.MaxCropGeneration));
    }

    [Fact]
    public void Research_applies_its_effect_before_it_is_announced()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        // Taken out so that the research has a crop to add; it then turns up at the end of the
        // list.
        data.AvailableCrops.Remove(CardID.Blueberry);
        var events = Record(data);

        data.AddResearch(ResearchType.Blueberry);
        data.AddResearch(ResearchType.LimitBreak);
        data.AddResearch(ResearchType.GeneticEvolution);
        data.AddResearch(ResearchType.Expedition);
        data.AddResearch(ResearchType.Expedition);

        Assert.Equal(CardID.Blueberry, data.AvailableCrops[^1]);
        // LimitBreak and GeneticEvolution between them move the generations from 0 and 2 to 1 and
        // 4.
        Assert.Equal((1, 4), (data.StartCropGeneration, data.MaxCropGeneration));
        // The expedition event comes before the research event of the same call, and the repeated
        // Expedition adds neither.
        Assert.Equal(["research", "research", "research", "expedition", "research"], events);
    }

    [Fact]
    public void Techniques_are_learned_once_and_combine_is_announced_before_it_joins_the_list()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        var events = Record(data);
        // Starts as true, so the check below also fails if the combine event is never raised.
        var knownWhenAnnounced = true;
        data.OnUnlockCombineTechniqueEvent += () => knownWhenAnnounced = data.unlockedTechniques.Contains(TechniqueType.Combine);

        data.UnlockTechnique(TechniqueType.Combine);
        data.UnlockTechnique(TechniqueType.HiddenTrait);
        data.UnlockTechnique(TechniqueType.Combine);

        Assert.False(knownWhenAnnounced);
        Assert.Equal([TechniqueType.Combine, TechniqueType.HiddenTrait], data.unlockedTechniques);
        Assert.True(data.HasUnlockedHiddenTraits);
        // Combine raises its own event first, then the two that HiddenTrait raises as well;
        // learning Combine again raises none.
        Assert.Equal(["combine", "technique", "objective", "technique", "objective"], events);
    }

    [Fact]
    public void Harvests_are_counted_per_crop_kind()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        var events = Record(data);

        foreach (var crop in new[] { CardID.Lemon, CardID.Lychee, CardID.Lemon, CardID.Lemon })
        {
            data.TrackHarvest(crop);
        }

        Assert.Equal(2, data.SpeciesHarvested);
        Assert.Equal(4, data.TotalCropHarvested);
        // Each kind has one entry whose count grows: three lemons and one lychee make two species
        // and four harvests.
        Assert.Equal((CardID.Lemon, 3), (data.HarvestTracker[0].cropType, data.HarvestTracker[0].harvestCount));
        Assert.Equal(["objective", "objective", "objective", "objective"], events);
    }

    [Fact]
    public void Cards_join_and_leave_the_hand_with_their_events()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        // Record does not listen to the hand events, and the card id is wanted here, so this test
        // keeps its own list.
        var events = new List<string>();
        data.OnCardAddedToHand += id => events.Add($"added {id}");
        data.OnHandChanged += () => events.Add("hand");

        data.AddCardToHand(CardID.Lemon);
        data.AddCardToHand(CardID.Lemon);
        // Draw is not in the hand, so this raises no event; the single closing "hand" entry
        // belongs to the Lemon removal.
        data.RemoveCardFromHand(CardID.Draw);
        data.RemoveCardFromHand(CardID.Lemon);

        Assert.Equal(["added Lemon", "hand", "added Lemon", "hand", "hand"], events);
        // Two Lemons went in and one is left, so a removal takes a single copy.
        Assert.Equal([CardID.Lemon], data.CurrentHand);
    }

    /// <summary>
    /// Returns the live list, which goes on filling as long as the data changes. Gold leaf changes
    /// are not recorded, so a test that needs them adds its own handler.
    /// </summary>
    private static List<string> Record(UserData data)
    {
        var events = new List<string>();
        data.OnXpChangedEvent += () => events.Add("xp");
        data.OnLevelChangedEvent += () => events.Add("level");
        data.OnUpdateObjectiveEvent += () => events.Add("objective");
        data.OnLogisticsPointChangedEvent += () => events.Add("points");
        data.OnUpgradeOrchardEvent += () => events.Add("orchard");
        data.OnResearchAdded += () => events.Add("research");
        data.OnExpeditionUnlock += () => events.Add("expedition");
        data.OnUnlockTechnique += () => events.Add("technique");
        data.OnUnlockCombineTechniqueEvent += () => events.Add("combine");
        return events;
    }
}
