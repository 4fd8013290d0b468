namespace OrchardIsle.Engine.Events;

/// <summary>Told on the dragged element when its drag ends (after any drop).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
