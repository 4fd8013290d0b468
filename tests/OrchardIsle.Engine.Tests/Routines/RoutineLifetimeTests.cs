/*
 * Checks when routines end other than by finishing: by being stopped, or because the owning object
 * is destroyed or deactivated. Nearly all of the routines here are endless tickers that would run
 * on by themselves, so a done routine must have been ended from outside. The shared counter goes
 * up once at the start and once per resumed frame, which lets a test tell exactly how many steps
 * were taken.
 */
using System;
using System.Collections;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Routines;

public sealed class RoutineLifetimeTests
{
    private int ticks;

    [Fact]
    public void StopRoutine_ends_just_that_routine_and_ignores_ended_or_foreign_ones()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        var neighbour = host.Scene.CreateObject("Neighbour").AddComponent<Marker>();
        var stopped = farmer.StartRoutine(Tick());
        var kept = farmer.StartRoutine(Tick());
        var foreign = neighbour.StartRoutine(Tick());

        farmer.StopRoutine(stopped);
        farmer.StopRoutine(stopped);
        // Repeated, null and foreign arguments must neither throw nor stop anything else.
        farmer.StopRoutine(null);
        farmer.StopRoutine(foreign);
        host.RunFrame();

        Assert.True(stopped.IsDone);
        Assert.True(kept.IsRunning);
        Assert.True(foreign.IsRunning);
        // Three starts give 3 ticks, then the frame adds one each for the kept and the foreign
        // routine.
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void StopAllRoutines_ends_the_routines_of_that_component_only()
    {
        using var host = new HeadlessHost();
        var cart = host.Scene.CreateObject("Cart");
        var wheel = cart.AddComponent<Marker>();
        // Sits on the same object as the wheel, so the test separates stopping per component from
        // stopping per object.
        var horn = cart.AddComponent<HookRecorder>();
        var first = wheel.StartRoutine(Tick());
        var second = wheel.StartRoutine(Tick());
        var other = horn.StartRoutine(Tick());

        wheel.StopAllRoutines();

        Assert.True(first.IsDone);
        Assert.True(second.IsDone);
        Assert.True(other.IsRunning);
    }

    [Fact]
    public void A_routine_that_stops_itself_does_not_resume()
    {
        using var host = new HeadlessHost();
        var farmer = host.Scene.CreateObject("Farmer").AddComponent<Marker>();
        Routine? routine = null;

        IEnumerator GiveUp()
        {
            // Waits a frame first, because the variable read below is assigned only once the start
            // call has returned.
            yield return null;
            farmer.StopRoutine(routine);
            // Stopping does not interrupt the step in progress: this line still runs, and only the
            // resume after the next yield is lost.
            ticks++;
            yield return null;
            ticks += 100;
        }

        routine = farmer.StartRoutine(GiveUp());
        host.RunFrames(3);

        Assert.Equal(1, ticks);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Each case has 2 ticks before the change, one at the start and one in the first frame.
    /// Deferred destruction allows a third, since the object lives until the end of the next frame;
    /// the other changes end the routine at once.
    /// </summary>
    [Theory]
    [InlineData("destroy", 3)]
    [InlineData("destroy now", 2)]
    [InlineData("deactivate", 2)]
    [InlineData("deactivate parent", 2)]
    [InlineData("move under inactive parent", 2)]
    public void A_routine_ends_when_its_object_is_destroyed_or_deactivated_and_stays_ended(string whatHappens, int expectedTicks)
    {
        using var host = new HeadlessHost();
        var field = host.Scene.CreateObject("Field");
        var closedShed = host.Scene.CreateObject("Closed shed", active: false);
        var sprinkler = host.Scene.CreateObject("Sprinkler", field.Transform);
        var routine = sprinkler.AddComponent<Marker>().StartRoutine(Tick());
        host.RunFrame();

        switch (whatHappens)
        {
            case "destroy":
                sprinkler.Destroy();
                break;
            case "destroy now":
                sprinkler.DestroyImmediate();
                break;
            case "deactivate":
                sprinkler.SetActive(false);
                break;
            case "deactivate parent":
                field.SetActive(false);
                break;
            default:
                sprinkler.Transform.SetParent(closedShed.Transform);
                break;
        }

        host.RunFrames(2);
        // Undoes every kind of deactivation, so the object is active again and the frames below
        // prove that the ended routine does not come back.
        if (!sprinkler.IsDestroyed)
        {
            field.SetActive(true);
            sprinkler.SetActive(true);
            sprinkler.Transform.SetParent(field.Transform);
            Assert.True(sprinkler.ActiveInHierarchy);
        }

        host.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void An_inactive_or_destroyed_object_cannot_start_a_routine()
    {
        using var host = new HeadlessHost();
        var dormant = host.Scene.CreateObject("Dormant", active: false).AddComponent<Marker>();
        var openBox = host.Scene.CreateObject("Open box");
        var inClosedBox = host.Scene.CreateObject("In closed box", host.Scene.CreateObject("Closed box", active: false).Transform).AddComponent<Marker>();
        var gone = openBox.AddComponent<Marker>();
        openBox.DestroyImmediate();

        // Covers an object that is itself inactive, one that is active but has an inactive parent,
        // and one that is destroyed.
        foreach (var owner in new Component[] { dormant, inClosedBox, gone })
        {
            Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Tick()));
        }

        // Calling the iterator method runs none of its body, so zero ticks shows that the refused
        // start did not take the first step either.
        Assert.Equal(0, ticks);
        Assert.Equal(0, host.Scene.Routines.RunningCount);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }
}
