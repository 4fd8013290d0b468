/*
 * Answers pointer events by easing the object's own scale and recolouring Face, both through Show,
 * and passes clicks on to the subscribers of Clicked. Entering and clicking also play a sound when
 * an AudioManager instance exists.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Demo;

/// <summary>A demo button: grows under the pointer, dips when pressed and reports clicks.</summary>
internal sealed class DemoButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float Seconds = 0.12f;

    public Image? Face { get; set; }

    public Color Idle { get; set; } = Color.FromHex("#7BB661");

    public Color Hovered { get; set; } = Color.FromHex("#94CF78");

    public event Action? Clicked;

    public void OnPointerEnter(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySFX(SoundNames.Hover, 0.5f, false);
        Show(1.06f, Hovered);
    }

    public void OnPointerExit(PointerEventData eventData) => Show(1f, Idle);

    public void OnPointerDown(PointerEventData eventData) => Show(0.94f, Hovered);

    /// <summary>
    /// Goes back to the hovered look, not the idle one; only OnPointerExit restores idle.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => Show(1.06f, Hovered);

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySFX(SoundNames.Click, 0.7f, true);
        Clicked?.Invoke();
    }

    private void Show(float scale, Color color)
    {
        // Ends the running tween first, so that a quick press after entering does not leave two
        // tweens writing the same scale.
        Transform.KillTweens();
        Transform.TweenLocalScale(new Vector3(scale, scale, 1f), Seconds).SetEase(Ease.OutBack).SetRealTime(true);
        // The colour changes at once while the scale takes its 0.12 seconds; without a Face only
        // the scale responds.
        if (Face is not null)
        {
            Face.Color = color;
        }
    }
}
