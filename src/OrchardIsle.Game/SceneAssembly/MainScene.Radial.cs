using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Inventory;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Radial;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>The radial menu and the actions of this scene's features that its slices run.</summary>
public static partial class MainScene
{
    /// <summary>Builds the radial menu and registers the actions its slices run: the journal, the
    /// market, the inventory, the end of the cycle and the options.</summary>
    private static RadialMenuView? BuildRadialMenu(Scene scene, RectTransform root, MainSceneContent content, JournalButton journalButton, StartView start)
    {
        if (content.RadialMenu is not { } radial)
        {
            return null;
        }

        var actions = scene.CreateObject("Radial Menu Actions").AddComponent<RadialMenuActions>();
        var view = RadialMenuRig.Build(root, radial);

        // Each slice does what its control on the HUD does, when that control could be used.
        bool IsPlayCalm() => !start.IsOpen && !(DialogueRunner.TryGetInstance(out var runner) && runner.IsDialogueRunning);
        actions.Register(RadialActionIds.Journal, journalButton.OnButtonClicked, () => IsPlayCalm() && ViewManager.Instance?.journalView is { IsOpen: false });
        actions.Register(RadialActionIds.EndCycle, ButtonRig.EndCycle, IsPlayCalm);
        actions.Register(RadialActionIds.Market, () => ViewManager.Instance?.GoToMarket(), () => IsPlayCalm() && MarketButton.CanGoToMarket(ViewManager.Instance));
        actions.Register(RadialActionIds.Inventory, () => InventoryView.OpenInventory(), () => IsPlayCalm() && InventoryView.Instance is { IsOpen: false });
        actions.Register(RadialActionIds.Options, () => ViewManager.Instance?.OpenOptions(), () => IsPlayCalm() && ViewManager.Instance?.optionsView is { IsOpen: false });
        return view;
    }
}
