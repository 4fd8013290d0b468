using System;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// Covers the whole screen with growing halftone dots, runs an action while it is covered, and
/// uncovers it again with the same ramp inverted. Runs on real time, so a paused or slowed game
/// still changes scene at the same pace. A new transition completes the running one first.
/// </summary>
public sealed class ScreenTransitionController : Singleton<ScreenTransitionController>
{
    /// <summary>The "_HalftoneFade" value at which the screen is fully covered.</summary>
    public const float FadeFull = 80f;

    private readonly Action<float> setFade;
    private readonly Action fadeIn;
    private readonly Action fadeOut;
    private readonly Action hideMask;
    private readonly Action runPendingAction;
    private Action? pendingAction;

    public ScreenTransitionController()
    {
        setFade = SetFade;
        fadeIn = FadeIn;
        fadeOut = FadeOut;
        hideMask = HideMask;
        runPendingAction = RunPendingAction;
    }

    /// <summary>The full-screen overlay drawing the dots.</summary>
    public HalftoneOverlay? halftoneMask;

    /// <summary>The look the mask starts from (dot size, for instance); the mask gets its own copy.</summary>
    public Material? halftoneBaseMaterial;

    /// <summary>The material actually rendering the mask.</summary>
    public Material? halftoneMat;

    /// <summary>Seconds each half of a transition takes.</summary>
    public float fadeDuration = 0.6f;

    /// <summary>The sound-effect group played as a transition starts.</summary>
    public string sfx = SoundNames.Snap;

    public Tween? fadeInTween;
    public Tween? fadeOutTween;
    public Sequence? transitionSequence;

    /// <summary>True from the start of a transition until the screen is clear again.</summary>
    public bool IsPlaying => transitionSequence is { IsDone: false } || fadeOutTween is { IsDone: false };

    /// <summary>Covers the screen over <see cref="fadeDuration"/>.</summary>
    public void FadeIn()
    {
        CompleteFades();
        if (halftoneMask is null)
        {
            return;
        }

        halftoneMask.SceneObject.SetActive(true);
        halftoneMat = halftoneMask.Material;
        halftoneMat.SetFloat(HalftoneParameters.Invert, 0f);
        SetFade(0f);
        fadeInTween = Scene.Tweens.Value(0f, FadeFull, fadeDuration, setFade).SetRealTime();
    }

    /// <summary>Uncovers the screen over <see cref="fadeDuration"/>, then hides the mask.</summary>
    public void FadeOut()
    {
        CompleteFades();
        if (halftoneMask is null)
        {
            return;
        }

        halftoneMat = halftoneMask.Material;
        halftoneMat.SetFloat(HalftoneParameters.Invert, 1f);
        SetFade(0f);
        fadeOutTween = Scene.Tweens.Value(0f, FadeFull, fadeDuration, setFade).SetRealTime().OnComplete(hideMask);
    }

    /// <summary>Writes <paramref name="v"/> into the mask's "_HalftoneFade".</summary>
    public void SetFade(float v) => halftoneMat?.SetFloat(HalftoneParameters.Fade, v);

    /// <summary>Plays the transition sound, covers the screen, runs <paramref name="action"/> once
    /// it is covered and uncovers it. A transition still running is completed first, its action
    /// included.</summary>
    public void PlayTransitionSequence(Action? action)
    {
        transitionSequence?.Complete(withCallbacks: true);
        AudioManager.Instance?.PlaySFX(sfx, 1f, skipInterval: true);
        pendingAction = action;
        transitionSequence = Scene.Tweens.Sequence()
            .AppendCallback(fadeIn)
            .AppendInterval(fadeDuration)
            .AppendCallback(runPendingAction)
            .AppendCallback(fadeOut)
            .SetRealTime();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (halftoneMask is null)
        {
            return;
        }

        // The mask renders with its own material; the base only lends its starting values, so
        // writing the fade never touches a material another overlay shares.
        if (halftoneBaseMaterial is not null)
        {
            foreach (var parameter in halftoneBaseMaterial.Floats)
            {
                halftoneMask.Material.SetFloat(parameter.Key, parameter.Value);
            }
        }

        halftoneMask.Material.SetFloat(HalftoneParameters.FadeFull, FadeFull);
        halftoneMat = halftoneMask.Material;
    }

    protected override void OnDestroyed()
    {
        transitionSequence?.Kill();
        fadeInTween?.Kill();
        fadeOutTween?.Kill();
    }

    private void CompleteFades()
    {
        fadeInTween?.Complete();
        fadeOutTween?.Complete();
    }

    private void RunPendingAction()
    {
        // The cover and the wait end on the same frame; the action must see the screen covered.
        fadeInTween?.Complete();
        var action = pendingAction;
        pendingAction = null;
        action?.Invoke();
    }

    private void HideMask() => halftoneMask?.SceneObject.SetActive(false);
}
