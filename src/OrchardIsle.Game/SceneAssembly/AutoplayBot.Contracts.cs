using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Contracts;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot and contracts, as a sensible player: it collects a met contract's reward from the HUD
/// slot as soon as it can, and, at most once a cycle while it follows no contract, sails to the
/// market, opens the contract board, picks the first open entry, accepts its contract, closes the
/// board and sails back — one click a step.
/// </summary>
public sealed partial class AutoplayBot
{
    private ContractStep contractStep;
    private int lastContractCycle = -1;

    private enum ContractStep
    {
        None,
        Board,
        Select,
        Accept,
        Close,
        Leave,
    }

    /// <summary>Contracts accepted and rewards collected.</summary>
    public int ContractsAccepted { get; private set; }

    public int ContractsCollected { get; private set; }

    private bool TryWorkContracts()
    {
        if (parts!.ContractBoard is not { } board || parts.ContractSlot is not { } slot
            || parts.Market is not { } market || parts.MarketButton is not { } marketButton)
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
                if (cycle == lastContractCycle || slot.IsShowing || OpenEntry(board) is null || marketStep != MarketStep.None
                    || !MarketButton.CanGoToMarket(ViewManager.Instance))
                {
                    return false;
                }

                lastContractCycle = cycle;
                Press(marketButton, TransitionFrames);
                contractStep = ContractStep.Board;
                return true;
            case ContractStep.Board:
                if (!market.View.IsOpen)
                {
                    // The press was lost (in a flow, say): try again next cycle.
                    contractStep = ContractStep.None;
                    return false;
                }

                Press(market.ContractBoard, 30);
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
            case ContractStep.Close:
                Press(board.CloseButton, 30);
                contractStep = ContractStep.Leave;
                return true;
            default:
                Press(market.BackButton, TransitionFrames);
                contractStep = ContractStep.None;
                return true;
        }
    }

    private void SelectOpenEntry(ContractBoardParts board)
    {
        if (!board.View.IsOpen)
        {
            // The board did not open: sail back and try again next cycle.
            contractStep = ContractStep.Leave;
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
