using System;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>
/// One short line at the top of the screen about something outside play (a screenshot saved, the
/// autoplay over): it fades in, holds and fades out, on real time so a paused or slowed game
/// does not keep it up. A new notice replaces the one showing.
/// </summary>
public sealed class NoticeBanner : Component
{
    public const float FadeInSeconds = 0.2f;
    public const float HoldSeconds = 3f;
    public const float FadeOutSeconds = 0.5f;

    private readonly Action hide;
    private Sequence? showing;

    public NoticeBanner() => hide = Hide;

    /// <summary>The plate that carries the line; hidden between notices.</summary>
    public SceneObject? plate;

    /// <summary>Fades the plate in and out.</summary>
    public CanvasGroup? group;

    public TextElement? label;

    /// <summary>The notice showing, or empty.</summary>
    public string Text => IsShowing ? label?.Text ?? string.Empty : string.Empty;

    public bool IsShowing => plate is { ActiveSelf: true };

    /// <summary>Shows <paramref name="text"/> in place of any notice showing.</summary>
    public void Show(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (plate is null || group is null || label is null)
        {
            return;
        }

        showing?.Kill();
        label.Text = text;
        group.Alpha = 0f;
        plate.SetActive(true);
        showing = Scene.Tweens.Sequence()
            .Append(group.TweenAlpha(1f, FadeInSeconds))
            .AppendInterval(HoldSeconds)
            .Append(group.TweenAlpha(0f, FadeOutSeconds))
            .AppendCallback(hide)
            .SetRealTime();
    }

    protected override void OnDestroyed() => showing?.Kill();

    private void Hide()
    {
        showing = null;
        plate?.SetActive(false);
    }
}
