using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Keys for the desk player: Space or Enter ends the cycle while only the HUD is up (the start
/// screen closed, no panel open and no conversation running), Escape closes the front-most open view other than the HUD.
/// </summary>
public sealed class KeyboardShortcuts : Component, IUpdatable
{
    public void Update()
    {
        var input = Scene.Input;
        if (ViewManager.Instance is not { } views)
        {
            return;
        }

        if (input.WasKeyPressed(Key.Escape))
        {
            TopMostView(views)?.Close();
        }
        else if ((input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter)) && TopMostView(views) is null
            && views.startView is not { IsOpen: true } && !IsConversationRunning() && CycleSystem.TryGetInstance(out var cycles))
        {
            cycles.EndCycle();
        }
    }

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
