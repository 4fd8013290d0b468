/*
 * Pins when a destruction takes effect and which hooks it runs. Destroy leaves the object in the
 * scene until the end of RunFrame, whereas DestroyImmediate runs the hooks before it returns, and
 * both take the children along. Results are read from the recorders' hook lists, from IsDestroyed
 * and from the scene's roots. Other tests overlap several requests, destroy from inside hooks, and
 * check that a destroyed object can neither rejoin the hierarchy nor take components.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;
using static OrchardIsle.Engine.Tests.Fixtures.Hook;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class DestructionTests
{
    [Fact]
    public void A_requested_destruction_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        using var host = new HeadlessHost();
        var cart = host.Scene.CreateObject("Cart");
        var wheel = host.Scene.CreateObject("Wheel", cart.Transform).AddComponent<HookRecorder>();
        var lateChecker = host.Scene.CreateObject("Checker").AddComponent<HookRecorder>();
        var foundDuringLateUpdate = false;
        // Runs after Driver's Update has requested the destruction in the same frame. Wheel comes
        // before the checker in scene order, so FindFirst returns it for as long as it is still
        // there, and the checker itself afterwards.
        lateChecker.InLateUpdate = () => foundDuringLateUpdate = host.Scene.FindFirst<HookRecorder>() == wheel;
        var driver = host.Scene.CreateObject("Driver").AddComponent<HookRecorder>();
        driver.InUpdate = cart.Destroy;

        host.RunFrame();

        Assert.True(foundDuringLateUpdate);
        Assert.Equal(1, wheel.CountOf(LateUpdate));
        Assert.True(cart.IsDestroyed);
        Assert.True(wheel.IsDestroyed);
        Assert.DoesNotContain(cart.Transform, host.Scene.Roots);
        Assert.Equal(lateChecker, host.Scene.FindFirst<HookRecorder>());
    }

    [Fact]
    public void An_immediate_destruction_runs_the_hooks_of_the_whole_subtree_at_once()
    {
        using var host = new HeadlessHost();
        var barn = host.Scene.CreateObject("Barn");
        var barnRecorder = barn.AddComponent<HookRecorder>();
        var loft = host.Scene.CreateObject("Loft", barn.Transform);
        var loftRecorder = loft.AddComponent<HookRecorder>();
        host.RunFrame();

        loft.DestroyImmediate();

        // No frame has run since the call, so Disabled and Destroyed came from DestroyImmediate
        // itself. The parent only loses a child.
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate, Disabled, Destroyed }, loftRecorder.Calls);
        Assert.Equal(0, barn.Transform.ChildCount);
        Assert.Equal(0, barnRecorder.CountOf(Destroyed));

        barn.DestroyImmediate();
        host.RunFrame();

        Assert.Empty(host.Scene.Roots);
        Assert.Equal(1, barnRecorder.CountOf(Destroyed));
        // The loft had already left the barn's children, so destroying the barn must not reach it
        // a second time.
        Assert.Equal(1, loftRecorder.CountOf(Destroyed));
    }

    [Theory]
    [InlineData("child, parent")]
    [InlineData("parent, child")]
    [InlineData("parent, parent now")]
    [InlineData("child now, parent")]
    [InlineData("parent now, child")]
    public void Destroying_a_subtree_several_ways_in_one_frame_runs_each_destroyed_hook_once(string requests)
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Parent");
        var parentRecorder = parent.AddComponent<HookRecorder>();
        var child = host.Scene.CreateObject("Child", parent.Transform);
        var childRecorder = child.AddComponent<HookRecorder>();
        host.RunFrame();

        foreach (var request in requests.Split(", "))
        {
            // A request is a name with an optional " now". In "parent now, child" the parent takes
            // the child along at once, so the later Destroy hits an object that is already
            // destroyed and must change nothing.
            var target = request.StartsWith("parent", StringComparison.Ordinal) ? parent : child;
            if (request.EndsWith(" now", StringComparison.Ordinal))
            {
                target.DestroyImmediate();
            }
            else
            {
                target.Destroy();
            }
        }

        host.RunFrame();

        Assert.Equal(1, parentRecorder.CountOf(Destroyed));
        Assert.Equal(1, childRecorder.CountOf(Destroyed));
        Assert.Equal(1, childRecorder.CountOf(Disabled));
    }

    [Fact]
    public void A_component_that_never_became_active_gets_no_destroyed_hook()
    {
        using var host = new HeadlessHost();
        var shed = host.Scene.CreateObject("Shed");
        var shedRecorder = shed.AddComponent<HookRecorder>();
        var sleeping = host.Scene.CreateObject("Sleeping", shed.Transform, active: false).AddComponent<HookRecorder>();

        shed.DestroyImmediate();

        // Being under an active shed is not enough: its own flag kept Created from running, so
        // there is nothing for Destroyed to pair with. It is still marked as destroyed.
        Assert.Empty(sleeping.Calls);
        Assert.True(sleeping.IsDestroyed);
        Assert.Equal(1, shedRecorder.CountOf(Destroyed));
    }

    [Fact]
    public void An_object_destroyed_during_the_update_walk_gets_no_further_calls_that_frame()
    {
        using var host = new HeadlessHost();
        var hunter = host.Scene.CreateObject("Hunter").AddComponent<HookRecorder>();
        var rabbit = host.Scene.CreateObject("Rabbit").AddComponent<HookRecorder>();
        host.RunFrame();
        // Set after one full frame, so the rabbit has exactly one Update behind it. The hunter
        // joined first and destroys it before its turn in the same walk, which keeps the count at
        // 1. The third frame calls DestroyImmediate on it again, and no further hook may follow.
        hunter.InUpdate = rabbit.SceneObject.DestroyImmediate;

        host.RunFrame();
        host.RunFrame();

        Assert.Equal(1, rabbit.CountOf(Update));
        Assert.Equal(new[] { Disabled, Destroyed }, rabbit.Calls.GetRange(rabbit.Calls.Count - 2, 2));
        Assert.Equal(3, hunter.CountOf(Update));
    }

    [Fact]
    public void A_component_switched_back_on_by_a_disabled_hook_during_destruction_ends_with_its_object()
    {
        using var host = new HeadlessHost();
        var card = host.Scene.CreateObject("Card");
        var idle = card.AddComponent<HookRecorder>();
        var hover = card.AddComponent<HookRecorder>();
        host.RunFrame();
        idle.Enabled = false;
        // Wakes a sibling component while their object is being destroyed. Idle must not be left
        // running: its Update count stays at 1 through two more frames and its list ends with
        // Disabled, Destroyed.
        hover.InDisabled = () => idle.Enabled = true;

        card.DestroyImmediate();
        host.RunFrames(2);

        Assert.Equal(1, idle.CountOf(Update));
        Assert.False(idle.IsActiveAndEnabled);
        Assert.Equal(new[] { Disabled, Destroyed }, idle.Calls.GetRange(idle.Calls.Count - 2, 2));
    }

    [Fact]
    public void A_destroyed_object_cannot_be_put_back_into_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var hand = host.Scene.CreateObject("Hand");
        var played = host.Scene.CreateObject("Played card", hand.Transform);
        var lost = host.Scene.CreateObject("Lost card");
        // One of these was a child and the other a root, so both kinds of sibling list are
        // covered.
        played.DestroyImmediate();
        lost.DestroyImmediate();

        Assert.Throws<ObjectDisposedException>(played.Transform.SetAsLastSibling);
        Assert.Throws<ObjectDisposedException>(lost.Transform.SetAsFirstSibling);
        Assert.Throws<ObjectDisposedException>(() => played.Transform.SetParent(null));
        Assert.Throws<ObjectDisposedException>(() => host.Scene.CreateObject("Card", played.Transform));
        Assert.Throws<ObjectDisposedException>(() => hand.Transform.SetParent(lost.Transform));

        // The refused calls must also leave no trace, neither a child in the hand nor an extra
        // root.
        Assert.Equal(0, hand.Transform.ChildCount);
        Assert.Equal(new[] { hand.Transform }, host.Scene.Roots);
    }

    [Fact]
    public void A_destroyed_object_takes_no_new_components()
    {
        using var host = new HeadlessHost();
        var stump = host.Scene.CreateObject("Stump");
        stump.DestroyImmediate();

        Assert.Throws<ObjectDisposedException>(stump.AddComponent<Marker>);
    }
}
