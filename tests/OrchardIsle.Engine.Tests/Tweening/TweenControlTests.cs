/*
 * Checks what happens when tweens are ended or moved by hand: through their handle, by tag, by
 * target object or all at once. Each test builds its own TweenScene, usually steps it in 1/8 s
 * frames to bring a tween part way, calls the control method and then reads values, callbacks and
 * counts. End values are compared exactly, values on the way through Near. The callback lists and
 * counters matter as much as the values, because they show which handlers ran, in what order and
 * how often.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// In both cases "first" comes from the run before Complete. Without callbacks, the remaining
    /// sequence callbacks and the step's own OnComplete are left out, yet the sequence's OnComplete
    /// and OnKill still run.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "first", "complete", "kill" })]
    [InlineData(true, new[] { "first", "second", "step complete", "third", "complete", "kill" })]
    public void Completing_a_sequence_sets_every_end_value_and_runs_the_remaining_callbacks_only_when_asked(bool withCallbacks, string[] expected)
    {
        using var scene = new TweenScene();
        var mover = scene.CreateTransform("Mover");
        var scaler = scene.CreateTransform("Scaler");
        var calls = new List<string>();
        var sequence = scene.Tweens.Sequence()
            .AppendCallback(() => calls.Add("first"))
            .Append(mover.TweenLocalPosition(new Vector3(3f, 0f, 0f), 0.5f))
            .AppendCallback(() => calls.Add("second"))
            .Append(scaler.TweenLocalScale(2f, 0.5f).OnComplete(() => calls.Add("step complete")))
            .AppendCallback(() => calls.Add("third"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        // Stops halfway through the first step, so the second step has not begun and Complete must
        // carry both to their ends.
        scene.Run(0.25f);

        sequence.Complete(withCallbacks);

        Assert.Equal(expected, calls);
        Assert.Equal(new Vector3(3f, 0f, 0f), mover.LocalPosition);
        Assert.Equal(new Vector3(2f), scaler.LocalScale);
        Assert.True(sequence.IsComplete);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Killing_stops_where_it_is_and_runs_only_on_kill()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var calls = new List<string>();
        var tween = transform.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        scene.Run(0.25f);

        tween.Kill();
        // Runs past the time the tween would have ended, to show that the kill holds and that no
        // late OnComplete follows.
        scene.Run(0.5f);

        Assert.Equal(["kill"], calls);
        // Linear for 0.25 of 0.5 s gives half the way to 1.
        Near.Equal(0.5f, transform.LocalPosition.X);
        Assert.False(tween.IsComplete);
        // IsDone covers a kill as well as a completion, whereas IsComplete stays false after a
        // plain kill.
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void Killing_with_complete_sets_the_end_and_runs_on_complete_then_on_kill()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var calls = new List<string>();
        var tween = transform.TweenLocalPositionX(1f, 0.5f).SetDelay(1f)
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        // No frame has run, so the tween is still inside its 1 s delay; completing must skip the
        // delay and set the end value at once.
        tween.Kill(complete: true);

        Assert.Equal(["complete", "kill"], calls);
        Assert.Equal(1f, transform.LocalPosition.X);
    }

    [Fact]
    public void A_stale_handle_does_nothing()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var calls = 0;
        var tween = transform.TweenLocalPositionX(1f, 0.25f).OnComplete(() => calls++).OnKill(() => calls++);
        // The tween ends here by itself, which runs OnComplete and OnKill once each and accounts
        // for the 2 expected below.
        scene.Run(0.25f);
        // Moves away from the end value, so that a write by any of the calls below would show.
        transform.LocalPosition = Vector3.Zero;

        tween.Complete(withCallbacks: true);
        tween.Kill(complete: true);
        tween.Restart();
        tween.Goto(0.1f);
        // The negative delay and loop count must pass without an exception on an ended tween, and
        // the added handler must never run, or calls would grow by 100.
        tween.SetDelay(-5f).SetLoops(-7).OnComplete(() => calls += 100);
        scene.Run(0.5f);

        Assert.Equal(2, calls);
        Assert.Equal(Vector3.Zero, transform.LocalPosition);
    }

    [Fact]
    public void Tags_select_which_tweens_are_killed_or_completed()
    {
        using var scene = new TweenScene();
        var a = scene.CreateTransform("A");
        var b = scene.CreateTransform("B");
        var c = scene.CreateTransform("C");
        var completedWithCallbacks = false;
        a.TweenLocalPositionX(1f, 1f).SetTag(2);
        b.TweenLocalPositionX(1f, 1f).SetTag(3).OnComplete(() => completedWithCallbacks = true);
        c.TweenLocalPositionX(1f, 1f);
        scene.Run(0.25f);
        var cBefore = c.LocalPosition.X;

        // Both methods return how many tweens they ended. The untagged tween of C must be neither
        // counted nor moved.
        Assert.Equal(1, scene.Tweens.KillTag(2, complete: true));
        Assert.Equal(1, scene.Tweens.CompleteTag(3, withCallbacks: true));

        Assert.Equal(1f, a.LocalPosition.X);
        Assert.Equal(1f, b.LocalPosition.X);
        Assert.True(completedWithCallbacks);
        Assert.Equal(cBefore, c.LocalPosition.X);
        Assert.True(scene.Tweens.IsTweening(c));
        Assert.Equal(1, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Targets_select_every_tween_of_an_object_including_punches_and_steps()
    {
        using var scene = new TweenScene();
        var shaken = scene.CreateTransform("Shaken");
        var other = scene.CreateTransform("Other");
        var sequence = scene.Tweens.Sequence()
            .Append(shaken.TweenLocalScale(2f, 1f))
            .Join(other.TweenLocalScale(2f, 1f));
        // The punch is a tween of the same target. Completing it brings the angles back to zero,
        // where they stood before it.
        shaken.PunchLocalEulerAngles(new Vector3(0f, 0f, 5f), 0.3f, 20, 1f).SetTag(2);
        shaken.TweenLocalPositionY(4f, 1f).SetTag(7);
        scene.Run(0.125f);

        // Target and tag together pick only the Y move. It is killed without completing, so Y
        // stays short of 4.
        Assert.Equal(1, scene.Tweens.KillTag(shaken, 7));
        // Counts the punch and the scale step inside the sequence; steps are reached through their
        // target even though the sequence owns them.
        Assert.Equal(2, shaken.CompleteTweens());

        Assert.Equal(new Vector3(2f), shaken.LocalScale);
        Assert.Equal(Vector3.Zero, shaken.LocalEulerAngles);
        Assert.NotEqual(4f, shaken.LocalPosition.Y);
        Assert.False(scene.Tweens.IsTweening(shaken));
        // Only one of the two joined steps has ended, so the sequence must live on and finish the
        // scale of the other transform.
        Assert.True(sequence.IsActive);
        scene.Run(1f);
        Assert.Equal(new Vector3(2f), other.LocalScale);
    }

    [Fact]
    public void Kill_all_and_complete_all_count_outermost_tweens()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        scene.Tweens.Sequence().Append(transform.TweenLocalScale(2f, 1f)).Append(transform.TweenLocalScale(3f, 1f));
        transform.TweenLocalPositionX(1f, 1f).SetLoops(-1, LoopType.Yoyo);

        // The sequence counts as one, not as its two steps, and the endless loop as the other. An
        // endless tween can still be completed: it stops at its end value of 1.
        Assert.Equal(2, scene.Tweens.CompleteAll());
        Assert.Equal(new Vector3(3f), transform.LocalScale);
        Assert.Equal(1f, transform.LocalPosition.X);

        transform.TweenLocalScale(1f, 1f);
        Assert.Equal(1, scene.Tweens.KillAll(complete: false));
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Restart_and_goto_move_a_tween_along_its_timeline()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform(position: new Vector3(1f, 0f, 0f));
        var completed = 0;
        // The timeline is 0.5 s of delay and then 1 s of movement from 1 to 3, 1.5 s in all. After
        // 1 s the move is half done, at 2.
        var tween = transform.TweenLocalPositionX(3f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);
        scene.Run(1f);
        Near.Equal(2f, transform.LocalPosition.X);

        // Restart puts the start value back at once and the delay counts again: 0.75 s later only
        // 0.25 s of movement has passed, which gives 1.5.
        tween.Restart();
        Assert.Equal(1f, transform.LocalPosition.X);
        scene.Run(0.75f);
        Near.Equal(1.5f, transform.LocalPosition.X);

        // The time given to Goto includes the delay: 1.25 s is 0.75 s into the movement, so 1 + 2
        // * 0.75 = 2.5.
        tween.Goto(1.25f);
        Near.Equal(2.5f, transform.LocalPosition.X);
        // A time past the 1.5 s end finishes the tween, with its OnComplete run once.
        tween.Goto(2f);
        Assert.Equal(3f, transform.LocalPosition.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_from_its_own_callback_finishes_after_the_current_update()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        // Declared before it is assigned because the lambda captures it; the callback first runs
        // in scene.Run, when the variable is set.
        Tween? tween = null;
        var completions = 0;
        tween = transform.TweenLocalPositionX(1f, 1f)
            .OnUpdate(() => tween!.Complete())
            .OnComplete(() => completions++);

        // One frame is an eighth of the duration, so reaching 1 can only come from the Complete
        // call made inside OnUpdate. That call must not run OnComplete twice.
        scene.Run(TweenScene.Frame);

        Assert.Equal(1f, transform.LocalPosition.X);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Sequence_steps_killed_by_their_target_are_skipped()
    {
        using var scene = new TweenScene();
        var kept = scene.CreateTransform("Kept");
        var killed = scene.CreateTransform("Killed");
        var sequence = scene.Tweens.Sequence()
            .Append(killed.TweenLocalScale(2f, 0.5f))
            .Append(kept.TweenLocalScale(2f, 0.5f));
        scene.Run(0.25f);
        var killedScale = killed.LocalScale;

        // Kills the running first step through its target, not the sequence. The sequence has to
        // go on to the second step and still count as complete.
        killed.KillTweens();
        scene.Run(1f);

        Assert.Equal(killedScale, killed.LocalScale);
        Assert.Equal(new Vector3(2f), kept.LocalScale);
        Assert.True(sequence.IsComplete);
    }
}
