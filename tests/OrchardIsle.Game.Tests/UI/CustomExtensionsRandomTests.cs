/*
 * Pins how Shuffle and GetRandomElement consume random numbers, so that a seeded run stays
 * reproducible. Shuffle draws from the static CustomExtensions.rng, which the tests replace with a
 * seeded stream and Dispose restores. GetRandomElement draws from GameRandom instead, which is
 * seeded separately.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class CustomExtensionsRandomTests : IDisposable
{
    private const int Seed = 1234;

    private readonly RandomStream originalRng = CustomExtensions.rng;

    public void Dispose() => CustomExtensions.rng = originalRng;

    [Fact]
    public void Shuffle_returns_the_same_list_with_the_same_elements()
    {
        CustomExtensions.rng = new RandomStream(Seed);
        var list = new List<int> { 1, 2, 3, 4, 5, 6, 7, 8 };

        var shuffled = list.Shuffle();

        Assert.Same(list, shuffled);
        // The fixed seed makes this repeatable: an unseeded shuffle could by chance return the
        // starting order.
        Assert.NotEqual([1, 2, 3, 4, 5, 6, 7, 8], list);
        var sorted = new List<int>(list);
        sorted.Sort();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], sorted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Shuffle_draws_once_per_element_after_the_first(int count)
    {
        // Counts of 0 and 1 need no draw; a count of 6 needs five, with bounds 6, 5, 4, 3 and 2.
        var list = new List<int>();
        for (var i = 0; i < count; i++)
        {
            list.Add(i);
        }

        CustomExtensions.rng = new RandomStream(Seed);
        list.Shuffle();

        var reference = new Random(Seed);
        for (var n = count; n > 1; n--)
        {
            reference.Next(n);
        }

        // The next numbers agree only if both generators have advanced equally far, so one draw
        // too many or too few in Shuffle shows up here.
        Assert.Equal(reference.Next(), CustomExtensions.rng.Next());
    }

    [Fact]
    public void GetRandomElement_indexes_with_the_engine_random_range()
    {
        const int draws = 20;
        string[] array = ["a", "b", "c", "d", "e"];
        var list = new List<string>(array);
        GameRandom.Seed(Seed);
        var indices = new int[draws];
        for (var i = 0; i < draws; i++)
        {
            indices[i] = GameRandom.Range(0, array.Length);
        }

        // Seeding again rewinds the sequence, so the helpers must meet the same indices that were
        // just recorded.
        GameRandom.Seed(Seed);

        // Array and list take turns on one sequence: even draws index the array, odd draws the
        // list.
        for (var i = 0; i < draws; i += 2)
        {
            Assert.Equal(array[indices[i]], array.GetRandomElement());
            Assert.Equal(list[indices[i + 1]], list.GetRandomElement());
        }
    }

    [Fact]
    public void GetRandomElement_of_an_empty_collection_fails_with_its_index_error()
    {
        // The helper adds no check of its own kind: the exception types differ because a list and
        // an array each report a bad index in their own way.
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandomElement());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().GetRandomElement());
    }
}
