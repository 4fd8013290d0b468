namespace OrchardIsle.Engine.Events;

/// <summary>Told when the wheel turns over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
