using System;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Tabs;

/// <summary>
/// A tab: its button and its page. A click of the button opens the tab unless it is open already;
/// closing it shows the button closed and deactivates the page, every time it is asked.
/// </summary>
public sealed class CustomTab : Component
{
    private Action? openTab;
    private Action? closeButton;
    private CustomTabButton? wiredButton;

    public CustomTabButton? tabButton;
    public CustomTabPage? tabPage;
    public bool isOpen;

    /// <summary>Raised with this tab when it opens.</summary>
    public event Action<CustomTab>? OnOpenTabEvent;

    /// <summary>Raised when it closes; the button listens.</summary>
    public event Action? OnCloseTabEvent;

    public void OpenTab()
    {
        if (isOpen)
        {
            return;
        }

        isOpen = true;
        OnOpenTabEvent?.Invoke(this);
        tabPage?.OnOpenTab();
    }

    public void CloseTab()
    {
        isOpen = false;
        OnCloseTabEvent?.Invoke();
        tabPage?.OnCloseTab();
    }

    protected override void OnStart() => Wire();

    /// <summary>Listens to the button's open request and lets the button hear this tab close; safe
    /// to call again (the menu calls it before opening its first tab).</summary>
    internal void Wire()
    {
        if (wiredButton is not null || tabButton is null)
        {
            return;
        }

        wiredButton = tabButton;
        openTab = OpenTab;
        closeButton = tabButton.OnCloseTab;
        tabButton.OnOpenTabEvent += openTab;
        OnCloseTabEvent += closeButton;
    }

    protected override void OnDestroyed()
    {
        if (wiredButton is not null)
        {
            wiredButton.OnOpenTabEvent -= openTab;
            OnCloseTabEvent -= closeButton;
        }
    }
}
