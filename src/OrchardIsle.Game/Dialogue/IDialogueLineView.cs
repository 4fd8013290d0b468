using System;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// A view the runner calls back: it shows a line and says when it is finished with it, and when a
/// finished line has gone. The runner moves on once every view has finished and then dismissed
/// the line.
/// </summary>
public interface IDialogueLineView
{
    /// <summary>Shows <paramref name="line"/>; calls <paramref name="onFinished"/> when done with it
    /// (or never, leaving it to <see cref="InterruptLine"/>).</summary>
    void RunLine(DialogueLine line, Action onFinished);

    /// <summary>The line is to end now; calls <paramref name="onFinished"/>.</summary>
    void InterruptLine(DialogueLine line, Action onFinished);

    /// <summary>The line is over; calls <paramref name="onDismissed"/> once it has gone.</summary>
    void DismissLine(Action onDismissed);

    /// <summary>The player tapped to go on.</summary>
    void UserRequestedViewAdvancement();
}
