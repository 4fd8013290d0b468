using System;

namespace OrchardIsle.Engine.Timing;

/// <summary>
/// Gives a loop its frames at a steady rate on a fixed timeline: each frame's turn comes one period
/// after the turn before, not one period after the frame before ended, so a frame that started
/// late is made up by a shorter wait before the next instead of slowing the rate; a loop that fell
/// more than a whole period behind starts the timeline again from now rather than hurrying through
/// frames to catch up. It sleeps while the turn is far off and spins through the last
/// <see cref="SpinSeconds"/>, since a thread put to sleep on a busy machine wakes late.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How long before the turn the pacer stops sleeping and spins.</summary>
    public const double SpinSeconds = 0.002;

    private readonly IClock clock;
    private readonly Action<double> sleep;
    private readonly Action spin;
    private double nextTurn = double.NaN;
    private double periodSeconds;

    /// <param name="clock">The time the turns are counted in.</param>
    /// <param name="sleep">Gives the processor away for about that many seconds (it may wake later).</param>
    /// <param name="spin">Waits a moment without sleeping.</param>
    public FramePacer(IClock clock, Action<double> sleep, Action spin)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(sleep);
        ArgumentNullException.ThrowIfNull(spin);
        this.clock = clock;
        this.sleep = sleep;
        this.spin = spin;
    }

    /// <summary>Frames a second; 0 or less runs frames back to back. A new rate starts a new timeline.</summary>
    public int FramesPerSecond
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            periodSeconds = value > 0 ? 1d / value : 0d;
            nextTurn = double.NaN;
        }
    }

    /// <summary>Waits for the next frame's turn; returns the seconds waited.</summary>
    public double WaitForTurn()
    {
        var start = clock.ElapsedSeconds;
        if (periodSeconds <= 0d)
        {
            return 0d;
        }

        if (double.IsNaN(nextTurn) || start - nextTurn > periodSeconds)
        {
            nextTurn = start;
        }

        // One sleep to the start of the spin: a sleep woken early, or cut short by rounding, is spun out.
        var sleepFor = nextTurn - start - SpinSeconds;
        if (sleepFor > 0d)
        {
            sleep(sleepFor);
        }

        var now = clock.ElapsedSeconds;
        while (now < nextTurn)
        {
            spin();
            now = clock.ElapsedSeconds;
        }

        nextTurn += periodSeconds;
        return now - start;
    }
}
