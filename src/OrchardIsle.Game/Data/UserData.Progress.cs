using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>Bought research items, in order of purchase.</summary>
    public readonly List<ResearchType> researches = [];

    /// <summary>Mastered techniques, in order of mastery.</summary>
    public readonly List<TechniqueType> unlockedTechniques = [];

    private readonly List<CropHarvestTracker> harvestTracker = [];

    /// <summary>Raised after the orchard level rises.</summary>
    public event Action? OnUpgradeOrchardEvent;

    /// <summary>Raised after a research item is added.</summary>
    public event Action? OnResearchAdded;

    /// <summary>Raised when research Expedition is bought.</summary>
    public event Action? OnExpeditionUnlock;

    /// <summary>Raised after a technique is added.</summary>
    public event Action? OnUnlockTechnique;

    /// <summary>Raised when technique Combine is unlocked, before it joins the list.</summary>
    public event Action? OnUnlockCombineTechniqueEvent;

    public int CurrentOrchardLevel { get; set; }

    /// <summary>Gold leaf to reach the next orchard level.</summary>
    public int OrchardUpgradePrice => ConfigManager.Instance.orchardConfig.GetConfig(CurrentOrchardLevel + 1).upgradePrice;

    public int MaxOrchardLevel => ConfigManager.Instance.orchardConfig.MaxLevel;

    public bool HasUnlockedHiddenTraits => unlockedTechniques.Contains(TechniqueType.HiddenTrait);

    /// <summary>One record per crop kind ever harvested, in order of first harvest.</summary>
    public List<CropHarvestTracker> HarvestTracker => harvestTracker;

    /// <summary>How many crop kinds have been harvested.</summary>
    public int SpeciesHarvested => harvestTracker.Count;

    /// <summary>How many crops have been harvested in all.</summary>
    public int TotalCropHarvested
    {
        get
        {
            var total = 0;
            foreach (var record in harvestTracker)
            {
                total += record.harvestCount;
            }

            return total;
        }
    }

    /// <summary>Counts one harvest of <paramref name="cropType"/>, then raises <see cref="OnUpdateObjectiveEvent"/>.</summary>
    public void TrackHarvest(CardID cropType)
    {
        var record = FindHarvestRecord(cropType);
        if (record is null)
        {
            harvestTracker.Add(new CropHarvestTracker { cropType = cropType, harvestCount = 1 });
        }
        else
        {
            record.harvestCount++;
        }

        OnUpdateObjectiveEvent?.Invoke();
    }

    /// <summary>Raises the orchard level by one (the caller has taken the price). The first three
    /// upgrades each set one rarity chance and rebuild the pool; the second and third also unlock a
    /// crop. Raises <see cref="OnUpgradeOrchardEvent"/>, then <see cref="OnUpdateObjectiveEvent"/>.</summary>
    public void UpgradeOrchard()
    {
        var before = CurrentOrchardLevel;
        CurrentOrchardLevel = before + 1;
        switch (before)
        {
            case 0:
                UncommonChance = 0.3f;
                GenerateRarityPool();
                break;
            case 1:
                RareChance = 0.15f;
                GenerateRarityPool();
                UnlockCard(CardID.Tangerine);
                break;
            case 2:
                EpicChance = 0.05f;
                GenerateRarityPool();
                UnlockCard(CardID.Honeydew);
                break;
        }

        OnUpgradeOrchardEvent?.Invoke();
        OnUpdateObjectiveEvent?.Invoke();
    }

    /// <summary>Records a bought research item and applies its effect (the caller has taken the
    /// price); nothing at all when it was bought before. Raises <see cref="OnResearchAdded"/>.</summary>
    public void AddResearch(ResearchType type)
    {
        if (researches.Contains(type))
        {
            return;
        }

        switch (type)
        {
            case ResearchType.Blueberry:
                UnlockCard(CardID.Blueberry);
                break;
            case ResearchType.Lychee:
                UnlockCard(CardID.Lychee);
                break;
            case ResearchType.LimitBreak:
                MaxCropGeneration = 4;
                break;
            case ResearchType.GeneticEvolution:
                StartCropGeneration = 1;
                break;
            case ResearchType.Expedition:
                OnExpeditionUnlock?.Invoke();
                break;
        }

        researches.Add(type);
        OnResearchAdded?.Invoke();
    }

    /// <summary>Adds a mastered technique; nothing at all when it is known already. Raises
    /// <see cref="OnUnlockCombineTechniqueEvent"/> first for Combine, then
    /// <see cref="OnUnlockTechnique"/> and <see cref="OnUpdateObjectiveEvent"/>.</summary>
    public void UnlockTechnique(TechniqueType type)
    {
        if (unlockedTechniques.Contains(type))
        {
            return;
        }

        if (type == TechniqueType.Combine)
        {
            OnUnlockCombineTechniqueEvent?.Invoke();
        }

        unlockedTechniques.Add(type);
        OnUnlockTechnique?.Invoke();
        OnUpdateObjectiveEvent?.Invoke();
    }

    private CropHarvestTracker? FindHarvestRecord(CardID cropType)
    {
        foreach (var record in harvestTracker)
        {
            if (record.cropType == cropType)
            {
                return record;
            }
        }

        return null;
    }
}
