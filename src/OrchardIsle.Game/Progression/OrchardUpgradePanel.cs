using System;
using System.Collections;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The orchard upgrade panel of the logistics tab: what the next orchard level is and brings (its
/// logistics points and perk lines), its gold-leaf price, and a button held to pay it. Redrawn on
/// every gold-leaf change and orchard upgrade; it closes itself after the last upgrade.
/// </summary>
public sealed class OrchardUpgradePanel : Component
{
    private static readonly Color SleepingButton = new(0.75f, 0.75f, 0.75f, 0.6f);

    private readonly Action updateUI;
    private readonly Action upgrade;
    private readonly Action close;
    private readonly Action deactivate;
    private UserData? subscribedData;
    private UIAnimation? listenedAnimation;
    private bool closing;

    public OrchardUpgradePanel()
    {
        updateUI = UpdateUI;
        upgrade = OnUpgradeButtonClicked;
        close = CloseAnimated;
        deactivate = FinishClose;
    }

    /// <summary>The panel's intro and outro.</summary>
    public UIAnimation? animationPlayer;

    /// <summary>Laid out again after texts change length.</summary>
    public RectTransform? layoutRoot;

    /// <summary>The toggle's menu icon, morphed as the panel opens and closes.</summary>
    public OpenMenuAnimation? animation;

    public HoldUIButton? expandButton;
    public CustomUIButton? closeButton;
    public SceneObject? maxLabel;
    public TextElement? titleText;

    /// <summary>Every text that shows the price; the first is coloured by affordability.</summary>
    public TextElement[] upgradePriceText = [];

    /// <summary>Slot 0 shows the logistics points the level grants, the rest its perk lines.</summary>
    public OrchardPerkSlot[] perkSlots = [];

    public JournalTexts texts = JournalTexts.Empty;

#pragma warning disable IDE1006 // the panel reads the player under this name
    private static UserData userData => GameManager.Instance.userData;
#pragma warning restore IDE1006

    public OrchardConfigData CurrentConfig => ConfigManager.Instance.orchardConfig.GetConfig(userData.CurrentOrchardLevel);

    /// <summary>The next level's row; the table's first row at the top level.</summary>
    public OrchardConfigData NextLevelConfig => ConfigManager.Instance.orchardConfig.GetConfig(userData.CurrentOrchardLevel + 1);

    public int UpgradePrice => NextLevelConfig.upgradePrice;

    public bool IsMaxed => userData.CurrentOrchardLevel >= ConfigManager.Instance.orchardConfig.MaxLevel;

    /// <summary>True while the panel is shown (also while its outro plays).</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Opens (<paramref name="flag"/>) or closes the panel, with its intro or outro when
    /// <paramref name="playAnim"/>.</summary>
    public void Toggle(bool flag, bool playAnim)
    {
        if (flag)
        {
            closing = false;
            animation?.OpenMenu();
            SceneObject.SetActive(true);
            Subscribe();
            UpdateUI();
            RebuildLayout();
            if (playAnim)
            {
                animationPlayer?.PlayIntro();
            }

            return;
        }

        animation?.CloseMenu();
        if (playAnim && animationPlayer is not null && SceneObject.ActiveInHierarchy)
        {
            if (listenedAnimation != animationPlayer)
            {
                listenedAnimation = animationPlayer;
                animationPlayer.OutroFinished += deactivate;
            }

            closing = true;
            animationPlayer.PlayOutro();
        }
        else
        {
            closing = false;
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Run when the hold completes.</summary>
    public void OnUpgradeButtonClicked() => UpgradeOrchard();

    /// <summary>Pays for the next orchard level: takes the gold leaf, grants its logistics points
    /// and raises the orchard level; closes the panel at the top level. Nothing without the gold leaf.</summary>
    public void UpgradeOrchard()
    {
        var data = userData;
        var price = UpgradePrice;
        if (IsMaxed || data.GoldLeaf < price)
        {
            return;
        }

        var reward = NextLevelConfig.rewardPoint;
        data.GoldLeaf -= price;
        data.LogisticsPoint += reward;
        data.UpgradeOrchard();
        if (IsMaxed)
        {
            Toggle(false, true);
        }
    }

    public void UpdateUI()
    {
        if (!GameManager.IsInstanceValid || !ConfigManager.TryGetInstance(out _))
        {
            return;
        }

        var maxed = IsMaxed;
        var price = UpgradePrice;
        var affordable = userData.GoldLeaf >= price;
        if (expandButton is not null)
        {
            expandButton.SceneObject.SetActive(!maxed);
            expandButton.interactable = affordable;

            // The hold button has no look of its own for "not yet": it greys while unaffordable.
            if (expandButton.button is { } plate)
            {
                plate.Color = affordable ? Color.White : SleepingButton;
            }
        }

        maxLabel?.SetActive(maxed);
        var priceText = texts.Format(JournalText.OrchardPriceFormat, price);
        for (var i = 0; i < upgradePriceText.Length; i++)
        {
            upgradePriceText[i].Text = priceText;
        }

        if (upgradePriceText.Length > 0)
        {
            upgradePriceText[0].Color = affordable ? GameDefine.BROWN : GameDefine.PALE_RED;
        }

        if (titleText is not null)
        {
            titleText.Text = maxed ? texts[JournalText.OrchardMaxed] : NextLevelConfig.description;
        }

        UpdatePerkSlots();
        RebuildLayout();
    }

    public void UpdatePerkSlots()
    {
        if (perkSlots.Length == 0)
        {
            return;
        }

        var next = NextLevelConfig;
        perkSlots[0].SetText(texts.Format(JournalText.PerkRewardFormat, next.rewardPoint));
        for (var i = 1; i < perkSlots.Length; i++)
        {
            perkSlots[i].SceneObject.SetActive(false);
        }

        for (var i = 0; i < next.bonus.Length && i + 1 < perkSlots.Length; i++)
        {
            perkSlots[i + 1].SceneObject.SetActive(true);
            perkSlots[i + 1].SetText(next.bonus[i]);
        }
    }

    /// <summary>Lays the panel out again at the end of the frame, once changed texts are measured.</summary>
    public void RebuildLayout()
    {
        if (layoutRoot is not null && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(RebuildAtEndOfFrame());
        }
    }

    protected override void OnStart()
    {
        Subscribe();
        if (closeButton is not null)
        {
            closeButton.onClick -= close;
            closeButton.onClick += close;
        }

        if (expandButton is not null)
        {
            expandButton.onClicked -= upgrade;
            expandButton.onClicked += upgrade;
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnGoldLeafChangedEvent -= updateUI;
            subscribedData.OnUpgradeOrchardEvent -= updateUI;
        }

        listenedAnimation?.OutroFinished -= deactivate;
        closeButton?.onClick -= close;
        expandButton?.onClicked -= upgrade;
    }

    // Subscribed from the first open too, since a panel built closed has not started yet.
    private void Subscribe()
    {
        if (subscribedData is not null || !GameManager.IsInstanceValid)
        {
            return;
        }

        subscribedData = userData;
        subscribedData.OnGoldLeafChangedEvent += updateUI;
        subscribedData.OnUpgradeOrchardEvent += updateUI;
    }

    private void CloseAnimated() => Toggle(false, true);

    private void FinishClose()
    {
        if (!closing)
        {
            return;
        }

        closing = false;
        SceneObject.SetActive(false);
    }

    private IEnumerator RebuildAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (layoutRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
        }
    }
}
