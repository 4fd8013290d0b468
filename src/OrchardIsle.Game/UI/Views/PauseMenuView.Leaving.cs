using System;
using System.Collections;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Routines;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// Leaving the run from the pause menu. The run is saved first, but never in the middle of a flow:
/// when play is not at rest (the menu can open while a cycle turns), the game clock runs again
/// behind the menu, which takes no more presses, until it is; then the save is written and
/// the game goes back to the title, or ends as closing the window does. A save that cannot be
/// written keeps the player in the menu (the scene tells why), rather than leaving an unsaved run.
/// </summary>
public sealed partial class PauseMenuView
{
    private readonly WaitUntil atRest;
    private bool isLeaving;

    public PauseMenuView() => atRest = new WaitUntil(IsPlayAtRest);

    /// <summary>Whether play is at rest, so a save now is one of a cycle at rest; null waits for the
    /// action pipeline alone.</summary>
    public Func<bool>? isPlayAtRest;

    /// <summary>Writes the run to its save, false when it could not; null in a scene that saves nothing.</summary>
    public Func<bool>? saveRun;

    /// <summary>True once the run was saved for the way back to the title; the host then builds
    /// the scene afresh, which opens on the title.</summary>
    public bool IsTitleRequested { get; private set; }

    /// <summary>Saves the run, then asks the host for the title.</summary>
    public void SaveAndQuitToTitle() => Leave(toTitle: true);

    /// <summary>Saves the run, then ends it after this frame; the host writes the settings and the
    /// log's last line.</summary>
    public void Quit() => Leave(toTitle: false);

    private void Leave(bool toTitle)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        if (canvas is not null)
        {
            canvas.ReceivesPointer = false;
        }

        if (!IsPlayAtRest())
        {
            StartRoutine(LeaveOnceAtRest(toTitle));
        }
        else
        {
            SaveAndGo(toTitle);
        }
    }

    private IEnumerator LeaveOnceAtRest(bool toTitle)
    {
        if (GameSpeed.TryGetInstance(out var speed))
        {
            speed.Resume();
        }

        yield return atRest;
        SaveAndGo(toTitle);
    }

    private bool IsPlayAtRest() =>
        isPlayAtRest is { } atRestNow ? atRestNow() : !ActionSystem.TryGetInstance(out var actions) || !actions.IsPerforming;

    private void SaveAndGo(bool toTitle)
    {
        if (saveRun is { } save && !save())
        {
            isLeaving = false;
            if (IsOpen && !IsClosing)
            {
                canvas!.ReceivesPointer = true;
                if (GameSpeed.TryGetInstance(out var speed))
                {
                    speed.Pause();
                }
            }

            return;
        }

        if (toTitle)
        {
            Log.Debug("Save and quit to title from the pause menu");
            IsTitleRequested = true;
        }
        else
        {
            Log.Debug("Quit from the pause menu");
            Scene.Window.RequestClose();
        }
    }
}
