using System;
using System.Text;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Market;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One research item on the research board. Hidden until the player's level reaches the item's
/// (its face then asks to earn one leaf per level), then revealed with its icon, text and price;
/// its button can be pressed once the gold leaf covers the price, and the slot shines meanwhile.
/// Bought, it shows a checkmark for good. Redrawn on every research bought, level risen and
/// change of gold leaf.
/// </summary>
public sealed class ResearchSlot : Component
{
    private readonly Action updateUI;
    private readonly Action purchase;
    private UserData? subscribedData;
    private CustomUIButton? wiredButton;
    private string? priceLine;
    private string? conditionLine;
    private LabelData hiddenLabel;
    private LabelData revealedLabel;
    private LabelData boughtLabel;

    public ResearchSlot()
    {
        updateUI = UpdateUI;
        purchase = OnPurchaseButtonClicked;
    }

    public ResearchType researchType;

    public MarketTexts texts = MarketTexts.Empty;

    /// <summary>The revealed face.</summary>
    public SceneObject? availableRoot;

    /// <summary>The hidden face.</summary>
    public SceneObject? unavailableRoot;

    public TextElement? conditionText;
    public TextElement? titleText;
    public TextElement? descriptionText;
    public Image? icon;
    public TextElement? priceText;
    public CustomUIButton? unlockButton;
    public SceneObject? checkmark;

    /// <summary>The glow shown while the item is affordable and not yet bought.</summary>
    public SceneObject? shineEffect;

    public Image? pin;

    /// <summary>The slot's tooltip, which says what the face does not.</summary>
    public LabelledItem? tooltip;

    private ResearchConfigData Row => ConfigManager.Instance.researchConfig.GetConfig(researchType);

    public bool HasCompletedResearch => GameManager.Instance.userData.researches.Contains(researchType);

    /// <summary>Whether the item shows its face: the level reached, or bought already.</summary>
    public bool IsRevealed => GameManager.Instance.userData.Level >= Row.requiredLevel || HasCompletedResearch;

    public bool IsAffordable => GameManager.Instance.userData.GoldLeaf >= Row.unlockPrice;

    /// <summary>Redraws the slot from the table and the player's data.</summary>
    public void UpdateUI()
    {
        var row = Row;
        var revealed = IsRevealed;
        var bought = HasCompletedResearch;
        var affordable = IsAffordable;
        BuildTexts(row);
        availableRoot?.SetActive(revealed);
        unavailableRoot?.SetActive(!revealed);
        SetText(titleText, row.title);
        SetText(descriptionText, row.description);
        if (icon is not null && icon.Scene.Sprites.TryGet(row.icon, out var sprite))
        {
            icon.Sprite = sprite;
        }

        SetText(priceText, priceLine!);
        shineEffect?.SetActive(affordable && revealed && !bought);
        if (unlockButton is not null)
        {
            unlockButton.SceneObject.SetActive(!bought);
            unlockButton.interactable = affordable;
        }

        checkmark?.SetActive(bought);
        SetText(conditionText, conditionLine!);
        pin?.Color = row.pinColor;
        if (tooltip is not null)
        {
            tooltip.labelData.Clear();
            tooltip.labelData.Add(!revealed ? hiddenLabel : bought ? boughtLabel : revealedLabel);
        }
    }

    /// <summary>Buys the item when the gold leaf covers its price: the sound, the price taken,
    /// then the item's effect. An item bought already is not sold again: its effect would not
    /// come twice, so neither does its price.</summary>
    public void OnPurchaseButtonClicked()
    {
        var data = GameManager.Instance.userData;
        var price = Row.unlockPrice;
        if (data.GoldLeaf < price || HasCompletedResearch)
        {
            return;
        }

        AudioManager.Instance?.PlaySFX(SoundNames.Purchase, 0.7f, skipInterval: true);
        data.GoldLeaf -= price;
        data.AddResearch(researchType);
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnResearchAdded += updateUI;
        subscribedData.OnLevelChangedEvent += updateUI;
        subscribedData.OnGoldLeafChangedEvent += updateUI;
        if (unlockButton is not null)
        {
            unlockButton.onClick -= purchase;
            unlockButton.onClick += purchase;
            wiredButton = unlockButton;
        }

        UpdateUI();
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnResearchAdded -= updateUI;
            subscribedData.OnLevelChangedEvent -= updateUI;
            subscribedData.OnGoldLeafChangedEvent -= updateUI;
        }

        wiredButton?.onClick -= purchase;
    }

    /// <summary>The texts that depend on the table only, written once: the price, the condition
    /// (one leaf per required level) and the three tooltips.</summary>
    private void BuildTexts(ResearchConfigData row)
    {
        if (priceLine is not null)
        {
            return;
        }

        var price = Utility.MoneyToString(row.unlockPrice);
        priceLine = "<sprite=0>" + price;
        var condition = new StringBuilder(texts[MarketText.RevealPrefix]);
        for (var i = 0; i < row.requiredLevel; i++)
        {
            condition.Append("<sprite=0>");
        }

        conditionLine = condition.Append(texts[MarketText.RevealSuffix]).ToString();
        var level = row.requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hiddenLabel = new LabelData(texts[MarketText.HiddenTitle], texts.Format(MarketText.HiddenTooltipFormat, level));
        revealedLabel = new LabelData(row.title, texts.Format(MarketText.PriceTooltipFormat, price));
        boughtLabel = new LabelData(row.title, texts[MarketText.BoughtTooltip]);
    }

    private static void SetText(TextElement? text, string value)
    {
        if (text is not null && text.Text != value)
        {
            text.Text = value;
        }
    }
}
