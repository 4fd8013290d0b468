using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading.Tasks;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// Plays one conversation at a time: it hands each line to the presenters and views, waits until
/// all of them are done with it, and runs each command's routine to its end before going on. The
/// player's tap comes in through <see cref="RequestAdvance"/>; a view that is done with its line
/// asks for the next through <see cref="RequestInterrupt"/>.
/// </summary>
public sealed class DialogueRunner : Singleton<DialogueRunner>
{
    private readonly Dictionary<string, Func<IEnumerator>> commands = new(StringComparer.Ordinal);
    private readonly List<IDialoguePresenter> presenters = [];
    private readonly List<IDialogueLineView> views = [];
    private readonly List<Task> pending = [];
    private readonly WaitUntil tasksDone;
    private readonly WaitUntil lineDone;
    private readonly WaitUntil lineDismissed;
    private readonly Action onViewFinished;
    private readonly Action onViewDismissed;
    private int viewsFinished;
    private int viewsDismissed;
    private bool interruptRequested;

    public DialogueRunner()
    {
        tasksDone = new WaitUntil(AllTasksDone);
        lineDone = new WaitUntil(() => AllTasksDone() && viewsFinished >= views.Count);
        lineDismissed = new WaitUntil(() => viewsDismissed >= views.Count);
        onViewFinished = () => viewsFinished++;
        onViewDismissed = () => viewsDismissed++;
    }

    /// <summary>The conversations <see cref="StartDialogue"/> finds by title.</summary>
    public DialogueLibrary library = DialogueLibrary.Empty;

    /// <summary>Raised when a conversation has run to its end.</summary>
    public event Action? OnDialogueComplete;

    /// <summary>The signals of the line on show, renewed for every line.</summary>
    public LineSignals Signals { get; } = new();

    public Conversation? CurrentConversation { get; private set; }

    public DialogueLine? CurrentLine { get; private set; }

    public bool IsDialogueRunning => CurrentConversation is not null;

    /// <summary>Registers <paramref name="routine"/> for the command <paramref name="name"/>, in
    /// place of any earlier one.</summary>
    public void AddCommandHandler(string name, Func<IEnumerator> routine)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(routine);
        commands[name] = routine;
    }

    public void RemoveCommandHandler(string name) => commands.Remove(name);

    public void AddPresenter(IDialoguePresenter presenter)
    {
        presenters.Remove(presenter);
        presenters.Add(presenter);
    }

    public void RemovePresenter(IDialoguePresenter presenter) => presenters.Remove(presenter);

    public void AddView(IDialogueLineView view)
    {
        views.Remove(view);
        views.Add(view);
    }

    public void RemoveView(IDialogueLineView view) => views.Remove(view);

    /// <summary>Starts the conversation titled <paramref name="title"/>; false when one is already
    /// running or the library has no such title.</summary>
    public bool StartDialogue(string title)
    {
        if (IsDialogueRunning || !library.TryGet(title, out var conversation))
        {
            Log.Warning(IsDialogueRunning
                ? $"Dialogue \"{title}\" not started: another conversation is running."
                : $"Dialogue \"{title}\" not started: no conversation has that title.");
            return false;
        }

        CurrentConversation = conversation;
        StartRoutine(Run(conversation));
        return true;
    }

    /// <summary>The player's tap: a presenter still typing is hurried up, one showing its whole line
    /// moves on; every view is told and decides for itself.</summary>
    public void RequestAdvance()
    {
        if (CurrentLine is null)
        {
            return;
        }

        if (presenters.Count > 0)
        {
            if (!Signals.HurryUpRequested && AnyPresenterTyping())
            {
                Signals.RequestHurryUp();
            }
            else
            {
                Signals.RequestNextLine();
            }
        }

        for (var i = 0; i < views.Count; i++)
        {
            views[i].UserRequestedViewAdvancement();
        }
    }

    /// <summary>Ends the line on show: presenters are signalled on, every view is interrupted.</summary>
    public void RequestInterrupt()
    {
        if (CurrentLine is not { } line || interruptRequested)
        {
            return;
        }

        interruptRequested = true;
        Signals.RequestNextLine();
        for (var i = 0; i < views.Count; i++)
        {
            views[i].InterruptLine(line, onViewFinished);
        }
    }

    protected override void OnDestroyed()
    {
        CurrentConversation = null;
        CurrentLine = null;
    }

    private IEnumerator Run(Conversation conversation)
    {
        StartTasks(static presenter => presenter.DialogueStartedAsync());
        yield return tasksDone;
        ThrowIfFaulted();
        var steps = conversation.Steps;
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] is DialogueCommand command)
            {
                if (commands.TryGetValue(command.Name, out var routine))
                {
                    yield return routine();
                }
                else
                {
                    Log.Debug($"{command.File}, line {command.LineNumber}: no handler registered for <<{command.Name}>>.");
                }
            }
            else if (steps[i] is DialogueLine line)
            {
                yield return RunLine(line);
            }
        }

        StartTasks(static presenter => presenter.DialogueCompleteAsync());
        yield return tasksDone;
        ThrowIfFaulted();
        CurrentConversation = null;
        OnDialogueComplete?.Invoke();
    }

    private IEnumerator RunLine(DialogueLine line)
    {
        CurrentLine = line;
        Signals.Reset();
        interruptRequested = false;
        viewsFinished = 0;
        viewsDismissed = 0;
        pending.Clear();
        for (var i = 0; i < presenters.Count; i++)
        {
            pending.Add(presenters[i].RunLineAsync(line, Signals));
        }

        for (var i = 0; i < views.Count; i++)
        {
            views[i].RunLine(line, onViewFinished);
        }

        yield return lineDone;
        ThrowIfFaulted();
        for (var i = 0; i < views.Count; i++)
        {
            views[i].DismissLine(onViewDismissed);
        }

        yield return lineDismissed;
        CurrentLine = null;
    }

    private void StartTasks(Func<IDialoguePresenter, Task> request)
    {
        pending.Clear();
        for (var i = 0; i < presenters.Count; i++)
        {
            pending.Add(request(presenters[i]));
        }
    }

    private bool AllTasksDone()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (!pending[i].IsCompleted)
            {
                return false;
            }
        }

        return true;
    }

    private bool AnyPresenterTyping()
    {
        for (var i = 0; i < presenters.Count; i++)
        {
            if (presenters[i].IsTyping)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A presenter's fault ends the conversation as a fault of the game's code, not silently.</summary>
    private void ThrowIfFaulted()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].IsFaulted)
            {
                CurrentConversation = null;
                CurrentLine = null;
                throw new InvalidOperationException("A dialogue presenter failed.", pending[i].Exception);
            }
        }
    }
}
