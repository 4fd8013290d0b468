using System.Numerics;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Demo;

/// <summary>A card that follows the pointer while dragged and glides home when dropped anywhere
/// but on a <see cref="DemoDropZone"/>.</summary>
internal sealed class DemoDraggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 home;
    private Vector2 grab;

    public RectTransform? Rect { get; set; }

    /// <summary>Set by the drop zone the card was dropped on, before the drag ends.</summary>
    public bool WasDropped { get; set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Rect is null)
        {
            return;
        }

        WasDropped = false;
        home = Rect.AnchoredPosition;
        grab = eventData.Position - Rect.ScreenBounds().Center;
        Transform.KillTweens();
        Transform.TweenLocalScale(1.08f, 0.1f).SetRealTime(true);
        Transform.TweenLocalEulerAngles(new Vector3(0f, 0f, -4f), 0.1f).SetRealTime(true);
    }

    public void OnDrag(PointerEventData eventData) => Rect?.SetScreenPosition(eventData.Position - grab);

    public void OnEndDrag(PointerEventData eventData)
    {
        Transform.TweenLocalScale(1f, 0.15f).SetRealTime(true);
        Transform.TweenLocalEulerAngles(Vector3.Zero, 0.15f).SetRealTime(true);
        if (!WasDropped && Rect is not null)
        {
            var rect = Rect;
            Scene.Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, home, 0.25f)
                .SetEase(Ease.OutBack)
                .SetRealTime(true);
        }
    }
}
