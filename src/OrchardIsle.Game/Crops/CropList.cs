using System.Collections;
using System.Collections.Generic;

namespace OrchardIsle.Game.Crops;

/// <summary>
/// The planted crops in the crop manager's order: by the diagonal x + y of their root tiles, then by
/// planting order. Kept in short blocks, so a crop goes in or out by moving the few crops of its
/// block rather than every crop after it; a crop's place is found by halving.
/// </summary>
public sealed class CropList : IReadOnlyList<Crop>
{
    // A block splits in two when it grows past twice this size.
    private const int BlockSize = 64;

    private readonly List<List<Crop>> blocks = [];

    public int Count { get; private set; }

    /// <summary>The crop at <paramref name="index"/> in the order; a walk of the blocks, so prefer
    /// <c>foreach</c> to read them all.</summary>
    public Crop this[int index]
    {
        get
        {
            for (var b = 0; b < blocks.Count; b++)
            {
                var block = blocks[b];
                if (index < block.Count)
                {
                    return block[index];
                }

                index -= block.Count;
            }

            throw new System.ArgumentOutOfRangeException(nameof(index));
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Crop> IEnumerable<Crop>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Contains(Crop crop) => IndexOf(crop) >= 0;

    public Crop[] ToArray()
    {
        var array = new Crop[Count];
        var i = 0;
        foreach (var crop in this)
        {
            array[i++] = crop;
        }

        return array;
    }

    /// <summary>Appends every crop, in order, to <paramref name="target"/>.</summary>
    public void CopyTo(List<Crop> target)
    {
        for (var b = 0; b < blocks.Count; b++)
        {
            target.AddRange(blocks[b]);
        }
    }

    /// <summary>The crop's index in the order, or −1.</summary>
    public int IndexOf(Crop crop)
    {
        var before = 0;
        var (b, i) = Locate(crop);
        if (b >= 0)
        {
            for (var k = 0; k < b; k++)
            {
                before += blocks[k].Count;
            }

            return before + i;
        }

        // Not where its key says (its tile changed while listed): look everywhere.
        for (var k = 0; k < blocks.Count; k++)
        {
            var at = blocks[k].IndexOf(crop);
            if (at >= 0)
            {
                return before + at;
            }

            before += blocks[k].Count;
        }

        return -1;
    }

    /// <summary>Puts a crop after every crop on its diagonal or a lower one; its planting mark must be set.</summary>
    internal void Insert(Crop crop)
    {
        if (blocks.Count == 0)
        {
            blocks.Add(new List<Crop>(BlockSize * 2) { crop });
            Count = 1;
            return;
        }

        // The first block whose last crop comes after the new one takes it; else the last block.
        var low = 0;
        var high = blocks.Count - 1;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (ComesAfter(blocks[middle][^1], crop))
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        var block = blocks[low];
        block.Insert(UpperBound(block, crop), crop);
        Count++;
        if (block.Count > BlockSize * 2)
        {
            var upper = new List<Crop>(BlockSize * 2);
            upper.AddRange(block.GetRange(BlockSize, block.Count - BlockSize));
            block.RemoveRange(BlockSize, block.Count - BlockSize);
            blocks.Insert(low + 1, upper);
        }
    }

    /// <summary>Takes a crop out; false when it is not listed.</summary>
    internal bool Remove(Crop crop)
    {
        var (b, i) = Locate(crop);
        if (b < 0)
        {
            for (var k = 0; k < blocks.Count && b < 0; k++)
            {
                i = blocks[k].IndexOf(crop);
                b = i >= 0 ? k : -1;
            }

            if (b < 0)
            {
                return false;
            }
        }

        blocks[b].RemoveAt(i);
        if (blocks[b].Count == 0)
        {
            blocks.RemoveAt(b);
        }

        Count--;
        return true;
    }

    private static int DiagonalOf(Crop crop) => crop.rootTile?.coordValue ?? 0;

    // Whether `a` comes after `b` in the order.
    private static bool ComesAfter(Crop a, Crop b)
    {
        var diagonalA = DiagonalOf(a);
        var diagonalB = DiagonalOf(b);
        return diagonalA > diagonalB || (diagonalA == diagonalB && a.plantingOrder > b.plantingOrder);
    }

    // The first index of the block whose crop comes after `crop`.
    private static int UpperBound(List<Crop> block, Crop crop)
    {
        var low = 0;
        var high = block.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (ComesAfter(block[middle], crop))
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }

    // The block and index holding `crop`, found by its key; (−1, −1) when it is not there.
    private (int Block, int Index) Locate(Crop crop)
    {
        var low = 0;
        var high = blocks.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (ComesAfter(crop, blocks[middle][^1]))
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        if (low == blocks.Count)
        {
            return (-1, -1);
        }

        var block = blocks[low];
        var index = UpperBound(block, crop) - 1;
        return index >= 0 && block[index] == crop ? (low, index) : (-1, -1);
    }

    /// <summary>Walks the crops in order without allocating.</summary>
    public struct Enumerator : IEnumerator<Crop>
    {
        private readonly CropList list;
        private int block;
        private int index;

        internal Enumerator(CropList list)
        {
            this.list = list;
            block = 0;
            index = -1;
            Current = null!;
        }

        public Crop Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var blocks = list.blocks;
            while (block < blocks.Count)
            {
                if (++index < blocks[block].Count)
                {
                    Current = blocks[block][index];
                    return true;
                }

                block++;
                index = -1;
            }

            return false;
        }

        public void Reset()
        {
            block = 0;
            index = -1;
        }

        public readonly void Dispose()
        {
        }
    }
}
