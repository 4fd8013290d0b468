using System.Collections.Generic;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// Splits a chain into its connected pieces. Each piece starts with the earliest member not yet
/// placed and then takes, one at a time, the latest-joined remaining member that may join it, until
/// none may; the members that may join are found through the columns they stand on, so a split
/// costs about the chain's size rather than its square.
/// </summary>
internal sealed class CropChainPieces
{
    private static readonly (int X, int Y)[] Reach = [(0, 0), (-1, 0), (0, -1), (1, 0), (0, 1)];

    private readonly CropChain chain;
    private readonly bool[] placed;
    private readonly bool[] offered;
    private readonly PriorityQueue<int, int> nearby = new();
    private readonly List<int> anywhere = [];
    private readonly Dictionary<(int X, int Y), List<int>> byColumn = [];

    private CropChainPieces(CropChain chain)
    {
        this.chain = chain;
        placed = new bool[chain.links.Count];
        offered = new bool[chain.links.Count];
    }

    public static List<CropChain> Split(CropChain chain) => new CropChainPieces(chain).Split();

    private List<CropChain> Split()
    {
        var count = chain.links.Count;
        var pieces = new List<CropChain>();
        if (count > 1)
        {
            SortMembers();
        }

        for (var first = 0; first < count; first++)
        {
            if (placed[first])
            {
                continue;
            }

            var piece = new CropChain(chain.id);
            Place(piece, first);
            for (var i = 0; i < anywhere.Count; i++)
            {
                Offer(anywhere[i]);
            }

            while (nearby.TryDequeue(out var index, out _))
            {
                Place(piece, index);
            }

            piece.AssignChainToChildren();
            pieces.Add(piece);
        }

        return pieces;
    }

    // Hybrids of the chain's kind or of a kind bred from it may join any piece; other members of the
    // chain's kind on the ground join a piece with a member on their column or beside it; the rest
    // join no piece but the one they start.
    private void SortMembers()
    {
        var combinations = ConfigManager.Instance.cardCombinationConfig;
        for (var i = 0; i < chain.links.Count; i++)
        {
            var crop = chain.links[i];
            if (crop.rootTile is null)
            {
                continue;
            }

            var combination = combinations.GetConfig(crop.cardType);
            if (combination is not null)
            {
                if (crop.cardType == chain.id || combination.parents.Contains(chain.id))
                {
                    anywhere.Add(i);
                }
            }
            else if (crop.cardType == chain.id && crop.rootTile.coord.Z == 0)
            {
                var key = (crop.rootTile.coord.X, crop.rootTile.coord.Y);
                if (!byColumn.TryGetValue(key, out var column))
                {
                    column = [];
                    byColumn[key] = column;
                }

                column.Add(i);
            }
        }
    }

    // Moves a member into the piece and offers the members it lets join.
    private void Place(CropChain piece, int index)
    {
        placed[index] = true;
        var crop = chain.links[index];
        piece.AddToChain(crop);
        if (crop.rootTile is null)
        {
            return;
        }

        var own = crop.rootTile.coord;
        for (var r = 0; r < Reach.Length; r++)
        {
            if (byColumn.TryGetValue((own.X + Reach[r].X, own.Y + Reach[r].Y), out var column))
            {
                for (var c = 0; c < column.Count; c++)
                {
                    Offer(column[c]);
                }
            }
        }
    }

    // The queue hands out the latest-joined member first.
    private void Offer(int index)
    {
        if (!placed[index] && !offered[index])
        {
            offered[index] = true;
            nearby.Enqueue(index, -index);
        }
    }
}
