using System.Collections.Generic;
using OrchardIsle.Engine.Randomness;

namespace OrchardIsle.Game.UI;

public static partial class CustomExtensions
{
    /// <summary>Generator used only by <see cref="Shuffle{T}"/>, on a seed picked at start until
    /// <see cref="SeedShuffle"/>; tests replace it to seed it, a loaded run to go on where it was.</summary>
    internal static RandomStream rng = new();

    /// <summary>Seeds the shuffle's generator, so a run given a seed repeats its shuffles too.</summary>
    public static void SeedShuffle(int seed) => rng = new RandomStream(seed);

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
