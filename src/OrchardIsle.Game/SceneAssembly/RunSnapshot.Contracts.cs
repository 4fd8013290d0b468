/*
 * Writes the contract board into a save and puts it back on load. CaptureContracts walks the
 * board's entries in order and turns each contract, with its terms and rewards, into plain names
 * and numbers through Saved. RestoreContracts goes the other way through Restored, matching saved
 * entries to board entries by position. The followed and last dealt contracts are kept as entry
 * indexes, so they can be looked up only after the entries hold their restored contracts.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Progression;

namespace OrchardIsle.Game.SceneAssembly;

public static partial class RunSnapshot
{
    /// <summary>
    /// One record is added for each board entry, even an entry without a contract, because
    /// restoring pairs records and entries by index alone. Without a board the save's contract list
    /// is left as it was.
    /// </summary>
    private static void CaptureContracts(MainSceneParts parts, SaveGame game)
    {
        if (parts.ContractBoard is not { } board)
        {
            return;
        }

        var manager = ContractManager.TryGetInstance(out var found) ? found : null;
        for (var i = 0; i < board.Entries.Count; i++)
        {
            var entry = board.Entries[i];
            game.contracts.Add(new SavedContractEntry
            {
                state = entry.CurrentState.ToString(),
                cooldown = entry.CooldownTime,
                contract = entry.contractData is { } contract ? Saved(contract) : null,
            });
            // An index changes only on a match, otherwise it keeps its value. If the followed
            // contract sits in the third entry, trackedContract becomes 2 there and later entries
            // leave it at 2. Empty entries are passed over, so a null followed contract can't
            // match one.
            if (entry.contractData is not null && manager is not null)
            {
                game.trackedContract = entry.contractData == manager.trackedContract ? i : game.trackedContract;
                game.lastDealtContract = entry.contractData == manager.currentContract ? i : game.lastDealtContract;
            }
        }
    }

    private static SavedContract Saved(Contract contract)
    {
        var saved = new SavedContract
        {
            title = contract.Title,
            duration = contract.Duration,
            remaining = contract.RemainingTime,
            status = contract.Status.ToString(),
            active = contract.IsActive,
            completed = contract.IsCompleted,
            expired = contract.IsExpired,
            rewardCollected = contract.IsRewardCollected,
        };
        foreach (var term in contract.Terms)
        {
            // Only harvest terms are written; a term of another type is left out of the save.
            if (term is HarvestXCropTerm harvest)
            {
                // A term with crop None is saved with an empty name, which Restored reads back as
                // None.
                saved.terms.Add(new SavedContractTerm
                {
                    crop = harvest.CropID == CardID.None ? string.Empty : harvest.CropID.ToString(),
                    current = harvest.CurrentAmount,
                    required = harvest.RequiredAmount,
                    completed = harvest.IsCompleted,
                });
            }
        }

        foreach (var reward in contract.Rewards)
        {
            saved.rewards.Add(new SavedContractReward { resource = reward.resourceType.ToString(), amount = reward.rewardAmount });
        }

        return saved;
    }

    private static void RestoreContracts(MainSceneParts parts, SaveGame game)
    {
        if (parts.ContractBoard is not { } board || game.contracts is not { } entries)
        {
            return;
        }

        // Stops at the shorter of the two lists, so board entries beyond the saved ones are not
        // touched.
        for (var i = 0; i < board.Entries.Count && i < entries.Count; i++)
        {
            var saved = entries[i];
            // A record that is null or has an unreadable state is skipped, and its board entry
            // stays as it is.
            if (saved is null || !SavedNames.TryParse<ContractSlotState>(saved.state, "contract state", out var state))
            {
                continue;
            }

            board.Entries[i].RestoreEntry(saved.contract is { } contract ? Restored(contract) : null, state, saved.cooldown);
        }

        // Must follow the loop: ContractAt reads contractData from the entries restored above.
        if (ContractManager.TryGetInstance(out var manager))
        {
            manager.RestoreFollowed(ContractAt(board, game.trackedContract), ContractAt(board, game.lastDealtContract));
        }
    }

    /// <summary>
    /// An index outside the board gives null, meaning no such contract.
    /// </summary>
    private static Contract? ContractAt(UI.Contracts.ContractBoardParts board, int index) =>
        index >= 0 && index < board.Entries.Count ? board.Entries[index].contractData : null;

    private static Contract Restored(SavedContract saved)
    {
        var contract = new Contract
        {
            Title = saved.title ?? string.Empty,
            Duration = saved.duration,
            RemainingTime = saved.remaining,
            Status = SavedNames.TryParse<ContractStatus>(saved.status, "contract status", out var status) ? status : ContractStatus.Open,
            IsActive = saved.active,
        };
        foreach (var term in saved.terms ?? [])
        {
            var crop = CardID.None;
            // An empty crop name skips the parse and leaves crop at None, so the term is kept. A
            // name that is present but unknown drops the term.
            if (term is null || (!string.IsNullOrEmpty(term.crop) && !SavedNames.TryParse(term.crop, "crop", out crop)))
            {
                continue;
            }

            var restored = new HarvestXCropTerm(contract, crop, string.Empty, term.completed, term.current, term.required);
            restored.Init();
            contract.Terms.Add(restored);
        }

        foreach (var reward in saved.rewards ?? [])
        {
            if (reward is not null && SavedNames.TryParse<ResourceType>(reward.resource, "reward", out var resource))
            {
                contract.Rewards.Add(new ContractReward(resource, reward.amount));
            }
        }

        // The outcome flags are set together, once the terms and rewards are in the contract.
        contract.RestoreOutcome(saved.completed, saved.expired, saved.rewardCollected);
        return contract;
    }
}
