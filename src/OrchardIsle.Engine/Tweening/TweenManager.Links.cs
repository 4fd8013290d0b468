using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tweening;

/// <summary>The live tweens linked to each object, kept as a chain through the tweens
/// themselves, so destroying an object costs only as much as the tweens linked to it.</summary>
public sealed partial class TweenManager
{
    private readonly Dictionary<SceneObject, Tween> firstLinked = [];

    /// <summary>Kills the tweens linked to <paramref name="sceneObject"/>, as its destruction
    /// does: for an object that is put aside to be used again rather than destroyed.</summary>
    public void KillLinked(SceneObject sceneObject)
    {
        System.ArgumentNullException.ThrowIfNull(sceneObject);
        OnObjectDestroyed(sceneObject);
    }

    /// <summary>Kills the tweens linked to <paramref name="sceneObject"/>.</summary>
    internal void OnObjectDestroyed(SceneObject sceneObject)
    {
        if (!firstLinked.ContainsKey(sceneObject))
        {
            return;
        }

        walkDepth++;
        try
        {
            // Each kill unlinks the tween; an object already destroyed takes no new links, so this ends.
            while (firstLinked.TryGetValue(sceneObject, out var tween))
            {
                tween.Stop();
            }
        }
        finally
        {
            walkDepth--;
        }

        CompactIfIdle();
    }

    /// <summary>Adds a live tween to the chain of its link. A destroyed object is not chained: the
    /// tween stops on its first update instead.</summary>
    internal void AddLink(Tween tween)
    {
        if (tween.Link is not { IsDestroyed: false } link)
        {
            return;
        }

        if (firstLinked.TryGetValue(link, out var first))
        {
            tween.NextLinked = first;
            first.PreviousLinked = tween;
        }

        firstLinked[link] = tween;
    }

    internal void RemoveLink(Tween tween)
    {
        var previous = tween.PreviousLinked;
        var next = tween.NextLinked;
        if (previous is not null)
        {
            previous.NextLinked = next;
        }
        else if (tween.Link is { } link && firstLinked.TryGetValue(link, out var first) && first == tween)
        {
            if (next is null)
            {
                firstLinked.Remove(link);
            }
            else
            {
                firstLinked[link] = next;
            }
        }

        if (next is not null)
        {
            next.PreviousLinked = previous;
        }

        tween.PreviousLinked = null;
        tween.NextLinked = null;
    }
}
