using System;
using System.Collections.Generic;
using System.Globalization;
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

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One logistics track in the journal: its icon, title and effect (now and at the next level),
/// a notch per purchasable level, and buttons to buy the next level with logistics points or sell
/// the top one back for its full cost. A level can be bought only up to the ceiling the orchard
/// level allows. Redrawn whenever logistics points or the orchard level change.
/// </summary>
public sealed class LogisticsUI : Component
{
    private readonly Action updateUI;
    private readonly Action increase;
    private readonly Action decrease;
    private readonly StringBuilder description = new();
    private UserData? subscribedData;
    private bool initialized;

    public LogisticsUI()
    {
        updateUI = UpdateUI;
        increase = OnIncreaseButtonClicked;
        decrease = OnDecreaseButtonClicked;
    }

    public LogisticsType type;
    public Image? icon;
    public TextElement? titleText;
    public TextElement? descriptionText;

    /// <summary>The template each notch is made from.</summary>
    public Template? notchPrefab;

    /// <summary>Holds the notches, one beside the other.</summary>
    public RectTransform? progressBarRoot;

    /// <summary>Canvas units from one notch to the next.</summary>
    public float notchSpacing = 40f;

    public CustomUIButton? decreaseButton;
    public CustomUIButton? increaseButton;

    /// <summary>The next level's price, with the crate icon.</summary>
    public TextElement? upgradePriceText;

    public SceneObject? maxLabel;

    public readonly List<ProgressNotch> notchList = [];

    public JournalTexts texts = JournalTexts.Empty;

#pragma warning disable IDE1006 // the track reads its row under this name
    private static UserData userData => GameManager.Instance.userData;
#pragma warning restore IDE1006

    /// <summary>The track's row; null when the table has none.</summary>
    public LogisticsConfigData? Config => ConfigManager.Instance.logisticsConfig.GetConfig(type);

    /// <summary>The player's level on this track.</summary>
    public int CurrentLevel
    {
        get => type switch
        {
            LogisticsType.Supply => userData.DeliveryVolumeLevel,
            LogisticsType.SoilQuality => userData.SoilQualityLevel,
            LogisticsType.CardRarity => userData.CardRarityLevel,
            LogisticsType.Stamina => userData.EnergyLevel,
            LogisticsType.Biodiversity => userData.BiodiversityLevel,
            _ => 0,
        };
        set
        {
            switch (type)
            {
                case LogisticsType.Supply:
                    userData.DeliveryVolumeLevel = value;
                    break;
                case LogisticsType.SoilQuality:
                    userData.SoilQualityLevel = value;
                    break;
                case LogisticsType.CardRarity:
                    userData.CardRarityLevel = value;
                    break;
                case LogisticsType.Stamina:
                    userData.EnergyLevel = value;
                    break;
                case LogisticsType.Biodiversity:
                    userData.BiodiversityLevel = value;
                    break;
            }
        }
    }

    public float CurrentValue => Config?.GetLevelData(CurrentLevel).value ?? 0f;

    public float NextValue => Config?.GetLevelData(CurrentLevel + 1).value ?? 0f;

    public int IncreasePrice => Config?.GetLevelData(CurrentLevel + 1).cost ?? 0;

    public int DecreasePrice => Config?.GetLevelData(CurrentLevel).cost ?? 0;

    /// <summary>The highest level the current orchard level allows: the last level row whose
    /// orchard requirement is met; 0 when none is.</summary>
    public int CurrentMaxLevel
    {
        get
        {
            if (Config is not { } config)
            {
                return 0;
            }

            var orchard = userData.CurrentOrchardLevel;
            for (var i = config.levelData.Count - 1; i >= 0; i--)
            {
                if (config.levelData[i].orchardLevelRequirement <= orchard)
                {
                    return i;
                }
            }

            return 0;
        }
    }

    public bool IsMaxed => CurrentLevel >= CurrentMaxLevel;

