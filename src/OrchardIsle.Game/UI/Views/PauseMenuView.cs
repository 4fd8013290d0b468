using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The pause menu, opened by Escape during play: while it is open the game clock stands still (the
/// sequences wait where they are) and its backdrop keeps the pointer off the island. Resume or
/// Escape closes it and the clock runs again; Options opens the options above it; Quit ends the
/// run as closing the window does.
/// </summary>
public sealed class PauseMenuView : UIView
{
    /// <summary>The sound-effect group played as the menu comes up.</summary>
    public string openSFX = SoundNames.Click;

    /// <summary>Opens the options above the menu.</summary>
    public void ShowOptions() => viewManager?.OpenOptions();

    /// <summary>Ends the run after this frame; the host writes the settings and the log's last line.</summary>
    public void Quit()
    {
        Log.Debug("Quit from the pause menu");
        Scene.Window.RequestClose();
    }

    protected override void OnOpen()
    {
        AudioManager.Instance?.PlaySFX(openSFX, 0.7f, skipInterval: true);
        if (GameSpeed.TryGetInstance(out var speed))
        {
            speed.Pause();
        }
    }

    protected override void OnClose()
    {
        if (GameSpeed.TryGetInstance(out var speed))
        {
            speed.Resume();
        }
    }
}
