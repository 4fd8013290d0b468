/*
 * Pins the order in which a component's hooks run, using a HeadlessHost that each test creates for
 * itself and steps by hand with RunFrame. HookRecorder components note their hooks in Calls, which
 * the tests compare with an expected sequence. Created and Enabled run as soon as a component is
 * added to an active object, or once its inactive object is activated, while Start, Update and
 * LateUpdate come from RunFrame. The later tests switch components on and off between frames or
 * from inside hooks. Moving a RunFrame call changes the expected lists, because it adds another
 * round of hooks.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;
using static OrchardIsle.Engine.Tests.Fixtures.Hook;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class ComponentLifecycleTests
{
    [Fact]
    public void A_component_goes_through_its_hooks_in_order_from_creation_to_destruction()
    {
        using var host = new HeadlessHost();
        var crate = host.Scene.CreateObject("Crate");
        var recorder = crate.AddComponent<HookRecorder>();
        Assert.Equal(new[] { Created, Enabled }, recorder.Calls);

        host.RunFrame();
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, recorder.Calls);

        host.RunFrame();
        // Destroy is only a request: the next frame still gives the recorder its Update and
        // LateUpdate, then Disabled and Destroyed at its end. The frame after that must add
        // nothing.
        crate.Destroy();
        host.RunFrame();
        host.RunFrame();

        Assert.Equal(
            new[] { Created, Enabled, Start, Update, LateUpdate, Update, LateUpdate, Update, LateUpdate, Disabled, Destroyed },
            recorder.Calls);
    }

    [Fact]
    public void Every_new_component_starts_before_any_component_updates_in_that_frame()
    {
        using var host = new HeadlessHost();
        // Both recorders write to one journal, because separate Calls lists cannot show how the
        // two interleave. It is attached after AddComponent, when Created and Enabled have already
        // run, so neither hook appears in the expected list.
        var journal = new List<string>();
        var well = host.Scene.CreateObject("Well").AddComponent<HookRecorder>();
        var barn = host.Scene.CreateObject("Barn").AddComponent<HookRecorder>();
        (well.Label, well.Journal) = ("well", journal);
        (barn.Label, barn.Journal) = ("barn", journal);

        host.RunFrame();

        Assert.Equal(
            new[] { "well.Start", "barn.Start", "well.Update", "barn.Update", "well.LateUpdate", "barn.LateUpdate" },
            journal);
    }

    [Fact]
    public void An_object_built_inactive_runs_no_hook_until_it_is_activated()
    {
        using var host = new HeadlessHost();
        var seed = host.Scene.CreateObject("Seed", active: false);
        var recorder = seed.AddComponent<HookRecorder>();
        // The label is set while the object is still inactive, so LabelWhenCreated can only be
        // "planted" if Created waited for SetActive.
        recorder.Label = "planted";
        host.RunFrame();
        Assert.Empty(recorder.Calls);

        seed.SetActive(true);
        host.RunFrame();

        Assert.Equal("planted", recorder.LabelWhenCreated);
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, recorder.Calls);
    }

    [Fact]
    public void A_template_sets_every_field_of_its_tree_before_the_creation_hooks_run()
    {
        using var host = new HeadlessHost();
        var tree = new Template("Tree", root =>
        {
            // The label is assigned after AddComponent returns, yet Created must already see it.
            // So the hooks have to be held back until the whole build action is done, unlike a
            // plain AddComponent on an active object.
            root.AddComponent<HookRecorder>().Label = "trunk";
            var branch = root.Scene.CreateObject("Branch", root.Transform);
            branch.AddComponent<HookRecorder>().Label = "branch";
        });

        var trunk = tree.Instantiate<HookRecorder>(host.Scene);
        var branch = trunk.Transform.GetChild(0).SceneObject.GetComponent<HookRecorder>()!;

        Assert.True(trunk.SceneObject.ActiveInHierarchy);
        Assert.Equal("trunk", trunk.LabelWhenCreated);
        Assert.Equal("branch", branch.LabelWhenCreated);
        // No frame has run yet, so Start is absent: Instantiate itself ran Created and Enabled.
        Assert.Equal(new[] { Created, Enabled }, branch.Calls);
    }

    [Fact]
    public void A_kept_instance_is_handed_out_again_as_the_last_child_at_the_origin_without_a_second_build()
    {
        using var host = new HeadlessHost();
        var builds = 0;
        var crow = new Template("Crow", root =>
        {
            builds++;
            root.AddComponent<HookRecorder>();
        });
        var perch = host.Scene.CreateObject("Perch");
        // Takes index 0 under the perch, so that index 1 further down shows the reused crow was
        // put last.
        host.Scene.CreateObject("Earlier", perch.Transform);
        var first = crow.Instantiate(host.Scene);
        // Moves the crow off the origin; without this the zero position checked after reuse would
        // prove nothing.
        first.Transform.Position = new System.Numerics.Vector3(3f, 4f, 0f);

        // Keeping the instance deactivates it and the next Instantiate activates it again, which
        // accounts for the Disabled and second Enabled in its Calls. Created is not repeated.
        crow.Keep(first);
        Assert.False(first.ActiveSelf);
        var again = crow.Instantiate(host.Scene, perch.Transform);

        Assert.Same(first, again);
        Assert.Equal(1, builds);
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(1, again.Transform.GetSiblingIndex());
        Assert.Equal(System.Numerics.Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(new[] { Created, Enabled, Disabled, Enabled }, again.GetComponent<HookRecorder>()!.Calls);

        // One destroyed while kept, or kept by another scene's run, is never handed out.
        crow.Keep(again);
        again.DestroyImmediate();
        using var other = new HeadlessHost();
        crow.Keep(crow.Instantiate(other.Scene));
        Assert.NotSame(again, crow.Instantiate(host.Scene));
        // The first build made the original crow, the second was needed in the other scene because
        // the kept one was destroyed, and the third here because the crow kept since then belongs
        // to the other scene.
        Assert.Equal(3, builds);
    }

    [Fact]
    public void A_template_that_starts_inactive_builds_without_running_hooks()
    {
        using var host = new HeadlessHost();
        var crow = new Template("Crow", root => root.AddComponent<HookRecorder>(), startsActive: false);

        var instance = crow.Instantiate(host.Scene);
        host.RunFrame();

        Assert.False(instance.ActiveSelf);
        Assert.Empty(instance.GetComponent<HookRecorder>()!.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_pauses_its_children_and_reactivating_resumes_them_without_a_second_creation()
    {
        using var host = new HeadlessHost();
        var field = host.Scene.CreateObject("Field");
        var crop = host.Scene.CreateObject("Crop", field.Transform).AddComponent<HookRecorder>();
        // Inactive by its own flag, so reactivating the field does not wake it and it never even
        // gets Created.
        var hiddenCrop = host.Scene.CreateObject("Hidden", field.Transform, active: false).AddComponent<HookRecorder>();
        host.RunFrame();

        // The crop's own flags are untouched, yet IsActiveAndEnabled turns false because the
        // parent counts too.
        field.SetActive(false);
        Assert.False(crop.IsActiveAndEnabled);
        host.RunFrame();
        field.SetActive(true);
        host.RunFrame();

        Assert.Equal(
            new[] { Created, Enabled, Start, Update, LateUpdate, Disabled, Enabled, Update, LateUpdate },
            crop.Calls);
        Assert.Empty(hiddenCrop.Calls);
    }

    [Fact]
    public void Switching_Enabled_off_and_on_stops_and_resumes_the_updates()
    {
        using var host = new HeadlessHost();
        var recorder = host.Scene.CreateObject("Scarecrow").AddComponent<HookRecorder>();
        host.RunFrame();

        recorder.Enabled = false;
        host.RunFrame();
        recorder.Enabled = true;
        host.RunFrame();

        // Three frames give only two rounds of updates, as the middle one ran while disabled.
        // Neither Created nor Start is repeated.
        Assert.Equal(
            new[] { Created, Enabled, Start, Update, LateUpdate, Disabled, Enabled, Update, LateUpdate },
            recorder.Calls);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_in_the_frame_it_first_runs()
    {
        using var host = new HeadlessHost();
        var recorder = host.Scene.CreateObject("Beehive").AddComponent<HookRecorder>();
        // Created and Enabled already ran inside AddComponent, so this adds Disabled. Start stays
        // owed until a frame finds the component enabled.
        recorder.Enabled = false;
        host.RunFrame();
        Assert.Equal(new[] { Created, Enabled, Disabled }, recorder.Calls);

        recorder.Enabled = true;
        host.RunFrame();

        Assert.Equal(new[] { Created, Enabled, Disabled, Enabled, Start, Update, LateUpdate }, recorder.Calls);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var spawner = host.Scene.CreateObject("Spawner").AddComponent<HookRecorder>();
        HookRecorder? sprout = null;
        // InUpdate runs in both frames, so ??= keeps the second one from adding another sprout and
        // replacing the one under test.
        spawner.InUpdate = () => sprout ??= spawner.SceneObject.AddComponent<HookRecorder>();

        host.RunFrame();
        Assert.Equal(new[] { Created, Enabled }, sprout!.Calls);

        host.RunFrame();
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, sprout.Calls);
    }

    [Theory]
    [InlineData("disable itself")]
    [InlineData("deactivate its object")]
    [InlineData("destroy its object now")]
    [InlineData("destroy an object that already started")]
    public void A_start_hook_that_switches_components_off_does_not_keep_the_others_from_starting(string whatStartDoes)
    {
        using var host = new HeadlessHost();
        // The creation order matters: Early has started by the time Shy's Start runs, while First
        // and Second are still waiting. The cases therefore remove either the component being
        // started or one already passed, and a walk that lost its place would skip one of those
        // waiting.
        var early = host.Scene.CreateObject("Early").AddComponent<HookRecorder>();
        var shy = host.Scene.CreateObject("Shy").AddComponent<HookRecorder>();
        var first = host.Scene.CreateObject("First").AddComponent<HookRecorder>();
        var second = host.Scene.CreateObject("Second").AddComponent<HookRecorder>();
        shy.InStart = whatStartDoes switch
        {
            "disable itself" => () => shy.Enabled = false,
            "deactivate its object" => () => shy.SceneObject.SetActive(false),
            "destroy its object now" => shy.SceneObject.DestroyImmediate,
            _ => early.SceneObject.DestroyImmediate,
        };

        host.RunFrame();

        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, first.Calls);
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, second.Calls);
    }

    [Fact]
    public void A_component_enabled_during_another_start_starts_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        // Late joins first and is off when the frame begins. Waker's Start switches it on, and it
        // must still get its own Start, Update and LateUpdate in that frame, unlike a component
        // added during an update, which waits for the next.
        var late = host.Scene.CreateObject("Late").AddComponent<HookRecorder>();
        late.Enabled = false;
        var waker = host.Scene.CreateObject("Waker").AddComponent<HookRecorder>();
        waker.InStart = () => late.Enabled = true;

        host.RunFrame();

        Assert.Equal(new[] { Created, Enabled, Disabled, Enabled, Start, Update, LateUpdate }, late.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_component_switched_off_during_its_creation_hook_never_runs(bool deactivatesItsObject, bool addedToAnActiveObject)
    {
        using var host = new HeadlessHost();
        var lantern = host.Scene.CreateObject("Lantern", active: addedToAnActiveObject);
        // The cast gives both branches the common type HookRecorder. On an active object Created
        // has already run, and switched the component off, when AddComponent returns.
        var recorder = deactivatesItsObject
            ? lantern.AddComponent<DeactivatesItsObjectWhenCreated>()
            : (HookRecorder)lantern.AddComponent<DisablesItselfWhenCreated>();
        // For an object built inactive, Created waits for this activation and switches the
        // component off in the middle of it. Enabled must not follow in either case.
        if (!addedToAnActiveObject)
        {
            lantern.SetActive(true);
        }

        host.RunFrame();

        Assert.Equal(new[] { Created }, recorder.Calls);
    }
}
