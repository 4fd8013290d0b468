using System.Collections.Generic;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// The components that take part in one per-frame walk, in the order they joined. Adds and
/// removals made while the list is walked are buffered: an added component joins from the next
/// walk, a removed one is skipped at once. Adding and removing take constant time (a removed one
/// leaves a hole the walk skips); walking allocates nothing.
/// </summary>
internal sealed class ComponentList<T>(ComponentListKind kind)
    where T : class
{
    private readonly OrderedItemList<T> items = new(kind);
    private readonly List<T> pendingAdds = [];
    private int walkDepth;

    public void Add(T item)
    {
        if (walkDepth > 0)
        {
            pendingAdds.Add(item);
        }
        else
        {
            items.Add(item);
        }
    }

    public void Remove(T item)
    {
        if (pendingAdds.Remove(item) || !items.Remove(item))
        {
            return;
        }

        if (walkDepth == 0)
        {
            items.Compact();
        }
    }

    public void Clear()
    {
        items.Clear();
        pendingAdds.Clear();
    }

    /// <summary>Starts a walk; pair with <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        walkDepth++;
        return items.Count;
    }

    /// <summary>The item at <paramref name="index"/>, or null when it was removed.</summary>
    public T? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walkDepth > 0)
        {
            return;
        }

        items.Compact();
        for (var i = 0; i < pendingAdds.Count; i++)
        {
            items.Add(pendingAdds[i]);
        }

        pendingAdds.Clear();
    }
}
