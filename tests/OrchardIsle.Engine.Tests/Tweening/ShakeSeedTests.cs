/*
 * Checks that shakes repeat for an equal seed by recording the same shake three times, each in a
 * fresh scene, and comparing the recorded positions.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tweening;

[Collection(GlobalRandomCollection.Name)]
public class ShakeSeedTests
{
    [Fact]
    public void A_seeded_run_shakes_the_same_way_and_another_seed_differently()
    {
        var first = Record(seed: 11);
        var again = Record(seed: 11);
        var other = Record(seed: 12);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static List<Vector3> Record(int seed)
    {
        using var scene = new TweenScene();
        var transform = scene.CreateTransform();
        // GameRandom is shared static state, so it is seeded just before the shake is made; the
        // four frames below cover its whole 0.5 s.
        GameRandom.Seed(seed);
        transform.ShakeLocalPosition(0.5f, new Vector3(1f, 1f, 1f));
        var positions = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            scene.Run(TweenScene.Frame);
            positions.Add(transform.LocalPosition);
        }

        return positions;
    }
}
