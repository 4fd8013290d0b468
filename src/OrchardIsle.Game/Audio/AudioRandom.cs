using System;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// The random source of what is heard: sound variants and the next track. It is kept apart from
/// the game's own source, so that when music finishes loading, or whether a sound device exists,
/// never changes the cards a seeded game deals.
/// </summary>
internal static class AudioRandom
{
    private static readonly Random Random = new();

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Random.Next(minInclusive, maxExclusive);
}
