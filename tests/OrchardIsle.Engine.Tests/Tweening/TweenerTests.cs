/*
 * Checks how a tween's value is worked out over time: easing, delay, relative and reversed ends,
 * clamping, coordinate spaces, value types and the clock it follows. Each test creates its own
 * TweenScene, starts tweens with SetEase, SetDelay and similar calls before the first frame, then
 * runs a multiple of 1/8 s and reads the target. Settings come first because some are refused once
 * a tween has begun. Where a midpoint is checked, the ease is usually set to Linear so that the
 * share of time equals the share of the way. Finished tweens are mostly compared exactly, because
 * the end value is to be set without rounding error.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class TweenerTests
{
    private static readonly Vector3 Far = new(8f, 4f, 0f);

    [Fact]
    public void A_tween_reaches_its_end_value_exactly_when_its_time_is_up()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var tween = transform.TweenPosition(Far, 0.5f).SetEase(Ease.Linear);

        scene.Run(0.375f);
        // Three of four frames have passed, so the position is (6, 3, 0).
        Near.Equal(Far * 0.75f, transform.Position);
        Assert.True(tween.IsPlaying);

        scene.Run(TweenScene.Frame);
        Assert.Equal(Far, transform.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    /// <summary>
    /// At half time out quad gives 1 - 0.5 * 0.5 = 0.75, in quad 0.5 * 0.5 = 0.25 and in-out cubic
    /// 0.5. Null leaves SetEase uncalled, so the default is what gets tested.
    /// </summary>
    [Theory]
    [InlineData(null, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    public void Halfway_through_the_value_follows_the_ease_which_defaults_to_out_quad(Ease? ease, float expectedShare)
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var tween = transform.TweenPosition(Far, 1f);
        if (ease is { } chosen)
        {
            tween.SetEase(chosen);
        }

        scene.Run(0.5f);

        Near.Equal(Far * expectedShare, transform.Position);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        transform.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        scene.Run(0.25f);
        Assert.Equal(0f, transform.LocalPosition.X);
        // Moves the object while the delay still runs; the tween must start from this 2 and not
        // from the 0 it had when it was made.
        transform.LocalPosition = new Vector3(2f, 0f, 0f);
        scene.Run(0.25f + 0.5f);

        // Half of the way from 2 to 10 is 6. A start value taken at creation would give 5.
        Near.Equal(6f, transform.LocalPosition.X);
    }

    [Fact]
    public void World_and_local_tweens_end_in_their_own_space()
    {
        using var scene = new TweenScene();
        var parent = scene.CreateTransform("Parent", new Vector3(100f, 0f, 0f));
        var worldChild = scene.CreateTransform("World");
        var localChild = scene.CreateTransform("Local");
        // Without keepWorldPosition the local position of zero stays, so the child moves to 100 in
        // the world and the two spaces differ.
        worldChild.SetParent(parent, keepWorldPosition: false);
        localChild.SetParent(parent, keepWorldPosition: false);

        worldChild.TweenPosition(Far, 0.25f);
        localChild.TweenLocalPosition(Far, 0.25f);
        scene.Run(0.25f);

        Near.Equal(Far, worldChild.Position);
        // The world end of 8 lies at -92 on the X axis as seen from the parent at 100.
        Near.Equal(Far - new Vector3(100f, 0f, 0f), worldChild.LocalPosition);
        Near.Equal(Far, localChild.LocalPosition);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_to_other_tweens()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        // The three durations differ, so a tween that wrote the whole vector would overwrite axes
        // that another has finished or is still moving. The transform has no parent, so local Z
        // equals world Z.
        transform.TweenPositionX(3f, 0.5f);
        transform.TweenPositionY(-2f, 1f);
        transform.TweenLocalPositionZ(7f, 0.75f);

        scene.Run(1f);

        Assert.Equal(new Vector3(3f, -2f, 7f), transform.Position);
    }

    [Fact]
    public void Relative_tweens_end_at_start_plus_offset_and_from_tweens_end_at_the_start()
    {
        using var scene = new TweenScene();
        var relative = scene.CreateTransform("Relative", new Vector3(1f, 1f, 0f));
        var from = scene.CreateTransform("From", new Vector3(1f, 1f, 0f));
        relative.TweenLocalPosition(new Vector3(2f, 0f, 0f), 0.5f).SetRelative();
        // From swaps the direction: the given value becomes the start and the present position the
        // end.
        from.TweenLocalPosition(new Vector3(5f, 5f, 0f), 0.5f).SetEase(Ease.Linear).From();

        scene.Run(TweenScene.Frame);
        // One frame is a quarter of 0.5 s, so the value has gone from 5 a quarter of the way to 1,
        // which is 4.
        Near.Equal(new Vector3(4f, 4f, 0f), from.LocalPosition);
        scene.Run(0.5f);

        // The offset is added to the start: (1, 1, 0) + (2, 0, 0).
        Assert.Equal(new Vector3(3f, 1f, 0f), relative.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 0f), from.LocalPosition);
    }

    [Fact]
    public void A_clamped_tween_never_overshoots_an_overshooting_ease()
    {
        using var scene = new TweenScene();
        var clamped = 0f;
        var free = 0f;
        // Both tweens use the same overshooting ease and differ only in SetClamped, so the free
        // one proves that there was an overshoot to cut off.
        scene.Tweens.Value(0f, 1f, 1f, value => clamped = value).SetEase(Ease.OutBack).SetClamped();
        scene.Tweens.Value(0f, 1f, 1f, value => free = value).SetEase(Ease.OutBack);
        var highestClamped = 0f;
        var highestFree = 0f;

        // Takes the peak frame by frame, since the overshoot lies in the middle of the run and is
        // gone at the end, where both stand at 1.
        for (var i = 0; i < 8; i++)
        {
            scene.Run(TweenScene.Frame);
            highestClamped = MathF.Max(highestClamped, clamped);
            highestFree = MathF.Max(highestFree, free);
        }

        Assert.Equal(1f, highestClamped);
        Assert.True(highestFree > 1.05f);
        Assert.Equal(1f, free);
    }

    [Fact]
    public void Plain_values_are_tweened_through_their_getter_and_setter()
    {
        using var scene = new TweenScene();
        var score = 10;
        var volume = 0.2f;
        var colour = Color.Black;
        scene.Tweens.To(() => score, value => score = value, 20, 1f).SetEase(Ease.Linear);
        scene.Tweens.To(() => volume, value => volume = value, 1f, 1f).SetEase(Ease.Linear);
        scene.Tweens.To(() => colour, value => colour = value, Color.White, 1f).SetEase(Ease.Linear);

        scene.Run(0.375f);
        // The exact value is 10 + 10 * 0.375 = 13.75. Whole numbers are rounded to the nearest, as
        // cutting off would give 13.
        Assert.Equal(14, score);
        // 0.2 + 0.8 * 0.375 = 0.5.
        Near.Equal(0.5f, volume);
        // Alpha stays at 1 because both black and white are opaque.
        Near.Equal(new Color(0.375f, 0.375f, 0.375f, 1f), colour);

        scene.Run(0.625f);
        Assert.Equal(20, score);
        Assert.Equal(1f, volume);
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void Component_tweens_reach_their_ends_and_alpha_keeps_the_colour()
    {
        using var scene = new TweenScene();
        var sprite = scene.CreateSprite();
        var faded = scene.CreateSprite();
        faded.Color = Color.FromHex("#DDFE7E");
        sprite.TweenColor(Color.Clear, 0.25f);
        sprite.TweenFill(0.5f, 0.25f);
        sprite.TweenSize(new Vector2(3f, 2f), 0.25f);
        faded.TweenAlpha(0f, 0.25f).SetEase(Ease.OutQuad);

        scene.Run(0.25f);

        Assert.Equal(Color.Clear, sprite.Color);
        Assert.Equal(0.5f, sprite.FillAmount);
        Assert.Equal(new Vector2(3f, 2f), sprite.Size);
        Assert.Equal(Color.FromHex("#DDFE7E").WithAlpha(0f), faded.Color);
        // The component itself, not just a transform, can be asked about as the target.
        Assert.False(scene.Tweens.IsTweening(faded));
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_stopped()
    {
        using var scene = new TweenScene();
        var game = scene.CreateTransform("Game");
        var ui = scene.CreateTransform("Ui");
        game.TweenLocalScale(2f, 0.5f);
        ui.TweenLocalScale(2f, 0.5f).SetRealTime();
        // Set after both tweens were made, so the scale must be read as frames run. At zero the
        // game tween gets no time at all, while SetRealTime makes the other ignore the scale.
        scene.Scene.Time.TimeScale = 0f;

        scene.Run(0.5f);

        Assert.Equal(Vector3.One, game.LocalScale);
        Assert.Equal(new Vector3(2f), ui.LocalScale);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var tween = transform.TweenLocalPositionX(1f, 1f);
        scene.Scene.Time.TimeScale = 0.5f;

        scene.Run(1f);
        // One second of frames at half speed is 0.5 s for the tween, so it needs the second run to
        // finish its 1 s.
        Near.Equal(0.5f, tween.Elapsed);
        scene.Run(1f);

        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var tween = transform.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear);
        scene.Run(0.25f);

        tween.Pause();
        // Longer than the whole tween, so time that passed during the pause would show as a
        // finished move. After Play only the remaining 0.25 s is needed.
        scene.Run(1f);
        Near.Equal(0.5f, transform.LocalPosition.X);
        Assert.False(tween.IsPlaying);

        tween.Play();
        scene.Run(0.25f);
        Assert.Equal(1f, transform.LocalPosition.X);
    }

    [Fact]
    public void Timing_cannot_change_once_a_tween_began()
    {
        using var scene = new TweenScene();
        var tween = scene.CreateTransform().TweenLocalPositionX(1f, 1f);
        // With no delay, a single frame is enough for the tween to begin, and from then on these
        // settings throw. On a tween that has already ended, SetDelay and SetLoops are ignored
        // instead.
        scene.Run(TweenScene.Frame);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
    }
}
