using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

/// <summary>One reward of a contract kind: a base amount and what each orchard level adds.</summary>
public struct ContractRewardConfigData
{
    /// <summary>Gold leaf, XP or logistics points.</summary>
    public ResourceType resource;

    public int amount;

    public int perOrchardLevel;
}

/// <summary>One kind of contract the board may deal. Shared row.</summary>
public sealed class ContractConfigData
{
    /// <summary>Names the row in messages.</summary>
    public string id = string.Empty;

    public string title = string.Empty;

    /// <summary>The crop to harvest; <see cref="CardID.None"/> for any crop.</summary>
    public CardID crop;

    /// <summary>Orchard level from which the board may deal this kind.</summary>
    public int orchardLevel;

    /// <summary>Smallest and largest number of crops asked at orchard level 0, both included.</summary>
    public int minAmount;

    public int maxAmount;

    /// <summary>Crops asked on top for each orchard level.</summary>
    public int amountPerOrchardLevel;

    /// <summary>Cycles allowed after acceptance.</summary>
    public int duration;

    public List<ContractRewardConfigData> rewards = [];
}

/// <summary>The contract board's entries and cooldown, and every kind of contract in authored order.</summary>
public sealed class ContractConfig
{
    /// <summary>Most rewards one contract pays; the detail panel has a row for each.</summary>
    public const int MaxRewards = 3;

    /// <summary>Most entries the board has room for.</summary>
    public const int MaxBoardEntries = 4;

    /// <summary>Cycle ends an entry waits, after a decline, a collection or an expiry, before it deals again.</summary>
    public int cooldownCycles = 2;

    /// <summary>The orchard level at which each board entry opens, in board order.</summary>
    public List<int> boardEntryLevels = [];

    public List<ContractConfigData> Collection = [];

    /// <summary>The rows the board may deal at <paramref name="orchardLevel"/>, in table order, into <paramref name="into"/>.</summary>
    public void GetDealable(int orchardLevel, List<ContractConfigData> into)
    {
        System.ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var row in Collection)
        {
            if (row.orchardLevel <= orchardLevel)
            {
                into.Add(row);
            }
        }
    }
}
