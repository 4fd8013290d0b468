/*
 * Pins down the pool of rarity numbers that card draws come from, where 0 is common, 1 uncommon, 2
 * rare and 3 epic. The first draw builds the pool if nothing has yet, and orchard upgrades change
 * its make-up up to the third. Most checks turn the pool into four totals with Counts and compare
 * exact numbers, while the last test samples many draws under a fixed seed.
 */
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Game.Data;
using Xunit;

namespace OrchardIsle.Game.Tests.Data;

public sealed class RarityPoolTests
{
    [Theory]
    [InlineData(0, 100, 0, 0, 0)]
    [InlineData(1, 70, 30, 0, 0)]
    [InlineData(2, 55, 30, 15, 0)]
    [InlineData(3, 50, 30, 15, 5)]
    [InlineData(4, 50, 30, 15, 5)]
    public void The_pool_holds_these_counts_after_each_orchard_upgrade(int upgrades, int common, int uncommon, int rare, int epic)
    {
        var data = new UserData();
        // Without this draw the row with no upgrades would count an empty pool instead of 100
        // commons.
        data.GetDrawnCardRarity();
        for (var i = 0; i < upgrades; i++)
        {
            data.UpgradeOrchard();
        }

        Assert.Equal([common, uncommon, rare, epic], Counts(data));
    }

    [Fact]
    public void The_pool_is_built_on_the_first_draw_and_every_card_is_common_before_any_upgrade()
    {
        var data = new UserData();
        Assert.Empty(data.RarityPool);

        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(0, data.GetDrawnCardRarity());
        }

        Assert.Equal(100, data.RarityPool.Count);
    }

    [Fact]
    public void A_fourth_upgrade_leaves_the_pool_untouched()
    {
        var data = new UserData();
        for (var i = 0; i < 3; i++)
        {
            data.UpgradeOrchard();
        }

        // A copy, since the live pool compared with itself would match whatever the upgrade did to
        // it.
        var before = data.RarityPool.ToArray();
        data.UpgradeOrchard();

        Assert.Equal(before, data.RarityPool);
    }

    [Fact]
    public void An_empty_pool_size_draws_common()
    {
        var data = new UserData { RarityPoolSize = 0 };
        data.UpgradeOrchard();

        Assert.Equal(0, data.GetDrawnCardRarity());
        Assert.Empty(data.RarityPool);
    }

    [Theory]
    [InlineData(2, 0.25f, 0.25f, new[] { 1, 0, 0, 0 })]
    [InlineData(6, 0.25f, 0.25f, new[] { 3, 2, 2, 0 })]
    public void Counts_round_half_to_even_and_are_not_reconciled(int size, float uncommon, float rare, int[] counts)
    {
        // With size 2, 2 × 0.25 = 0.5 rounds to 0, so the pool holds 1 card; with size 6, 1.5
        // rounds to 2 twice, so it holds 3 + 2 + 2 = 7. Nothing tops up or trims the pool to its
        // size.
        var data = new UserData { RarityPoolSize = size, UncommonChance = uncommon, RareChance = rare };
        data.GenerateRarityPool();

        Assert.Equal(counts, Counts(data));
    }

    [Fact]
    public void Draws_after_the_third_upgrade_keep_the_pools_proportions()
    {
        const int draws = 100_000;
        // Seeded so that the sampled shares do not hinge on earlier use of the generator.
        GameRandom.Seed(2024);
        var data = new UserData();
        for (var i = 0; i < 3; i++)
        {
            data.UpgradeOrchard();
        }

        var drawn = new int[4];
        for (var i = 0; i < draws; i++)
        {
            drawn[data.GetDrawnCardRarity()]++;
        }

        Assert.Equal(100, data.RarityPool.Count);
        var expected = new[] { 0.50, 0.30, 0.15, 0.05 };
        for (var rarity = 0; rarity < 4; rarity++)
        {
            // Six standard deviations of the widest share (0.5) over this many draws is about 0.01.
            Assert.InRange((double)drawn[rarity] / draws, expected[rarity] - 0.01, expected[rarity] + 0.01);
        }
    }

    private static int[] Counts(UserData data)
    {
        var counts = new int[4];
        foreach (var rarity in data.RarityPool)
        {
            // The rarity is the index, so a value outside 0 to 3 throws here instead of going
            // uncounted.
            counts[rarity]++;
        }

        return counts;
    }
}
