using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot at the market, as a sensible player: at most once a cycle, when the gold leaf that the
/// orchard's next level does not need covers the next research item revealed, it goes there with the HUD button, opens the research board, turns the
/// wheel until the item is in view, buys it, and closes the board and sails back; after the
/// Expedition it presses "Keep farming" on the closing screen. One press or notch a step.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Frames the way to the market or back takes: both halves of the transition.</summary>
    private const int TransitionFrames = 90;

    private MarketStep marketStep;
    private int lastMarketCycle = -1;

    private enum MarketStep
    {
        None,
        Board,
        Buy,
        CloseBoard,
        Leave,
    }

    /// <summary>Visits to the market and research items bought.</summary>
    public int MarketVisits { get; private set; }

    public int ResearchBought { get; private set; }

    private bool TryWorkMarket()
    {
        if (parts!.Market is not { } market || parts.MarketButton is not { } button)
        {
            return false;
        }

        if (market.ThankYou.IsOpen && !market.ThankYou.IsClosing)
        {
            Press(market.KeepFarmingButton, 40);
            return true;
        }

        if (marketStep == MarketStep.None && contractStep == ContractStep.None && market.View.IsOpen
            && ViewManager.Instance is { journalView: not { IsOpen: true }, transitionController: not { IsPlaying: true } })
        {
            LeaveStrayMarket(market);
            return true;
        }

        switch (marketStep)
        {
            case MarketStep.None:
                var cycle = CycleSystem.Instance.currentCycle;
                if (cycle == lastMarketCycle || journalStep != JournalStep.None || contractStep != ContractStep.None
                    || ViewManager.Instance?.journalView is { IsOpen: true } || !IsWorthBuying(NextResearch(market))
                    || !MarketButton.CanGoToMarket(ViewManager.Instance))
                {
                    return false;
                }

                lastMarketCycle = cycle;
                MarketVisits++;
                Press(button, TransitionFrames);
                marketStep = MarketStep.Board;
                return true;
            case MarketStep.Board:
                if (!market.View.IsOpen)
                {
                    // The press was lost (in a flow, say): try again at a later cycle.
                    marketStep = MarketStep.None;
                    return false;
                }

                Press(market.ResearchBoard, 30);
                marketStep = MarketStep.Buy;
                return true;
            case MarketStep.Buy:
                Buy(market);
                return true;
            case MarketStep.CloseBoard:
                Press(market.ResearchCloseButton, 30);
                marketStep = MarketStep.Leave;
                return true;
            default:
                Press(market.BackButton, TransitionFrames);
                marketStep = MarketStep.None;
                return true;
        }
    }

    /// <summary>A market left open behind the bot's back (a press that landed late, a way home
    /// that was covered) is left the way a player would: its boards closed first, then home.</summary>
    private void LeaveStrayMarket(MarketParts market)
    {
        if (parts!.ContractBoard is { View.IsOpen: true } contracts)
        {
            Press(contracts.CloseButton, 30);
        }
        else if (market.Research.IsOpen)
        {
            Press(market.ResearchCloseButton, 30);
        }
        else
        {
            Press(market.BackButton, TransitionFrames);
        }
    }

    private void Buy(MarketParts market)
    {
        if (!market.Research.IsOpen || NextResearch(market) is not { } slot || !IsWorthBuying(slot))
        {
            marketStep = market.Research.IsOpen ? MarketStep.CloseBoard : MarketStep.Leave;
            return;
        }

        var viewport = market.Research.scroll!.SceneObject.GetComponent<RectTransform>()!.ScreenBounds();
        var item = slot.unlockButton!.SceneObject.GetComponent<RectTransform>()!.ScreenBounds();
        if (item.Y < viewport.Y || item.Y + item.Height > viewport.Y + viewport.Height)
        {
            // Turned over the board, towards the item.
            input!.MovePointer(viewport.Center);
            input.Scroll(new System.Numerics.Vector2(0f, item.Y < viewport.Y ? 1f : -1f));
            idleFrames = 3;
            return;
        }

        Press(slot.unlockButton, 30);
        ResearchBought++;
    }

    /// <summary>True when <paramref name="slot"/>'s item is affordable with the gold leaf that the
    /// orchard's next level does not need: the orchard, which makes every card worth more, comes first.</summary>
    private bool IsWorthBuying(ResearchSlot? slot)
    {
        if (slot is not { IsAffordable: true })
        {
            return false;
        }

        var orchard = parts!.Journal?.UpgradePanel;
        return orchard is null || orchard.IsMaxed
            || GameManager.Instance.userData.GoldLeaf - ConfigManager.Instance.researchConfig.GetConfig(slot.researchType).unlockPrice >= orchard.UpgradePrice;
    }

    /// <summary>The first item of the board, in its order, that is revealed and not yet bought.</summary>
    private static ResearchSlot? NextResearch(MarketParts market)
    {
        var slots = market.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (!slots[i].HasCompletedResearch && slots[i].IsRevealed)
            {
                return slots[i];
            }
        }

        return null;
    }
}
