using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Core;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>
/// The pop-up announcing news (a new technique at a new level): after a short pause a small panel
/// pops in with a spinning icon, widens while the icon fades and the message types out, holds,
/// and leaves through its outro. A new message completes the running one at once and starts over.
/// Runs on real time.
/// </summary>
public sealed class NotificationPopup : Singleton<NotificationPopup>
{
    /// <summary>Seconds between the request and the panel appearing.</summary>
    public const float StartDelaySeconds = 0.35f;

    private readonly Action appear;
    private readonly Action reveal;
    private readonly Action hideIcon;
    private readonly Action playOutro;
    private readonly Action outroFinished;
    private string pendingText = string.Empty;
    private bool outroPending;
    private UIAnimation? listenedAnimation;

    public NotificationPopup()
    {
        appear = Appear;
        reveal = Reveal;
        hideIcon = HideIcon;
        playOutro = PlayOutro;
        outroFinished = OnOutroFinished;
    }

    /// <summary>The object holding the whole pop-up.</summary>
    public SceneObject? root;

    /// <summary>The panel whose size grows from <see cref="startSizeDelta"/> to <see cref="endSizeDelta"/>.</summary>
    public Image? popup;

    public Image? notificationIcon;

    /// <summary>The message, typed out by its reveal.</summary>
    public TextReveal? text;

    public Vector2 startSizeDelta = new(140f, 140f);
    public Vector2 endSizeDelta = new(620f, 140f);

    /// <summary>The sound-effect group played as the panel appears; none when unset.</summary>
    public string? popupSFX;

    /// <summary>The panel's intro (as it appears) and outro (as it leaves).</summary>
    public UIAnimation? popupAnimation;

    public Sequence? triggerPopupSequence;

    /// <summary>Shows <paramref name="str"/> in the pop-up.</summary>
    public void ShowPopup(string str)
    {
        pendingText = str ?? string.Empty;
        if (notificationIcon is not null)
        {
            notificationIcon.Transform.LocalEulerAngles = Vector3.Zero;
            notificationIcon.SceneObject.SetActive(true);
            notificationIcon.Color = notificationIcon.Color.WithAlpha(1f);
        }

        text?.SceneObject.SetActive(false);
        triggerPopupSequence?.Complete();

        var sequence = Scene.Tweens.Sequence().AppendCallback(appear).AppendInterval(1f);
        if (popup is not null)
        {
            sequence.Append(popup.TweenSize(endSizeDelta, 0.5f).SetEase(Ease.OutQuad));
        }

        if (notificationIcon is not null)
        {
            var turned = notificationIcon.Transform.LocalEulerAngles + new Vector3(0f, 0f, 180f);
            sequence.Join(notificationIcon.Transform.TweenLocalEulerAngles(turned, 1f));
            sequence.Join(notificationIcon.TweenAlpha(0f, 0.5f));
        }

        triggerPopupSequence = sequence
            .JoinCallback(reveal)
            .AppendCallback(hideIcon)
            .AppendInterval(1f)
            .AppendCallback(playOutro)
            .SetDelay(StartDelaySeconds)
            .SetRealTime();
    }

    protected override void OnDestroyed()
    {
        triggerPopupSequence?.Kill();
        if (listenedAnimation is not null)
        {
            listenedAnimation.OutroFinished -= outroFinished;
        }
    }

    private void Appear()
    {
        root?.SetActive(true);
        outroPending = false;
        if (popup is not null)
        {
            popup.Size = startSizeDelta;
            popup.SceneObject.SetActive(true);
        }

        // The intro also brings back a panel that a previous outro shrank away.
        popupAnimation?.PlayIntro();
        if (!string.IsNullOrEmpty(popupSFX))
        {
            AudioManager.Instance?.PlaySFX(popupSFX, 0.7f, skipInterval: true);
        }
    }

    private void Reveal()
    {
        if (text is null)
        {
            return;
        }

        text.SceneObject.SetActive(true);
        text.Play(pendingText);
    }

    private void HideIcon() => notificationIcon?.SceneObject.SetActive(false);

    private void PlayOutro()
    {
        if (popupAnimation is null)
        {
            OnOutroFinished();
            return;
        }

        if (listenedAnimation != popupAnimation)
        {
            listenedAnimation?.OutroFinished -= outroFinished;
            listenedAnimation = popupAnimation;
            popupAnimation.OutroFinished += outroFinished;
        }

        outroPending = true;
        popupAnimation.PlayOutro();
    }

    private void OnOutroFinished()
    {
        if (popupAnimation is not null && !outroPending)
        {
            return;
        }

        outroPending = false;
        text?.SceneObject.SetActive(false);
        popup?.SceneObject.SetActive(false);
    }
}
