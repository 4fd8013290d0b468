using System.Threading.Tasks;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// A presenter the runner awaits: each request returns a task that the presenter completes on the
/// main thread; the runner checks it once a frame, so nothing runs on another thread. There is no
/// request for options: conversations offer none.
/// </summary>
public interface IDialoguePresenter
{
    /// <summary>True while the line on show is still being revealed; a tap then hurries it up.</summary>
    bool IsTyping { get; }

    Task DialogueStartedAsync();

    /// <summary>Shows <paramref name="line"/>; completes once <paramref name="signals"/> asks for the next line.</summary>
    Task RunLineAsync(DialogueLine line, LineSignals signals);

    Task DialogueCompleteAsync();
}
