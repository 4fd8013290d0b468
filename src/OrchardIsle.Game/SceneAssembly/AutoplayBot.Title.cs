namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot on the title screen: it always starts a new game, as a demo or a soak should, so it
/// presses the start button (New Game beside Continue when a saved run is offered), and Yes when
/// the title asks before replacing the saved run; all with the pointer.
/// </summary>
public sealed partial class AutoplayBot
{
    private void PressTitleChoice()
    {
        if (parts!.StartView?.confirmView is { IsOpen: true, IsClosing: false, yesButton: { } yes })
        {
            Press(yes, 30);
            return;
        }

        ClickAt(parts.StartButtonScreen());
        idleFrames = 30;
    }
}
