using System.Collections.Generic;

namespace OrchardIsle.Game.Core.Actions;

/// <summary>
/// The ordered subscribers of one action type and timing. A walk re-reads the length before every
/// call, so a callback subscribed during the walk is called in it too. Unsubscribing during a
/// walk only marks the entry, so the entries after it keep their places and none is skipped.
/// </summary>
internal sealed class SubscriberList
{
    private readonly List<Subscription> entries = [];
    private int walkDepth;
    private bool hasRemoved;

    public int Count => entries.Count;

    public void Add(Subscription subscription) => entries.Add(subscription);

    /// <summary>Removes the first live entry that wraps <paramref name="callback"/>; nothing when there is none.</summary>
    public void Remove(object callback)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.IsRemoved || !entry.Wraps(callback))
            {
                continue;
            }

            if (walkDepth > 0)
            {
                entry.IsRemoved = true;
                hasRemoved = true;
            }
            else
            {
                entries.RemoveAt(i);
            }

            return;
        }
    }

    /// <summary>Calls every live subscriber with <paramref name="action"/>, in subscription order.</summary>
    public void Walk(GameAction action)
    {
        walkDepth++;
        try
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (!entry.IsRemoved)
                {
                    entry.Invoke(action);
                }
            }
        }
        finally
        {
            if (--walkDepth == 0 && hasRemoved)
            {
                entries.RemoveAll(IsRemoved);
                hasRemoved = false;
            }
        }
    }

    private static bool IsRemoved(Subscription subscription) => subscription.IsRemoved;
}
