/*
 * Checks that a manual clock moves by exactly what it is told, and that a headless host moves its
 * clock and its scene's unscaled time together.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Timing;
using Xunit;

namespace OrchardIsle.Engine.Tests.Timing;

public sealed class ManualClockTests
{
    [Fact]
    public void A_manual_clock_moves_only_forward_and_only_when_told()
    {
        var clock = new ManualClock();
        Assert.Equal(0, clock.ElapsedSeconds);

        clock.Advance(0.5);
        clock.Advance(0);
        clock.Advance(0.25);

        Assert.Equal(0.75, clock.ElapsedSeconds);
        // A negative step is refused before the reading changes; zero is allowed above.
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-0.1));
        Assert.Equal(0.75, clock.ElapsedSeconds);
    }

    [Fact]
    public void The_host_clock_advances_by_the_real_time_of_each_frame_it_runs()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1 };

        host.RunFrame();
        host.RunFrame(0.4);
        // Adds ten frames of 0.1 s: 0.1 + 0.4 + 1 = 1.5 s in 1 + 1 + 10 = 12 frames.
        host.RunFor(1);

        Assert.Equal(1.5, host.Clock.ElapsedSeconds, 6);
        Assert.Equal(host.Clock.ElapsedSeconds, host.Scene.Time.UnscaledTime, 6);
        Assert.Equal(12, host.Scene.Time.FrameCount);
    }
}
