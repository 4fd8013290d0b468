/*
 * Checks in which frame each step of a routine runs. The frame count is 0 until the first frame
 * runs, and starting a routine executes it immediately up to its first yield, so work recorded
 * under frame 0 happened inside the start call. Local iterators log their steps or frame numbers,
 * and the tests compare these with the expected sequence.
 */
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Routines;

public sealed class RoutineStepTests
{
    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield_and_then_one_step_per_frame()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var steps = new List<string>();

        IEnumerator Chores()
        {
            steps.Add("water");
            yield return null;
            steps.Add("weed");
            yield return null;
            steps.Add("harvest");
        }

        var routine = farmer.StartRoutine(Chores());
        Assert.Equal(new[] { "water" }, steps);
        Assert.True(routine.IsRunning);
        Assert.Equal(1, host.Scene.Routines.RunningCount);

        host.RunFrame();
        Assert.Equal(new[] { "water", "weed" }, steps);

        host.RunFrame();
        // One frame more than needed, to show that a finished routine adds nothing.
        host.RunFrame();
        Assert.Equal(new[] { "water", "weed", "harvest" }, steps);
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Scene.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_started_during_an_update_takes_its_second_step_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var starter = host.Scene.CreateObject("Starter").AddComponent<HookRecorder>();
        var stepFrames = new List<long>();

        IEnumerator Steps()
        {
            stepFrames.Add(host.Scene.Time.FrameCount);
            yield return null;
            stepFrames.Add(host.Scene.Time.FrameCount);
        }

        starter.InUpdate = () =>
        {
            // Starts the routine from inside the update of frame 1 only, otherwise each frame
            // would start another.
            if (host.Scene.Time.FrameCount == 1)
            {
                starter.StartRoutine(Steps());
            }
        };

        host.RunFrames(3);

        // The first step runs within frame 1, and the same frame does not advance the routine
        // again.
        Assert.Equal(new long[] { 1, 2 }, stepFrames);
    }

    [Fact]
    public void A_nested_routine_starts_at_once_and_its_end_resumes_the_outer_one_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var steps = new List<string>();

        IEnumerator Instant()
        {
            steps.Add("instant");
            yield break;
        }

        IEnumerator Dig()
        {
            steps.Add($"dig {host.Scene.Time.FrameCount}");
            yield return null;
            steps.Add($"dug {host.Scene.Time.FrameCount}");
        }

        IEnumerator Plant()
        {
            // This nested iterator ends without waiting, so the outer one continues inside the
            // start call and no frame is spent.
            yield return Instant();
            steps.Add("plant");
            yield return Dig();
            steps.Add($"sow {host.Scene.Time.FrameCount}");
        }

        farmer.StartRoutine(Plant());
        Assert.Equal(new[] { "instant", "plant", "dig 0" }, steps);

        host.RunFrames(2);

        // Digging ends in frame 1 and sowing follows in that frame; handing control back costs no
        // extra frame.
        Assert.Equal(new[] { "instant", "plant", "dig 0", "dug 1", "sow 1" }, steps);
    }

    [Fact]
    public void Yielding_a_started_routine_waits_until_it_has_ended()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        long grownInFrame = -1;
        long carriedInFrame = -1;

        IEnumerator Grow()
        {
            yield return null;
            yield return null;
            grownInFrame = host.Scene.Time.FrameCount;
        }

        IEnumerator Harvest()
        {
            var growing = farmer.StartRoutine(Grow());
            yield return growing;
            // The routine has already ended here, so yielding it again does not wait: both frame
            // numbers are 2.
            yield return growing;
            carriedInFrame = host.Scene.Time.FrameCount;
        }

        var harvest = farmer.StartRoutine(Harvest());
        host.RunFrames(4);

        Assert.Equal(2, grownInFrame);
        Assert.Equal(2, carriedInFrame);
        Assert.True(harvest.IsDone);
    }
}
