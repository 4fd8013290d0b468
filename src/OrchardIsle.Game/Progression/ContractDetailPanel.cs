/*
 * Draws one board entry and passes the player's button presses back to it; the entry, not the
 * panel, accepts, declines or completes the contract. Init moves the panel's subscription to the
 * chosen entry and draws it; afterwards the entry's OnUpdateUIEvent and the three button handlers
 * lead back to UpdateUI. UpdateUI makes sure there is an entry with a contract before it runs
 * UpdateState, UpdateStatus and UpdateSlots, which rely on that check. OnStart attaches the
 * buttons, and OnDestroyed detaches both them and the entry.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The contract board's one detail panel: the selected entry's contract with its title, duration,
/// term rows and reward rows, and the controls its state and status allow: accept and decline an
/// open contract, the time left of a tracked one, collect for a completed one, the countdown of an
/// entry on cooldown and the orchard level of a locked one. It redraws whenever the entry does.
/// </summary>
public sealed class ContractDetailPanel : Component
{
    /// <summary>
    /// Each handler's delegate is made once and used both to add and to remove it, so changing
    /// entries creates no new ones.
    /// </summary>
    private readonly Action updateUI;
    private readonly Action accept;
    private readonly Action decline;
    private readonly Action collect;
    /// <summary>
    /// The entry that holds the subscription, kept apart from the public contract field so that
    /// unsubscribing reaches the right entry even if that field is set from outside.
    /// </summary>
    private ContractUI? followed;
    private bool buttonsWired;

    public ContractDetailPanel()
    {
        updateUI = UpdateUI;
        accept = AcceptContract;
        decline = DeclineContract;
        collect = CollectReward;
    }

    public TextElement? titleText;
    public TextElement? durationText;
    public TextElement? remainingTimeText;
    public TextElement? cooldownText;
    public TextElement? lockedText;
    public List<ContractTermSlot> termSlots = [];
    public List<ContractRewardSlot> rewardSlots = [];

    /// <summary>Shown by the entry's state: open, on cooldown, locked.</summary>
    public SceneObject? activeRoot;
    public SceneObject? cooldownRoot;
    public SceneObject? lockedRoot;

    /// <summary>Shown, inside the open state, by the contract's status.</summary>
    public SceneObject? openRoot;
    public SceneObject? trackingRoot;
    public SceneObject? completedRoot;

    public CustomUIButton? acceptButton;
    public CustomUIButton? declineButton;
    public CustomUIButton? collectButton;

    public ContractTexts texts = ContractTexts.Empty;

    /// <summary>The board entry shown, or null.</summary>
    public ContractUI? contract;

#pragma warning disable IDE1006 // the board reads the shown contract under this name
    /// <summary>
    /// Read through the entry on each use, so a contract replaced in the entry appears at the next
    /// redraw; null without an entry or when the entry has no contract.
    /// </summary>
    public Contract? data => contract?.contractData;
#pragma warning restore IDE1006

    /// <summary>Shows <paramref name="entry"/> and follows its redraws.</summary>
    public void Init(ContractUI? entry)
    {
        // Detaching comes first even when the same entry is chosen again; otherwise each of its
        // updates would redraw the panel twice.
        if (followed is not null)
        {
            followed.OnUpdateUIEvent -= updateUI;
        }

        contract = entry;
        followed = entry;
        if (followed is not null)
        {
            followed.OnUpdateUIEvent += updateUI;
        }

        UpdateUI();
    }

    public void UpdateUI()
    {
        // Without an entry or contract nothing is drawn, and the texts and rows keep their last
        // contents, also after Init(null).
        if (contract is null || data is not { } shown)
        {
            return;
        }

        UpdateState();
        UpdateStatus();
        UpdateSlots();
        SetText(titleText, shown.Title);
        SetText(durationText, texts.Format(ContractText.DurationFormat, shown.Duration));
        SetText(remainingTimeText, texts.Format(ContractText.SlotTimeLeftFormat, shown.RemainingTime));
        SetText(cooldownText, texts.Format(ContractText.CooldownFormat, contract.CooldownTime));
        SetText(lockedText, texts.Format(ContractText.LockedFormat, contract.unlockedLevel));
    }

    /// <summary>
    /// Compares one state with three values, so at most one root is on. Needs a non-null contract.
    /// </summary>
    public void UpdateState()
    {
        var state = contract!.CurrentState;
        activeRoot?.SetActive(state == ContractSlotState.Open);
        cooldownRoot?.SetActive(state == ContractSlotState.OnCooldown);
        lockedRoot?.SetActive(state == ContractSlotState.Locked);
    }

    /// <summary>
    /// An expired contract matches none of the three roots. A paid one keeps the Completed status
    /// but fails CanCollect, so the collect controls go away once the reward is taken. Needs a
    /// non-null data.
    /// </summary>
    public void UpdateStatus()
    {
        var status = data!.Status;
        openRoot?.SetActive(status == ContractStatus.Open);
        trackingRoot?.SetActive(status == ContractStatus.Tracking);
        completedRoot?.SetActive(status == ContractStatus.Completed && data.CanCollect);
    }

    /// <summary>One row per term and per reward, in order; the rows left over are hidden.</summary>
    public void UpdateSlots()
    {
        var shown = data!;
        // With five rows and two terms, rows 0 and 1 are filled and rows 2 to 4 are hidden and
        // cleared. Terms beyond the number of rows are not drawn.
        for (var i = 0; i < termSlots.Count; i++)
        {
            var row = termSlots[i];
            var used = i < shown.Terms.Count;
            row.SceneObject.SetActive(used);
            if (used)
            {
                row.Init(shown.Terms[i]);
            }
            else
            {
                row.Clear();
            }
        }

        for (var i = 0; i < rewardSlots.Count; i++)
        {
            var used = i < shown.Rewards.Count;
            rewardSlots[i].SceneObject.SetActive(used);
            if (used)
            {
                rewardSlots[i].Init(shown.Rewards[i]);
            }
        }
    }

    public void AcceptContract()
    {
        if (contract is null)
        {
            return;
        }

        contract.OnAcceptContract();
        PlaySound(SoundNames.Confirm);
        // Draws the result even if the entry raised no update event of its own; if it did, this
        // pass finds the same values.
        UpdateUI();
    }

    public void DeclineContract()
    {
        if (contract is null)
        {
            return;
        }

        contract.OnDeclineContract();
        UpdateUI();
    }

    public void CollectReward()
    {
        if (contract is null)
        {
            return;
        }

        // Must be read before the entry completes the contract: payment sets IsRewardCollected,
        // which turns CanCollect false, and the coin sound would then be missed.
        var paid = data is { CanCollect: true };
        contract.OnCompleteContract();
        if (paid)
        {
            PlaySound(SoundNames.Coin);
        }

        UpdateUI();
    }

    protected override void OnStart() => WireButtons();

    protected override void OnDestroyed()
    {
        if (followed is not null)
        {
            followed.OnUpdateUIEvent -= updateUI;
        }

        // The flag is set only after all three buttons were found and attached, which is what the
        // non-null assertions below rest on.
        if (buttonsWired)
        {
            acceptButton!.onClick -= accept;
            declineButton!.onClick -= decline;
            collectButton!.onClick -= collect;
        }
    }

    private void WireButtons()
    {
        // All three buttons are attached together or not at all, and only once, since a second
        // subscription would run each handler twice per click.
        if (buttonsWired || acceptButton is null || declineButton is null || collectButton is null)
        {
            return;
        }

        acceptButton.onClick += accept;
        declineButton.onClick += decline;
        collectButton.onClick += collect;
        buttonsWired = true;
    }

    private static void PlaySound(string name)
    {
        if (AudioManager.Instance is { } audio)
        {
            audio.PlaySFX(name, 0.8f, skipInterval: true);
        }
    }

    private static void SetText(TextElement? element, string text)
    {
        // Assigns only a text that differs, so a redraw in which just the time left changed
        // touches just that element.
        if (element is not null && element.Text != text)
        {
            element.Text = text;
        }
    }
}
