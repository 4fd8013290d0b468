using System.Collections.Generic;

namespace OrchardIsle.Engine.Scenes;

/// <summary>
/// The components that take part in one per-frame walk. Adds and removals made while the list is
/// walked are buffered: an added component joins from the next walk, a removed one is skipped at
/// once. Walking allocates nothing.
/// </summary>
internal sealed class ComponentList<T>
    where T : class
{
    private readonly List<T?> items = [];
    private readonly List<T> pendingAdds = [];
    private int walkDepth;
    private bool hasHoles;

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
        if (pendingAdds.Remove(item))
        {
            return;
        }

        var index = items.IndexOf(item);
        if (index < 0)
        {
            return;
        }

        if (walkDepth > 0)
        {
            items[index] = null;
            hasHoles = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void Clear()
    {
        items.Clear();
        pendingAdds.Clear();
        hasHoles = false;
    }

    /// <summary>Starts a walk; pair with <see cref="EndWalk"/>.</summary>
    public int BeginWalk()
    {
        walkDepth++;
        return items.Count;
    }

    /// <summary>The item at <paramref name="index"/>, or null when it was removed during the walk.</summary>
    public T? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walkDepth > 0)
        {
            return;
        }

        if (hasHoles)
        {
            items.RemoveAll(IsHole);
            hasHoles = false;
        }

        if (pendingAdds.Count > 0)
        {
            items.AddRange(pendingAdds);
            pendingAdds.Clear();
        }
    }

    private static bool IsHole(T? item) => item is null;
}
