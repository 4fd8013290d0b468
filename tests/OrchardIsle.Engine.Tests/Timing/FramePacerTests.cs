/*
 * Checks when a frame pacer lets each frame begin, without real waiting. The pacer reads a manual
 * clock, and the sleep and spin callbacks it is given move that same clock, so waiting is what
 * makes time pass. Tests advance the clock themselves to stand for a frame's work, then call
 * WaitForTurn and compare the time reached with the ideal timeline.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Timing;
using Xunit;

namespace OrchardIsle.Engine.Tests.Timing;

public sealed class FramePacerTests
{
    /// <summary>
    /// Must match the 60 frames per second set in the Pacer helper.
    /// </summary>
    private const double Period = 1d / 60d;
    private const double SpinStep = 0.0001;

    [Theory]
    [InlineData(0d)]
    [InlineData(0.0015)]
    [InlineData(0.0019)]
    public void Turns_come_a_period_apart_however_late_sleep_wakes_within_the_spin(double oversleep)
    {
        var clock = new ManualClock();
        var pacer = Pacer(clock, oversleep);
        var turns = new List<double>();
        double[] work = [0.003, 0.012, 0.0005, 0.016, 0.008];
        for (var frame = 0; frame < 20; frame++)
        {
            pacer.WaitForTurn();
            turns.Add(clock.ElapsedSeconds);
            clock.Advance(work[frame % work.Length]);
        }

        for (var frame = 1; frame < turns.Count; frame++)
        {
            // Measured from the first turn, not the previous one, so that small errors cannot add
            // up unseen. A spin can pass the due time by up to one step, hence the upper limit.
            Assert.InRange(turns[frame] - turns[0] - (frame * Period), -1e-9, SpinStep * 1.5);
        }
    }

    [Fact]
    public void A_frame_that_ran_long_is_made_up_by_the_next_wait()
    {
        var clock = new ManualClock();
        var pacer = Pacer(clock, oversleep: 0d);
        pacer.WaitForTurn();
        clock.Advance(Period * 1.5);

        // The turn due at 1 period is already half a period late, so there is no wait. The one
        // after is still due at 2 periods, which shortens its wait.
        var waitedAfterLongFrame = pacer.WaitForTurn();
        clock.Advance(0.002);
        pacer.WaitForTurn();

        Assert.Equal(0d, waitedAfterLongFrame);
        Assert.InRange(clock.ElapsedSeconds - (2 * Period), -1e-9, SpinStep * 1.5);
    }

    [Fact]
    public void A_loop_more_than_a_period_behind_starts_a_new_timeline_instead_of_hurrying()
    {
        var clock = new ManualClock();
        var pacer = Pacer(clock, oversleep: 0d);
        pacer.WaitForTurn();
        clock.Advance(Period * 5);

        pacer.WaitForTurn();
        var restart = clock.ElapsedSeconds;
        // On the old timeline this turn would be overdue and return at once. A full period of
        // waiting shows that the timeline restarted.
        var waited = pacer.WaitForTurn();

        Assert.InRange(waited, Period - SpinStep, Period + (SpinStep * 1.5));
        Assert.InRange(clock.ElapsedSeconds - restart, Period - SpinStep, Period + (SpinStep * 1.5));
    }

    [Fact]
    public void Without_a_rate_frames_run_back_to_back()
    {
        var clock = new ManualClock();
        var pacer = Pacer(clock, oversleep: 0d);
        pacer.FramesPerSecond = 0;

        Assert.Equal(0d, pacer.WaitForTurn());
        Assert.Equal(0d, pacer.WaitForTurn());
        Assert.Equal(0d, clock.ElapsedSeconds);
    }

    // Sleep wakes up late by the given time; each spin takes a tenth of a millisecond.
    private static FramePacer Pacer(ManualClock clock, double oversleep) =>
        new(clock, seconds => clock.Advance(seconds + oversleep), () => clock.Advance(SpinStep)) { FramesPerSecond = 60 };
}
