using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Game.UI.Tabs;

/// <summary>
/// A journal tab's button with a sliding tag: the tag rises to <see cref="activeTabPos"/> when its
/// tab opens (also on a click of the tab that is open already) and sinks back to
/// <see cref="inactiveTagTabPos"/> when it closes, in 0.2 s of real time.
/// </summary>
public sealed class JournalTabButton : CustomTabButton
{
    /// <summary>Seconds of the tag's slide.</summary>
    public const float SlideSeconds = 0.2f;

    private Tween? slide;

    /// <summary>The tag that slides.</summary>
    public Transform? tag;

    /// <summary>Where the tag rests while its tab is open (its local position is used).</summary>
    public Transform? activeTabPos;

    /// <summary>Where the tag rests while its tab is closed (its local position is used).</summary>
    public Transform? inactiveTagTabPos;

    public override void OnOpenTab()
    {
        base.OnOpenTab();
        slide?.Complete();
        Slide(activeTabPos);
    }

    public override void OnCloseTab()
    {
        base.OnCloseTab();
        Slide(inactiveTagTabPos);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        slide?.Kill();
    }

    private void Slide(Transform? to)
    {
        if (tag is null || to is null)
        {
            return;
        }

        slide?.Kill();
        slide = tag.TweenLocalPosition(to.LocalPosition, SlideSeconds).SetRealTime();
    }
}
