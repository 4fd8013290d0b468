using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.UI.Animation;

/// <summary>
/// Plays a panel's intro and outro with the engine's tweens and says when each finishes. The
/// panel's resting scale and offset are taken the first time either plays. Starting one while the
/// other runs stops the running one where it is (it reports nothing) and goes on from there.
/// Runs on real time by default, so menus open at the same pace whatever the game's time scale.
/// </summary>
public sealed class UIAnimation : Component
{
    private readonly Action introDone;
    private readonly Action outroDone;
    private Tween? running;
    private bool hasRest;
    private Vector3 restScale;
    private Vector3 restPosition;

    public UIAnimation()
    {
        introDone = () => Finish(UIAnimationState.Shown);
        outroDone = () => Finish(UIAnimationState.Hidden);
    }

    public UIAnimationPreset Intro { get; set; } = UIAnimationPreset.ScalePop;

    public UIAnimationPreset Outro { get; set; } = UIAnimationPreset.ScalePop;

    public float IntroSeconds { get; set; } = 0.3f;

    public float OutroSeconds { get; set; } = 0.2f;

    public Ease IntroEase { get; set; } = Ease.OutBack;

    public Ease OutroEase { get; set; } = Ease.InBack;

    /// <summary>How far slides travel, in canvas units; 0 uses the canvas size along the slide.</summary>
    public float SlideDistance { get; set; }

    public bool UseRealTime { get; set; } = true;

    public UIAnimationState State { get; private set; }

    public bool IsPlaying => State is UIAnimationState.IntroPlaying or UIAnimationState.OutroPlaying;

    /// <summary>Raised when an intro has played to its end.</summary>
    public event Action? IntroFinished;

    /// <summary>Raised when an outro has played to its end.</summary>
    public event Action? OutroFinished;

    public void PlayIntro() => Play(Intro, IntroSeconds, IntroEase, intro: true);

    public void PlayOutro() => Play(Outro, OutroSeconds, OutroEase, intro: false);

    protected override void OnDestroyed() => running?.Kill();

    private void Play(UIAnimationPreset preset, float seconds, Ease ease, bool intro)
    {
        CaptureRest();
        running?.Kill();
        running = null;
        State = intro ? UIAnimationState.IntroPlaying : UIAnimationState.OutroPlaying;
        var done = intro ? introDone : outroDone;
        var tween = preset == UIAnimationPreset.None ? null : Build(preset, MathF.Max(0f, seconds), intro);
        if (tween is null)
        {
            if (intro)
            {
                Transform.LocalScale = restScale;
                Transform.LocalPosition = restPosition;
            }

            done();
            return;
        }

        tween.SetEase(ease);
        tween.SetRealTime(UseRealTime);
        tween.OnComplete(done);
        running = tween;
    }

    private Tweener? Build(UIAnimationPreset preset, float seconds, bool intro)
    {
        var transform = Transform;
        switch (preset)
        {
            case UIAnimationPreset.ScalePop:
                if (intro && State != UIAnimationState.OutroPlaying && transform.LocalScale == restScale)
                {
                    transform.LocalScale = Vector3.Zero;
                }

                return transform.TweenLocalScale(intro ? restScale : Vector3.Zero, seconds);
            case UIAnimationPreset.Fade:
                var group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
                if (intro && group.Alpha >= 1f)
                {
                    group.Alpha = 0f;
                }

                return group.TweenAlpha(intro ? 1f : 0f, seconds);
            default:
                var away = restPosition + SlideOffset(preset);
                if (intro && transform.LocalPosition == restPosition)
                {
                    transform.LocalPosition = away;
                }

                return transform.TweenLocalPosition(intro ? restPosition : away, seconds);
        }
    }

    private Vector3 SlideOffset(UIAnimationPreset preset)
    {
        var canvasSize = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.Size ?? new Vector2(1920f, 1080f);
        var across = SlideDistance > 0f ? SlideDistance : canvasSize.X;
        var down = SlideDistance > 0f ? SlideDistance : canvasSize.Y;
        return preset switch
        {
            UIAnimationPreset.SlideFromLeft => new Vector3(-across, 0f, 0f),
            UIAnimationPreset.SlideFromRight => new Vector3(across, 0f, 0f),
            UIAnimationPreset.SlideFromTop => new Vector3(0f, -down, 0f),
            _ => new Vector3(0f, down, 0f),
        };
    }

    private void CaptureRest()
    {
        if (hasRest)
        {
            return;
        }

        hasRest = true;
        restScale = Transform.LocalScale;
        restPosition = Transform.LocalPosition;
    }

    private void Finish(UIAnimationState state)
    {
        running = null;
        State = state;
        (state == UIAnimationState.Shown ? IntroFinished : OutroFinished)?.Invoke();
    }
}
