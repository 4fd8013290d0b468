using System;

namespace OrchardIsle.Engine.Randomness;

/// <summary>
/// A seeded random sequence that can be written down and picked up again: it knows its seed and
/// how many samples it has drawn, and <see cref="Resume"/> rebuilds it by seeding again and drawing
/// that many. The numbers are those of <see cref="Random"/> seeded the same way, so wrapping a
/// seeded generator in it changes nothing a seeded run draws. Main thread only.
/// </summary>
public sealed class RandomStream
{
    private readonly Random random;

    /// <summary>A stream on a seed picked now, so even a run started without one can be saved.</summary>
    public RandomStream()
        : this(Random.Shared.Next())
    {
    }

    public RandomStream(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Samples drawn from the seeded generator so far.</summary>
    public long Draws { get; private set; }

    /// <summary>The stream of <paramref name="seed"/> after <paramref name="draws"/> samples.</summary>
    public static RandomStream Resume(int seed, long draws)
    {
        var stream = new RandomStream(seed);
        for (var i = 0L; i < draws; i++)
        {
            // One call, one sample of the seeded generator.
            stream.random.Next();
        }

        stream.Draws = Math.Max(0, draws);
        return stream;
    }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int Next()
    {
        Draws++;
        return random.Next();
    }

    /// <summary>A uniform integer in [0, <paramref name="maxExclusive"/>).</summary>
    public int Next(int maxExclusive)
    {
        Draws++;
        return random.Next(maxExclusive);
    }

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public int Next(int minInclusive, int maxExclusive)
    {
        // A range wider than int.MaxValue takes two samples of the seeded generator.
        Draws += (long)maxExclusive - minInclusive > int.MaxValue ? 2 : 1;
        return random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A uniform double in [0, 1).</summary>
    public double NextDouble()
    {
        Draws++;
        return random.NextDouble();
    }
}
