using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.Progression;

/// <summary>
/// A small fixed hint that appears once Combine is mastered, next to the fuller combine tutorial
/// of the tutorial pop-up; it leaves through its outro when the player dismisses it, once.
/// </summary>
public sealed class CombineTutorial : Component
{
    private readonly Action onUnlockCombine;
    private readonly Action outroFinished;
    private UserData? listened;

    public CombineTutorial()
    {
        onUnlockCombine = OnUnlockCombineTechnique;
        outroFinished = HidePopup;
    }

    /// <summary>The hint's object, hidden until combining is unlocked.</summary>
    public SceneObject? tutorialPopup;

    /// <summary>The hint's intro and outro.</summary>
    public UIAnimation? animationPlayer;

    /// <summary>The button that dismisses the hint.</summary>
    public CustomUIButton? closeButton;

    /// <summary>True once the hint has been dismissed.</summary>
    public bool hasClosedPopup;

    /// <summary>True while the hint is on screen and not yet leaving.</summary>
    public bool IsShowing => tutorialPopup is { ActiveSelf: true } && !hasClosedPopup;

    public void OnUnlockCombineTechnique()
    {
        if (tutorialPopup is null || hasClosedPopup)
        {
            return;
        }

        tutorialPopup.SetActive(true);
        animationPlayer?.PlayIntro();
    }

    /// <summary>Dismisses the hint through its outro; only the first call does anything.</summary>
    public void ClosePopup()
    {
        if (hasClosedPopup || tutorialPopup is not { ActiveSelf: true })
        {
            return;
        }

        hasClosedPopup = true;
        if (animationPlayer is null)
        {
            HidePopup();
            return;
        }

        animationPlayer.PlayOutro();
    }

    protected override void OnStart()
    {
        tutorialPopup?.SetActive(false);
        if (animationPlayer is not null)
        {
            animationPlayer.OutroFinished += outroFinished;
        }

        listened = GameManager.Instance.userData;
        listened.OnUnlockCombineTechniqueEvent -= onUnlockCombine;
        listened.OnUnlockCombineTechniqueEvent += onUnlockCombine;
    }

    protected override void OnDestroyed()
    {
        if (animationPlayer is not null)
        {
            animationPlayer.OutroFinished -= outroFinished;
        }

        if (listened is not null)
        {
            listened.OnUnlockCombineTechniqueEvent -= onUnlockCombine;
            listened = null;
        }
    }

    private void HidePopup()
    {
        if (hasClosedPopup)
        {
            tutorialPopup?.SetActive(false);
        }
    }
}
