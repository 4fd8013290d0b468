using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The tutorial pop-up: a panel with a tutorial's title, description and comment from the tutorial
/// table, closed by holding its button (or by the journal, for the tutorials that point there),
/// leaving through its outro. Each placement shows once per run.
/// </summary>
/// <remarks>
/// One panel serves every tutorial, so a tutorial asked for while another is on show, or while an
/// islander is talking, waits its turn in order instead of taking over the panel: a tutorial is
/// marked shown only when it is put on screen, never when it is merely asked for. A tutorial that
/// points to the journal also waits while the journal is open, rather than cover the book it
/// points to.
/// </remarks>
public sealed class TutorialPopup : UIView, IUpdatable
{
    private readonly Queue<TutorialPlacement> waiting = new();
    private Action? closeOnHold;

    public TextElement? titleText;

    public TextElement? descriptionText;

    /// <summary>Every text here shows the tutorial's comment.</summary>
    public TextElement[] commentText = [];

    /// <summary>The hold button that closes the pop-up.</summary>
    public HoldUIButton? closeButton;

    /// <summary>True once the tutorial on show has been closed (or none has been shown).</summary>
    public bool hasClosedPopup = true;

    /// <summary>The placement of the tutorial on show, or of the last one shown.</summary>
    public TutorialPlacement CurrentPlacement { get; private set; }

    /// <summary>True while a tutorial is on screen and not yet closing.</summary>
    public bool IsShowing => IsOpen && !hasClosedPopup;

    /// <summary>How many tutorials wait for the panel.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>Shows the tutorial of <paramref name="placement"/> unless it was shown already; it
    /// waits while the panel is in use, a conversation runs, or it points to the open journal.</summary>
    public void ShowTutorial(TutorialPlacement placement)
    {
        if (userData.HasShownTutorial(placement) || waiting.Contains(placement) || (IsShowing && CurrentPlacement == placement))
        {
            return;
        }

        if (waiting.Count > 0 || !MayShowNow(placement))
        {
            waiting.Enqueue(placement);
            return;
        }

        Present(placement);
    }

    public void OpenPopup()
    {
        hasClosedPopup = false;
        closeButton?.ResetProgress();
        Open(true);
    }

    /// <summary>Closes the tutorial on show through the outro; a second close does nothing.</summary>
    public void ClosePopup()
    {
        if (hasClosedPopup)
        {
            return;
        }

        hasClosedPopup = true;
        Close();
    }

    public void Update()
    {
        if (waiting.Count > 0 && MayShowNow(waiting.Peek()))
        {
            Present(waiting.Dequeue());
        }
    }

    protected override void OnStart()
    {
        if (closeButton is not null)
        {
            closeOnHold = ClosePopup;
            closeButton.onClicked += closeOnHold;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (closeButton is not null && closeOnHold is not null)
        {
            closeButton.onClicked -= closeOnHold;
        }
    }

    private void Present(TutorialPlacement placement)
    {
        if (userData.HasShownTutorial(placement))
        {
            return;
        }

        if (configManager.tutorialConfig.GetConfig(placement) is { } row)
        {
            SetText(titleText, row.title);
            SetText(descriptionText, row.description);
            foreach (var comment in commentText)
            {
                SetText(comment, row.comment);
            }
        }

        if (userData.tutorialData.ContainsKey(placement))
        {
            userData.tutorialData[placement] = true;
        }

        CurrentPlacement = placement;
        OpenPopup();
    }

    private static void SetText(TextElement? element, string text)
    {
        if (element is not null)
        {
            element.Text = text;
        }
    }

    private bool MayShowNow(TutorialPlacement placement) => !IsOpen && !IsConversationRunning() && !WouldCoverOpenJournal(placement);

    private static bool WouldCoverOpenJournal(TutorialPlacement placement) =>
        ViewManager.Instance?.journalView is { IsOpen: true }
        && TutorialManager.TryGetInstance(out var tutorials) && tutorials.ClosesWithJournal(placement);

    private static bool IsConversationRunning() => DialogueRunner.TryGetInstance(out var runner) && runner.IsDialogueRunning;
}
