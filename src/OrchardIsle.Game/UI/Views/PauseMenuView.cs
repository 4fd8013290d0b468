using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The pause menu, opened by Escape during play: while it is open the game clock stands still (the
/// sequences wait where they are) and its backdrop keeps the pointer off the island. Resume or
/// Escape closes it and the clock runs again; Options opens the options above it; Save and quit to
/// title and Quit save the run first (see PauseMenuView.Leaving.cs), then go back to the title or
/// end the run as closing the window does.
/// </summary>
public sealed partial class PauseMenuView : UIView
{
    /// <summary>The sound-effect group played as the menu comes up.</summary>
    public string openSFX = SoundNames.Click;

    /// <summary>Opens the options above the menu.</summary>
    public void ShowOptions() => viewManager?.OpenOptions();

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
