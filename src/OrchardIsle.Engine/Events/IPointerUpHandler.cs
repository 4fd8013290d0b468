namespace OrchardIsle.Engine.Events;

/// <summary>Told, on the element that got the press, when that button goes up (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
