/*
 * Checks when tweens die and what they leave running: destroyed or linked objects, unloaded
 * scenes, throwing callbacks, and kills or new tweens made while the update is under way. It also
 * checks that a routine waiting for a tween resumes. Each test drives its own TweenScene frame by
 * frame, and OnKill handlers serve as the main witness that a tween ended. The frame numbers
 * compared come from the scene's FrameCount, so these tests depend on the exact order of work
 * within a frame and not just on elapsed time.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void Destroying_an_object_kills_its_tweens_and_those_linked_to_it()
    {
        using var scene = new TweenScene();
        var doomed = scene.CreateTransform("Doomed");
        var child = scene.CreateTransform("Child");
        // The child is destroyed along with its parent, so its tween must die although Destroy is
        // called only on the parent.
        child.SetParent(doomed);
        var killed = 0;
        var value = 0f;
        var own = doomed.TweenLocalScale(2f, 1f).OnKill(() => killed++);
        var childs = child.TweenLocalPositionX(1f, 1f).OnKill(() => killed++);
        // A tween over a plain getter and setter has no object of its own; SetLink is what ties
        // its life to one.
        var linked = scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetLink(doomed.SceneObject).OnKill(() => killed++);
        scene.Run(0.25f);

        doomed.SceneObject.Destroy();
        // A frame passes before the value is read, so the test does not require Destroy to act at
        // once. From then on the value must stand still.
        scene.Run(TweenScene.Frame);
        var valueAfter = value;
        scene.Run(1f);

        Assert.Equal(3, killed);
        Assert.False(own.IsActive || childs.IsActive || linked.IsActive);
        Assert.Equal(valueAfter, value);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_relinked_tween_dies_with_its_new_object_and_kills_during_destruction_are_safe()
    {
        using var scene = new TweenScene();
        var doomed = scene.CreateTransform("Doomed");
        var other = scene.CreateTransform("Other");
        var first = doomed.TweenLocalScale(2f, 1f);
        // Killing this tween kills another tween of the same object from inside its OnKill, while
        // the object's tweens are being ended. All three must still end up inactive.
        var second = doomed.TweenLocalPositionX(1f, 1f).OnKill(() => first.Kill());
        var third = doomed.TweenLocalScale(1f, 1f);
        // SetLink replaces the tie to the tween's own target: it outlives doomed, which it moves,
        // and dies with other. No frame runs in this test, so no update touches the destroyed
        // transform.
        var relinked = doomed.TweenLocalPositionY(1f, 1f).SetLink(other.SceneObject);

        doomed.SceneObject.DestroyImmediate();
        Assert.False(first.IsActive || second.IsActive || third.IsActive);
        Assert.True(relinked.IsActive);

        other.SceneObject.DestroyImmediate();
        Assert.False(relinked.IsActive);
    }

    [Fact]
    public void A_sequence_goes_on_when_the_object_of_one_step_is_destroyed()
    {
        using var scene = new TweenScene();
        var doomed = scene.CreateTransform("Doomed");
        var kept = scene.CreateTransform("Kept");
        var completed = false;
        scene.Tweens.Sequence()
            .Append(doomed.TweenLocalScale(2f, 0.5f))
            .Join(kept.TweenLocalScale(2f, 0.5f))
            .OnComplete(() => completed = true);
        scene.Run(0.25f);

        doomed.SceneObject.DestroyImmediate();
        // Together with the run above this is exactly 0.5 s, so the sequence must finish on time
        // in spite of the lost step.
        scene.Run(0.25f);

        Assert.True(completed);
        Assert.Equal(new Vector3(2f), kept.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waiting_for_a_tween_resumes_in_the_frame_after_it_ends(bool killed)
    {
        using var scene = new TweenScene();
        var waiter = scene.Scene.CreateObject("Waiter").AddComponent<WaitingComponent>();
        var endedFrame = 0L;
        // OnKill also runs when a tween ends by itself, so one handler records the ending frame in
        // both cases.
        var tween = waiter.Transform.TweenLocalScale(2f, 0.5f).OnKill(() => endedFrame = scene.Scene.Time.FrameCount);
        waiter.WaitFor(tween.WaitForCompletion());

        if (killed)
        {
            scene.Run(0.25f);
            // The kill comes from a scheduled call inside a frame, not from between frames, so the
            // recorded frame is one the scene is really running.
            waiter.ScheduleCall(() => tween.Kill(), 0f);
        }

        scene.Run(1f);

        // Zero is the initial value, so this proves that OnKill ran before the frames are
        // compared.
        Assert.NotEqual(0L, endedFrame);
        Assert.Equal(endedFrame + 1, waiter.ResumedFrame);
    }

    [Fact]
    public void A_routine_waiting_for_an_empty_sequence_does_not_hang()
    {
        using var scene = new TweenScene();
        var waiter = scene.Scene.CreateObject("Waiter").AddComponent<WaitingComponent>();

        waiter.WaitFor(scene.Tweens.Sequence().WaitForCompletion());
        scene.Run(0.25f);

        // Frame 2 is the earliest that fits the rule of resuming one frame after the end, with the
        // empty sequence ending in frame 1.
        Assert.Equal(2, waiter.ResumedFrame);
    }

    [Fact]
    public void A_faulting_callback_is_reported_and_the_tweens_go_on()
    {
        using var scene = new TweenScene();
        // Lets the host collect faults in its list, so the run goes on and the messages can be
        // checked.
        scene.Host.ThrowOnFault = false;
        var transform = scene.CreateTransform("Card");
        var other = scene.CreateTransform("Other");
        var tween = transform.TweenLocalScale(2f, 0.25f)
            .OnUpdate(() => throw new InvalidOperationException("update broke"))
            .OnComplete(() => throw new InvalidOperationException("complete broke"));
        other.TweenLocalScale(2f, 0.25f);

        scene.Run(0.25f);

        Assert.Equal(new Vector3(2f), transform.LocalScale);
        Assert.Equal(new Vector3(2f), other.LocalScale);
        Assert.True(tween.IsComplete);
        // The 0.25 s tween lasts two frames: OnUpdate throws in both and OnComplete once, which
        // makes three, with the completion fault last at index 2.
        Assert.Equal(3, scene.Host.Faults.Count);
        Assert.Contains("OnUpdate of Tween on 'Card'", scene.Host.Faults[0].Message, StringComparison.Ordinal);
        Assert.Contains("OnComplete of Tween on 'Card'", scene.Host.Faults[2].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_faulting_setter_kills_only_its_own_tween()
    {
        using var scene = new TweenScene();
        scene.Host.ThrowOnFault = false;
        var calls = 0;
        var other = scene.CreateTransform();
        // Unlike a throwing OnUpdate, a throwing setter ends the tween. Four frames run, yet the
        // setter is called once and one fault is reported.
        var broken = scene.Tweens.To(() => 0f, _ => { calls++; throw new InvalidOperationException("setter broke"); }, 1f, 1f);
        other.TweenLocalScale(2f, 0.5f);

        scene.Run(0.5f);

        Assert.Equal(1, calls);
        Assert.False(broken.IsActive);
        Assert.Equal(new Vector3(2f), other.LocalScale);
        Assert.Contains("Update of Tween", Assert.Single(scene.Host.Faults).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Tweens_made_during_the_tween_update_begin_in_the_next_frame()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var frames = new List<long>();
        Tween? made = null;
        // This tween lasts a single frame, so the new one is made during the tween update of frame
        // 1. Its first step comes in frame 2, the last one run: 0.125 of 0.25 s, half the way.
        transform.TweenLocalScale(2f, 0.125f).OnComplete(() =>
            made = transform.TweenLocalPositionX(1f, 0.25f).SetEase(Ease.Linear).OnUpdate(() => frames.Add(scene.Scene.Time.FrameCount)));

        scene.Run(0.25f);

        Assert.NotNull(made);
        Assert.Equal([2L], frames);
        Near.Equal(0.5f, transform.LocalPosition.X);
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_tween_in_the_same_frame_does_not_move_again()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        Tween? victim = null;
        // Made before the victim and done in the first frame, so its OnComplete kills the victim
        // before the victim's own update. X must therefore still be 0.
        scene.Tweens.Value(0f, 1f, 0.125f, _ => { }).OnComplete(() => victim!.Kill());
        victim = transform.TweenLocalPositionX(1f, 1f);

        scene.Run(TweenScene.Frame);

        Assert.Equal(0f, transform.LocalPosition.X);
        Assert.False(victim.IsActive);
    }

    [Fact]
    public void Unloading_the_scene_kills_every_tween()
    {
        // Has no using, because the Dispose call below is the step under test.
        var scene = new TweenScene();
        var killed = 0;
        // Loops without end, so only the unloading can stop it.
        var tween = scene.CreateTransform().TweenLocalScale(2f, 1f).SetLoops(-1).OnKill(() => killed++);

        scene.Dispose();

        Assert.Equal(1, killed);
        Assert.True(tween.IsDone);
    }
}
