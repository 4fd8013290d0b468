using System;
using System.Collections;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Tabs;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// The journal's objectives tab: the list of goals with their progress, how many are done, and
/// the hold button once all are. Opening it redraws every goal at once (a goal first shown only
/// starts in the next frame), then lays the list out again at the end of the frame, once its
/// changed texts are measured.
/// </summary>
public sealed class ObjectiveTabPage : CustomTabPage
{
    private readonly Action refreshSummary;
    private ObjectiveTracker[] wiredTrackers = [];

    public ObjectiveTabPage() => refreshSummary = RefreshSummary;

    /// <summary>The list of goals, laid out again on every opening.</summary>
    public RectTransform? layoutRoot;

    /// <summary>The manager whose goals the page lists.</summary>
    public ObjectiveManager? manager;

    /// <summary>"n of m done".</summary>
    public TextElement? countText;

    /// <summary>What the player is to do next: meet the goals, or hold the button.</summary>
    public TextElement? messageText;

    public JournalTexts texts = JournalTexts.Empty;

    public override void OnOpenTab()
    {
        base.OnOpenTab();
        if (manager is not null)
        {
            for (var i = 0; i < manager.trackers.Length; i++)
            {
                manager.trackers[i].UpdateObjective();
            }
        }

        RefreshSummary();
        StartRoutine(RebuildAtEndOfFrame());
    }

    /// <summary>Writes how many goals are done and what comes next.</summary>
    public void RefreshSummary()
    {
        if (manager is null)
        {
            return;
        }

        var done = 0;
        for (var i = 0; i < manager.trackers.Length; i++)
        {
            done += manager.trackers[i].hasCompleted ? 1 : 0;
        }

        if (countText is not null)
        {
            countText.Text = texts.Format(JournalText.ObjectivesCountFormat, done, manager.trackers.Length);
        }

        if (messageText is not null)
        {
            messageText.Text = texts[manager.AllCompleted ? JournalText.ObjectivesAllDone : JournalText.ObjectivesKeepGoing];
        }
    }

    protected override void OnStart()
    {
        if (manager is null)
        {
            return;
        }

        wiredTrackers = manager.trackers;
        for (var i = 0; i < wiredTrackers.Length; i++)
        {
            wiredTrackers[i].OnObjectiveCompletedEvent += refreshSummary;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        for (var i = 0; i < wiredTrackers.Length; i++)
        {
            wiredTrackers[i].OnObjectiveCompletedEvent -= refreshSummary;
        }

        wiredTrackers = [];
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
