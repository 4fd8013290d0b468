/*
 * Checks the tear-off calendar of the HUD: which cycle numbers its pages show, and how the front
 * page moves to the back when a cycle ends. A fresh HUD scene is built for each test with the
 * cycle set to 5. Tests either end a cycle through the HUD or call TearCalendar directly to look
 * at one tear alone. Numbers and Last read the calendar's queue, whose front is the page on show.
 */
using System;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class CalendarTests : IDisposable
{
    private readonly HudScene hud = new();
    private readonly Calendar calendar;

    public CalendarTests()
    {
        // Set before the calendar is built, so its pages open on 5, 6 and 7.
        hud.Game.CycleSystem.currentCycle = 5;
        calendar = hud.Build(HudRig.BuildCalendar);
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_pages_read_from_the_current_cycle_front_first_and_the_front_page_is_drawn_on_top()
    {
        Assert.Equal(["5", "6", "7"], Numbers());
        // The last sibling is drawn over the others, hence ChildCount - 1 for the front page.
        Assert.Equal(calendar.pagesQueue[0].Transform.Parent!.ChildCount - 1, calendar.pagesQueue[0].Transform.GetSiblingIndex());
    }

    [Fact]
    public void An_end_of_cycle_tears_the_front_page_off_to_the_back_of_the_pad_and_renumbers()
    {
        var front = calendar.pagesQueue[0];

        hud.EndCycle();
        hud.Host.RunFor(0.5);

        Assert.Equal(["6", "7", "8"], Numbers());
        Assert.Same(front, Last());
        // Index 0 puts the torn page beneath the rest; its alpha and position must be restored
        // too, since the same page comes round to the front again.
        Assert.Equal(0, front.Transform.GetSiblingIndex());
        Assert.Equal(1f, front.canvasGroup!.Alpha);
        Assert.Equal(System.Numerics.Vector3.Zero, front.Transform.LocalPosition);
    }

    [Fact]
    public void The_torn_page_drops_turns_and_fades_while_it_goes()
    {
        var front = calendar.pagesQueue[0];
        calendar.TearCalendar(new EndCycleGA(1));

        // Stops in the middle of the tear; after 0.5 seconds the page would already be back in
        // place.
        hud.Host.RunFor(0.2);

        Assert.True(front.Transform.LocalPosition.Y > 30f);
        Assert.True(front.Transform.LocalEulerAngles.Z > 5f);
        Assert.InRange(front.canvasGroup!.Alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void The_opening_end_of_cycle_tears_nothing()
    {
        // An end-of-cycle action carrying 0 is the opening one; the other tests pass 1 to get a
        // tear.
        calendar.TearCalendar(new EndCycleGA(0));
        hud.Host.RunFor(0.5);

        Assert.Null(calendar.tearCalendarSequence);
        Assert.Same(calendar.pagesQueue[0], calendar.queue.Peek());
        Assert.Equal(["5", "6", "7"], Numbers());
    }

    [Fact]
    public void A_second_end_while_a_tear_runs_completes_the_first_tear_and_its_renumbering_first()
    {
        var first = calendar.pagesQueue[0];
        var second = calendar.pagesQueue[1];
        calendar.TearCalendar(new EndCycleGA(1));
        hud.Host.RunFor(0.1);
        hud.Game.CycleSystem.currentCycle = 6;

        calendar.TearCalendar(new EndCycleGA(1));

        // No frame has run since the second call, so that call itself must have finished the first
        // tear.
        Assert.Same(first, Last());
        Assert.Equal(1f, first.canvasGroup!.Alpha);
        hud.Game.CycleSystem.currentCycle = 7;
        hud.Host.RunFor(0.5);
        Assert.Same(second, Last());
        Assert.Equal(["7", "8", "9"], Numbers());
    }

    [Fact]
    public void A_disabled_calendar_does_not_tear()
    {
        calendar.Enabled = false;

        // The same call tears a page in the enabled test; here no sequence may even be created.
        hud.EndCycle();

        Assert.Null(calendar.tearCalendarSequence);
    }

    private string[] Numbers()
    {
        var numbers = new string[calendar.queue.Count];
        var i = 0;
        foreach (var page in calendar.queue)
        {
            numbers[i++] = page.cycleNumberText!.Text;
        }

        return numbers;
    }

    /// <summary>
    /// Walks the queue to its end, as Peek shows only the front; an empty queue would give null.
    /// </summary>
    private CalendarPage Last()
    {
        CalendarPage? last = null;
        foreach (var page in calendar.queue)
        {
            last = page;
        }

        return last!;
    }
}
