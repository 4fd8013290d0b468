using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;

namespace OrchardIsle.Game.UI.Views;

/// <summary>The title screen, the first view opened; closing it starts play by dealing the first hand.</summary>
public sealed class StartView : UIView
{
    /// <summary>The sound-effect group played as play begins.</summary>
    public string unlockSFX = SoundNames.Purchase;

    /// <summary>True once a saved run has been put back into the scene: closing then resumes it
    /// instead of dealing the first hand of a new one.</summary>
    public bool resumesSavedRun;

    protected override void OnClose()
    {
        AudioManager.Instance?.PlaySFX(unlockSFX, 0.7f, skipInterval: true);

        if (resumesSavedRun)
        {
            return;
        }

        // Cycle 0 is the opening action: it deals the first hand without tearing a calendar page.
        ActionSystem.Instance.Perform(new EndCycleGA(0));
    }
}
