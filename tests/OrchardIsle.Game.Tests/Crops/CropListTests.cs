/*
 * Compares CropList with a plain list that is sorted afresh with LINQ. Crops are put in and taken
 * out at random, and every 50 steps the order, count, index lookup and indexer must agree with the
 * sorted copy.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropListTests : IDisposable
{
    private readonly CropIslandScene island = new();

    public void Dispose() => island.Dispose();

    [Fact]
    public void Hundreds_of_crops_going_in_and_out_in_any_order_stay_by_diagonal_then_planting_order()
    {
        // The fixed seed repeats the same sequence on each run.
        var random = new Random(7);
        var crops = new List<Crop>();
        for (var x = 10; x < 30; x++)
        {
            for (var y = 10; y < 25; y++)
            {
                var crop = island.Make(CardID.Lemon);
                // Only the tile is set and the crop is never planted, so the island's own crop
                // manager plays no part. The grid gives 300 crops, many sharing a diagonal.
                crop.rootTile = island.AddTile(x, y);
                crops.Add(crop);
            }
        }

        var list = new CropList();
        var expected = new List<Crop>();
        long planted = 0;
        for (var step = 0; step < 1500; step++)
        {
            var crop = crops[random.Next(crops.Count)];
            // Remove also tells whether the crop is in, so each step toggles one crop.
            if (expected.Remove(crop))
            {
                Assert.True(list.Remove(crop));
                // Cleared only after the removal, because the planting order is part of the crop's
                // place in the list.
                crop.plantingOrder = 0;
            }
            else
            {
                // Must be set before Insert. A returning crop gets a new, higher number and so
                // goes behind the others on its diagonal.
                crop.plantingOrder = ++planted;
                list.Insert(crop);
                expected.Add(crop);
            }

            if (step % 50 == 0)
            {
                var ordered = expected.OrderBy(c => c.rootTile!.coordValue).ThenBy(c => c.plantingOrder).ToList();
                Assert.Equal(ordered, list);
                Assert.Equal(ordered.Count, list.Count);
                var probe = ordered.Count > 0 ? ordered[random.Next(ordered.Count)] : null;
                if (probe is not null)
                {
                    Assert.Equal(ordered.IndexOf(probe), list.IndexOf(probe));
                    Assert.Same(probe, list[ordered.IndexOf(probe)]);
                }
            }
        }

        Assert.True(expected.Count > 128, "Enough crops stayed in for the list to hold several blocks.");
        Assert.False(list.Remove(crops.First(c => !expected.Contains(c))));
    }
}
