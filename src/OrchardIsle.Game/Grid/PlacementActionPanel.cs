using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI.Animation;

namespace OrchardIsle.Game.Grid;

/// <summary>The panel of placement actions, played in and out by its animation component; asking
/// for the move it is already making, or has made, does nothing. It is switched off once its outro
/// has played, so it takes no pointer while away.</summary>
public sealed class PlacementActionPanel : Component
{
    private readonly Action outroFinished;
    private UIAnimation? subscribed;

    public PlacementActionPanel() => outroFinished = OnOutroFinished;

    /// <summary>The panel's intro and outro.</summary>
    public UIAnimation? animator;

    public bool IsShowing => animator?.State is UIAnimationState.IntroPlaying or UIAnimationState.Shown;

    public void Show()
    {
        if (animator is null || IsShowing)
        {
            return;
        }

        Subscribe();
        SceneObject.SetActive(true);
        animator.PlayIntro();
    }

    public void Hide()
    {
        if (animator is null || animator.State is UIAnimationState.OutroPlaying or UIAnimationState.Hidden or UIAnimationState.Idle)
        {
            return;
        }

        Subscribe();
        animator.PlayOutro();
    }

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribed is not null)
        {
            subscribed.OutroFinished -= outroFinished;
            subscribed = null;
        }
    }

    private void Subscribe()
    {
        if (subscribed == animator)
        {
            return;
        }

        Unsubscribe();
        subscribed = animator;
        subscribed!.OutroFinished += outroFinished;
    }

    private void OnOutroFinished() => SceneObject.SetActive(false);
}
