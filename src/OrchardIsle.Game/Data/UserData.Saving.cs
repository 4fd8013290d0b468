/*
 * Converts the player's state to a SavedPlayer and back. CapturePlayer copies figures as they are
 * and turns enum lists into names through AddNames; RestorePlayer reverses this through ReadNames
 * and raises its events last. RestoreGuidanceShown is a separate step for tutorial flags and
 * conversation titles, which SavedPlayer is not given here. A figure added to one of the first two
 * methods must be added to the other, or it is lost on loading.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The player's figures, tracks, purchases and pools as saved data.</summary>
    public SavedPlayer CapturePlayer()
    {
        var saved = new SavedPlayer
        {
            xp = xp,
            goldLeaf = goldLeaf,
            goldLeafEarned = goldLeafAccumulated,
            logisticsPoints = logisticsPoint,
            supplyLevel = DeliveryVolumeLevel,
            staminaLevel = EnergyLevel,
            soilQualityLevel = SoilQualityLevel,
            cardRarityLevel = CardRarityLevel,
            biodiversityLevel = BiodiversityLevel,
            orchardLevel = CurrentOrchardLevel,
            startCropGeneration = StartCropGeneration,
            maxCropGeneration = MaxCropGeneration,
            cropDrawEachTurn = CropDrawEachTurn,
            skillDrawEachTurn = SkillDrawEachTurn,
            maxHandSize = MaxHandSize,
            rarityPoolSize = RarityPoolSize,
            uncommonChance = UncommonChance,
            rareChance = RareChance,
            epicChance = EpicChance,
        };
        // Enum values are stored by name, so reordering the enum members leaves saves readable,
        // while renaming one changes what an older save must match.
        AddNames(researches, saved.research);
        AddNames(unlockedTechniques, saved.techniques);
        AddNames(AvailableCrops, saved.cropPool);
        AddNames(AvailableSkills, saved.skillPool);
        saved.rarityPool.AddRange(RarityPool);
        foreach (var record in harvestTracker)
        {
            saved.harvests.Add(new SavedHarvestCount { crop = record.cropType.ToString(), count = record.harvestCount });
        }

        return saved;
    }

    /// <summary>Puts saved figures back, without the rewards and unlocks that earning them gives
    /// (those are saved as they stand), then raises the change events the views show them by.
    /// The level's and the techniques' own events are left out: they announce a level reached and a
    /// technique mastered in play (and start their conversations); the views they redraw are told
    /// by the snapshot.</summary>
    public void RestorePlayer(SavedPlayer saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        // The backing fields are written because the property setters do more than store. With 0
        // held, setting GoldLeaf to 50 would also add 50 to the accumulated total, and Xp could
        // announce a level.
        xp = saved.xp;
        goldLeaf = saved.goldLeaf;
        goldLeafAccumulated = saved.goldLeafEarned;
        logisticsPoint = saved.logisticsPoints;
        DeliveryVolumeLevel = saved.supplyLevel;
        EnergyLevel = saved.staminaLevel;
        SoilQualityLevel = saved.soilQualityLevel;
        CardRarityLevel = saved.cardRarityLevel;
        BiodiversityLevel = saved.biodiversityLevel;
        CurrentOrchardLevel = saved.orchardLevel;
        StartCropGeneration = saved.startCropGeneration;
        MaxCropGeneration = saved.maxCropGeneration;
        CropDrawEachTurn = saved.cropDrawEachTurn;
        SkillDrawEachTurn = saved.skillDrawEachTurn;
        MaxHandSize = saved.maxHandSize;
        RarityPoolSize = saved.rarityPoolSize;
        UncommonChance = saved.uncommonChance;
        RareChance = saved.rareChance;
        EpicChance = saved.epicChance;
        // Filled directly rather than through AddResearch and UnlockTechnique, whose effects
        // already sit in the restored generations and pools.
        ReadNames(saved.research, researches, "research");
        ReadNames(saved.techniques, unlockedTechniques, "technique");
        ReadNames(saved.cropPool, AvailableCrops, "crop");
        ReadNames(saved.skillPool, AvailableSkills, "skill");
        // The urn comes back entry for entry instead of being rebuilt from the chances. If the
        // save holds none, GetDrawnCardRarity builds it on the first draw, using the size and
        // chances restored above.
        RarityPool.Clear();
        RarityPool.AddRange(saved.rarityPool ?? []);
        harvestTracker.Clear();
        foreach (var record in saved.harvests ?? [])
        {
            if (SavedNames.TryParse<CardID>(record.crop, "harvested crop", out var crop))
            {
                harvestTracker.Add(new CropHarvestTracker { cropType = crop, harvestCount = record.count });
            }
        }

        // Raised only once every figure and list is in place, so no listener sees a half-restored
        // run.
        OnXpChangedEvent?.Invoke();
        OnGoldLeafChangedEvent?.Invoke();
        OnLogisticsPointChangedEvent?.Invoke();
        OnUpgradeOrchardEvent?.Invoke();
        OnResearchAdded?.Invoke();
        OnUpdateObjectiveEvent?.Invoke();
    }

    /// <summary>Marks the tutorials and conversations of a saved run as shown, so none plays again.</summary>
    public void RestoreGuidanceShown(IReadOnlyList<string> tutorials, IReadOnlyList<string> conversations)
    {
        ArgumentNullException.ThrowIfNull(tutorials);
        ArgumentNullException.ThrowIfNull(conversations);
        foreach (var name in tutorials)
        {
            if (SavedNames.TryParse<TutorialPlacement>(name, "tutorial", out var placement))
            {
                // The indexer adds or overwrites the flag. LoadTutorialData only adds missing
                // ones, so the two may run in either order and this true survives.
                tutorialData[placement] = true;
            }
        }

        foreach (var title in conversations)
        {
            shownConversations.Add(title);
        }
    }

    /// <summary>
    /// Appends without clearing, so the target list must start empty; list order and duplicates are
    /// kept.
    /// </summary>
    private static void AddNames<T>(List<T> values, List<string> into)
        where T : struct, Enum
    {
        foreach (var value in values)
        {
            into.Add(value.ToString());
        }
    }

    /// <summary>
    /// Replaces the contents of the list, keeping the saved order. A null list counts as empty, and
    /// a name that does not parse is skipped while the rest still load.
    /// </summary>
    private static void ReadNames<T>(List<string>? names, List<T> into, string what)
        where T : struct, Enum
    {
        into.Clear();
        foreach (var name in names ?? [])
        {
            if (SavedNames.TryParse<T>(name, what, out var value))
            {
                into.Add(value);
            }
        }
    }
}
