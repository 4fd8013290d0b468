namespace OrchardIsle.Engine.Events;

/// <summary>Told on the element under the pointer when a drag ends over it; the dragged object is PointerDrag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
