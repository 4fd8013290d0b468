namespace OrchardIsle.Engine.Events;

/// <summary>Told when the pointer comes over the element or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
