using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>A hybrid crop and the crops that produce it when one is combined with another. Shared row.</summary>
public sealed class CardCombinationConfigData
{
    /// <summary>The hybrid produced.</summary>
    public CardID id;

    /// <summary>Any two different crops of this list produce the hybrid.</summary>
    public List<CardID> parents = [];
}

/// <summary>Which pairs of crops cross-pollinate into which hybrid.</summary>
public sealed class CardCombinationConfig
{
    public List<CardCombinationConfigData> Collection = [];

    /// <summary>The hybrid of the earliest row whose parents hold both crops; <see cref="CardID.None"/>
    /// when no row does or the two crops are the same (equal crops evolve instead). The order of the
    /// arguments does not matter.</summary>
    public CardID GetCombinationResult(CardID parentA, CardID parentB)
    {
        foreach (var row in Collection)
        {
            if (row.parents.Contains(parentA) && row.parents.Contains(parentB) && parentA != parentB)
            {
                return row.id;
            }
        }

        return CardID.None;
    }

    /// <summary>The first row whose hybrid is <paramref name="id"/>; null when there is none.</summary>
    public CardCombinationConfigData? GetConfig(CardID id)
    {
        foreach (var row in Collection)
        {
            if (row.id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>True when <paramref name="id"/> is produced by some combination.</summary>
    public bool IsHybridCrop(CardID id) => GetConfig(id) is not null;
}
