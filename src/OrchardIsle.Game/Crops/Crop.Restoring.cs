using System;
using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

public partial class Crop
{
    /// <summary>Sets the crop up as a card of <paramref name="kind"/> would, for a crop of a saved
    /// run that is put back without a card.</summary>
    public void InitSaved(CardID kind, int savedGeneration, int savedBonusYield, IReadOnlyList<CropTraitType> savedTraits)
    {
        ArgumentNullException.ThrowIfNull(savedTraits);
        cardType = kind;
        traits.Clear();
        traits.AddRange(savedTraits);
        generation = savedGeneration;
        bonusYield = savedBonusYield;
        Duration = ConfigManager.Instance.cropYieldConfig.GetConfig(cardType).matureDuration;
    }

    /// <summary>Shows the crop as a saved run left it, without the planting's or the maturing's
    /// sequences and sounds: still growing with <paramref name="cyclesLeft"/> to go, or ready.</summary>
    public void RestoreGrowth(float cyclesLeft, bool ready)
    {
        if (rootTile is not null)
        {
            UpdatePlotShape(rootTile.cornerType);
        }

        SetShown(plot?.Transform, true);
        SetScale(plot?.Transform, plotStartScale);
        if (ready)
        {
            SetShown(sprout, false);
            SetShown(crop, true);
            SetScale(crop, cropStartScale);
            SetColliderEnabled(true);
            currentState = CropState.ReadyToHarvest;
            StopGrowing();
            return;
        }

        SetShown(crop, false);
        SetShown(sprout, true);
        SetScale(sprout, sproutStartScale);
        SetColliderEnabled(false);
        StartGrowing();
        Duration = cyclesLeft;
        if (CropIndicatorManager.TryGetInstance(out var indicators))
        {
            indicators.BindProgressWheel(this);
        }
    }
}
