/*
 * Checks callbacks that a component schedules to run after a delay. Each test creates a host,
 * schedules calls on marker components and advances simulated time; the callbacks append to one
 * list, whose content and order show which of them ran. xUnit builds a new instance of the class
 * per test case, so that list starts empty. Pending state is read both from the returned handle
 * and by name on the owning component.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_call_runs_once_after_its_delay()
    {
        using var host = new HeadlessHost();
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();
        var call = oven.ScheduleCall(() => calls.Add("bread"), 0.5f, "bake");
        Assert.True(oven.IsCallScheduled("bake"));

        host.RunFor(0.45);
        Assert.Empty(calls);
        Assert.True(call.IsPending);

        // Runs far past the due time, so a call that repeated would add a second entry.
        host.RunFor(1);
        Assert.Equal(new[] { "bread" }, calls);
        Assert.False(call.IsPending);
        Assert.False(oven.IsCallScheduled("bake"));
    }

    /// <summary>
    /// With a time scale of 0 game time stands still, so the game-time call is still waiting after
    /// one second while the real-time call has run.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(false, 0f, true)]
    [InlineData(true, 0f, false)]
    public void A_call_waits_on_game_time_unless_it_asks_for_real_time(bool realTime, float timeScale, bool expectedStillWaiting)
    {
        using var host = new HeadlessHost();
        host.Scene.Time.TimeScale = timeScale;
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();

        oven.ScheduleCall(() => calls.Add("bread"), 0.5f, realTime: realTime);
        host.RunFor(1);

        Assert.Equal(expectedStillWaiting, calls.Count == 0);
    }

    [Fact]
    public void A_call_can_be_cancelled_by_its_handle_or_by_its_name()
    {
        using var host = new HeadlessHost();
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();
        var stove = host.Scene.CreateObject("Stove").AddComponent<Marker>();
        var bread = oven.ScheduleCall(() => calls.Add("bread"), 0.1f);
        oven.ScheduleCall(() => calls.Add("first pie"), 0.1f, "pie");
        oven.ScheduleCall(() => calls.Add("second pie"), 0.2f, "pie");
        oven.ScheduleCall(() => calls.Add("cake"), 0.1f, "cake");
        stove.ScheduleCall(() => calls.Add("stove pie"), 0.1f, "pie");

        bread.Cancel();
        // Cancelling by name removes both of the oven's pies but leaves the stove's, because names
        // are looked up per component.
        oven.CancelCall("pie");
        host.RunFor(0.5);

        Assert.Equal(new[] { "cake", "stove pie" }, calls);
        Assert.False(bread.IsPending);
        Assert.False(oven.IsCallScheduled("pie"));
    }

    [Fact]
    public void The_calls_of_a_destroyed_object_never_run()
    {
        using var host = new HeadlessHost();
        var oven = host.Scene.CreateObject("Oven");
        // The door is a child of the oven, so destroying the oven must take the door's call with
        // it.
        var door = host.Scene.CreateObject("Door", oven.Transform).AddComponent<Marker>();
        var stove = host.Scene.CreateObject("Stove").AddComponent<Marker>();
        var ovenCall = oven.AddComponent<Marker>().ScheduleCall(() => calls.Add("oven"), 0.2f);
        door.ScheduleCall(() => calls.Add("door"), 0.2f, "creak");
        stove.ScheduleCall(() => calls.Add("stove"), 0.2f);

        // This destruction is deferred to the end of a frame, which still comes well before the
        // calls fall due at 0.2 s.
        oven.Destroy();
        host.RunFor(0.5);

        Assert.Equal(new[] { "stove" }, calls);
        Assert.False(ovenCall.IsPending);
        Assert.False(door.IsCallScheduled("creak"));
    }

    [Fact]
    public void A_destroyed_component_cannot_schedule_a_call()
    {
        using var host = new HeadlessHost();
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();
        // Destroys at once, so the component is already gone on the next line without a frame
        // having to run.
        oven.SceneObject.DestroyImmediate();

        Assert.Throws<InvalidOperationException>(() => oven.ScheduleCall(() => calls.Add("ghost bread"), 0.1f));
        host.RunFor(0.5);

        Assert.Empty(calls);
    }

    [Fact]
    public void Due_calls_run_in_the_order_scheduled_and_a_call_scheduled_by_a_call_waits_for_a_later_frame()
    {
        using var host = new HeadlessHost();
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();
        // Has the longer delay but was scheduled first. Both calls fall due within frame 1, so
        // scheduling order decides, not due time.
        oven.ScheduleCall(() => calls.Add($"first {host.Scene.Time.FrameCount}"), 0.01f);
        oven.ScheduleCall(
            () =>
            {
                calls.Add($"second {host.Scene.Time.FrameCount}");
                // A zero delay is due immediately, yet the call runs in frame 2; this keeps a call
                // that reschedules itself from looping within one frame.
                oven.ScheduleCall(() => calls.Add($"follow-up {host.Scene.Time.FrameCount}"), 0f);
            },
            0.005f);

        host.RunFrames(3);

        Assert.Equal(new[] { "first 1", "second 1", "follow-up 2" }, calls);
    }

    [Fact]
    public void A_call_that_throws_is_reported_and_the_other_due_calls_still_run()
    {
        // With throwing switched off, faults collect in the host's list instead of failing the
        // run.
        using var host = new HeadlessHost { ThrowOnFault = false };
        var oven = host.Scene.CreateObject("Oven").AddComponent<Marker>();
        oven.ScheduleCall(() => throw new InvalidOperationException("burnt"), 0.1f, "toast");
        oven.ScheduleCall(() => calls.Add("bread"), 0.1f);

        host.RunFor(0.5);

        Assert.Equal(new[] { "bread" }, calls);
        var fault = Assert.Single(host.Faults);
        // The report carries the name of the call, which tells a maintainer which callback failed.
        Assert.Contains("toast", fault.Message, StringComparison.Ordinal);
    }
}
