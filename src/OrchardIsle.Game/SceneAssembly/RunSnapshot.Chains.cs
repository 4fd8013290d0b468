using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Game.SceneAssembly;

public static partial class RunSnapshot
{
    /// <summary>The chains in the manager's order, each member named by its place among the saved crops.</summary>
    private static void CaptureChains(CropManager crops, Dictionary<Crop, int> places, List<SavedChain> into)
    {
        foreach (var chain in crops.chains)
        {
            var saved = new SavedChain { kind = chain.id.ToString() };
            foreach (var member in chain.links)
            {
                if (places.TryGetValue(member, out var place))
                {
                    saved.crops.Add(place);
                }
            }

            if (saved.crops.Count > 0)
            {
                into.Add(saved);
            }
        }
    }

    /// <summary>Puts the saved chains back over the ones the crops formed as they were planted
    /// again; <paramref name="planted"/> holds the crop planted for each saved crop, in their
    /// order, null where one was left out. A crop left out leaves its chain. Chains that do not fit
    /// the crops (a place missing or named twice, a planted crop in no chain, an unknown kind) are
    /// not used: the chains formed by planting stay, with a warning. A save without chains keeps
    /// them as well.</summary>
    private static void RestoreChains(List<SavedChain>? saved, List<Crop?> planted)
    {
        if (saved is null || saved.Count == 0 || !CropManager.TryGetInstance(out var manager))
        {
            return;
        }

        var chained = new bool[planted.Count];
        var chains = new List<CropChain>(saved.Count);
        foreach (var entry in saved)
        {
            if (entry?.crops is null || !Enum.TryParse<CardID>(entry.kind, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
            {
                WarnChainsFormedAnew();
                return;
            }

            var chain = new CropChain(kind, entry.crops.Count);
            foreach (var place in entry.crops)
            {
                if (place < 0 || place >= planted.Count || chained[place])
                {
                    WarnChainsFormedAnew();
                    return;
                }

                chained[place] = true;
                if (planted[place] is { } crop)
                {
                    chain.AddMember(crop);
                }
            }

            if (chain.links.Count > 0)
            {
                chains.Add(chain);
            }
        }

        for (var i = 0; i < planted.Count; i++)
        {
            if (planted[i] is not null && !chained[i])
            {
                WarnChainsFormedAnew();
                return;
            }
        }

        manager.RestoreChains(chains);
    }

    private static void WarnChainsFormedAnew() =>
        Log.Warning("The saved run's crop chains do not match its crops; the chains are formed anew from where the crops stand.");
}
