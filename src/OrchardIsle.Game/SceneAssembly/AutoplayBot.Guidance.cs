namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot before the islanders and the tutorials, as a reading player: while a conversation runs
/// it clicks to hurry each line and clicks again to move on, after a pause to read; a tutorial
/// pop-up it closes by holding its close button, and the combine hint by its close button.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Clicks that went to a conversation, tutorials closed and hints dismissed.</summary>
    public int ConversationClicks { get; private set; }

    public int TutorialsClosed { get; private set; }

    public int HintsClosed { get; private set; }

    private bool TryHeedGuidance()
    {
        if (parts!.Dialogue is { IsDialogueRunning: true })
        {
            // The whole screen takes the click while a conversation runs; the middle of the sky
            // above the island is as good a place as any.
            ClickAt(new System.Numerics.Vector2(Scene.Screen.Size.X * 0.5f, Scene.Screen.Size.Y * 0.1f));
            ConversationClicks++;
            idleFrames = random.Next(10, 40);
            return true;
        }

        if (parts.Tutorials?.tutorialPopup is { IsShowing: true, closeButton: { } close })
        {
            var at = ScreenOf(close);
            gesture.Hold(at, false, 20);
            gesture.Hold(at, true, 10 + (int)(close.holdDuration * 60f));
            gesture.Hold(at, false, 2);
            TutorialsClosed++;
            idleFrames = 20;
            return true;
        }

        if (parts.CombineHint is { IsShowing: true, closeButton: { } dismiss })
        {
            Press(dismiss, 20);
            HintsClosed++;
            return true;
        }

        return false;
    }
}
