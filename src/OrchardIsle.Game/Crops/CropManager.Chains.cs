using System.Collections.Generic;

namespace OrchardIsle.Game.Crops;

/// <summary>Joining, merging and splitting chains, and the chain and neighbours a crop would have.</summary>
public sealed partial class CropManager
{
    private readonly List<CropChain> chainScratch = [];

    /// <summary>Every chain the crop may join takes it; when several did, they merge into one new chain
    /// of the crop's kind. True when any chain took the crop.</summary>
    public bool AddToExistingChain(Crop crop)
    {
        var joined = chainScratch;
        CollectJoinableChains(crop, joined);
        for (var i = 0; i < joined.Count; i++)
        {
            joined[i].AddToChain(crop);
        }

        if (joined.Count >= 2)
        {
            var merged = new CropChain(crop.cardType);
            for (var i = 0; i < joined.Count; i++)
            {
                merged.AddToChain(joined[i]);
                RemoveChainFromList(joined[i]);
            }

            merged.AssignChainToChildren();
            AppendChain(merged);
        }

        var any = joined.Count > 0;
        joined.Clear();
        return any;
    }

    /// <summary>Takes the crop out of its chain; an emptied chain is dropped, and what remains is
    /// replaced by its connected pieces at the end of the list.</summary>
    public void RemoveFromChain(Crop crop)
    {
        // A registered crop is in exactly one chain: the one it points to.
        if (crop.cropChain is not { ListOrder: > 0 } chain || !chain.IsPartOfChain(crop))
        {
            return;
        }

        chain.RemoveFromChain(crop);
        RemoveChainFromList(chain);
        if (chain.links.Count > 0)
        {
            var pieces = chain.CheckForDisconnection();
            for (var i = 0; i < pieces.Count; i++)
            {
                AppendChain(pieces[i]);
            }
        }
    }

    /// <summary>The chain the crop would form where it stands, for previews: the members of every chain
    /// it may join, then the crop. Not registered, and the crop keeps its own chain. Null off the island.</summary>
    public CropChain? GetPotentialChain(Crop crop)
    {
        if (crop.rootTile is null)
        {
            return null;
        }

        var potential = new CropChain(crop.cardType);
        var joinable = chainScratch;
        CollectJoinableChains(crop, joinable);
        for (var i = 0; i < joinable.Count; i++)
        {
            potential.AddToChain(joinable[i]);
        }

        joinable.Clear();
        potential.AddMember(crop);
        return potential;
    }

    /// <summary>The crops rooted on the four layer-0 neighbours of the crop's root tile, in planting
    /// order, then the members of its own chain not yet listed, itself included.</summary>
    public List<Crop> GetAdjacentCrop(Crop crop)
    {
        var result = new List<Crop>();
        GetAdjacentCrop(crop, result);
        return result;
    }

    /// <summary><see cref="GetAdjacentCrop(Crop)"/> into <paramref name="results"/>, which is cleared first.</summary>
    public void GetAdjacentCrop(Crop crop, List<Crop> results)
    {
        results.Clear();
        if (crop.rootTile is null)
        {
            return;
        }

        var own = crop.rootTile.coord.OnLayer(0);
        for (var r = 1; r < ColumnAndNeighbours.Length; r++)
        {
            if (!cropsByColumn.TryGetValue((own.X + ColumnAndNeighbours[r].X, own.Y + ColumnAndNeighbours[r].Y), out var standing))
            {
                continue;
            }

            for (var s = 0; s < standing.Count; s++)
            {
                if (standing[s].rootTile is { } tile && IsLayerZeroNeighbour(own, tile.coord))
                {
                    InsertInListOrder(results, standing[s]);
                }
            }
        }

        if (crop.cropChain is null)
        {
            return;
        }

        // Chain members are distinct, so only the neighbours listed above can repeat one.
        var neighbours = results.Count;
        var members = crop.cropChain.links;
        for (var i = 0; i < members.Count; i++)
        {
            if (results.IndexOf(members[i], 0, neighbours) < 0)
            {
                results.Add(members[i]);
            }
        }
    }

    private void InsertInListOrder(List<Crop> sorted, Crop crop)
    {
        var index = sorted.Count;
        while (index > 0 && IsListedBefore(crop, sorted[index - 1]))
        {
            index--;
        }

        sorted.Insert(index, crop);
    }

    // One of the four cells beside `own` on layer 0; a raised cell is never one.
    private static bool IsLayerZeroNeighbour(Engine.Tilemaps.CellCoordinate own, Engine.Tilemaps.CellCoordinate other)
    {
        if (other.Z != 0)
        {
            return false;
        }

        var dx = other.X - own.X;
        var dy = other.Y - own.Y;
        return (dx == 0 && (dy == 1 || dy == -1)) || (dy == 0 && (dx == 1 || dx == -1));
    }
}
