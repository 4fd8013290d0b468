using OrchardIsle.Engine.Debugging;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.UI.Inventory;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Keys for the desk player: Space or Enter ends the cycle while only the HUD is up (the start
/// screen closed, no panel open and no conversation running), J opens and closes the journal and
/// I the inventory (not during a conversation), M goes to the market (likewise, and only from the
/// island), Escape closes the front-most open view other than the HUD (the market is left by its
/// own way back), or with none open during play (no conversation running, no card held, no
/// transition playing) opens the pause menu. While the debug console is open its typing is its
/// own: no key reaches the game.
/// </summary>
public sealed class KeyboardShortcuts : Component, IUpdatable
{
    /// <summary>The debug console, whose open command line takes every key.</summary>
    public DebugConsole? console;

    public void Update()
    {
        var input = Scene.Input;
        if (ViewManager.Instance is not { } views || console is { IsOpen: true })
        {
            return;
        }

        if (input.WasKeyPressed(Key.Escape))
        {
            var top = TopMostView(views);
            if (top is MarketView market)
            {
                // Once on the way home, a second press does not set out again.
                if (views.transitionController is not { IsPlaying: true })
                {
                    market.Back();
                }
            }
            else if (top is not null)
            {
                top.Close();
            }
            else if (views.pauseMenuView is { } pause && views.startView is not { IsOpen: true } && !IsConversationRunning() && !IsCardHeld()
                && views.transitionController is not { IsPlaying: true })
            {
                pause.Open(true);
            }
        }
        else if (input.WasKeyPressed(Key.M) && views.startView is not { IsOpen: true } && !IsConversationRunning()
            && TopMostView(views) is null && MarketButton.CanGoToMarket(views))
        {
            views.GoToMarket();
        }
        else if (input.WasKeyPressed(Key.J) && views.journalView is { } journal && views.startView is not { IsOpen: true } && !IsConversationRunning())
        {
            TogglePanel(views, journal);
        }
        else if (input.WasKeyPressed(Key.I) && InventoryView.Instance is { } inventory && views.startView is not { IsOpen: true } && !IsConversationRunning())
        {
            TogglePanel(views, inventory);
        }
        else if ((input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter)) && TopMostView(views) is null
            && views.startView is not { IsOpen: true } && !IsConversationRunning() && CycleSystem.TryGetInstance(out var cycles))
        {
            cycles.EndCycle();
        }
    }

    /// <summary>Closes the panel (the journal or the inventory) when it is in front; opens it when
    /// no other view is up.</summary>
    private static void TogglePanel(ViewManager views, UIView panel)
    {
        var top = TopMostView(views);
        if (top == panel)
        {
            panel.Close();
        }
        else if (top is null)
        {
            panel.Open(true);
        }
    }

    // A card in the hand of the player would still land where it is let go, pause or not.
    private static bool IsCardHeld() => CardController.TryGetInstance(out var hand) && hand.isDraggingCard;

    private static bool IsConversationRunning() => DialogueRunner.TryGetInstance(out var runner) && runner.IsDialogueRunning;

    /// <summary>The open view, other than a HUD or the hand, drawn in front of the others; null when there is none.</summary>
    private static UIView? TopMostView(ViewManager views)
    {
        UIView? top = null;
        var list = views.viewList;
        for (var i = 0; i < list.Count; i++)
        {
            var view = list[i];
            if (view is HUDView or HandView || !view.IsOpen || view.IsClosing)
            {
                continue;
            }

            if (top is null || view.canvas!.SortOrder >= top.canvas!.SortOrder)
            {
                top = view;
            }
        }

        return top;
    }
}
