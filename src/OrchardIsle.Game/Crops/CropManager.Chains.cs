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
        joined.Clear();
        for (var i = 0; i < chains.Count; i++)
        {
            if (chains[i].IsAdjacent(crop))
            {
                chains[i].AddToChain(crop);
                joined.Add(chains[i]);
            }
        }

        if (joined.Count >= 2)
        {
            var merged = new CropChain(crop.cardType);
            for (var i = 0; i < joined.Count; i++)
            {
                merged.AddToChain(joined[i]);
                chains.Remove(joined[i]);
            }

            merged.AssignChainToChildren();
            chains.Add(merged);
        }

        var any = joined.Count > 0;
        joined.Clear();
        return any;
    }

    /// <summary>Takes the crop out of its chain; an emptied chain is dropped, and what remains is
    /// replaced by its connected pieces at the end of the list.</summary>
    public void RemoveFromChain(Crop crop)
    {
        var holding = chainScratch;
        holding.Clear();
        for (var i = 0; i < chains.Count; i++)
        {
            if (chains[i].IsPartOfChain(crop))
            {
                holding.Add(chains[i]);
            }
        }

        for (var i = 0; i < holding.Count; i++)
        {
            var chain = holding[i];
            chain.RemoveFromChain(crop);
            chains.Remove(chain);
            if (chain.links.Count > 0)
            {
                chains.AddRange(chain.CheckForDisconnection());
            }
        }

        holding.Clear();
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
        for (var i = 0; i < chains.Count; i++)
        {
            if (chains[i].IsAdjacent(crop))
            {
                potential.AddToChain(chains[i]);
            }
        }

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
        for (var i = 0; i < cropList.Count; i++)
        {
            if (cropList[i].rootTile is { } tile && IsLayerZeroNeighbour(own, tile.coord))
            {
                results.Add(cropList[i]);
            }
        }

        if (crop.cropChain is null)
        {
            return;
        }

        var members = crop.cropChain.links;
        for (var i = 0; i < members.Count; i++)
        {
            if (!results.Contains(members[i]))
            {
                results.Add(members[i]);
            }
        }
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
