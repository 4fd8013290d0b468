using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.UI;

/// <summary>
/// The tear-off calendar: the front page shows the current cycle, the pages behind it the next
/// ones. Before each end of cycle the front page is torn off with a sound, goes to the back of the
/// pad and every page is renumbered from the cycle system's current cycle.
/// </summary>
public sealed class Calendar : Component
{
    public const float TearVolume = 0.5f;

    /// <summary>The pages, front page first.</summary>
    public List<CalendarPage> pagesQueue = [];

    /// <summary>The name of the tearing sound.</summary>
    public string tearSfx = string.Empty;

    /// <summary>The pages in their current order, front first.</summary>
    public readonly Queue<CalendarPage> queue = new();

    /// <summary>The running tear.</summary>
    public Sequence? tearCalendarSequence;

    private readonly Action<EndCycleGA> tearCalendar;
    private readonly Action playTearSound;
    private readonly Action sendTornPageBack;
    private CalendarPage? tornPage;

    public Calendar()
    {
        tearCalendar = TearCalendar;
        playTearSound = PlayTearSound;
        sendTornPageBack = SendTornPageBack;
    }

    /// <summary>The cycle system the pages are numbered from; null when the scene has none.</summary>
#pragma warning disable IDE1006 // the calendar's own name for the cycle source
    public CycleSystem? cycleSystem => CycleSystem.TryGetInstance(out var cycles) ? cycles : null;
#pragma warning restore IDE1006

    /// <summary>Tears the front page off before an end of cycle; the opening end (cycle 0) tears nothing.</summary>
    public void TearCalendar(EndCycleGA ga)
    {
        if (ga.cycle == 0 || queue.Count == 0)
        {
            return;
        }

        // A tear still running ends at once, its renumbering included.
        tearCalendarSequence?.Complete(withCallbacks: true);
        tornPage = queue.Dequeue();
        var sequence = Scene.Tweens.Sequence();
        sequence.AppendCallback(playTearSound);
        sequence.Append(tornPage.TearPage());
        sequence.AppendCallback(sendTornPageBack);
        tearCalendarSequence = sequence.SetLink(SceneObject);
    }

    /// <summary>Numbers the pages from the front: the current cycle, then the ones after it.</summary>
    public void UpdatePageNumber()
    {
        var current = cycleSystem?.currentCycle ?? 1;
        var k = 0;
        foreach (var page in queue)
        {
            page.SetCycleNumber(current + k);
            k++;
        }
    }

    protected override void OnCreated() => Fill();

    protected override void OnStart()
    {
        // The rig hands the pages over after the calendar exists.
        if (queue.Count == 0)
        {
            Fill();
        }
    }

    protected override void OnEnabled()
    {
        ActionSystem.UnsubscribeReaction(tearCalendar, ReactionTiming.Pre);
        ActionSystem.SubscribeReaction(tearCalendar, ReactionTiming.Pre);
    }

    protected override void OnDisabled() => ActionSystem.UnsubscribeReaction(tearCalendar, ReactionTiming.Pre);

    private void Fill()
    {
        queue.Clear();
        foreach (var page in pagesQueue)
        {
            queue.Enqueue(page);
        }

        UpdatePageNumber();
    }

    private void PlayTearSound() => AudioManager.Instance?.PlaySFX(tearSfx, TearVolume, skipInterval: true);

    private void SendTornPageBack()
    {
        if (tornPage is null)
        {
            return;
        }

        var page = tornPage;
        tornPage = null;
        page.ResetPosition();
        queue.Enqueue(page);
        page.Transform.SetAsFirstSibling();
        UpdatePageNumber();
    }
}
