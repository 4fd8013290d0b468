/*
 * Checks that RandomStream draws the same numbers as System.Random with the same seed, and that
 * its Seed and Draws are enough to resume it at the same position.
 */
using System;
using OrchardIsle.Engine.Randomness;
using Xunit;

namespace OrchardIsle.Engine.Tests.Randomness;

public sealed class RandomStreamTests
{
    private const int Seed = 4711;

    [Fact]
    public void A_stream_draws_the_numbers_of_the_generator_seeded_alike()
    {
        var stream = new RandomStream(Seed);
        var reference = new Random(Seed);

        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(reference.Next(7), stream.Next(7));
            Assert.Equal(reference.Next(-3, 40), stream.Next(-3, 40));
            Assert.Equal(reference.NextDouble(), stream.NextDouble());
            // This span exceeds int.MaxValue, for which a seeded Random takes two numbers from its
            // sequence instead of one. Counting calls alone would lose the position on resuming.
            Assert.Equal(reference.Next(int.MinValue, int.MaxValue), stream.Next(int.MinValue, int.MaxValue));
            Assert.Equal(reference.Next(), stream.Next());
        }
    }

    [Fact]
    public void A_resumed_stream_goes_on_with_the_numbers_the_original_draws_next()
    {
        var original = new RandomStream(Seed);
        for (var i = 0; i < 30; i++)
        {
            original.Next(5);
            original.Next(int.MinValue, int.MaxValue);
            original.NextDouble();
            // An empty range is allowed and yields 2; mixing it in checks that such a call does
            // not upset the resumed position.
            original.Next(2, 2);
        }

        var resumed = RandomStream.Resume(original.Seed, original.Draws);

        Assert.Equal(original.Draws, resumed.Draws);
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(original.Next(1000), resumed.Next(1000));
            Assert.Equal(original.NextDouble(), resumed.NextDouble());
        }
    }
}
