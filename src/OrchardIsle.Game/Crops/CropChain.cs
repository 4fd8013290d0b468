using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// A set of touching crops of one kind, whose size raises each member's yield. A hybrid crop also
/// joins the chains of its parent kinds, wherever it stands. Owned by the crop manager's list.
/// </summary>
public sealed class CropChain(CardID id)
{
    /// <summary>The chain's kind, fixed at creation.</summary>
    public readonly CardID id = id;

    /// <summary>Member crops, in joining order.</summary>
    public readonly List<Crop> links = [];

    /// <summary>The members' occupied tiles, kept alongside the members.</summary>
    public readonly List<GridTile> tiles = [];

    /// <summary>Members − 1, never below 0.</summary>
    public int Links => links.Count > 0 ? links.Count - 1 : 0;

    public bool IsPartOfChain(Crop crop) => links.Contains(crop);

    /// <summary>Adds a crop that is not yet a member and points it at this chain.</summary>
    public void AddToChain(Crop crop)
    {
        if (!AddMember(crop))
        {
            return;
        }

        crop.cropChain = this;
    }

    /// <summary>Adds every crop of <paramref name="chain"/> that is not yet a member; the crops keep
    /// pointing where they did (see <see cref="AssignChainToChildren"/>).</summary>
    public void AddToChain(CropChain chain)
    {
        for (var i = 0; i < chain.links.Count; i++)
        {
            AddMember(chain.links[i]);
        }
    }

    /// <summary>Takes the crop and its tiles out of the chain and clears its chain.</summary>
    public void RemoveFromChain(Crop crop)
    {
        for (var i = 0; i < crop.occupiedTiles.Count; i++)
        {
            tiles.Remove(crop.occupiedTiles[i]);
        }

        links.Remove(crop);
        crop.cropChain = null;
    }

    /// <summary>Whether <paramref name="crop"/> may join: a hybrid joins its own kind's chain and its
    /// parents' chains anywhere; any other crop joins a chain of its kind when its root tile is next to
    /// a member's on layer 0.</summary>
    public bool IsAdjacent(Crop? crop)
    {
        if (crop is null || IsPartOfChain(crop) || crop.rootTile is null)
        {
            return false;
        }

        var combination = ConfigManager.Instance.cardCombinationConfig.GetConfig(crop.cardType);
        if (combination is not null)
        {
            return crop.cardType == id || combination.parents.Contains(id);
        }

        if (crop.cardType != id)
        {
            return false;
        }

        var coord = crop.rootTile.coord;
        for (var i = 0; i < links.Count; i++)
        {
            if (links[i].rootTile is { } memberTile && memberTile.IsAdjacent(coord))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The connected pieces of this chain, each of this chain's kind with its members pointed
    /// at it; one piece while the chain is still connected.</summary>
    public List<CropChain> CheckForDisconnection()
    {
        var work = new List<Crop>(links);
        var pieces = new List<CropChain>();
        while (work.Count > 0)
        {
            var piece = new CropChain(id);
            piece.AddToChain(work[0]);
            work.RemoveAt(0);
            var found = true;
            while (found && work.Count > 0)
            {
                found = false;
                for (var i = work.Count - 1; i >= 0; i--)
                {
                    if (piece.IsAdjacent(work[i]))
                    {
                        piece.AddToChain(work[i]);
                        work.RemoveAt(i);
                        found = true;
                        break;
                    }
                }
            }

            piece.AssignChainToChildren();
            pieces.Add(piece);
        }

        return pieces;
    }

    /// <summary>Points every member at this chain.</summary>
    public void AssignChainToChildren()
    {
        for (var i = 0; i < links.Count; i++)
        {
            links[i].cropChain = this;
        }
    }

    /// <summary>Adds a member and its new tiles without pointing it here; false when it was a member.</summary>
    internal bool AddMember(Crop crop)
    {
        if (IsPartOfChain(crop))
        {
            return false;
        }

        links.Add(crop);
        for (var i = 0; i < crop.occupiedTiles.Count; i++)
        {
            var tile = crop.occupiedTiles[i];
            if (!tiles.Contains(tile))
            {
                tiles.Add(tile);
            }
        }

        return true;
    }
}
