using System.Globalization;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Cards;

/// <summary>A crop card's face: the common face, the harvest value line and the hybrid tag.</summary>
public sealed class CropCardAppearance : CardAppearance
{
    /// <summary>Shown on hybrid crops only.</summary>
    public SceneObject? hybridTag;

    /// <summary>The harvest line of a crop worth <paramref name="goldYield"/> at <paramref name="generation"/>:
    /// plain at generation 0, larger and green above it, where each generation is worth four times the last.</summary>
    public static string HarvestLine(int goldYield, int generation)
    {
        var multiplier = 1 << (2 * generation);
        var value = (goldYield * multiplier).ToString(CultureInfo.InvariantCulture);
        return multiplier == 1
            ? string.Format(CultureInfo.InvariantCulture, "Harvest for {0}<sprite=0>", value)
            : string.Format(CultureInfo.InvariantCulture, "Harvest for <size=120%><color=#8DA458>{0}<sprite=0></color></size>", value);
    }

    public override void Clear()
    {
        base.Clear();
        hybridTag?.SetActive(false);
    }

    public override void Initialized(Card card, int generation)
    {
        base.Initialized(card, generation);
        var config = ConfigManager.Instance;
        if (descriptionText is not null)
        {
            descriptionText.Text = HarvestLine(config.cropYieldConfig.GetConfig(card.cardID).goldYield, generation);
        }

        hybridTag?.SetActive(config.cardCombinationConfig.IsHybridCrop(card.cardID));
    }
}
