using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The question the title screen asks before a new game replaces the saved run: Yes starts the new
/// game, No (or Escape, which closes the front-most view) goes back to the title with the saved run
/// still offered.
/// </summary>
public sealed class NewGameConfirmView : UIView
{
    /// <summary>The sound-effect group played as the question comes up.</summary>
    public string openSFX = SoundNames.Click;

    /// <summary>The title screen the question belongs to.</summary>
    public StartView? startView;

    public CustomUIButton? yesButton;

    public CustomUIButton? noButton;

    /// <summary>Yes: the new game starts.</summary>
    public void Yes() => startView?.ConfirmNewGame();

    protected override void OnOpen() => AudioManager.Instance?.PlaySFX(openSFX, 0.7f, skipInterval: true);
}
