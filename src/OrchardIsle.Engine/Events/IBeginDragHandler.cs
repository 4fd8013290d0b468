namespace OrchardIsle.Engine.Events;

/// <summary>Told when the pointer moved past the drag threshold with the button held after a press on the element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
