using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// The named sorting layers of the world, back to front (for instance "Tiles", "Objects",
/// "Effects"). A name that is not in the list sorts with <see cref="Default"/>.
/// </summary>
public sealed class SortingLayerList
{
    public const string Default = "Default";

    private readonly Dictionary<string, int> ranks = new(StringComparer.Ordinal);
    private string[] names = [];
    private int defaultRank;

    public SortingLayerList() => Set(Default);

    /// <summary>Changes whenever the list does, so cached ranks know to refresh.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layers, back to front; "Default" is added at the front when missing.</summary>
    public void Set(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        ranks.Clear();
        var ordered = new List<string>(layerNames.Length + 1);
        foreach (var name in layerNames)
        {
            if (!string.IsNullOrEmpty(name) && ranks.TryAdd(name, ordered.Count))
            {
                ordered.Add(name);
            }
        }

        if (ranks.TryAdd(Default, ordered.Count))
        {
            ordered.Insert(0, Default);
            ranks.Clear();
            for (var i = 0; i < ordered.Count; i++)
            {
                ranks[ordered[i]] = i;
            }
        }

        names = [.. ordered];
        defaultRank = ranks[Default];
        Version++;
    }

    /// <summary>Position of the layer from the back (0 is drawn first); unknown names rank as "Default".</summary>
    public int RankOf(string? name) => name is not null && ranks.TryGetValue(name, out var rank) ? rank : defaultRank;
}
