/*
 * Checks the contract table on its own and against the card table, throwing a ContentException at
 * the first fault. The board's entry count is tested first, then each contract in table order, and
 * last a condition on the table as a whole, gathered during the loop. ContractError gives row
 * faults a common form with index, id and field.
 */
using System.Collections.Generic;

namespace OrchardIsle.Game.Config;

public static partial class ContentValidator
{
    /// <summary>The board must always have a contract to deal, and every contract must be one a
    /// player can meet and be paid for: a crop that is a crop card, a range that rises, and one
    /// to <see cref="ContractConfig.MaxRewards"/> rewards in gold leaf, XP or logistics points.</summary>
    private static void ValidateContracts(ContentTables tables)
    {
        var board = tables.contractConfig;
        if (board.boardEntryLevels.Count is 0 or > ContractConfig.MaxBoardEntries)
        {
            throw new ContentException($"{ContentFiles.Contracts}, field \"boardEntries\": the board has room for 1 to {ContractConfig.MaxBoardEntries} entries.");
        }

        var contracts = board.Collection;
        var ids = new HashSet<string>();
        // Becomes true once any row has orchardLevel 0 and stays true; an empty contract table
        // leaves it false and so fails after the loop.
        var dealableFromStart = false;
        for (var i = 0; i < contracts.Count; i++)
        {
            var row = contracts[i];
            dealableFromStart |= row.orchardLevel == 0;
            if (!ids.Add(row.id))
            {
                throw ContractError(i, row.id, "id", "another contract already has this id.");
            }

            // Trimming first means a title made only of spaces is refused too.
            if (row.title.Trim().Length == 0)
            {
                throw ContractError(i, row.id, "title", "must not be empty; the board shows it.");
            }

            // None is accepted as a contract without a particular crop, so the card lookup is
            // skipped for it.
            if (row.crop != CardID.None)
            {
                var card = tables.cardConfig.GetConfig(row.crop);
                // A missing card yields null here and fails the same test as a card of another
                // type; the message then tells the two apart.
                if (card?.cardType != CardType.Crop)
                {
                    throw ContractError(i, row.id, "crop", card is null ? $"\"{row.crop}\" has no row in {ContentFiles.Cards}." : $"\"{row.crop}\" is a {card.cardType} card, not a crop.");
                }
            }

            // Equal bounds pass: 5 to 5 is a fixed amount, 5 to 4 is refused.
            if (row.maxAmount < row.minAmount)
            {
                throw ContractError(i, row.id, "maxAmount", $"must not be below minAmount ({row.minAmount}).");
            }

            if (row.rewards.Count is 0 or > ContractConfig.MaxRewards)
            {
                throw ContractError(i, row.id, "rewards", $"needs 1 to {ContractConfig.MaxRewards} rewards.");
            }

            for (var k = 0; k < row.rewards.Count; k++)
            {
                if (row.rewards[k].resource is not (ResourceType.GoldLeaf or ResourceType.Xp or ResourceType.LogisticsPoint))
                {
                    throw ContractError(i, row.id, $"rewards[{k}].resource", $"\"{row.rewards[k].resource}\" cannot be paid; use GoldLeaf, Xp or LogisticsPoint.");
                }
            }
        }

        if (!dealableFromStart)
        {
            throw new ContentException($"{ContentFiles.Contracts}: needs a contract with orchardLevel 0, so the board has one to deal from the start.");
        }
    }

    private static ContentException ContractError(int index, string id, string field, string problem) =>
        new($"{ContentFiles.Contracts}, contract {index} ({id}), field \"{field}\": {problem}");
}
