/*
 * Reads the contract board, whose file is one object with a cooldown, board entries and contracts,
 * not a bare list of rows. ReadObject passes the outer object to the lambda, which reads the
 * nested lists through Rows.
 */
namespace OrchardIsle.Game.Config;

public static partial class ContentLoader
{
    /// <summary>Longest duration or cooldown of a contract, in cycles; more is a typing slip.</summary>
    public const int MaxContractCycles = 50;

    /// <summary>
    /// Durations and amounts start at 1, while orchard levels and the growth per orchard level may
    /// be 0, which leaves an amount flat. Each board entry is an object in the file but is reduced
    /// here to its orchardLevel number.
    /// </summary>
    internal static ContractConfig ReadContracts(ContentFile file) => file.ReadObject(board => new ContractConfig
    {
        cooldownCycles = board.Int("cooldownCycles", 1, MaxContractCycles),
        boardEntryLevels = board.Rows("boardEntries", entry => entry.Int("orchardLevel", 0, MaxAmount)),
        Collection = board.Rows("contracts", row => new ContractConfigData
        {
            id = row.String("id"),
            title = row.String("title"),
            crop = row.Enum<CardID>("crop"),
            orchardLevel = row.Int("orchardLevel", 0, MaxAmount),
            minAmount = row.Int("minAmount", 1, MaxAmount),
            maxAmount = row.Int("maxAmount", 1, MaxAmount),
            amountPerOrchardLevel = row.Int("amountPerOrchardLevel", 0, MaxAmount),
            duration = row.Int("duration", 1, MaxContractCycles),
            rewards = row.Rows("rewards", reward => new ContractRewardConfigData
            {
                resource = reward.Enum<ResourceType>("resource"),
                amount = reward.Int("amount", 1, MaxAmount),
                perOrchardLevel = reward.Int("perOrchardLevel", 0, MaxAmount),
            }),
        }),
    });
}
