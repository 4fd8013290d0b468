/*
 * Checks what happens when a routine throws, with and without a guard around it. An unguarded
 * fault ends its routine and is reported to the host, wrapped with the original exception inside.
 * A guard passes the exception to its handler instead, and the routine that yielded the guard
 * resumes. The helper iterators write to a shared step list, so each test can compare the exact
 * order of execution. Tests that expect a report switch off throwing; the others keep the default,
 * under which an unexpected report would fail the frame.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Routines;

public sealed class RoutineFaultTests
{
    private readonly List<string> steps = [];
    private readonly List<Exception> caught = [];

    [Fact]
    public void A_routine_that_throws_is_reported_and_ended_while_the_others_go_on()
    {
        using var host = new HeadlessHost { ThrowOnFault = false };
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var faulty = farmer.StartRoutine(FailsOnSecondStep("blight"));
        var healthy = farmer.StartRoutine(Counts("healthy", 3));

        // The faulty routine throws in frame 1; the healthy one counts 2 in frame 1 and 3 in frame
        // 2, so three frames suffice for both.
        host.RunFrames(3);

        Assert.True(faulty.IsDone);
        Assert.True(healthy.IsDone);
        var fault = Assert.Single(host.Faults);
        Assert.Equal("blight", fault.InnerException!.Message);
        Assert.Contains("Farmer", fault.Message, StringComparison.Ordinal);
        Assert.Equal(new[] { "blight 1", "healthy 1", "healthy 2", "healthy 3" }, steps);
    }

    [Fact]
    public void A_guard_catches_a_fault_of_its_body_and_the_routine_goes_on_after_it()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();

        IEnumerator Season()
        {
            // The first step of the body runs as soon as the season starts; the fault comes in
            // frame 1, and the code after the guard goes on in that same frame.
            yield return GuardedRoutine.Guard(FailsOnSecondStep("hail"), caught.Add);
            steps.Add("after guard");
            yield return null;
            steps.Add("season over");
        }

        var season = farmer.StartRoutine(Season());
        host.RunFrame();

        Assert.Equal("hail", Assert.Single(caught).Message);
        Assert.Equal(new[] { "hail 1", "after guard" }, steps);
        host.RunFrame();
        Assert.True(season.IsDone);
        Assert.Equal("season over", steps[^1]);
    }

    [Fact]
    public void A_fault_in_a_routine_nested_inside_the_guarded_body_unwinds_to_the_guard()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();

        IEnumerator Orchard()
        {
            steps.Add("orchard");
            // The throwing iterator is nested one level below the guard's body, so the fault has
            // to abandon this iterator too before it reaches the guard.
            yield return FailsOnSecondStep("frost");
            steps.Add("orchard never finishes");
        }

        IEnumerator Year()
        {
            yield return GuardedRoutine.Guard(Orchard(), caught.Add);
            steps.Add("next year");
        }

        var year = farmer.StartRoutine(Year());
        host.RunFrame();

        Assert.Equal("frost", Assert.Single(caught).Message);
        Assert.Equal(new[] { "orchard", "frost 1", "next year" }, steps);
        Assert.True(year.IsDone);
    }

    [Fact]
    public void The_innermost_of_two_guards_handles_the_fault()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var outerCaught = new List<Exception>();

        var routine = farmer.StartRoutine(
            GuardedRoutine.Guard(GuardedRoutine.Guard(FailsOnSecondStep("drought"), caught.Add), outerCaught.Add));
        host.RunFrame();

        Assert.Equal(new[] { "drought 1" }, steps);
        Assert.Equal("drought", Assert.Single(caught).Message);
        Assert.Empty(outerCaught);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_guard_whose_body_ends_normally_calls_no_handler()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();

        IEnumerator Season()
        {
            yield return GuardedRoutine.Guard(Counts("calm", 2), caught.Add);
            steps.Add("after guard");
        }

        farmer.StartRoutine(Season());
        // The body counts 1 at the start and 2 in frame 1, where it ends and lets the season
        // finish; the second frame would expose any extra step.
        host.RunFrames(2);

        Assert.Empty(caught);
        Assert.Equal(new[] { "calm 1", "calm 2", "after guard" }, steps);
    }

    [Fact]
    public void A_guard_handler_that_throws_is_reported_and_ends_the_routine()
    {
        using var host = new HeadlessHost { ThrowOnFault = false };
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();

        IEnumerator Season()
        {
            yield return GuardedRoutine.Guard(FailsOnSecondStep("locusts"), _ => throw new InvalidOperationException("panic"));
            steps.Add("after guard");
        }

        var season = farmer.StartRoutine(Season());
        host.RunFrame();

        Assert.True(season.IsDone);
        // The reported exception is the handler's own, not the one it was given.
        Assert.Equal("panic", Assert.Single(host.Faults).InnerException!.Message);
        Assert.DoesNotContain("after guard", steps);
    }

    /// <summary>
    /// Adds one step when started and throws when resumed, so under a started routine the fault
    /// falls in the next frame.
    /// </summary>
    private IEnumerator FailsOnSecondStep(string fault)
    {
        steps.Add($"{fault} 1");
        yield return null;
        throw new InvalidOperationException(fault);
    }

    private IEnumerator Counts(string name, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            steps.Add($"{name} {i}");
            // No yield after the last number, so the iterator ends in the same step that records
            // it and takes count - 1 resumes in all.
            if (i < count)
            {
                yield return null;
            }
        }
    }
}
