using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The contract the player follows, on the HUD: its title, the cycles left, what to harvest and a
/// progress bar, and once it is met a collect button that pays its rewards (once). The slot shows
/// while the followed contract runs or waits to be collected, and hides when it has been paid or
/// has expired; accepting another contract on the board makes the slot follow that one.
/// </summary>
public sealed class ContractSlot : Component
{
    private readonly Action updateUI;
    private readonly Action follow;
    private readonly Action collect;
    private ContractManager? subscribedManager;
    private CustomUIButton? wiredButton;
    private bool wasDone;

    public ContractSlot()
    {
        updateUI = UpdateUI;
        follow = FollowTracked;
        collect = OnCollectReward;
    }

    /// <summary>Everything the slot draws; hidden while there is nothing to follow.</summary>
    public SceneObject? contentRoot;

    public TextElement? titleText;
    public TextElement? durationText;
    public TextElement? descriptionText;

    /// <summary>Filled from 0 to 1 with the contract's progress.</summary>
    public Image? progressBar;

    public TextElement? percentageText;
    public SceneObject? progressRoot;
    public SceneObject? completedRoot;
    public CustomUIButton? collectRewardButton;

    public ContractTexts texts = ContractTexts.Empty;

    /// <summary>The contract shown, or null.</summary>
    public Contract? contract;

    /// <summary>Whether the slot is showing a contract now.</summary>
    public bool IsShowing => contract is { } shown && (shown.IsCounting || shown.CanCollect);

    /// <summary>Follows <paramref name="shown"/> (null for none) and redraws.</summary>
    public void Init(Contract? shown)
    {
        if (contract is not null)
        {
            contract.OnUpdateProgressEvent -= updateUI;
        }

        contract = shown;
        wasDone = shown is { CanCollect: true };
        if (contract is not null)
        {
            contract.OnUpdateProgressEvent += updateUI;
        }

        UpdateUI();
    }

    public void UpdateUI()
    {
        var showing = IsShowing;
        contentRoot?.SetActive(showing);
        if (!showing)
        {
            return;
        }

        var shown = contract!;
        var done = shown.CanCollect;
        if (done && !wasDone && AudioManager.Instance is { } audio)
        {
            // The followed contract has just been met: the slot calls the player to collect.
            audio.PlaySFX(SoundNames.Ding, 0.7f, skipInterval: true);
        }

        wasDone = done;
        progressRoot?.SetActive(!done);
        completedRoot?.SetActive(done);
        SetText(titleText, shown.Title);
        SetText(durationText, done ? string.Empty : texts.Format(ContractText.SlotTimeLeftFormat, shown.RemainingTime));
        var crop = shown.Terms.Count > 0 && shown.Terms[0] is HarvestXCropTerm { CropID: not CardID.None } harvest ? harvest.CropID : CardID.None;
        var total = (int)shown.TotalAmount;
        var current = (int)shown.CurrentAmount;
        SetText(descriptionText, crop == CardID.None
            ? texts.Format(ContractText.HarvestAnyFormat, total, current, total, string.Empty)
            : texts.Format(ContractText.HarvestCropFormat, total, current, total, ConfigManager.Instance.cardConfig.GetConfig(crop)?.name ?? crop.ToString()));
        UpdateProgress();
    }

    public void UpdateProgress()
    {
        if (contract is null)
        {
            return;
        }

        if (progressBar is not null)
        {
            progressBar.FillAmount = contract.CurrentProgress;
        }

        SetText(percentageText, Utility.ToPercentage(contract.CurrentProgress));
    }

    /// <summary>Pays the followed contract's rewards, once; its board entry then goes on cooldown.</summary>
    public void OnCollectReward()
    {
        if (contract is null || !contract.CompleteContract())
        {
            return;
        }

        if (AudioManager.Instance is { } audio)
        {
            audio.PlaySFX(SoundNames.Coin, 0.8f, skipInterval: true);
        }
    }

    protected override void OnStart()
    {
        if (collectRewardButton is not null)
        {
            wiredButton = collectRewardButton;
            collectRewardButton.onClick -= collect;
            collectRewardButton.onClick += collect;
        }

        if (ContractManager.TryGetInstance(out var manager))
        {
            subscribedManager = manager;
            manager.OnTrackedContractChanged += follow;
        }

        FollowTracked();
    }

    protected override void OnDestroyed()
    {
        if (wiredButton is not null)
        {
            wiredButton.onClick -= collect;
        }

        if (subscribedManager is not null)
        {
            subscribedManager.OnTrackedContractChanged -= follow;
        }

        if (contract is not null)
        {
            contract.OnUpdateProgressEvent -= updateUI;
        }
    }

    private void FollowTracked() => Init(subscribedManager?.trackedContract);

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null && element.Text != text)
        {
            element.Text = text;
        }
    }
}
