/*
 * Checks how repeated tweens carry time from one loop into the next and what value they end on.
 * Each test builds a tween in its own scene, plays a number of frames and reads the animated
 * value. Restart loops jump back to the start value, yoyo loops turn round, and a count of -1 runs
 * without end until the tween is completed by hand.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class LoopTests
{
    [Fact]
    public void An_endless_yoyo_goes_back_and_forth_carrying_time_over_each_turn()
    {
        using var scene = new TweenScene();
        scene.Host.FrameSeconds = 0.3125;
        var value = 0f;
        var tween = scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var seen = new List<float>();

        // The fourth frame reaches 1.25 s, 0.25 s past the turn, so the value is 1 - 0.25 = 0.75.
        // The seventh reaches 2.1875 s and is on its way up again at 0.1875.
        for (var i = 0; i < 8; i++)
        {
            scene.Host.RunFrame();
            seen.Add(value);
        }

        // 5/16 s a frame: the time past each turn is played in the new direction.
        float[] expected = [0.3125f, 0.625f, 0.9375f, 0.75f, 0.4375f, 0.125f, 0.1875f, 0.5f];
        Assert.Equal(expected.Length, seen.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Near.Equal(expected[i], seen[i]);
        }

        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsDone);
    }

    [Fact]
    public void An_endless_restart_loop_shows_its_end_value_in_the_frame_a_loop_ends()
    {
        using var scene = new TweenScene();
        var value = 0f;
        scene.Tweens.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1);
        var seen = new List<float>();

        for (var i = 0; i < 4; i++)
        {
            scene.Run(TweenScene.Frame);
            seen.Add(value);
        }

        // Two frames fill one loop. The second shows 1, not the 0 of the next loop, so the end
        // value is seen before the jump.
        Assert.Equal([0.5f, 1f, 0.5f, 1f], seen);
    }

    [Fact]
    public void Restart_loops_start_over_and_complete_once_after_all_loops()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var completions = 0;
        var tween = transform.TweenLocalPositionX(4f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(3)
            .OnComplete(() => completions++);
        Assert.Equal(1.5f, tween.TotalDuration);

        // Ends 0.125 s into the second loop, a quarter of the way to 4.
        scene.Run(0.625f);
        Near.Equal(1f, transform.LocalPosition.X);
        // Reaches 1.375 s: two loops have ended, yet completion waits for the third, which ends
        // one frame later at 1.5 s.
        scene.Run(0.75f);
        Assert.Equal(0, completions);
        scene.Run(TweenScene.Frame);

        Assert.Equal(4f, transform.LocalPosition.X);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_finite_yoyo_with_an_even_number_of_loops_ends_where_it_started()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        transform.TweenLocalScale(3f, 0.25f).SetLoops(2, LoopType.Yoyo);

        // The first loop ends here at full scale, and the second plays back to the starting scale
        // of 1.
        scene.Run(0.25f);
        Assert.Equal(new System.Numerics.Vector3(3f), transform.LocalScale);
        scene.Run(0.25f);

        Assert.Equal(System.Numerics.Vector3.One, transform.LocalScale);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    /// <summary>
    /// At 0.375 s the first loop is still heading for 2. At 0.625 s the second is on its way back,
    /// so completing it lands on 0.
    /// </summary>
    [Theory]
    [InlineData(0.375f, 2f)]
    [InlineData(0.625f, 0f)]
    public void Completing_an_endless_yoyo_ends_its_current_loop(float playedSeconds, float expectedX)
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var tween = transform.TweenLocalPositionX(2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        scene.Run(playedSeconds);

        tween.Complete();

        Assert.Equal(expectedX, transform.LocalPosition.X);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }
}
