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

    // One set of working structures, reused by every split (all on the main thread), so a split
    // allocates only the pieces it hands back.
    private static readonly CropChainPieces Shared = new();

    private readonly PriorityQueue<int, int> nearby = new();
    private readonly List<int> anywhere = [];
    private readonly Dictionary<(int X, int Y), List<int>> byColumn = [];
    private readonly Stack<List<int>> spareColumns = new();
    private CropChain chain = null!;
    private bool[] placed = [];
    private bool[] offered = [];

    public static List<CropChain> Split(CropChain chain) => Shared.SplitNow(chain);

    private List<CropChain> SplitNow(CropChain whole)
    {
        chain = whole;
        var count = chain.links.Count;
        if (placed.Length < count)
        {
            placed = new bool[count];
            offered = new bool[count];
        }

        System.Array.Clear(placed, 0, count);
        System.Array.Clear(offered, 0, count);
        var pieces = new List<CropChain>(1);
        if (count > 1)
        {
            SortMembers();
        }

        var left = count;
        for (var first = 0; first < count; first++)
        {
            if (placed[first])
            {
                continue;
            }

            // Room for everything left: most splits leave one piece.
            var piece = new CropChain(chain.id, left);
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
            left -= piece.links.Count;
        }

        Reset();
        return pieces;
    }

    private void Reset()
    {
        foreach (var column in byColumn.Values)
        {
            column.Clear();
            spareColumns.Push(column);
        }

        byColumn.Clear();
        anywhere.Clear();
        nearby.Clear();
        chain = null!;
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
                    column = spareColumns.Count > 0 ? spareColumns.Pop() : [];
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
