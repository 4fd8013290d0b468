using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Randomness;

namespace OrchardIsle.Game.Data;

public sealed partial class UserData
{
    /// <summary>The urn of card rarities (0 common, 1 uncommon, 2 rare, 3 epic); draws leave it unchanged.</summary>
    public List<int> RarityPool { get; } = [];

    /// <summary>How many entries the urn is built for.</summary>
    public int RarityPoolSize { get; set; } = 100;

    /// <summary>Share of rarity 1; the first orchard upgrade sets it.</summary>
    public float UncommonChance { get; set; }

    /// <summary>Share of rarity 2; the second orchard upgrade sets it.</summary>
    public float RareChance { get; set; }

    /// <summary>Share of rarity 3; the third orchard upgrade sets it.</summary>
    public float EpicChance { get; set; }

    /// <summary>Share of rarity 0: what the other three leave, in single precision.</summary>
    public float CommonChance => 1f - UncommonChance - RareChance - EpicChance;

    /// <summary>Rebuilds the urn: each chance times <see cref="RarityPoolSize"/>, rounded half to
    /// even, entries of that rarity, commons first. The counts are not reconciled, so the urn may
    /// hold one entry more or fewer than its size on awkward fractions.</summary>
    public void GenerateRarityPool()
    {
        RarityPool.Clear();
        AddRarityEntries(0, CommonChance);
        AddRarityEntries(1, UncommonChance);
        AddRarityEntries(2, RareChance);
        AddRarityEntries(3, EpicChance);
    }

    /// <summary>One card's rarity, drawn uniformly from the urn (built first when empty) with the
    /// engine's random source; 0 when the urn stays empty. The entry stays in the urn.</summary>
    public int GetDrawnCardRarity()
    {
        if (RarityPool.Count == 0)
        {
            GenerateRarityPool();
        }

        return RarityPool.Count == 0 ? 0 : RarityPool[GameRandom.Range(0, RarityPool.Count)];
    }

    private void AddRarityEntries(int rarity, float chance)
    {
        float product = chance * RarityPoolSize;
        var count = (int)MathF.Round(product, MidpointRounding.ToEven);
        for (var i = 0; i < count; i++)
        {
            RarityPool.Add(rarity);
        }
    }
}
