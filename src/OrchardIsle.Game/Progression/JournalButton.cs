using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The HUD's journal button. A dot on it calls the player in: on every level rise (a technique to
/// study) and whenever the gold leaf reaches the next orchard upgrade; opening the journal clears it.
/// </summary>
public sealed class JournalButton : Component
{
    private readonly Action showDot;
    private readonly Action goldLeafChanged;
    private readonly Action clicked;
    private UserData? subscribedData;
    private CustomUIButton? wiredButton;

    public JournalButton()
    {
        showDot = UpdateNotification;
        goldLeafChanged = OnGoldLeafChanged;
        clicked = OnButtonClicked;
    }

    public CustomUIButton? button;

    /// <summary>The notification dot.</summary>
    public SceneObject? notification;

    public bool IsDotShown => notification is { ActiveSelf: true };

    /// <summary>Opens the journal and hides the dot.</summary>
    public void OnButtonClicked()
    {
        ViewManager.Instance?.journalView?.Open(true);
        notification?.SetActive(false);
    }

    public void UpdateNotification() => notification?.SetActive(true);

    /// <summary>Shows the dot once the next orchard upgrade is affordable; never hides it.</summary>
    public void OnGoldLeafChanged()
    {
        var data = GameManager.Instance.userData;
        if (data.GoldLeaf >= data.OrchardUpgradePrice && data.CurrentOrchardLevel < data.MaxOrchardLevel)
        {
            notification?.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        subscribedData = GameManager.Instance.userData;
        subscribedData.OnLevelChangedEvent += showDot;
        subscribedData.OnGoldLeafChangedEvent += goldLeafChanged;
        if (button is not null)
        {
            wiredButton = button;
            button.onClick -= clicked;
            button.onClick += clicked;
        }

        notification?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (subscribedData is not null)
        {
            subscribedData.OnLevelChangedEvent -= showDot;
            subscribedData.OnGoldLeafChangedEvent -= goldLeafChanged;
        }

        wiredButton?.onClick -= clicked;
    }
}
