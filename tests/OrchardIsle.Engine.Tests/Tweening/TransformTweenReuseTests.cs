/*
 * Checks the optional last argument of the transform tween methods, which hands back an earlier
 * tween for reuse. A killed tween of the same transform and channel is reused as the same object;
 * otherwise a new one is made.
 */
using System.Numerics;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

public class TransformTweenReuseTests
{
    [Fact]
    public void A_move_killed_half_way_and_passed_back_goes_on_from_where_it_stands_as_a_new_tween_would()
    {
        using var scene = new TweenScene();
        var reused = scene.CreateTransform("Reused");
        var fresh = scene.CreateTransform("Fresh");
        var move = reused.TweenPosition(new Vector3(80f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var turn = reused.TweenLocalEulerAngles(new Vector3(0f, 0f, 40f), 1f).SetDelay(0.25f);
        scene.Run(0.5f);

        // The linear move stands at 40 of 80 here. Killing leaves it there and makes both tweens
        // spent, which reuse requires.
        reused.KillTweens();
        var moveAgain = reused.TweenPosition(new Vector3(0f, 60f, 0f), 0.5f, move);
        var turnAgain = reused.TweenLocalEulerAngles(new Vector3(0f, 0f, -20f), 0.5f, turn);
        fresh.Position = reused.Position;
        fresh.LocalEulerAngles = reused.LocalEulerAngles;
        // These take default settings, so a Linear ease or 0.25 s delay left over in the reused
        // tweens would make the two transforms differ.
        fresh.TweenPosition(new Vector3(0f, 60f, 0f), 0.5f);
        fresh.TweenLocalEulerAngles(new Vector3(0f, 0f, -20f), 0.5f);
        // Five frames are 0.625 s, one frame past the end of the 0.5 s tweens, so the end values
        // are compared too.
        for (var frame = 0; frame < 5; frame++)
        {
            scene.Run(TweenScene.Frame);
            Assert.Equal(fresh.Position, reused.Position);
            Assert.Equal(fresh.LocalEulerAngles, reused.LocalEulerAngles);
        }

        Assert.Same(move, moveAgain);
        Assert.Same(turn, turnAgain);
    }

    public enum Earlier
    {
        StillRunning,
        OfAnotherChannel,
        OfAnotherTransform,
    }

    [Theory]
    [InlineData(Earlier.StillRunning)]
    [InlineData(Earlier.OfAnotherChannel)]
    [InlineData(Earlier.OfAnotherTransform)]
    public void A_tween_that_is_not_a_spent_move_of_this_transform_is_left_alone_and_a_new_one_is_made(Earlier earlier)
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        var other = scene.CreateTransform("Other");
        var old = earlier switch
        {
            Earlier.OfAnotherChannel => transform.TweenLocalEulerAngles(new Vector3(0f, 0f, 10f), 0.25f),
            Earlier.OfAnotherTransform => other.TweenPosition(new Vector3(10f, 0f, 0f), 0.25f),
            _ => transform.TweenPosition(new Vector3(10f, 0f, 0f), 0.25f),
        };
        // One frame leaves the 0.25 s tween half done; 0.5 s lets it end in the other two cases.
        scene.Run(earlier == Earlier.StillRunning ? TweenScene.Frame : 0.5f);

        // In the StillRunning case both moves write the position for a while. The old one has
        // 0.125 s left and this one 0.25 s, so the new end value is written last.
        var made = transform.TweenPosition(new Vector3(0f, 30f, 0f), 0.25f, old);
        scene.Run(0.5f);

        Assert.NotSame(old, made);
        Assert.Equal(new Vector3(0f, 30f, 0f), transform.Position);
    }
}
