/*
 * Plays random plantings and removals on a real island and repeats each one in a slow model made
 * of listed and chains. The island acts first, then Add or Remove updates the model, and
 * AssertSameAsRules compares both, order included. A separate test removes crops in the middle of
 * a growth sweep and checks which ones were stepped.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

/// <summary>
/// The crop manager keeps its lists up to date piece by piece; these tests hold them against the
/// rules worked out the long way, by walking every crop and chain after each planting and removal.
/// </summary>
public sealed class CropManagerModelTests : IDisposable
{
    /// <summary>
    /// Lemon is listed twice to be drawn more often. RubyLime is the Lemon and Blueberry hybrid,
    /// which lets chains of different kinds merge.
    /// </summary>
    private static readonly CardID[] Kinds = [CardID.Lemon, CardID.Lemon, CardID.Blueberry, CardID.Tangerine, CardID.RubyLime];

    private readonly CropIslandScene island = new();
    private readonly List<Crop> listed = [];
    private readonly List<(CardID Id, List<Crop> Links)> chains = [];

    public void Dispose() => island.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Plantings_and_removals_in_any_order_keep_the_lists_the_rules_give(int seed)
    {
        var random = new Random(seed);
        for (var step = 0; step < 400; step++)
        {
            // Above 24 crops a removal is forced, which keeps some of the 31 tiles free; otherwise
            // one step in three removes.
            if (listed.Count > 0 && (listed.Count > 24 || random.Next(3) == 0))
            {
                var crop = listed[random.Next(listed.Count)];
                crop.RemoveObject();
                Remove(crop);
            }
            else
            {
                var x = random.Next(6);
                var y = random.Next(5);
                // Only cell (2, 2) has a raised tile, chosen half the time.
                var z = x == 2 && y == 2 && random.Next(2) == 0 ? 1 : 0;
                if (island.Tile(x, y, z).HasObject)
                {
                    continue;
                }

                Add(island.Plant(Kinds[random.Next(Kinds.Length)], x, y, z));
            }

            AssertSameAsRules();
        }
    }

    [Fact]
    public void A_crop_removed_during_the_sweep_is_skipped_and_no_other_crop_misses_its_step()
    {
        var crops = new[]
        {
            island.Plant(CardID.Lemon, 0, 0),
            island.Plant(CardID.Blueberry, 1, 1),
            island.Plant(CardID.Lemon, 2, 1),
            island.Plant(CardID.Lemon, 1, 2),
            island.Plant(CardID.Lemon, 5, 4),
        };
        var steps = new List<Crop>();
        foreach (var crop in crops)
        {
            crop.OnEndCycleEvent += () => steps.Add(crop);
        }

        island.BeginCycle();
        island.Host.RunUntil(() => steps.Count == 2);
        // Crops 0 and 1 have had their step. Removing crop 0 moves the later ones forward by one,
        // so a sweep that kept a bare index would jump over crop 2; removing crop 3 takes out one
        // still waiting.
        crops[3].RemoveObject();
        crops[0].RemoveObject();
        island.Host.RunUntil(() => !island.Crops.IsSweeping);

        Assert.Equal(new[] { crops[0], crops[1], crops[2], crops[4] }, steps);
        Assert.Equal(new[] { crops[1], crops[2], crops[4] }, island.Crops.cropList);
    }

    private void Add(Crop crop)
    {
        // Goes behind the last crop on the same or a lower diagonal, so ties stay in planting
        // order. With none found the index is -1 and the crop goes first.
        var index = listed.FindLastIndex(other => Diagonal(other) <= Diagonal(crop));
        listed.Insert(index + 1, crop);
        var joined = chains.Where(chain => MayJoin(chain.Id, chain.Links, crop)).ToList();
        foreach (var chain in joined)
        {
            chain.Links.Add(crop);
        }

        // Exactly one joined chain needs nothing more and keeps its id, even when the new crop is
        // a hybrid.
        if (joined.Count >= 2)
        {
            var merged = (crop.cardType, new List<Crop>());
            foreach (var chain in joined)
            {
                // The new crop is already in each joined chain, so repeats are dropped: [A, X] and
                // [B, X] become [A, X, B]. The merged chain takes the new crop's kind and goes to
                // the end.
                merged.Item2.AddRange(chain.Links.Where(member => !merged.Item2.Contains(member)));
                chains.Remove(chain);
            }

            chains.Add(merged);
        }
        else if (joined.Count == 0)
        {
            chains.Add((crop.cardType, [crop]));
        }
    }

    private void Remove(Crop crop)
    {
        listed.Remove(crop);
        // Single also checks that the crop is in exactly one chain.
        var chain = chains.Single(chain => chain.Links.Contains(crop));
        chains.Remove(chain);
        var work = chain.Links.Where(member => member != crop).ToList();
        while (work.Count > 0)
        {
            var piece = new List<Crop> { work[0] };
            work.RemoveAt(0);
            for (var i = work.Count - 1; i >= 0; i--)
            {
                if (MayJoin(chain.Id, piece, work[i]))
                {
                    piece.Add(work[i]);
                    work.RemoveAt(i);
                    // A new member may connect crops already passed over, so the scan starts again
                    // from the end of the remaining work.
                    i = work.Count;
                }
            }

            // Each piece keeps the old chain's id and goes to the end of the list. Removing a lone
            // crop adds no piece.
            chains.Add((chain.Id, piece));
        }
    }

    /// <summary>
    /// A crop with a combination entry joins by kind alone, wherever it stands: its own kind or one
    /// of its parents. Other crops need the same kind and an adjacent member.
    /// </summary>
    private static bool MayJoin(CardID id, List<Crop> links, Crop crop)
    {
        if (links.Contains(crop) || crop.rootTile is null)
        {
            return false;
        }

        var combination = ConfigManager.Instance.cardCombinationConfig.GetConfig(crop.cardType);
        if (combination is not null)
        {
            return crop.cardType == id || combination.parents.Contains(id);
        }

        return crop.cardType == id && links.Any(member => member.rootTile!.IsAdjacent(crop.rootTile.coord));
    }

    private static int Diagonal(Crop crop) => crop.rootTile!.coordValue;

    private void AssertSameAsRules()
    {
        var manager = island.Crops;
        Assert.Equal(listed, manager.cropList);
        Assert.Equal(chains.Select(chain => chain.Id), manager.chains.Select(chain => chain.id));
        for (var i = 0; i < chains.Count; i++)
        {
            Assert.Equal(chains[i].Links, manager.chains[i].links);
            Assert.All(chains[i].Links, member => Assert.Same(manager.chains[i], member.cropChain));
        }

        for (var i = 0; i < listed.Count; i++)
        {
            var crop = listed[i];
            // Sort order runs against the list: of three crops, the first has 2 and the last has
            // 0.
            Assert.Equal(listed.Count - 1 - i, manager.GetCropSortOrder(crop));
            // Flattened to layer 0, so a crop on the raised tile has the neighbours of the ground
            // cell below it.
            var own = crop.rootTile!.coord.OnLayer(0);
            var neighbours = listed.Where(other => other.rootTile!.coord.Z == 0 && Math.Abs(other.rootTile.coord.X - own.X) + Math.Abs(other.rootTile.coord.Y - own.Y) == 1);
            // Ground neighbours come first in list order, then the chain's links without repeats.
            // The crop's own chain contains it, so the result includes the crop itself.
            Assert.Equal(neighbours.Concat(crop.cropChain!.links).Distinct(), manager.GetAdjacentCrop(crop));
        }
    }
}
