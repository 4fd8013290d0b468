/*
 * Pins down how a crop's leaf yield is built from its base, generation, soil, neighbours, chain
 * and learned techniques. Each test prepares tiles and techniques on a small island, plants crops
 * and reads the yield or one of its parts. xUnit makes a new instance for each case, so techniques
 * and crops from one row never reach the next.
 */
using System;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropYieldTests : IDisposable
{
    private readonly CropIslandScene island = new();

    public void Dispose() => island.Dispose();

    /// <summary>
    /// Rows with a condition but no technique, or the reverse, stay at the Lemon's base of 10. With
    /// soil 3 and rotation, 10 + 3 = 13, and 13 × 1.2 = 15.6 comes out as 16. Each generation
    /// multiplies by 4, giving 40 and 160. Poor soil may push the yield below zero: 10 - 15 = -5.
    /// </summary>
    [Theory]
    [InlineData(CardID.Lemon, 0, 0, "", CardID.None, false, 10f)]
    [InlineData(CardID.Lemon, 0, 3, "SoilStudy", CardID.None, false, 13f)]
    [InlineData(CardID.Lemon, 0, 3, "SoilStudy,CropRotation", CardID.Blueberry, false, 16f)]
    [InlineData(CardID.Blueberry, 0, 0, "CropRotation", CardID.Lemon, false, 6f)]
    [InlineData(CardID.Lemon, 0, 0, "CropRotation", CardID.Lemon, false, 10f)]
    [InlineData(CardID.Lemon, 1, 0, "", CardID.None, false, 40f)]
    [InlineData(CardID.Lemon, 2, 0, "", CardID.None, false, 160f)]
    [InlineData(CardID.Lemon, 0, 0, "Irrigation", CardID.None, true, 15f)]
    [InlineData(CardID.Lemon, 0, 0, "Irrigation", CardID.None, false, 10f)]
    [InlineData(CardID.Lemon, 0, 9, "", CardID.None, true, 10f)]
    [InlineData(CardID.Lemon, 0, -4, "SoilStudy", CardID.None, false, 6f)]
    [InlineData(CardID.Lemon, 0, -15, "SoilStudy", CardID.None, false, -5f)]
    [InlineData(CardID.Lemon, 0, 0, "HiddenPotential", CardID.None, false, 10f)]
    [InlineData(CardID.RubyLime, 0, 0, "HiddenPotential", CardID.None, false, 20f)]
    [InlineData(CardID.RubyLime, 0, 0, "", CardID.None, false, 10f)]
    public void The_yield_raises_the_base_by_each_learned_bonus_in_single_precision(
        CardID kind, int generation, int soil, string learned, CardID lastHarvested, bool coastal, float expected)
    {
        var tile = island.Tile(2, 1);
        tile.soilQuality = soil;
        tile.lastCard = lastHarvested;
        tile.terrainType = coastal ? TerrainType.Coastal : TerrainType.Soil;
        // Dropping empty entries lets "" mean that nothing is learned; otherwise Enum.Parse would
        // throw on the empty name.
        foreach (var name in learned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            island.Learn(Enum.Parse<TechniqueType>(name));
        }

        var crop = island.Plant(kind, 2, 1, generation: generation);

        Assert.Equal(expected, crop.GetCurrentLeafYield());
        Assert.Equal(expected, crop.LeafYield);
    }

    [Fact]
    public void Every_raise_together_gives_368()
    {
        island.Learn(TechniqueType.SoilStudy, TechniqueType.ChainTogether, TechniqueType.CropRotation,
            TechniqueType.Irrigation, TechniqueType.Variety, TechniqueType.HiddenPotential);
        var tile = island.Tile(2, 1);
        (tile.soilQuality, tile.lastCard, tile.terrainType) = (3, CardID.Lemon, TerrainType.Coastal);

        // The hybrid's chain of three gathers anywhere; the parent kinds beside it are neighbours only.
        var crop = island.Plant(CardID.RubyLime, 2, 1, generation: 1, bonusYield: 2);
        island.Plant(CardID.RubyLime, 5, 4);
        island.Plant(CardID.RubyLime, 5, 3);
        island.Plant(CardID.Lemon, 1, 1);
        island.Plant(CardID.Blueberry, 3, 1);

        Assert.Equal(2, crop.GetChainBonus());
        Assert.Equal(2.7f, crop.GetBonusMultiplier());
        Assert.Equal(2f, crop.GetHybridMultiplier());
        // Base 10, soil 3, chain 2 and bonus 2 add up to 17. The multiplier 2.7 is 1 plus 0.2 for
        // rotation, 0.5 for irrigation and 1 for variety, giving 45.9. Times 4 for the generation
        // and 2 for the hybrid that is 367.2, so rounding only the final product to the nearest
        // whole number would miss 368.
        Assert.Equal(368f, crop.GetCurrentLeafYield());
    }

    [Fact]
    public void A_lone_crop_has_no_variety_and_three_kinds_around_it_have()
    {
        island.Learn(TechniqueType.Variety);
        var crop = island.Plant(CardID.Lemon, 2, 1);
        Assert.Equal(0f, crop.GetVarietyMulitlier());

        island.Plant(CardID.Blueberry, 1, 1);
        // The crop's own kind counts towards variety: with one other kind there are two and no
        // bonus, and the Tangerine makes the third.
        Assert.Equal(0f, crop.GetVarietyMulitlier());
        island.Plant(CardID.Tangerine, 2, 2);

        Assert.Equal(1f, crop.GetVarietyMulitlier());
        Assert.Equal(20f, crop.LeafYield);
    }

    [Fact]
    public void The_chain_bonus_waits_for_its_technique_while_the_potential_chain_does_not()
    {
        var first = island.Plant(CardID.Lemon, 1, 1);
        island.Plant(CardID.Lemon, 2, 1);
        island.Plant(CardID.Lemon, 3, 1);
        var lone = island.Plant(CardID.Lemon, 5, 4);
        var preview = island.Make(CardID.Lemon);
        preview.rootTile = island.Tile(4, 1);

        Assert.Equal(0, first.GetChainBonus());
        // The preview would join three Lemons, and the answer is 3 because it does not count
        // itself. Asking must not add it to the chain, so cropChain stays null.
        Assert.Equal(3, preview.GetPotentialChainBonus());
        Assert.Null(preview.cropChain);

        island.Learn(TechniqueType.ChainTogether);

        Assert.Equal(2, first.GetChainBonus());
        // The technique was learned after planting and still raises the yield from 10 to 12, so
        // the yield is not frozen when the crop is planted.
        Assert.Equal(12f, first.LeafYield);
        Assert.Equal(0, lone.GetChainBonus());
        preview.rootTile = null;
        Assert.Equal(0, preview.GetPotentialChainBonus());
    }

    /// <summary>
    /// Generation 14 gives 10 × 4^14 = 2,684,354,560, above the int limit of 2,147,483,647, whereas
    /// generation 13 would still fit. At generation 70 the product exceeds what a float can hold
    /// and becomes infinity.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(70)]
    public void A_yield_beyond_the_int_range_or_infinite_comes_out_as_int_min(int generation)
    {
        var crop = island.Plant(CardID.Lemon, 2, 1, generation: generation);

        Assert.Equal(int.MinValue, crop.GetCurrentLeafYield());
    }

    [Fact]
    public void The_xp_yield_grows_with_the_generation_and_the_fixed_parts_are_neutral()
    {
        var crop = island.Plant(CardID.Lemon, 2, 1, generation: 2, bonusYield: 3);

        Assert.Equal(6, crop.XpYield);
        Assert.True(crop.HasEffect);
        // GetCurrentXpYield stays at 1 while XpYield is 6 for the same crop, so the two cannot
        // stand in for each other.
        Assert.Equal((0f, 1f, 1), (crop.GetAdjacencyMultiplier(), crop.GetCopyCatMultiplier(), crop.GetCurrentXpYield()));
        Assert.Equal(CardID.Lemon, crop.cropData.id);
        Assert.False(crop.HasRevealedTrait);
    }
}
