using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>
/// A press-and-hold button: holding it fills its fill image, and a hold longer than
/// <see cref="holdDuration"/> of real time fires <see cref="onClicked"/> once. Releasing or
/// leaving it early resets the fill and fires nothing; firing again needs a new press.
/// </summary>
public sealed class HoldUIButton : Component, IUpdatable, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private Tween? scaleTween;

    /// <summary>The button's image; the image on the same object when unset.</summary>
    public Image? button;

    /// <summary>The image whose fill shows the hold's progress.</summary>
    public Image? fill;

    public SceneObject? highlight;

    public float holdDuration = 0.3f;
    public Vector3 highlightScale = new(0.9f, 0.9f, 0.9f);
    public float animateDuration = 0.1f;
    public Ease animatedCurve = Ease.InBack;

    /// <summary>The sound-effect group played when a hold completes; "Confirm" when unset.</summary>
    public string? confirmSFX;

    /// <summary>Pixels of the image below this alpha would not catch the pointer; the painted
    /// sprites are not readable back, so it is kept for the look's authors only.</summary>
    public float alphaHitTestMinimumThreshold;

    public float timer;
    public bool isClicking;
    public Vector3 startScale = Vector3.One;
    public Vector3 onPointerDownScale = new(0.9f, 0.9f, 0.9f);
    public bool interactebleValue = true;

#pragma warning disable IDE1006 // the game's controls listen and switch under these names
    /// <summary>Raised when a hold completes.</summary>
    public event Action? onClicked;

    public bool interactable
    {
        get => interactebleValue;
        set => interactebleValue = value;
    }

    /// <summary>The hold's progress, 0 to 1.</summary>
    public float currentProgress => holdDuration > 0f ? Math.Clamp(timer / holdDuration, 0f, 1f) : 1f;
#pragma warning restore IDE1006

    public event Action? OnPointerEnterEvent;
    public event Action? OnPointerExitEvent;
    public event Action? OnPointerDownEvent;
    public event Action? OnPointerUpEvent;

    public void Init() => ResetProgress();

    /// <summary>Empties and hides the fill and forgets the hold.</summary>
    public void ResetProgress()
    {
        timer = 0f;
        if (fill is not null)
        {
            fill.FillAmount = 0f;
            fill.SceneObject.SetActive(false);
        }

        isClicking = false;
    }

    public void Update()
    {
        if (!interactebleValue || !isClicking)
        {
            return;
        }

        timer += Time.UnscaledDeltaTime;
        if (fill is not null)
        {
            fill.FillAmount = currentProgress;
        }

        if (timer > holdDuration)
        {
            Complete();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactebleValue || !eventData.IsPrimary)
        {
            return;
        }

        fill?.SceneObject.SetActive(true);
        PlaySound(SoundNames.Click, 0.7f);
        StartScaleTween(onPointerDownScale, animateDuration, animatedCurve);
        OnPointerDownEvent?.Invoke();
        isClicking = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!interactebleValue || !eventData.IsPrimary)
        {
            return;
        }

        fill?.SceneObject.SetActive(false);
        isClicking = false;
        ResetProgress();
        StartScaleTween(startScale, animateDuration, animatedCurve);
        OnPointerUpEvent?.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        highlight?.SetActive(true);
        PlaySound(SoundNames.Hover, 0.7f);
        OnPointerEnterEvent?.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        OnPointerExitEvent?.Invoke();
        highlight?.SetActive(false);
        isClicking = false;
        ResetProgress();
    }

    protected override void OnStart()
    {
        button ??= SceneObject.GetComponent<Image>();
        var scale = Transform.LocalScale;
        startScale = scale == Vector3.Zero ? Vector3.One : scale;
        onPointerDownScale = highlightScale * startScale;
    }

    protected override void OnDestroyed() => scaleTween?.Kill();

    private void Complete()
    {
        scaleTween?.Kill();
        scaleTween = Scene.Tweens.Sequence()
            .Append(Transform.TweenLocalScale(startScale * 1.05f, 0.1f))
            .Append(Transform.TweenLocalScale(startScale, 0.1f))
            .SetRealTime();
        if (fill is not null)
        {
            fill.FillAmount = 0f;
        }

        highlight?.SetActive(false);
        isClicking = false;
        if (string.IsNullOrEmpty(confirmSFX))
        {
            PlaySound(SoundNames.Confirm, 0.5f);
        }
        else
        {
            PlaySound(confirmSFX, 0.7f);
        }

        onClicked?.Invoke();
        ResetProgress();
    }

    private static void PlaySound(string name, float volume) => AudioManager.Instance?.PlaySFX(name, volume, skipInterval: true);

    private void StartScaleTween(Vector3 to, float seconds, Ease ease)
    {
        scaleTween?.Kill();
        scaleTween = Transform.TweenLocalScale(to, seconds).SetEase(ease).SetRealTime();
    }
}
