using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Tabs;

/// <summary>
/// The page of a tab: opening activates it and, with a <see cref="mask"/>, fills the mask in from
/// empty over 0.35 s (real time); closing deactivates it.
/// </summary>
public class CustomTabPage : Component
{
    /// <summary>Seconds of the mask's fill.</summary>
    public const float MaskFillSeconds = 0.35f;

    private Tween? maskTween;

    /// <summary>An optional image that fills in as the page opens.</summary>
    public Image? mask;

    public virtual void OnOpenTab()
    {
        SceneObject.SetActive(true);
        if (mask is null)
        {
            return;
        }

        mask.FillAmount = 0f;
        maskTween?.Complete();
        mask.FillAmount = 0f;
        maskTween = mask.TweenFill(1f, MaskFillSeconds).SetEase(Ease.OutQuad).SetRealTime();
    }

    public virtual void OnCloseTab() => SceneObject.SetActive(false);

    protected override void OnDestroyed() => maskTween?.Kill();
}
