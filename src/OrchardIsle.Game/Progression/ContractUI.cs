using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// One entry of the contract board, opening at an orchard level. It owns its current contract:
/// it deals one when it starts and again when its cooldown runs out. Declining, collecting or
/// letting the contract expire puts the entry on cooldown for the table's cooldown cycles; dealing
/// reopens it. A locked entry draws nothing of its own and takes no pointer (the lock plate behind
/// it shows instead).
/// </summary>
/// <remarks>
/// Registered when it starts: its redraw on orchard upgrades and its cooldown step on cycle ends;
/// both go, with its contract's subscriptions, when it is destroyed. A contract it replaces is
/// released first, so a dropped contract neither counts nor ticks.
/// </remarks>
public sealed partial class ContractUI : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>Scale of a hovered entry, relative to its start scale.</summary>
    public const float HoverScale = 1.08f;

    /// <summary>Seconds of the hover grow and shrink.</summary>
    public const float HoverSeconds = 0.1f;

    private readonly Action updateUI;
    private readonly Action<EndCycleGA> cooldownAtCycleEnd;
    private UserData? subscribedData;
    private Tween? hoverTween;
    private ContractSlotState currentState = ContractSlotState.Open;

    public ContractUI()
    {
        updateUI = UpdateUI;
        cooldownAtCycleEnd = OnCooldownStep;
    }

    /// <summary>Orchard level at which the entry opens.</summary>
    public int unlockedLevel;

    /// <summary>The entry's own drawing layer and pointer switch, off while locked.</summary>
    public Canvas? canvas;

    /// <summary>Shown in the entry's place while it is locked.</summary>
    public SceneObject? lockedPlate;

    public SceneObject? highlight;
    public SceneObject? pin;

    /// <summary>Sound played when the entry is selected.</summary>
    public string sfx = SoundNames.Snap;

    public SceneObject? tagBG;
    public SceneObject? durationTag;
    public SceneObject? completeTag;
    public SceneObject? cooldownCover;
    public TextElement? titleText;
    public TextElement? remainingTimeText;
    public TextElement? cooldownTimeText;

    public ContractTexts texts = ContractTexts.Empty;

    /// <summary>The current contract; null until the entry starts.</summary>
    public Contract? contractData;

    /// <summary>Cycle ends left before a new contract is dealt, while on cooldown.</summary>
    public int CooldownTime { get; private set; }

    /// <summary>The entry's planar scale when it started.</summary>
    public Vector2 startScale = Vector2.One;

    public event Action<ContractUI>? OnPointerEnterEvent;
    public event Action<ContractUI>? OnPointerExitEvent;
    public event Action<ContractUI>? OnClickedEvent;

    /// <summary>Raised whenever the state is set.</summary>
    public event Action? OnUpdateStateEvent;

    /// <summary>Raised after every redraw, so the detail panel showing the entry redraws too.</summary>
    public event Action? OnUpdateUIEvent;

    public bool HasUnlocked => GameManager.Instance.userData.CurrentOrchardLevel >= unlockedLevel;

    /// <summary>Open, on cooldown or locked; setting on cooldown starts the count once, and an entry
    /// below its orchard level stays locked whatever is set.</summary>
    public ContractSlotState CurrentState
    {
        get => currentState;
        set
        {
            if (value == ContractSlotState.OnCooldown && currentState != ContractSlotState.OnCooldown)
            {
                CooldownTime = ConfigManager.Instance.contractConfig.cooldownCycles;
            }

            currentState = HasUnlocked ? value : ContractSlotState.Locked;
            OnUpdateStateEvent?.Invoke();
        }
    }

    /// <summary>Deals a new contract in place of the current one, which is released, and reopens the entry.</summary>
    public void GenerateContract()
    {
        if (contractData is not null)
        {
            contractData.OnUpdateProgressEvent -= updateUI;
            contractData.Release();
        }

        contractData = ContractManager.Instance.GenerateContract();
        contractData.OnUpdateProgressEvent += updateUI;
        CooldownTime = 0;
        CurrentState = ContractSlotState.Open;
        UpdateUI();
    }

    /// <summary>Shows the entry's tags for its contract's status; an expired or paid contract puts
    /// the entry on cooldown.</summary>
    public void UpdateUI()
    {
        var unlocked = HasUnlocked;
        if (canvas is not null)
        {
            canvas.Enabled = unlocked;
            canvas.ReceivesPointer = unlocked;
        }

        lockedPlate?.SetActive(!unlocked);
        if (currentState == ContractSlotState.Locked && unlocked)
        {
            CurrentState = ContractSlotState.Open;
        }

        tagBG?.SetActive(false);
        durationTag?.SetActive(false);
        completeTag?.SetActive(false);
        if (contractData is { } contract)
        {
            SetText(titleText, contract.Title);
            if (contract.IsExpired || contract.IsRewardCollected)
            {
                if (currentState != ContractSlotState.OnCooldown)
                {
                    CurrentState = ContractSlotState.OnCooldown;
                }
            }
            else if (contract.Status == ContractStatus.Completed)
            {
                tagBG?.SetActive(true);
                completeTag?.SetActive(true);
            }
            else if (contract.Status == ContractStatus.Tracking)
            {
                tagBG?.SetActive(true);
                durationTag?.SetActive(true);
                SetText(remainingTimeText, texts.Format(ContractText.RemainingFormat, contract.RemainingTime));
            }
        }

        var cooling = currentState == ContractSlotState.OnCooldown;
        cooldownCover?.SetActive(cooling);
        if (cooling)
        {
            SetText(cooldownTimeText, texts.Format(ContractText.RemainingFormat, CooldownTime));
        }

        OnUpdateUIEvent?.Invoke();
    }

    public void SelectContract()
    {
        OnClickedEvent?.Invoke(this);
        UpdateUI();
    }

    /// <summary>Shows the highlight and pin exactly while selected; a selected entry moves to the
    /// front of its siblings, so its highlight draws above its neighbours.</summary>
    public void ToggleHighlight(bool flag)
    {
        if (flag && sfx.Length > 0 && AudioManager.Instance is { } audio)
        {
            audio.PlaySFX(sfx, 0.5f, skipInterval: true);
        }

        highlight?.SetActive(flag);
        pin?.SetActive(flag);
        if (flag)
        {
            Transform.SetAsLastSibling();
        }
    }

    /// <summary>Accepts the open contract of an open entry.</summary>
    public void OnAcceptContract()
    {
        if (currentState != ContractSlotState.Open || contractData is not { Status: ContractStatus.Open } contract)
        {
            return;
        }

        ContractManager.Instance.AcceptContract(contract);
        UpdateUI();
    }

    /// <summary>Turns down the open contract: the entry goes on cooldown and deals a new one when it runs out.</summary>
    public void OnDeclineContract()
    {
        if (currentState != ContractSlotState.Open || contractData is not { Status: ContractStatus.Open })
        {
            return;
        }

        CurrentState = ContractSlotState.OnCooldown;
        UpdateUI();
    }

    /// <summary>Pays the completed contract once; the redraw its payment raises puts the entry on cooldown.</summary>
    public void OnCompleteContract()
    {
        contractData?.CompleteContract();
        UpdateUI();
    }

    /// <summary>One cycle end: an entry on cooldown counts down and deals a new contract when the count runs out.</summary>
    public void OnEndCycle()
    {
        if (currentState != ContractSlotState.OnCooldown)
        {
            return;
        }

        CooldownTime--;
        if (CooldownTime <= 0)
        {
            GenerateContract();
        }
        else
        {
            UpdateUI();
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        OnPointerEnterEvent?.Invoke(this);
        ScaleTo(HoverScale);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        OnPointerExitEvent?.Invoke(this);
        ScaleTo(1f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsPrimary)
        {
            SelectContract();
        }
    }

    protected override void OnStart()
    {
        var scale = Transform.LocalScale;
        startScale = new Vector2(scale.X, scale.Y);
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnUpgradeOrchardEvent += updateUI;
        ActionSystem.UnsubscribeReaction(cooldownAtCycleEnd, ReactionTiming.Post);
        ActionSystem.SubscribeReaction(cooldownAtCycleEnd, ReactionTiming.Post);

        // An entry a saved run was put back into before the scene's first frame keeps its contract.
        if (contractData is null)
        {
            GenerateContract();
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnUpgradeOrchardEvent -= updateUI;
        }

        ActionSystem.UnsubscribeReaction(cooldownAtCycleEnd, ReactionTiming.Post);
        if (contractData is not null)
        {
            contractData.OnUpdateProgressEvent -= updateUI;
            contractData.Release();
        }

        hoverTween?.Kill();
    }

    private void OnCooldownStep(EndCycleGA endCycle) => OnEndCycle();

    private void ScaleTo(float factor)
    {
        hoverTween?.Complete();
        hoverTween = Transform.TweenLocalScale(new Vector3(startScale.X * factor, startScale.Y * factor, 1f), HoverSeconds)
            .SetEase(Ease.OutBack).SetRealTime().SetLink(SceneObject);
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null && element.Text != text)
        {
            element.Text = text;
        }
    }
}
