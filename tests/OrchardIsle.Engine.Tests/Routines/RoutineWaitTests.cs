/*
 * Checks the wait objects a routine can yield: timed waits on game or real time, waits on a
 * condition, and the wait for the end of a frame. Each test starts a local iterator, runs the host
 * for a number of frames or seconds, and reads what the iterator recorded on resuming. Running for
 * a number of seconds advances real time, while the time scale decides how much game time passes
 * with it.
 */
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Routines;

public sealed class RoutineWaitTests
{
    [Theory]
    [InlineData(false, 1f, 0.45, false)]
    [InlineData(false, 1f, 0.55, true)]
    [InlineData(false, 2f, 0.3, true)]
    [InlineData(false, 0f, 5.0, false)]
    [InlineData(true, 0f, 0.45, false)]
    [InlineData(true, 0f, 0.55, true)]
    [InlineData(true, 2f, 0.3, false)]
    public void A_timed_wait_counts_game_time_or_real_time(bool realTime, float timeScale, double secondsRun, bool expectedDone)
    {
        using var host = new HeadlessHost();
        host.Scene.Time.TimeScale = timeScale;
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var done = false;

        IEnumerator Rest()
        {
            yield return realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
            done = true;
        }

        farmer.StartRoutine(Rest());
        host.RunFor(secondsRun);

        Assert.Equal(expectedDone, done);
    }

    [Fact]
    public void A_wait_that_is_already_over_still_resumes_no_sooner_than_the_next_frame()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<HookRecorder>();
        var resumedFrames = new List<long>();

        IEnumerator Waits()
        {
            yield return Wait.Seconds(0f);
            resumedFrames.Add(host.Scene.Time.FrameCount);
            yield return Wait.RealSeconds(0f);
            resumedFrames.Add(host.Scene.Time.FrameCount);
            // The condition holds from the outset, yet the check is not made in the frame that
            // yields it.
            yield return Wait.Until(() => true);
            resumedFrames.Add(host.Scene.Time.FrameCount);
        }

        farmer.InUpdate = () =>
        {
            if (host.Scene.Time.FrameCount == 1)
            {
                farmer.StartRoutine(Waits());
            }
        };
        host.RunFrames(5);

        // Started in frame 1, each of the three waits costs exactly one frame, so a loop over
        // finished waits cannot spin within a frame.
        Assert.Equal(new long[] { 2, 3, 4 }, resumedFrames);
    }

    [Fact]
    public void WaitUntil_resumes_in_the_first_frame_in_which_the_condition_holds()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var rained = false;
        long resumedInFrame = -1;

        IEnumerator AwaitRain()
        {
            yield return Wait.Until(() => rained);
            resumedInFrame = host.Scene.Time.FrameCount;
        }

        farmer.StartRoutine(AwaitRain());
        host.RunFrames(3);
        Assert.Equal(-1, resumedInFrame);

        // Set between frames 3 and 4, so frame 4 is the first that can see it.
        rained = true;
        host.RunFrame();

        Assert.Equal(4, resumedInFrame);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_late_updates_and_before_deferred_destruction()
    {
        using var host = new HeadlessHost();
        var barn = host.Scene.CreateObject("Barn");
        var recorder = barn.AddComponent<HookRecorder>();
        var log = new List<string>();
        recorder.InLateUpdate = () => log.Add($"late {host.Scene.Time.FrameCount}");

        IEnumerator AtEveryFrameEnd()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                log.Add($"end {host.Scene.Time.FrameCount} destroyed {barn.IsDestroyed}");
            }
        }

        recorder.StartRoutine(AtEveryFrameEnd());
        host.RunFrame();
        // Only marks the barn. Frame 2 still runs its late update and its end-of-frame step, then
        // the barn goes, and frame 3 logs nothing.
        barn.Destroy();
        host.RunFrame();
        host.RunFrame();

        Assert.Equal(new[] { "late 1", "end 1 destroyed False", "late 2", "end 2 destroyed False" }, log);
        Assert.True(barn.IsDestroyed);
    }

    [Fact]
    public void One_cached_wait_gives_each_routine_that_yields_it_its_own_full_wait()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        // A single instance shared by both routines; the elapsed time therefore has to be tracked
        // per routine, not shared through this object.
        var ripening = new WaitForSeconds(1f);
        var ripeAt = new Dictionary<string, double>();

        IEnumerator Ripen(string fruit)
        {
            yield return ripening;
            ripeAt[fruit] = host.Scene.Time.Time;
        }

        farmer.StartRoutine(Ripen("apple"));
        host.RunFor(0.5);
        farmer.StartRoutine(Ripen("pear"));
        host.RunFor(1.1);

        Assert.InRange(ripeAt["apple"], 1.0, 1.02);
        // The pear started half a second later and still waits a full second. The 0.02 margin
        // allows for the wait ending on a frame boundary.
        Assert.InRange(ripeAt["pear"], 1.5, 1.52);
    }
}
