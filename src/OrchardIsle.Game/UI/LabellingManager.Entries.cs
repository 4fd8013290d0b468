using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>The entries of each kind of tooltip; every call builds a new list and changes nothing.</summary>
public sealed partial class LabellingManager
{
    private const string Highlight = "#DDFE7E";

    /// <summary>The tooltip entries of <paramref name="card"/>: what it grows, its yield, whether it is
    /// a hybrid and whether it is retained.</summary>
    public static List<LabelData> GetCardInfo(Card card)
    {
        var entries = new List<LabelData>();
        var config = ConfigManager.Instance;
        var isCrop = config.cardConfig.GetConfig(card.cardID)?.cardType == CardType.Crop;
        if (isCrop)
        {
            var matureDuration = config.cropYieldConfig.GetConfig(card.cardID).matureDuration;
            entries.Add(new LabelData(config.cropConfig.GetConfig(card.cardID).displayName, MaturesIn(matureDuration)));
        }

        if (isCrop && card.Generation >= 1)
        {
            var gold = Utility.MoneyToString(config.cropYieldConfig.GetConfig(card.cardID).goldYield + card.bonusYield);
            var multiplier = MathF.Pow(4f, card.Generation).ToString(CultureInfo.InvariantCulture);
            var format = card.bonusYield < 1
                ? "Gain <size=40>{0} x {1}<sprite=0></size>on harvest"
                : "Gain <color=#DDFE7E><size=40>{0} x {1}<sprite=0> </size></color>on harvest";
            entries.Add(new LabelData("Yield", string.Format(CultureInfo.InvariantCulture, format, gold, multiplier)));
        }

        if (config.cardCombinationConfig.IsHybridCrop(card.cardID))
        {
            entries.Add(new LabelData("Hybrid Crop", string.Empty));
        }

        if (card.IsRetain)
        {
            entries.Add(new LabelData("Retained", "This Card Will Be Retained After This Cycle Ended"));
        }

        return entries;
    }

    /// <summary>A planted crop: its name and cycles to go, its harvest and the bonuses behind it.</summary>
    public static List<LabelData> GetCropInfo(Crop crop)
    {
        var entries = new List<LabelData>();
        var name = ConfigManager.Instance.cropConfig.GetConfig(crop.cardType).displayName ?? string.Empty;
        var growth = crop.Duration > 0f ? MaturesIn(crop.Duration) : "Ready to harvest";
        entries.Add(new LabelData(name, growth));
        entries.Add(new LabelData("Yield", YieldContent(crop.LeafYield, crop.bonusYield)));
        var bonuses = BuildBonusLines(
            crop.GetIrrigationMultiplier(),
            crop.GetCropRotationMultiplier(),
            crop.GetChainBonus(),
            crop.GetVarietyMulitlier(),
            crop.GetHybridMultiplier());
        if (bonuses.Length > 0)
        {
            entries.Add(new LabelData("Bonus", bonuses));
        }

        return entries;
    }

    /// <summary>A bare tile: its terrain and soil, and the crop it held last cycle if any.</summary>
    public static List<LabelData> GetTileInfo(GridTile tile)
    {
        var entries = new List<LabelData>
        {
            new(tile.terrainType.ToString(), tile.GetSoilQualityDescription() ?? string.Empty),
        };
        if (tile.lastCard != CardID.None)
        {
            entries.Add(new LabelData(string.Empty, "A <color=" + Highlight + ">" + tile.lastCard + "</color> was planted here last cycle"));
        }

        return entries;
    }

    /// <summary>An object on the island: what it is and what clicking it does.</summary>
    public static List<LabelData> GetObjectInfo(ObjectDescription description) => [new(description.title, description.text)];

    /// <summary>What a crop's harvest pays, whether coastal irrigation adds to it, and the chain it
    /// would join.</summary>
    public static List<LabelData> GetYieldInfo(Crop crop)
    {
        var entries = new List<LabelData> { new("Yield", YieldContent(crop.LeafYield, crop.bonusYield)) };
        if (crop.GetIrrigationMultiplier() > 0f)
        {
            entries.Add(new LabelData("Bonus", "+" + Utility.ToPercentage(crop.GetIrrigationMultiplier()) + " terrain bonus"));
        }

        // The entry appears for a potential chain, so it counts that chain's links: the current
        // chain bonus would read "+0" for a crop not yet chained.
        var potentialChain = crop.GetPotentialChainBonus();
        if (potentialChain >= 1)
        {
            entries.Add(new LabelData("Chain", string.Format(CultureInfo.InvariantCulture, "+{0}", potentialChain)));
        }

        return entries;
    }

    /// <summary>The growth line: how many cycles are left before the crop can be harvested.</summary>
    public static string MaturesIn(float cycles) => string.Format(
        CultureInfo.InvariantCulture,
        cycles == 1f ? "Matures in <size=40>{0}</size> cycle" : "Matures in <size=40>{0}</size> cycles",
        cycles);

    /// <summary>The harvest line: the gold leaf a harvest pays, in the highlight colour when the
    /// crop carries bonus yield.</summary>
    public static string YieldContent(float leafYield, int bonusYield) => bonusYield < 1
        ? "Gain <size=40><sprite=0>" + Utility.MoneyToString(leafYield) + "</size> on harvest"
        : "Gain <color=" + Highlight + "><size=40><sprite=0>" + Utility.MoneyToString(leafYield) + "</size></color> on harvest";

    /// <summary>
    /// One line per bonus that applies, each ending in a line break, in the order irrigation, crop
    /// rotation, chain, variety, hybrid; empty when none applies. Multipliers are the share added
    /// (0.2 reads "+20%") except the hybrid one, which is a factor (1.5 reads "+50%").
    /// </summary>
    public static string BuildBonusLines(float irrigation, float rotation, int chain, float variety, float hybrid)
    {
        var lines = new StringBuilder();
        if (irrigation > 0f)
        {
            AppendBonus(lines, Utility.ToPercentage(irrigation), "irrigation bonus");
        }

        if (rotation > 0f)
        {
            AppendBonus(lines, Utility.ToPercentage(rotation), "crop rotation bonus");
        }

        if (chain >= 1)
        {
            AppendBonus(lines, chain.ToString(CultureInfo.InvariantCulture), "chain together bonus");
        }

        if (variety > 0f)
        {
            AppendBonus(lines, Utility.ToPercentage(variety), "variety bonus");
        }

        if (hybrid > 1f)
        {
            AppendBonus(lines, Utility.ToPercentage(hybrid - 1f), "hybrid bonus");
        }

        return lines.ToString();
    }

    private static void AppendBonus(StringBuilder lines, string amount, string name) =>
        lines.Append("<b><color=").Append(Highlight).Append(">+").Append(amount).Append("</color></b> ").Append(name).Append('\n');
}
