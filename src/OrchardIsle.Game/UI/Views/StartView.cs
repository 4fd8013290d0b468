using System;
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// The title screen, the first view opened; closing it starts play by dealing the first hand.
/// With a saved run offered it shows Continue, which resumes that run, beside New Game; closing
/// it any other way (New Game, Escape) then asks first, as a new game replaces the saved one.
/// </summary>
public sealed class StartView : UIView
{
    /// <summary>The sound-effect group played as play begins.</summary>
    public string unlockSFX = SoundNames.Purchase;

    /// <summary>True once a saved run has been put back into the scene: closing then resumes it
    /// instead of dealing the first hand of a new one.</summary>
    public bool resumesSavedRun;

    /// <summary>The button that starts a new game: "Start", or "New Game" beside Continue.</summary>
    public CustomUIButton? startButton;

    /// <summary>Resumes the saved run; shown only while one is offered.</summary>
    public CustomUIButton? continueButton;

    /// <summary>The saved run's cycle, level and gold leaf, under Continue.</summary>
    public TextElement? savedRunText;

    /// <summary>The panel, which grows to make room for the saved run's line.</summary>
    public RectTransform? panel;

    /// <summary>The plate above the panel that carries <see cref="ShowNotice"/>'s text.</summary>
    public RectTransform? noticePlate;

    public TextElement? noticeText;

    /// <summary>Asks before a new game replaces the saved run.</summary>
    public NewGameConfirmView? confirmView;

    private Action? resumeSavedRun;
    private bool newGameConfirmed;

    /// <summary>True while a saved run is offered (Continue is shown).</summary>
    public bool OffersSavedRun => resumeSavedRun is not null;

    /// <summary>Shows Continue with <paramref name="summary"/> under it and names the start button
    /// <paramref name="newGameLabel"/>; Continue calls <paramref name="resume"/>, which puts the
    /// saved run into the scene, before the view closes.</summary>
    public void OfferSavedRun(string summary, string newGameLabel, Action resume)
    {
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(newGameLabel);
        resumeSavedRun = resume ?? throw new ArgumentNullException(nameof(resume));
        if (panel is not null)
        {
            panel.SizeDelta = new Vector2(panel.SizeDelta.X, ViewRig.StartPanelHeightWithSavedRun);
        }

        if (startButton is not null)
        {
            var rect = startButton.SceneObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = ViewRig.NewGameButtonOffset;
            if (startButton.SceneObject.GetComponentInChildren<TextElement>() is { } label)
            {
                label.Text = newGameLabel;
            }
        }

        continueButton?.SceneObject.SetActive(true);
        if (savedRunText is not null)
        {
            savedRunText.Text = summary;
            savedRunText.SceneObject.SetActive(true);
        }
    }

    /// <summary>Shows <paramref name="text"/> above the panel for as long as the title is up.</summary>
    public void ShowNotice(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (noticeText is null || noticePlate is null)
        {
            return;
        }

        noticeText.Text = text;
        var padding = 2f * ViewRig.StartNoticePadding;
        var height = noticeText.Measure(ViewRig.StartNoticeWidth - padding).Y + padding;
        noticePlate.SizeDelta = new Vector2(ViewRig.StartNoticeWidth, height);
        noticePlate.SceneObject.SetActive(true);
    }

    /// <summary>Continue: puts the saved run back and closes the view, which resumes it.</summary>
    public void Continue()
    {
        if (resumeSavedRun is not { } resume || !IsOpen || IsClosing)
        {
            return;
        }

        resume();
        resumesSavedRun = true;
        base.Close();
    }

    /// <summary>Starts a new game; over a saved run, only once the player said yes.</summary>
    public override void Close()
    {
        if (!IsOpen || IsClosing)
        {
            return;
        }

        if (OffersSavedRun && !newGameConfirmed && !resumesSavedRun)
        {
            confirmView?.Open(true);
            return;
        }

        base.Close();
    }

    /// <summary>The player's yes to replacing the saved run: the new game starts.</summary>
    public void ConfirmNewGame()
    {
        newGameConfirmed = true;
        confirmView?.Close();
        Close();
    }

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
