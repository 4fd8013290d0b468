namespace OrchardIsle.Engine.Events;

/// <summary>Told on every frame the pointer moves during a drag of the element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
