using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The one tooltip of the screen. This form keeps what the tooltip shows and where, and builds a
/// card's entries; the panel that draws them joins it later.
/// </summary>
public sealed class LabellingManager : Singleton<LabellingManager>
{
    /// <summary>Where a card's tooltip sits from the card, in hand units right and up.</summary>
    private static readonly Vector2 CardLabelOffset = new(1.95f, 2.0f);

    private readonly List<LabelData> shownEntries = [];

    /// <summary>True while the tooltip is up.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The screen point the tooltip was last shown at.</summary>
    public Vector2 ShownAt { get; private set; }

    /// <summary>The entries of the tooltip being shown, top to bottom.</summary>
    public IReadOnlyList<LabelData> ShownEntries => shownEntries;

    /// <summary>Shows the tooltip at screen point <paramref name="position"/> with <paramref name="data"/>.</summary>
    public void ShowLabel(Vector2 position, List<LabelData> data)
    {
        HideLabel();
        IsShowing = true;
        ShownAt = position;
        shownEntries.AddRange(data);
    }

    /// <summary>Hides the tooltip.</summary>
    public void HideLabel()
    {
        IsShowing = false;
        shownEntries.Clear();
    }

    /// <summary>Shows <paramref name="card"/>'s tooltip above and to the right of it.</summary>
    public void ShowCardLabel(Card card)
    {
        var position = card.Transform.Position;
        var canvasPoint = new Vector2(
            position.X + (CardLabelOffset.X * HandLayout.PixelsPerUnit),
            position.Y - (CardLabelOffset.Y * HandLayout.PixelsPerUnit));
        var scale = card.canvas?.RootCanvas.ScaleFactor ?? 1f;
        ShowLabel(canvasPoint * scale, GetCardInfo(card));
    }

    /// <summary>Shows the tooltip of a crop on the island beside it.</summary>
    public void ShowCropLabel(Crop crop)
    {
    }

    /// <summary>Shows the tooltip of a bare tile beside it.</summary>
    public void ShowTileLabel(GridTile tile)
    {
    }

    /// <summary>Shows the small bubble over a crop preview at world position <paramref name="pos"/>;
    /// the panel stays as it is.</summary>
    public void ShowQuickInfo(Vector3 pos, Crop crop)
    {
    }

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
            entries.Add(new LabelData(
                config.cropConfig.GetConfig(card.cardID).displayName,
                string.Format(CultureInfo.InvariantCulture, "Matured in <size=40>{0}</size> cycle", matureDuration)));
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
}
