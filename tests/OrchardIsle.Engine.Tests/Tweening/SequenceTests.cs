/*
 * Checks sequences, which place tweens, gaps and callbacks on one timeline and drive them as a
 * single tween. Each test builds a sequence first, then runs the scene for a stretch of time and
 * reads the transforms or the recorded calls. The frames are an eighth of a second, so most times
 * fall exactly on a frame. Once a sequence has begun it can no longer be extended, which is why
 * building comes before running.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        // Both tweens are created while X is 0, but the second must read its start value only when
        // its turn comes, at 4.
        var sequence = scene.Tweens.Sequence()
            .Append(transform.TweenLocalPositionX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(transform.TweenLocalPositionX(0f, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1f, sequence.Duration);

        scene.Run(0.25f);
        Near.Equal(2f, transform.LocalPosition.X);
        // At 0.75 s the second step is halfway from 4 to 0. Had it started from 0, X would read 0
        // here.
        scene.Run(0.5f);
        Near.Equal(2f, transform.LocalPosition.X);
        scene.Run(0.25f);

        Assert.Equal(0f, transform.LocalPosition.X);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Join_starts_with_the_previous_step_insert_at_its_time_and_intervals_leave_gaps()
    {
        using var scene = new TweenScene();
        var first = scene.CreateTransform("First");
        var joined = scene.CreateTransform("Joined");
        var inserted = scene.CreateTransform("Inserted");
        var last = scene.CreateTransform("Last");
        // The timeline is: first from 0 to 0.5, joined from 0 to 0.25, a gap until 1, last from 1
        // to 1.25. The insert fills 0.25 to 0.5 and adds no length.
        var sequence = scene.Tweens.Sequence()
            .Append(first.TweenLocalPositionX(1f, 0.5f))
            .Join(joined.TweenLocalPositionX(1f, 0.25f))
            .AppendInterval(0.5f)
            .Append(last.TweenLocalPositionX(1f, 0.25f))
            .Insert(0.25f, inserted.TweenLocalPositionX(1f, 0.25f));
        Assert.Equal(1.25f, sequence.Duration);

        scene.Run(0.25f);
        // No ease is set, so 0.75 at half time shows the default is not linear: 1 - 0.5² = 0.75,
        // as an out-quad gives.
        Assert.Equal(new[] { 0.75f, 1f, 0f, 0f }, XOf(first, joined, inserted, last), FloatNear);
        scene.Run(0.25f);
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, XOf(first, joined, inserted, last), FloatNear);
        // Reaches 1 s, the moment the last step begins, so it has not moved yet.
        scene.Run(0.5f);
        Assert.Equal(0f, last.LocalPosition.X);
        scene.Run(0.25f);
        Assert.Equal(1f, last.LocalPosition.X);
    }

    [Fact]
    public void Callbacks_run_once_each_in_timeline_order_in_the_frame_their_time_is_reached()
    {
        using var scene = new TweenScene();
        var calls = new List<string>();
        // Records the frame in which a callback ran along with its name, so order and timing are
        // checked together.
        void Note(string name) => calls.Add($"{name}@{scene.Scene.Time.FrameCount}");
        scene.Tweens.Sequence()
            .AppendCallback(() => Note("start"))
            .Append(scene.CreateTransform().TweenLocalScale(2f, 0.5f))
            .JoinCallback(() => Note("joined"))
            .InsertCallback(0.3f, () => Note("late"))
            .InsertCallback(0.25f, () => Note("quarter"))
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("complete"));

        scene.Run(1f);

        // Order follows the timeline, not the order of the calls above: 0.25 is reached in frame
        // 2, while 0.3 lies between frames and runs in frame 3, at 0.375 s. Completion comes after
        // the last callback of the same frame.
        Assert.Equal(["start@1", "joined@1", "quarter@2", "late@3", "end@4", "complete@4"], calls);
    }

    [Fact]
    public void Delays_of_steps_count_inside_the_timeline()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var sequence = scene.Tweens.Sequence()
            .Append(transform.TweenLocalPositionX(1f, 0.25f).SetDelay(0.5f).SetEase(Ease.Linear))
            .Append(transform.TweenLocalPositionY(1f, 0.25f));
        // The delay is part of the step: 0.5 + 0.25 + 0.25 = 1.
        Assert.Equal(1f, sequence.Duration);

        scene.Run(0.5f);
        Assert.Equal(0f, transform.LocalPosition.X);
        // The delay has just ended, so one frame plays half of the 0.25 s move.
        scene.Run(TweenScene.Frame);
        Near.Equal(0.5f, transform.LocalPosition.X);
        scene.Run(0.375f);

        Assert.Equal(new Vector3(1f, 1f, 0f), transform.LocalPosition);
    }

    [Fact]
    public void A_step_is_driven_only_by_its_sequence()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var step = transform.TweenLocalPositionX(1f, 0.25f);
        var sequence = scene.Tweens.Sequence().AppendInterval(1f).Append(step);

        // Ends where the step begins. Played by the scene as well, the step would have finished
        // after 0.25 s and X would be 1.
        scene.Run(1f);

        Assert.Equal(0f, transform.LocalPosition.X);
        Assert.Same(sequence, step.Parent);
        // The step is not counted on its own, only the sequence that owns it.
        Assert.Equal(1, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Sequences_nest_and_prepend_moves_everything_later()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var inner = scene.Tweens.Sequence()
            .Append(transform.TweenLocalPositionX(1f, 0.25f))
            .Append(transform.TweenLocalPositionY(1f, 0.25f));
        // The call made last lands first: a gap to 0.25, the scale to 0.5, then the inner sequence
        // with X to 0.75 and Y to 1.
        var outer = scene.Tweens.Sequence()
            .Append(inner)
            .Prepend(transform.TweenLocalScale(2f, 0.25f))
            .PrependInterval(0.25f);
        Assert.Equal(1f, outer.Duration);

        scene.Run(0.5f);
        Assert.Equal(new Vector3(2f), transform.LocalScale);
        Assert.Equal(Vector3.Zero, transform.LocalPosition);
        scene.Run(0.25f);
        Assert.Equal(new Vector3(1f, 0f, 0f), transform.LocalPosition);
        scene.Run(0.25f);

        Assert.Equal(new Vector3(1f, 1f, 0f), transform.LocalPosition);
        // An inner sequence finishes with its own last step and is released like any other tween.
        Assert.True(inner.IsComplete);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void Restart_loops_rewind_the_steps_and_run_the_callbacks_again()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var calls = 0;
        scene.Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(transform.TweenLocalPositionX(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);

        // The second loop is 0.125 s in: X was set back to 0 and is a quarter of the way to 2, and
        // the callback at the start has run again.
        scene.Run(0.625f);
        Near.Equal(0.5f, transform.LocalPosition.X);
        Assert.Equal(2, calls);
        // Passes the end at 1.5 s; the surplus time must not start a fourth loop.
        scene.Run(1f);

        Assert.Equal(2f, transform.LocalPosition.X);
        Assert.Equal(3, calls);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backwards_without_their_callbacks()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var calls = 0;
        scene.Tweens.Sequence()
            .Append(transform.TweenLocalPositionX(1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(transform.TweenLocalPositionY(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo);

        // One loop lasts 0.5 s, so this is 0.125 s into the way back: Y is halfway down and X is
        // still at its end.
        scene.Run(0.625f);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), transform.LocalPosition);
        // Goes backwards past the callback at 0.25 s, to timeline position 0.125. The count stays
        // at 1.
        scene.Run(0.25f);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), transform.LocalPosition);
        Assert.Equal(1, calls);
        // At 1.375 s the third loop runs forwards and has passed the callback again, which makes
        // two calls.
        scene.Run(0.5f);

        Assert.Equal(new Vector3(1f, 0.5f, 0f), transform.LocalPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Going_back_in_a_sequence_restores_earlier_steps_before_later_ones()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var sequence = scene.Tweens.Sequence()
            .Append(transform.TweenLocalPositionX(4f, 0.25f).SetEase(Ease.Linear))
            .Append(transform.TweenLocalPositionX(8f, 0.25f).SetEase(Ease.Linear));
        scene.Run(0.375f);
        Near.Equal(6f, transform.LocalPosition.X);

        // Both steps write X. The second must be undone first, back to 4, so that the first can
        // then set 2; the other way round X would be left at 4.
        sequence.Goto(0.125f);
        Near.Equal(2f, transform.LocalPosition.X);
        // Play goes on from the new position, 0.125 + 0.25 = 0.375, and gives the same 6 as
        // before.
        scene.Run(0.25f);

        Near.Equal(6f, transform.LocalPosition.X);
    }

    [Fact]
    public void An_empty_sequence_completes_on_its_first_update()
    {
        using var scene = new TweenScene();
        var completed = false;
        var sequence = scene.Tweens.Sequence().OnComplete(() => completed = true);

        // With no length to play, it still waits for an update, which leaves time to attach the
        // completion callback.
        scene.Run(TweenScene.Frame);

        Assert.True(completed);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void Only_fresh_finite_tweens_of_the_same_scene_can_become_steps()
    {
        using var scene = new TweenScene();
        using var otherScene = new TweenScene();
        var transform = scene.CreateTransform();
        var started = transform.TweenLocalScale(2f, 1f);
        scene.Run(TweenScene.Frame);
        var sequence = scene.Tweens.Sequence();
        // Made after the frame above, so it has not started and is accepted.
        var owned = transform.TweenLocalScale(3f, 1f);
        sequence.Append(owned);

        // Refused in turn: a tween that already began, one that already has a parent, the sequence
        // itself, one without an end for later steps to follow, and one from another scene.
        Assert.Throws<ArgumentException>(() => sequence.Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(owned));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.Append(transform.TweenLocalScale(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(otherScene.CreateTransform().TweenLocalScale(1f, 1f)));
        // Once owned, a step can no longer change its delay, since the timeline was laid out with
        // it.
        Assert.Throws<InvalidOperationException>(() => owned.SetDelay(1f));
    }

    [Fact]
    public void A_sequence_is_fixed_once_it_began()
    {
        using var scene = new TweenScene();
        var sequence = scene.Tweens.Sequence().AppendInterval(1f);
        scene.Run(TweenScene.Frame);

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // Refused too, although a callback adds no length.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendCallback(() => { }));
    }

    /// <summary>
    /// Holds no state, so one instance can serve every test.
    /// </summary>
    private static readonly IEqualityComparer<float> FloatNear = new ToleranceComparer();

    /// <summary>
    /// Keeps the order of the arguments, so the result lines up with the expected array.
    /// </summary>
    private static float[] XOf(params Transform[] transforms)
    {
        var values = new float[transforms.Length];
        for (var i = 0; i < transforms.Length; i++)
        {
            values[i] = transforms[i].LocalPosition.X;
        }

        return values;
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 1e-4f;

        /// <summary>
        /// Constant, because values within the tolerance count as equal and so need equal hash
        /// codes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