    /// <summary>Wires the buttons and builds a notch per level above 0, tinted along the track's
    /// gradient; runs once.</summary>
    public void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        if (decreaseButton is not null)
        {
            decreaseButton.onClick += decrease;
        }

        if (increaseButton is not null)
        {
            increaseButton.onClick += increase;
        }

        if (progressBarRoot is not null && notchPrefab is not null && Config is { } config)
        {
            progressBarRoot.Transform.DestroyAllChildren();
            notchList.Clear();
            var count = config.levelData.Count;
            for (var i = 1; i < count; i++)
            {
                var notch = notchPrefab.Instantiate<ProgressNotch>(Scene, progressBarRoot.Transform);
                notch.data = config.levelData[i];
                if (notch.activeColor is not null)
                {
                    notch.activeColor.Color = config.gradient.Evaluate(i / (float)count);
                }

                if (notch.SceneObject.GetComponent<RectTransform>() is { } rect)
                {
                    rect.AnchoredPosition = rect.AnchoredPosition with { X = (i - 1) * notchSpacing };
                }

                notch.SetActive(CurrentLevel >= i);
                notchList.Add(notch);
            }
        }

        UpdateUI();
    }

    public void UpdateUI()
    {
        if (Config is not { } config)
        {
            return;
        }

        if (icon is not null && Scene.Sprites.TryGet(config.icon, out var sprite))
        {
            icon.Sprite = sprite;
        }

        SetText(titleText, config.title);
        var level = CurrentLevel;
        var max = CurrentMaxLevel;
        description.Clear();
        description.Append(config.description).Append("  <color=#768F6C>").Append(CurrentValue.ToString(CultureInfo.InvariantCulture));
        if (level < max)
        {
            description.Append("-> ").Append(NextValue.ToString(CultureInfo.InvariantCulture));
        }

        description.Append("</color>");
        SetText(descriptionText, description.ToString());

        if (upgradePriceText is not null)
        {
            SetText(upgradePriceText, texts.Format(JournalText.LogisticsPriceFormat, IncreasePrice));
            upgradePriceText.Color = userData.LogisticsPoint < IncreasePrice ? GameDefine.PALE_RED : GameDefine.BROWN;
        }

        for (var j = 0; j < notchList.Count; j++)
        {
            notchList[j].UpdateUI();
            notchList[j].SetActive(j < level);
        }

        if (increaseButton is not null)
        {
            increaseButton.interactable = level < max;
        }

        if (decreaseButton is not null)
        {
            decreaseButton.interactable = level > 0;
        }

        maxLabel?.SetActive(level >= max);
    }

    /// <summary>Buys the next level when the points reach its price; otherwise the error sound.</summary>
    public void OnIncreaseButtonClicked()
    {
        var data = userData;
        if (data.LogisticsPoint >= IncreasePrice)
        {
            var price = IncreasePrice;
            CurrentLevel++;
            data.LogisticsPoint -= price;
        }
        else
        {
            AudioManager.Instance?.PlaySFX(SoundNames.Error, 0.7f, skipInterval: true);
        }
    }

    /// <summary>Sells the top level back for the points it cost; nothing at level 0.</summary>
    public void OnDecreaseButtonClicked()
    {
        if (CurrentLevel <= 0)
        {
            return;
        }

        var refund = DecreasePrice;
        CurrentLevel--;
        userData.LogisticsPoint += refund;
    }

    protected override void OnStart()
    {
        Init();
        subscribedData = userData;
        subscribedData.OnLogisticsPointChangedEvent += updateUI;
        subscribedData.OnUpgradeOrchardEvent += updateUI;
    }

    protected override void OnDestroyed()
    {
        if (initialized)
        {
            decreaseButton?.onClick -= decrease;
            increaseButton?.onClick -= increase;
        }

        if (subscribedData is not null)
        {
            subscribedData.OnLogisticsPointChangedEvent -= updateUI;
            subscribedData.OnUpgradeOrchardEvent -= updateUI;
        }
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null && element.Text != text)
        {
            element.Text = text;
        }
    }
}
