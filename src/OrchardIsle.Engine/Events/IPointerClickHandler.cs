namespace OrchardIsle.Engine.Events;

/// <summary>Told when a button goes down and up over the element with no drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
