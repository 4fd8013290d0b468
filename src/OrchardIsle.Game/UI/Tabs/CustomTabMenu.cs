using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.UI.Tabs;

/// <summary>
/// Switches between tabs: opening one closes all the others. When it first becomes active it
/// opens its first tab directly (that tab's button runs no open handler of its own).
/// </summary>
public sealed class CustomTabMenu : Component
{
    private readonly Action<CustomTab> selectTab;
    private bool initialized;

    public CustomTabMenu() => selectTab = OnSelectTab;

    /// <summary>The tabs in order; a later feature adds its tab here.</summary>
    public readonly List<CustomTab> tabs = [];

    /// <summary>The open tab, or null.</summary>
    public CustomTab? OpenedTab
    {
        get
        {
            foreach (var tab in tabs)
            {
                if (tab.isOpen)
                {
                    return tab;
                }
            }

            return null;
        }
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        foreach (var tab in tabs)
        {
            tab.Wire();
            tab.OnOpenTabEvent += selectTab;
        }

        if (tabs.Count > 0)
        {
            tabs[0].OpenTab();
        }
    }

    /// <summary>Closes every tab but <paramref name="tab"/>.</summary>
    public void OnSelectTab(CustomTab tab)
    {
        foreach (var other in tabs)
        {
            if (other != tab)
            {
                other.CloseTab();
            }
        }
    }

    protected override void OnStart() => Initialize();

    protected override void OnDestroyed()
    {
        if (!initialized)
        {
            return;
        }

        foreach (var tab in tabs)
        {
            tab.OnOpenTabEvent -= selectTab;
        }
    }
}
