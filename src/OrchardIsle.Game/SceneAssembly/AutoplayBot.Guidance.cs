using OrchardIsle.Game.Dialogue;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The bot before the islanders and the tutorials, as a brisk reader: it glances at each line of
/// a conversation, clicks to see it whole, reads it for a moment and clicks for the next; a tutorial
/// pop-up it closes by holding its close button, and the combine hint by its close button.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Frames the bot looks at a line before each click, at the least.</summary>
    private const int ReadingFrames = 25;

    /// <summary>Characters the bot reads a frame, once a line shows whole.</summary>
    private const int CharactersPerReadingFrame = 2;

    private DialogueLine? lineRead;

    /// <summary>Clicks that went to a conversation, tutorials closed and hints dismissed.</summary>
    public int ConversationClicks { get; private set; }

    public int TutorialsClosed { get; private set; }

    public int HintsClosed { get; private set; }

    /// <summary>Hands the game back calm: the conversation on show, and one about to start, read
    /// to its end, and the tutorials closed.</summary>
    private void FinishOnceCalm()
    {
        if (idleFrames > 0)
        {
            idleFrames--;
            return;
        }

        if (TryHeedGuidance())
        {
            return;
        }

        if (parts!.Conversations is { WaitingCount: > 0 } conversations && conversations.IsCalm())
        {
            idleFrames = 2;
            return;
        }

        Finish();
    }

    private bool TryHeedGuidance()
    {
        if (parts!.Dialogue is { IsDialogueRunning: true } runner)
        {
            var line = runner.CurrentLine;
            if (line is null)
            {
                // Between two lines, while the bubble changes speaker.
                idleFrames = 5;
            }
            else
            {
                idleFrames = ReadingFrames + random.Next(0, 15);
                if (ReferenceEquals(line, lineRead))
                {
                    // The whole screen takes the click while a conversation runs; the sky above
                    // the island is as good a place as any. A long line takes longer to read.
                    ClickAt(new System.Numerics.Vector2(Scene.Screen.Size.X * 0.5f, Scene.Screen.Size.Y * 0.1f));
                    ConversationClicks++;
                    idleFrames += line.Text.Length / CharactersPerReadingFrame;
                }

                lineRead = line;
            }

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
