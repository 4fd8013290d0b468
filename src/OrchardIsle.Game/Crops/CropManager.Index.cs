using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// What keeps planting, removing and chain lookups from walking every crop: each planted crop's
/// place in the planting order, the crops standing on each column of the island, and a mark on each
/// chain that follows the chain list's order.
/// </summary>
/// <remarks>
/// <see cref="cropList"/> stays sorted by diagonal, then planting order, in short blocks, so a crop's
/// place in it is found by halving and taking it in or out moves only its block. Chains are only ever appended to <see cref="chains"/>, so their marks rise
/// along it. A crop is taken to stay on the tile it was planted on while it is registered.
/// </remarks>
public sealed partial class CropManager
{
    private static readonly (int X, int Y)[] ColumnAndNeighbours = [(0, 0), (-1, 0), (0, -1), (1, 0), (0, 1)];

    private readonly Dictionary<(int X, int Y), List<Crop>> cropsByColumn = [];
    private long plantings;
    private long chainsAppended;

    /// <summary>True while <paramref name="crop"/> is registered.</summary>
    private bool IsPlanted(Crop crop) => crop.plantingOrder > 0 && crop.plantedWith == this;

    private void Register(Crop crop)
    {
        var column = crop.rootTile is { } tile ? (tile.coord.X, tile.coord.Y) : ((int X, int Y)?)null;
        crop.plantingOrder = ++plantings;
        crop.plantedWith = this;
        crop.listedColumn = column;
        cropList.Insert(crop);
        if (column is { } key)
        {
            if (!cropsByColumn.TryGetValue(key, out var standing))
            {
                standing = [];
                cropsByColumn[key] = standing;
            }

            standing.Add(crop);
        }
    }

    private void Unregister(Crop crop)
    {
        cropList.Remove(crop);
        if (crop.listedColumn is { } key && cropsByColumn.TryGetValue(key, out var standing))
        {
            standing.Remove(crop);
        }

        crop.plantingOrder = 0;
        crop.plantedWith = null;
        crop.listedColumn = null;
    }

    /// <summary>The crop's index in <see cref="cropList"/>, or −1 when it is not registered.</summary>
    private int IndexInList(Crop crop) => IsPlanted(crop) ? cropList.IndexOf(crop) : -1;

    private long PlantingOf(Crop crop) => IsPlanted(crop) ? crop.plantingOrder : long.MaxValue;

    // Whether `a` comes before `b` in the crop list.
    private bool IsListedBefore(Crop a, Crop b)
    {
        var diagonalA = DiagonalOf(a);
        var diagonalB = DiagonalOf(b);
        return diagonalA < diagonalB || (diagonalA == diagonalB && PlantingOf(a) < PlantingOf(b));
    }

    private void AppendChain(CropChain chain)
    {
        chain.ListOrder = ++chainsAppended;
        chains.Add(chain);
    }

    private void RemoveChainFromList(CropChain chain)
    {
        var low = 0;
        var high = chains.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (chains[middle].ListOrder < chain.ListOrder)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        if (low < chains.Count && chains[low] == chain)
        {
            chains.RemoveAt(low);
        }
        else
        {
            chains.Remove(chain);
        }

        chain.ListOrder = 0;
    }

    /// <summary>Every registered chain that <paramref name="crop"/> may join, in the order of <see cref="chains"/>.</summary>
    private void CollectJoinableChains(Crop crop, List<CropChain> joinable)
    {
        joinable.Clear();
        if (crop.rootTile is null || chains.Count == 0)
        {
            return;
        }

        // A hybrid may join chains anywhere on the island; there are few of them.
        if (ConfigManager.Instance.cardCombinationConfig.IsHybridCrop(crop.cardType))
        {
            for (var i = 0; i < chains.Count; i++)
            {
                if (chains[i].IsAdjacent(crop))
                {
                    joinable.Add(chains[i]);
                }
            }

            return;
        }

        // Any other crop joins a chain of its kind with a member on its column or beside it, and only
        // from the ground.
        var coord = crop.rootTile.coord;
        if (coord.Z != 0)
        {
            return;
        }

        for (var r = 0; r < ColumnAndNeighbours.Length; r++)
        {
            if (!cropsByColumn.TryGetValue((coord.X + ColumnAndNeighbours[r].X, coord.Y + ColumnAndNeighbours[r].Y), out var standing))
            {
                continue;
            }

            for (var s = 0; s < standing.Count; s++)
            {
                var member = standing[s];
                if (member.cropChain is { } chain && member != crop && chain.id == crop.cardType && chain.ListOrder > 0
                    && !joinable.Contains(chain) && !chain.IsPartOfChain(crop) && member.rootTile is { } memberTile && memberTile.IsAdjacent(coord))
                {
                    InsertByListOrder(joinable, chain);
                }
            }
        }
    }

    private static void InsertByListOrder(List<CropChain> sorted, CropChain chain)
    {
        var index = sorted.Count;
        while (index > 0 && sorted[index - 1].ListOrder > chain.ListOrder)
        {
            index--;
        }

        sorted.Insert(index, chain);
    }
}
