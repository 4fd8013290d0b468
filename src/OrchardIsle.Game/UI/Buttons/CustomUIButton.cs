using System;
using System.Numerics;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>
/// The game's click button: it dips under the pointer and springs back on release, shows a
/// highlight while hovered, shows its disabled state by colour, sprite or a pair of objects, and
/// clicks with a sound. A non-interactable button still highlights but neither dips nor clicks.
/// Press and release tweens run on real time; a new one replaces the running one.
/// </summary>
public sealed class CustomUIButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler
{
    private readonly Action resetButton;
    private Tween? scaleTween;

#pragma warning disable IDE1006 // the game's controls listen under this name
    /// <summary>Raised on a click of an interactable button.</summary>
    public event Action? onClick;
#pragma warning restore IDE1006

    public CustomUIButton() => resetButton = ResetButton;

    /// <summary>The button's image; the image on the same object when unset.</summary>
    public Image? image;

    public CustomTransitionType transition = CustomTransitionType.None;

    public Color disabledColor = new(200f / 255f, 200f / 255f, 200f / 255f, 0.5f);

    /// <summary>Kept for the look's authors; not applied.</summary>
    public Color highlightedColor = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    public Sprite? normalSprite;
    public Sprite? disableSprite;

    /// <summary>Shown while enabled, with the <see cref="CustomTransitionType.Toggle"/> transition.</summary>
    public SceneObject? activeButton;

    /// <summary>Shown while disabled, with the <see cref="CustomTransitionType.Toggle"/> transition.</summary>
    public SceneObject? inactiveButton;

    /// <summary>Shown while the pointer is over the button.</summary>
    public SceneObject? highlight;

    /// <summary>Click sounds, one picked at random; empty plays "Click".</summary>
    public AudioClip[] sfxClick = [];

    /// <summary>The pressed scale, relative to the resting one.</summary>
    public Vector3 highlightScale = new(0.9f, 0.9f, 0.9f);

    public float animateDuration = 0.1f;
    public Ease animatedCurve = Ease.InBack;
    public float shrinkTime = 0.3f;
    public bool isIgnoreAnimate;

    /// <summary>The button disables itself after one click, until it is enabled again.</summary>
    public bool oneTimeClick;

    public Color baseColor = Color.White;
    public Sprite? baseSprite;
    public Vector3 originalScale = Vector3.One;
    public Vector3 onPointerEnterScale = Vector3.One;
    public Vector3 onPointerDownScale = new(0.9f, 0.9f, 0.9f);
    public bool interactebleValue = true;

#pragma warning disable IDE1006 // the game's controls switch buttons under this name
    public bool interactable
    {
        get => interactebleValue;
        set
        {
            interactebleValue = value;
            if (value)
            {
                EnableButton();
            }
            else
            {
                DisableButton();
            }
        }
    }

    public AudioManager? audioManager => AudioManager.Instance;
#pragma warning restore IDE1006

    public bool SpriteTransition => transition == CustomTransitionType.SpriteSwap;

    public bool IsToggle => transition == CustomTransitionType.Toggle;

    public void EnableButton() => ShowState(enabled: true);

    public void DisableButton() => ShowState(enabled: false);

    /// <summary>Drops every listener of <see cref="onClick"/>, for a view that takes its button over.</summary>
    public void RemoveAllClickListeners() => onClick = null;

    /// <summary>Shows the enabled or disabled look the transition calls for.</summary>
    private void ShowState(bool enabled)
    {
        switch (transition)
        {
            case CustomTransitionType.Color when image is not null:
                image.Color = enabled ? baseColor : disabledColor;
                break;
            case CustomTransitionType.SpriteSwap when image is not null:
                image.Sprite = enabled ? normalSprite : disableSprite;
                break;
            case CustomTransitionType.Toggle:
                activeButton?.SetActive(enabled);
                inactiveButton?.SetActive(!enabled);
                break;
        }
    }

    /// <summary>Hides the highlight and, with the colour transition, restores the resting colour.</summary>
    public void ResetButton()
    {
        highlight?.SetActive(false);
        if (transition == CustomTransitionType.Color && image is not null)
        {
            image.Color = baseColor;
        }
    }

    public void SetColor(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>Shrinks the button away to nothing.</summary>
    public void Shrink() => StartScaleTween(Vector3.Zero, shrinkTime, Ease.InBack, onDone: null);

    /// <summary>Left for buttons that draw attention to themselves; the plain button does nothing.</summary>
    public void HighlightButton()
    {
    }

    /// <summary>A paused game makes the button non-interactable.</summary>
    public void OnPauseUpdated(bool paused) => interactable = !paused;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactebleValue || isIgnoreAnimate || !eventData.IsPrimary)
        {
            return;
        }

        onPointerEnterScale = NonZero(Transform.LocalScale);
        StartScaleTween(onPointerDownScale, animateDuration, animatedCurve, onDone: null);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!interactebleValue || isIgnoreAnimate || !eventData.IsPrimary)
        {
            return;
        }

        StartScaleTween(onPointerEnterScale, animateDuration, animatedCurve, resetButton);
    }

    public void OnPointerEnter(PointerEventData eventData) => highlight?.SetActive(true);

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!interactebleValue || isIgnoreAnimate)
        {
            // Without the release tween nothing else would take the highlight down.
            highlight?.SetActive(false);
            return;
        }

        onPointerEnterScale = originalScale;
        StartScaleTween(originalScale, animateDuration, animatedCurve, resetButton);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!interactebleValue || !eventData.IsPrimary)
        {
            return;
        }

        onClick?.Invoke();
        if (oneTimeClick)
        {
            interactebleValue = false;
            DisableButton();
        }

        if (audioManager is { } audio)
        {
            if (sfxClick.Length > 0)
            {
                audio.PlaySFX(sfxClick.GetRandomElement(), 1f);
            }
            else
            {
                audio.PlaySFX(SoundNames.Click, 1f, skipInterval: true);
            }
        }
    }

    protected override void OnCreated()
    {
        image ??= SceneObject.GetComponent<Image>();
        originalScale = NonZero(Transform.LocalScale);
        onPointerEnterScale = originalScale;
        onPointerDownScale = highlightScale * originalScale;
        if (transition == CustomTransitionType.Color && image is not null)
        {
            baseColor = image.Color;
            baseSprite = image.Sprite;
        }
    }

    protected override void OnEnabled()
    {
        if (oneTimeClick)
        {
            if (image is not null)
            {
                image.Color = baseColor;
            }

            interactebleValue = true;
        }

        interactable = interactebleValue;
    }

    protected override void OnDestroyed() => scaleTween?.Kill();

    private static Vector3 NonZero(Vector3 scale) => scale == Vector3.Zero ? Vector3.One : scale;

    private void StartScaleTween(Vector3 to, float seconds, Ease ease, Action? onDone)
    {
        scaleTween?.Kill();
        var tween = Transform.TweenLocalScale(to, seconds).SetEase(ease).SetRealTime();
        if (onDone is not null)
        {
            tween.OnComplete(onDone);
        }

        scaleTween = tween;
    }
}
