using System;

namespace OrchardIsle.Engine.Randomness;

/// <summary>
/// The engine's one global random source. Everything in the game that draws "a random number"
/// draws it here, so that seeding it once makes a whole run, a test or a simulation reproducible.
/// Main thread only.
/// </summary>
public static class GameRandom
{
    private static RandomStream random = new();

    /// <summary>The sequence drawn from, with its seed and the samples drawn so far.</summary>
    public static RandomStream Stream => random;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => random = new RandomStream(seed);

    /// <summary>Goes on with <paramref name="stream"/>, as a saved run does where it left off.</summary>
    public static void Resume(RandomStream stream) => random = stream ?? throw new ArgumentNullException(nameof(stream));

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Value => (float)random.NextDouble();
}
