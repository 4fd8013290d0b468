using System.Collections.Generic;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// A set of touching crops of one kind, whose size raises each member's yield. A hybrid crop also
/// joins the chains of its parent kinds, wherever it stands. Owned by the crop manager's list.
/// </summary>
public sealed class CropChain
{
    /// <summary>The chain's kind, fixed at creation.</summary>
    public readonly CardID id;

    /// <summary>Member crops, in joining order.</summary>
    public readonly List<Crop> links;

    /// <summary>The members' occupied tiles, kept alongside the members.</summary>
    public readonly List<GridTile> tiles;

    // The same members and tiles as sets, so asking about one is not a walk of the whole chain.
    private readonly HashSet<Crop> memberSet;
    private readonly HashSet<GridTile> tileSet;

    public CropChain(CardID id)
        : this(id, 0)
    {
    }

    /// <summary>An empty chain with room for <paramref name="capacity"/> members, so filling it
    /// (a piece split off a long chain) does not grow its lists step by step.</summary>
    internal CropChain(CardID id, int capacity)
    {
        this.id = id;
        links = new List<Crop>(capacity);
        tiles = new List<GridTile>(capacity);
        memberSet = new HashSet<Crop>(capacity, CropBySerial.Instance);
        tileSet = new HashSet<GridTile>(capacity);
    }

    /// <summary>Members − 1, never below 0.</summary>
    public int Links => links.Count > 0 ? links.Count - 1 : 0;

    /// <summary>Where the chain stands in the crop manager's list: chains are only ever appended
    /// there, so a later chain has a greater mark; 0 while the chain is not in the list.</summary>
    internal long ListOrder { get; set; }

    public bool IsPartOfChain(Crop crop) => memberSet.Contains(crop);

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
            if (tileSet.Remove(crop.occupiedTiles[i]))
            {
                tiles.Remove(crop.occupiedTiles[i]);
            }
        }

        if (memberSet.Remove(crop))
        {
            links.Remove(crop);
        }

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
    /// <remarks>
    /// Each piece starts with the first member not yet placed, then takes, one at a time, the
    /// latest-joined remaining member that may join it (see <see cref="IsAdjacent"/>), until none
    /// may. Members are found through their tiles rather than by walking the chain for each step.
    /// </remarks>
    public List<CropChain> CheckForDisconnection() => CropChainPieces.Split(this);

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
        memberSet.Add(crop);
        for (var i = 0; i < crop.occupiedTiles.Count; i++)
        {
            var tile = crop.occupiedTiles[i];
            if (tileSet.Add(tile))
            {
                tiles.Add(tile);
            }
        }

        return true;
    }
}
