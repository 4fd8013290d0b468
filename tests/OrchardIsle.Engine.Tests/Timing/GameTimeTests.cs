/*
 * Checks how a frame's length becomes game time and real time. Most tests run frames through a
 * headless host and read the time object of its scene; the refusal test uses a time object on its
 * own. Game time follows the time scale and a cap per frame, while unscaled time adds up the full
 * frame lengths.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Timing;
using Xunit;

namespace OrchardIsle.Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Fact]
    public void Each_frame_advances_game_time_real_time_and_the_frame_count()
    {
        using var host = new HeadlessHost();
        var time = host.Scene.Time;
        Assert.Equal(0, time.FrameCount);

        host.RunFrame(0.25);
        host.RunFrame(0.25);

        Assert.Equal(2, time.FrameCount);
        Assert.Equal(0.5, time.Time, 6);
        Assert.Equal(0.5, time.UnscaledTime, 6);
        Assert.Equal(0.25f, time.DeltaTime, 6);
        Assert.Equal(0.25f, time.UnscaledDeltaTime, 6);
    }

    /// <summary>
    /// The cap applies before the scale: a 1 s frame at scale 2 gives twice the maximum, and at
    /// scale 0.5 half of it, so a scaled delta may exceed the cap.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1f, 0.1f)]
    [InlineData(0.1, 0f, 0f)]
    [InlineData(0.1, 2f, 0.2f)]
    [InlineData(1.0, 1f, GameTime.MaximumDeltaSeconds)]
    [InlineData(1.0, 0.5f, GameTime.MaximumDeltaSeconds * 0.5f)]
    [InlineData(1.0, 2f, GameTime.MaximumDeltaSeconds * 2f)]
    public void Game_time_runs_at_the_time_scale_and_is_capped_per_frame_while_real_time_is_not(double frameSeconds, float timeScale, float expectedDelta)
    {
        using var host = new HeadlessHost();
        var time = host.Scene.Time;
        time.TimeScale = timeScale;

        host.RunFrame(frameSeconds);

        Assert.Equal(expectedDelta, time.DeltaTime, 5);
        // After a single frame the total equals that frame's delta.
        Assert.Equal(expectedDelta, time.Time, 5);
        Assert.Equal((float)frameSeconds, time.UnscaledDeltaTime, 5);
        Assert.Equal(frameSeconds, time.UnscaledTime, 5);
        Assert.Equal(1, time.FrameCount);
    }

    [Fact]
    public void Pausing_and_resuming_keeps_the_game_time_reached()
    {
        using var host = new HeadlessHost();
        var time = host.Scene.Time;
        host.RunFor(1);

        time.TimeScale = 0f;
        host.RunFor(2);
        Assert.Equal(1, time.Time, 4);

        time.TimeScale = 1f;
        host.RunFor(1);
        Assert.Equal(2, time.Time, 4);
        // Real time counts the pause as well: 1 + 2 + 1 = 4, against 2 s of game time.
        Assert.Equal(4, time.UnscaledTime, 4);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_negative_or_not_finite_is_refused(float timeScale)
    {
        // Starts from a valid value, so the last assertion can show that a refused one leaves it
        // in place.
        var time = new GameTime { TimeScale = 0.5f };

        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = timeScale);
        Assert.Equal(0.5f, time.TimeScale);
    }
}
