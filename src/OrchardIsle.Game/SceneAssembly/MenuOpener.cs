using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Opens the pause menu, and the options over it when asked, once play is under way and
/// calm (the start screen closed, no flow running, a bot it waits for finished), for a picture of
/// them. Then it is done.</summary>
public sealed class MenuOpener : Component, IUpdatable
{
    public MainSceneParts? parts;

    /// <summary>Whether the options open above the pause menu.</summary>
    public bool withOptions;

    /// <summary>A bot whose play comes first; none opens the menu at once.</summary>
    public AutoplayBot? waitFor;

    public void Update()
    {
        if (parts?.Options is not { } options || parts.StartViewOpen() || waitFor is { IsFinished: false }
            || ActionSystem.Instance.IsPerforming)
        {
            return;
        }

        options.PauseMenu.Open(true);
        if (withOptions)
        {
            options.PauseMenu.ShowOptions();
        }

        Enabled = false;
    }
}
