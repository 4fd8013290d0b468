using System.Collections.Generic;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// Components in the order they were added, with adding and removing in constant time: a removed
/// one leaves a hole (null) that readers skip, and the holes are closed up once they make half the
/// list, outside any walk. Each component keeps its own index in the list (see
/// <see cref="Component.ListIndices"/>), so nothing is hashed or searched.
/// </summary>
/// <typeparam name="T">What the list hands out: the component itself or one of its interfaces.</typeparam>
internal sealed class OrderedItemList<T>(ComponentListKind kind)
    where T : class
{
    private readonly List<T?> items = [];
    private int holes;

    /// <summary>Slots, holes included; read them with the indexer.</summary>
    public int Count => items.Count;

    /// <summary>The item at <paramref name="index"/>, or null where one was removed.</summary>
    public T? this[int index] => items[index];

    /// <summary>Appends the item unless it is already in the list.</summary>
    public void Add(T item)
    {
        ref var index = ref IndexOf(item);
        if (index >= 0)
        {
            return;
        }

        index = items.Count;
        items.Add(item);
    }

    /// <summary>Leaves a hole where the item was; false when it was not in the list.</summary>
    public bool Remove(T item)
    {
        ref var index = ref IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        items[index] = null;
        index = -1;
        holes++;
        return true;
    }

    /// <summary>Closes the holes when they make half the list; call it only outside a walk.</summary>
    public void Compact()
    {
        if (holes == 0 || holes * 2 < items.Count)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
            {
                items[kept] = item;
                IndexOf(item) = kept;
                kept++;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item)
            {
                IndexOf(item) = -1;
            }
        }

        items.Clear();
        holes = 0;
    }

    private ref int IndexOf(T item) => ref ((Component)(object)item).ListIndices[(int)kind];
}
