namespace OrchardIsle.Game.Config;

public static partial class ContentValidator
{
    /// <summary>The board must always have a contract to deal, and every contract must be one a
    /// player can meet and be paid for: a crop that is a crop card, a range that rises, and one
    /// to <see cref="ContractConfig.MaxRewards"/> rewards in gold leaf, XP or logistics points.</summary>
    private static void ValidateContracts(ContentTables tables)
    {
        var contracts = tables.contractConfig.Collection;
        var dealableFromStart = false;
        for (var i = 0; i < contracts.Count; i++)
        {
            var row = contracts[i];
            dealableFromStart |= row.orchardLevel == 0;
            if (row.title.Trim().Length == 0)
            {
                throw RowError(ContentFiles.Contracts, i, row.id, "title", "must not be empty; the board shows it.");
            }

            if (row.crop != CardID.None)
            {
                RequireCropCard(tables, ContentFiles.Contracts, i, row.id, row.crop, "crop");
            }

            if (row.maxAmount < row.minAmount)
            {
                throw RowError(ContentFiles.Contracts, i, row.id, "maxAmount", $"must not be below minAmount ({row.minAmount}).");
            }

            if (row.rewards.Count is 0 or > ContractConfig.MaxRewards)
            {
                throw RowError(ContentFiles.Contracts, i, row.id, "rewards", $"needs 1 to {ContractConfig.MaxRewards} rewards.");
            }

            for (var k = 0; k < row.rewards.Count; k++)
            {
                if (row.rewards[k].resource is not (ResourceType.GoldLeaf or ResourceType.Xp or ResourceType.LogisticsPoint))
                {
                    throw RowError(ContentFiles.Contracts, i, row.id, $"rewards[{k}].resource", $"\"{row.rewards[k].resource}\" cannot be paid; use GoldLeaf, Xp or LogisticsPoint.");
                }
            }
        }

        if (!dealableFromStart)
        {
            throw new ContentException($"{ContentFiles.Contracts}: needs a contract with orchardLevel 0, so the board has one to deal from the start.");
        }
    }
}
