using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Opens the journal on one of its tabs once play is under way and calm (the start screen
/// closed, no flow running, a bot it waits for finished), for a picture of that tab. Then it is done.</summary>
public sealed class JournalOpener : Component, IUpdatable
{
    public MainSceneParts? parts;

    /// <summary>The tab to show, from 0.</summary>
    public int tabIndex;

    /// <summary>A bot whose play comes first; none opens the journal at once.</summary>
    public AutoplayBot? waitFor;

    public void Update()
    {
        if (parts?.Journal is not { } journal || parts.StartViewOpen() || waitFor is { IsFinished: false }
            || ActionSystem.Instance.IsPerforming)
        {
            return;
        }

        journal.View.Open(true);
        var tabs = journal.Tabs.tabs;
        if (tabIndex >= 0 && tabIndex < tabs.Count)
        {
            // As a click does: the button raises its tag and asks its tab to open.
            tabs[tabIndex].tabButton?.OnOpenTab();
        }

        Enabled = false;
    }
}
