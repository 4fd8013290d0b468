using System;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Tabs;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The journal's logistics tab: the tracks, and the button that opens the orchard upgrade panel.
/// The panel starts closed whenever the tab opens or closes; every orchard upgrade makes the tab
/// shine, and once the orchard is at its top level the button goes and the panel closes.
/// </summary>
public sealed class LogisticsTabPage : CustomTabPage
{
    private readonly Action toggle;
    private readonly Action onUpgrade;
    private UserData? subscribedData;
    private CustomUIButton? wiredButton;

    public LogisticsTabPage()
    {
        toggle = ToggleExpandPanel;
        onUpgrade = OnUpgradeOrchard;
    }

    public CustomUIButton? upgradeButton;
    public OrchardUpgradePanel? upgradePanel;

    /// <summary>The shine played over the tab on an upgrade; hidden again once it has played.</summary>
    public UIShine? shinyEffect;

    public override void OnOpenTab()
    {
        base.OnOpenTab();
        upgradePanel?.Toggle(false, false);
    }

    public override void OnCloseTab()
    {
        base.OnCloseTab();
        upgradePanel?.Toggle(false, false);
    }

    /// <summary>Opens the upgrade panel when it is closed, else closes it, animated.</summary>
    public void ToggleExpandPanel()
    {
        if (upgradePanel is null)
        {
            return;
        }

        upgradePanel.Toggle(!upgradePanel.SceneObject.ActiveInHierarchy, true);
    }

    /// <summary>Shines, and at the top orchard level hides the upgrade button and closes the panel.</summary>
    public void OnUpgradeOrchard()
    {
        shinyEffect?.Play();
        var data = GameManager.Instance.userData;
        if (data.CurrentOrchardLevel >= data.MaxOrchardLevel)
        {
            upgradeButton?.SceneObject.SetActive(false);
            upgradePanel?.Toggle(false, true);
        }
    }

    protected override void OnStart()
    {
        if (upgradeButton is not null)
        {
            wiredButton = upgradeButton;
            upgradeButton.onClick += toggle;
        }

        subscribedData = GameManager.Instance.userData;
        subscribedData.OnUpgradeOrchardEvent += onUpgrade;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        wiredButton?.onClick -= toggle;
        subscribedData?.OnUpgradeOrchardEvent -= onUpgrade;
    }
}
