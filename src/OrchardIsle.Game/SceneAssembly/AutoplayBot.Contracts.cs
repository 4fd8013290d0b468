using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Contracts;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot and contracts, as a sensible player: it collects a met contract's reward from the HUD
/// slot as soon as it can, and, at most once a cycle while it follows no contract, opens the
/// board, picks the first open entry, accepts its contract and closes the board — one click a step.
/// </summary>
public sealed partial class AutoplayBot
{
    private ContractStep contractStep;
    private int lastContractCycle = -1;

    private enum ContractStep
    {
        None,
        Select,
        Accept,
        Close,
    }

    /// <summary>Contracts accepted and rewards collected.</summary>
    public int ContractsAccepted { get; private set; }

    public int ContractsCollected { get; private set; }

    private bool TryWorkContracts()
    {
        if (parts!.ContractBoard is not { } board || parts.ContractSlot is not { } slot)
        {
            return false;
        }

        switch (contractStep)
        {
            case ContractStep.None:
                if (slot.IsShowing && slot.contract!.CanCollect)
                {
                    Press(slot.collectRewardButton!, 20);
                    ContractsCollected++;
                    return true;
                }

                var cycle = CycleSystem.Instance.currentCycle;
                if (cycle == lastContractCycle || slot.IsShowing || OpenEntry(board) is null)
                {
                    return false;
                }

                lastContractCycle = cycle;
                OpenContractBoard();
                idleFrames = 30;
                contractStep = ContractStep.Select;
                return true;
            case ContractStep.Select:
                SelectOpenEntry(board);
                return true;
            case ContractStep.Accept:
                Press(board.Detail.acceptButton!, 20);
                ContractsAccepted++;
                contractStep = ContractStep.Close;
                return true;
            default:
                Press(board.CloseButton, 30);
                contractStep = ContractStep.None;
                return true;
        }
    }

    /// <summary>Opens the contract board.</summary>
    private static void OpenContractBoard() => ViewManager.Instance?.contractView?.Open(true);

    private void SelectOpenEntry(ContractBoardParts board)
    {
        if (!board.View.IsOpen)
        {
            // The board did not open: try again next cycle.
            contractStep = ContractStep.None;
            return;
        }

        if (OpenEntry(board) is not { } entry)
        {
            contractStep = ContractStep.Close;
            return;
        }

        if (board.View.selectedContract != entry)
        {
            Press(entry, 15);
            return;
        }

        contractStep = ContractStep.Accept;
    }

    /// <summary>The first unlocked entry offering an open contract, or null.</summary>
    private static ContractUI? OpenEntry(ContractBoardParts board)
    {
        foreach (var entry in board.Entries)
        {
            if (entry.CurrentState == ContractSlotState.Open && entry.contractData is { Status: ContractStatus.Open })
            {
                return entry;
            }
        }

        return null;
    }
}
