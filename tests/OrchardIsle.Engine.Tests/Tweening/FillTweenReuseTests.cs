/*
 * Checks when a fill tween handed back to TweenFill is used again and when a new one is made in
 * its place. A spent tween of the same sprite is returned restarted, without its old ease, loops
 * or delay. In other states the old tween is left alone and the caller gets a different object.
 */
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class FillTweenReuseTests
{
    [Fact]
    public void A_finished_fill_tween_passed_back_plays_again_as_a_new_one_would_with_none_of_its_old_settings()
    {
        using var scene = new TweenScene();
        var reused = scene.CreateSprite("Reused");
        var fresh = scene.CreateSprite("Fresh");
        // Lasts 0.125 + 2 * 0.25 = 0.625 s, so the 1 s run below finishes it.
        var first = reused.TweenFill(0.25f, 0.25f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetDelay(0.125f);
        scene.Run(1f);

        var again = reused.TweenFill(0.75f, 0.5f, first);
        var twin = fresh.TweenFill(0.75f, 0.5f);
        // Gives both sprites the same starting amount before either tween plays its first frame.
        fresh.FillAmount = reused.FillAmount;
        // Five frames make 0.625 s, one more than the 0.5 s tween needs, so the comparison also
        // covers its end.
        for (var frame = 0; frame < 5; frame++)
        {
            scene.Run(TweenScene.Frame);
            Assert.Equal(twin.IsActive, again.IsActive);
            Assert.Equal(fresh.FillAmount, reused.FillAmount);
        }

        Assert.Same(first, again);
        Assert.Equal(0.75f, reused.FillAmount);
        Assert.True(again.IsComplete);
    }

    public enum Earlier
    {
        StillRunning,
        KilledThisFrame,
        OfAnotherSprite,
        InsideASequence,
    }

    [Theory]
    [InlineData(Earlier.StillRunning)]
    [InlineData(Earlier.KilledThisFrame)]
    [InlineData(Earlier.OfAnotherSprite)]
    [InlineData(Earlier.InsideASequence)]
    public void A_fill_tween_that_is_not_spent_for_this_sprite_is_left_alone_and_a_new_one_is_made(Earlier earlier)
    {
        using var scene = new TweenScene();
        var sprite = scene.CreateSprite();
        var other = scene.CreateSprite("Other");
        var old = (earlier == Earlier.OfAnotherSprite ? other : sprite).TweenFill(0.5f, 0.25f);
        if (earlier == Earlier.InsideASequence)
        {
            scene.Tweens.Sequence().Append(old);
        }

        // One frame leaves the 0.25 s tween halfway; 0.5 s finishes it in the other cases.
        scene.Run(earlier == Earlier.StillRunning ? TweenScene.Frame : 0.5f);
        if (earlier == Earlier.KilledThisFrame)
        {
            // The first tween is spent by now, so a new one is made and killed with no frame run
            // in between.
            old = sprite.TweenFill(0.5f, 0.25f);
            old.Kill();
        }

        var made = sprite.TweenFill(0f, 0.25f, old);
        scene.Run(0.25f);

        Assert.NotSame(old, made);
        Assert.Equal(0f, sprite.FillAmount);
    }
}
