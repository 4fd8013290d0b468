using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Tabs;

/// <summary>
/// The button of a tab: a click asks its tab to open (<see cref="OnOpenTabEvent"/>), and the tab
/// tells it when it closes. The button listens to its own click from its creation hook, so build
/// it inactive with <see cref="button"/> set.
/// </summary>
public class CustomTabButton : Component
{
    private Action? openOnClick;
    private CustomUIButton? listenedButton;

    /// <summary>The click button; the one on the same object when unset.</summary>
    public CustomUIButton? button;

    /// <summary>Raised when the button asks its tab to open.</summary>
    public event Action? OnOpenTabEvent;

    /// <summary>Raised when the button shows its tab closed.</summary>
    public event Action? OnCloseTabEvent;

    public virtual void OnOpenTab() => OnOpenTabEvent?.Invoke();

    public virtual void OnCloseTab() => OnCloseTabEvent?.Invoke();

    protected override void OnCreated()
    {
        button ??= SceneObject.GetComponent<CustomUIButton>();
        if (button is null)
        {
            return;
        }

        openOnClick ??= OnOpenTab;
        listenedButton = button;
        button.onClick += openOnClick;
    }

    protected override void OnDestroyed()
    {
        if (listenedButton is not null && openOnClick is not null)
        {
            listenedButton.onClick -= openOnClick;
        }
    }
}
