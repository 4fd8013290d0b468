/*
 * Tests how planted crops are grouped into chains and how those chains merge, split and order
 * their crops. Planting or removing a crop through the island scene makes the crop manager update
 * its chain list, its crop list and the chain reference held by the crops. Links counts
 * connections and not crops, so a lone crop has a chain with 0 links and four joined crops have 3.
 * Crops join along the sides of their tiles, not across corners.
 */
using System;
using System.Linq;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropChainTests : IDisposable
{
    private readonly CropIslandScene island = new();

    public void Dispose() => island.Dispose();

    private CropManager Manager => island.Crops;

    [Fact]
    public void A_crop_planted_between_two_chains_of_its_kind_merges_them()
    {
        var left = island.Plant(CardID.Lemon, 1, 1);
        var right = island.Plant(CardID.Lemon, 3, 1);
        var farRight = island.Plant(CardID.Lemon, 4, 1);
        // The crops at x 3 and 4 already form one chain, and the one at x 1 stands alone.
        Assert.Equal(2, Manager.chains.Count);

        var middle = island.Plant(CardID.Lemon, 2, 1);

        var chain = Assert.Single(Manager.chains);
        Assert.Equal(3, chain.Links);
        Assert.All(new[] { left, right, farRight, middle }, crop => Assert.Same(chain, crop.cropChain));
        Assert.Equal(CardID.Lemon, chain.id);
        Assert.Equal(4, chain.tiles.Count);
    }

    [Fact]
    public void Harvesting_the_middle_of_a_line_of_three_leaves_two_lone_crops()
    {
        var left = island.Plant(CardID.Lemon, 1, 1);
        var middle = island.Plant(CardID.Lemon, 2, 1);
        var right = island.Plant(CardID.Lemon, 3, 1);

        // The remaining crops at x 1 and 3 no longer touch, so the one chain has to be split and
        // not just shortened.
        middle.RemoveObject();

        Assert.Equal(2, Manager.chains.Count);
        Assert.All(Manager.chains, chain => Assert.Equal(0, chain.Links));
        Assert.NotSame(left.cropChain, right.cropChain);
        Assert.Contains(left.cropChain, Manager.chains);
        Assert.Contains(right.cropChain, Manager.chains);
        Assert.Null(middle.cropChain);
        Assert.DoesNotContain(middle, Manager.cropList);
    }

    [Fact]
    public void Harvesting_the_end_of_a_line_leaves_a_pair_that_a_new_neighbour_joins()
    {
        var left = island.Plant(CardID.Lemon, 1, 1);
        island.Plant(CardID.Lemon, 2, 1);
        var end = island.Plant(CardID.Lemon, 3, 1);

        end.RemoveObject();
        var pair = Assert.Single(Manager.chains);
        Assert.Equal(1, pair.Links);

        var replanted = island.Plant(CardID.Lemon, 3, 1);

        var chain = Assert.Single(Manager.chains);
        Assert.Equal(2, chain.Links);
        Assert.Same(chain, replanted.cropChain);
        // The crop that was there all along must refer to the same chain object as the new one,
        // whether or not the chain was rebuilt.
        Assert.Same(chain, left.cropChain);
    }

    [Fact]
    public void A_hybrid_joins_its_parents_chains_anywhere_but_a_parent_beside_the_hybrid_chain_does_not()
    {
        island.Plant(CardID.Lemon, 0, 0);
        var lemon = island.Plant(CardID.Lemon, 1, 0);
        var blueberry = island.Plant(CardID.Blueberry, 5, 4);
        island.Plant(CardID.Tangerine, 0, 4);

        // None of the parents is next to this tile. The hybrid takes in the lemon pair and the
        // lone blueberry, four crops with 3 links, and leaves the tangerine in its own chain.
        var hybrid = island.Plant(CardID.RubyLime, 3, 2);

        Assert.Equal(2, Manager.chains.Count);
        var merged = hybrid.cropChain!;
        Assert.Equal(CardID.RubyLime, merged.id);
        Assert.Equal(3, merged.Links);
        Assert.Same(merged, lemon.cropChain);
        Assert.Same(merged, blueberry.cropChain);

        // Stands beside the lemon at (1, 0), but that lemon's chain now has the id RubyLime, so a
        // plain lemon does not match it.
        var besideLemon = island.Plant(CardID.Lemon, 2, 0);
        Assert.NotSame(merged, besideLemon.cropChain);
        Assert.Equal(0, besideLemon.cropChain!.Links);
    }

    [Fact]
    public void A_parent_kind_crop_next_to_a_chain_a_hybrid_started_starts_its_own()
    {
        var hybrid = island.Plant(CardID.RubyLime, 3, 2);
        // Parents are gathered when the hybrid is planted. Those planted later stay apart even
        // right beside it.
        var lemon = island.Plant(CardID.Lemon, 3, 3);
        var blueberry = island.Plant(CardID.Blueberry, 4, 2);

        Assert.Equal(3, Manager.chains.Count);
        Assert.Equal(0, hybrid.cropChain!.Links);
        Assert.NotSame(hybrid.cropChain, lemon.cropChain);
        Assert.NotSame(hybrid.cropChain, blueberry.cropChain);
    }

    [Fact]
    public void A_raised_crop_never_joins_but_a_ground_crop_beside_it_joins_the_raised_chain()
    {
        var ground = island.Plant(CardID.Lemon, 3, 2);
        // The third coordinate raises the crop by one level. Planted beside an existing lemon, it
        // still starts its own chain.
        var raised = island.Plant(CardID.Lemon, 2, 2, 1);
        Assert.NotSame(ground.cropChain, raised.cropChain);
        Assert.DoesNotContain(raised, Manager.GetAdjacentCrop(ground));

        // Touches the raised crop at (2, 2) but meets the ground one at (3, 2) only corner to
        // corner, so the raised chain is the one it joins.
        var other = island.Plant(CardID.Lemon, 2, 3);

        Assert.Same(raised.cropChain, other.cropChain);
        Assert.Equal(1, raised.cropChain!.Links);
    }

    [Fact]
    public void Neighbours_come_in_planting_order_then_the_chain_and_a_preview_changes_no_chain()
    {
        var diagonal = island.Plant(CardID.Blueberry, 1, 2);
        var crop = island.Plant(CardID.Lemon, 2, 1);
        var south = island.Plant(CardID.Lemon, 2, 0);
        var farLink = island.Plant(CardID.Lemon, 3, 0);
        var east = island.Plant(CardID.Tangerine, 3, 1);

        // The direct neighbours south and east come first, whatever their kind. Then follows the
        // rest of the crop's own chain, including the crop itself and farLink, which does not
        // touch it; south is not listed twice.
        Assert.Equal(new[] { south, east, crop, farLink }, Manager.GetAdjacentCrop(crop));
        Assert.DoesNotContain(diagonal, Manager.GetAdjacentCrop(crop));

        // Made but not planted: setting rootTile is enough to ask which chain it would join. At
        // (4, 0) it touches farLink.
        var preview = island.Make(CardID.Lemon);
        preview.rootTile = island.Tile(4, 0);
        var potential = Manager.GetPotentialChain(preview)!;
        Assert.Equal(new[] { crop, south, farLink, preview }, potential.links);
        // The potential chain is a separate object, so the real one keeps its three crops and the
        // preview stays without a chain.
        Assert.DoesNotContain(potential, Manager.chains);
        Assert.Null(preview.cropChain);
        Assert.Same(Manager.chains.Single(chain => chain.id == CardID.Lemon), crop.cropChain);
        preview.rootTile = null;
        // Without a tile the preview has no position to compare, so there is no chain to offer.
        Assert.Null(Manager.GetPotentialChain(preview));
    }

    [Fact]
    public void Crops_are_listed_by_diagonal_keeping_planting_order_and_draw_lower_diagonals_on_top()
    {
        var far = island.Plant(CardID.Lemon, 4, 1);
        var first = island.Plant(CardID.Lemon, 1, 1);
        var tieA = island.Plant(CardID.Blueberry, 2, 1);
        var tieB = island.Plant(CardID.Tangerine, 1, 2);

        // The diagonal is x plus y: first has 2, tieA and tieB have 3, far has 5. The tie is
        // settled by planting order.
        Assert.Equal(new[] { first, tieA, tieB, far }, Manager.cropList);
        // The sort order counts back from the end of the list, so the first of four gets 3 and the
        // last gets 0.
        Assert.Equal(3, Manager.GetCropSortOrder(first));
        Assert.Equal(0, Manager.GetCropSortOrder(far));
        // A crop that was never planted is not in the list and gets 0.
        Assert.Equal(0, Manager.GetCropSortOrder(island.Make(CardID.Lemon)));
    }
}
