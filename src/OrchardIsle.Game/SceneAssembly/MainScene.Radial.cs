using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Radial;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>The radial menu and the actions of this scene's features that its slices run.</summary>
public static partial class MainScene
{
    /// <summary>Builds the radial menu and registers the journal and the end of the cycle with it;
    /// the other slices show once their features register their actions.</summary>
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
        return view;
    }
}
