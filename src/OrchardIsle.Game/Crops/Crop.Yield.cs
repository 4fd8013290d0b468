using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// The gold leaf a harvest would give now, always recomputed from the current state: the kind's base
/// yield and the card's bonus, the soil, the chain, the generation (×4 each), the situational bonuses
/// and hybrid status. Each raise but generation and the card's bonus waits for its technique.
/// </summary>
public partial class Crop
{
    private const float RotationBonus = 0.2f;
    private const float IrrigationBonus = 0.5f;
    private const float VarietyBonus = 1f;
    private const int VarietyKinds = 3;
    private const float HybridMultiplier = 2f;

    // Shared by every crop's variety check; yields are computed one at a time on the main thread.
    private static readonly List<Crop> NeighbourScratch = [];

    /// <summary>The gold-leaf yield, a whole number in a float; not clamped, so soil poor enough
    /// makes it 0 or negative. Computed in single precision in a fixed order, so figures such as
    /// 5 × 1.2 come out exactly 6.</summary>
    public float GetCurrentLeafYield()
    {
        var goldYield = ConfigManager.Instance.cropYieldConfig.GetConfig(cardType).goldYield;
        var p = (GetSoilQualityBonus() + (float)(goldYield + bonusYield)) + (float)GetChainBonus();
        p *= (float)Math.Pow(2d, 2d * generation);
        p = GetBonusMultiplier() * p;
        p = GetHybridMultiplier() * p;
        var r = MathF.Ceiling(p);
        return ToWholeNumber(r);
    }

    /// <summary>The current soil quality of the root tile, once soil study is learned.</summary>
    public float GetSoilQualityBonus() =>
        HasLearned(TechniqueType.SoilStudy) && rootTile is not null ? rootTile.CurrentSoilQuality : 0f;

    /// <summary>The chain's links (members − 1), once chaining is learned.</summary>
    public int GetChainBonus() => HasLearned(TechniqueType.ChainTogether) && cropChain is not null ? cropChain.Links : 0;

    /// <summary>The links of the chain the crop would form where it stands, whatever the player has learned.</summary>
    public int GetPotentialChainBonus()
    {
        if (rootTile is null || !CropManager.TryGetInstance(out var crops))
        {
            return 0;
        }

        return crops.GetPotentialChain(this)?.Links ?? 0;
    }

    /// <summary>(rotation + 1) + irrigation + variety, added in that order.</summary>
    public float GetBonusMultiplier() => ((GetCropRotationMultiplier() + 1f) + GetIrrigationMultiplier()) + GetVarietyMulitlier();

    /// <summary>0.2 when a different kind was harvested last on the root tile.</summary>
    public float GetCropRotationMultiplier() =>
        HasLearned(TechniqueType.CropRotation) && rootTile is not null
        && rootTile.lastCard != CardID.None && rootTile.lastCard != cardType
            ? RotationBonus
            : 0f;

    /// <summary>0.5 on a coastal root tile.</summary>
    public float GetIrrigationMultiplier() =>
        HasLearned(TechniqueType.Irrigation) && rootTile is not null && rootTile.terrainType == TerrainType.Coastal
            ? IrrigationBonus
            : 0f;

    /// <summary>1 when the crop's neighbours and chain hold at least three kinds.</summary>
    public float GetVarietyMulitlier()
    {
        if (!HasLearned(TechniqueType.Variety) || rootTile is null || !CropManager.TryGetInstance(out var crops))
        {
            return 0f;
        }

        crops.GetAdjacentCrop(this, NeighbourScratch);
        var kinds = CountKinds(NeighbourScratch);
        NeighbourScratch.Clear();
        return kinds >= VarietyKinds ? VarietyBonus : 0f;
    }

    /// <summary>2 for a hybrid kind once its hidden potential is learned.</summary>
    public float GetHybridMultiplier() =>
        HasLearned(TechniqueType.HiddenPotential) && ConfigManager.Instance.cardCombinationConfig.IsHybridCrop(cardType)
            ? HybridMultiplier
            : 1f;

    public float GetAdjacencyMultiplier() => 0f;

    public float GetCopyCatMultiplier() => 1f;

    public int GetCurrentXpYield() => 1;

    // An int conversion that gives int.MinValue for anything out of range, infinity and NaN alike,
    // so a runaway yield never turns into the largest payout.
    private static float ToWholeNumber(float r) =>
        float.IsNaN(r) || r >= 2147483648f || r < -2147483648f ? int.MinValue : (int)r;

    private static bool HasLearned(TechniqueType technique) => GameManager.Instance.userData.unlockedTechniques.Contains(technique);

    private static int CountKinds(List<Crop> crops)
    {
        var kinds = 0;
        for (var i = 0; i < crops.Count; i++)
        {
            var seenBefore = false;
            for (var j = 0; j < i && !seenBefore; j++)
            {
                seenBefore = crops[j].cardType == crops[i].cardType;
            }

            if (!seenBefore)
            {
                kinds++;
            }
        }

        return kinds;
    }
}
