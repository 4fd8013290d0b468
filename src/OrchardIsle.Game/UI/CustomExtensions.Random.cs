using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Randomness;

namespace OrchardIsle.Game.UI;

public static partial class CustomExtensions
{
    /// <summary>Time-seeded generator used only by <see cref="Shuffle{T}"/>; tests replace it to seed it.</summary>
    internal static Random rng = new();

    /// <summary>Seeds the shuffle's generator, so a run given a seed repeats its shuffles too.</summary>
    public static void SeedShuffle(int seed) => rng = new Random(seed);

    /// <summary>
    /// Shuffles <paramref name="list"/> in place (Fisher-Yates, from the end toward the front, drawing
    /// from <see cref="rng"/>) and returns the same list. Lists of 0 or 1 elements draw nothing.
    /// </summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }

    /// <summary>A uniformly chosen element, drawn from <see cref="GameRandom"/>. The list must not be empty.</summary>
    public static T GetRandomElement<T>(this IList<T> list) => list[GameRandom.Range(0, list.Count)];

    /// <summary>A uniformly chosen element, drawn from <see cref="GameRandom"/>. The array must not be empty.</summary>
    public static T GetRandomElement<T>(this T[] array) => array[GameRandom.Range(0, array.Length)];
}
