/*
 * Turns pointer callbacks into log lines that event tests can compare in order. The interface
 * methods pass a short word to Record, which keeps the event data and appends the line to Log.
 * Handing the same list to several handlers puts the events of different objects into one
 * sequence.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tests.Events;

/// <summary>Writes every pointer event it gets into a shared log as "event:object".</summary>
internal sealed class RecordingHandler : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public List<string> Log { get; set; } = [];

    public PointerEventData? LastData { get; private set; }

    /// <summary>What was being dragged when something was dropped here.</summary>
    public SceneObject? Dropped { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => Record("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Record("exit", eventData);

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

    public void OnDrop(PointerEventData eventData)
    {
        // Taken from this event, so it keeps the last drop's object while LastData moves on with
        // later events.
        Dropped = eventData.PointerDrag;
        Record("drop", eventData);
    }

    private void Record(string kind, PointerEventData eventData)
    {
        LastData = eventData;
        // Only non-primary buttons are written out, so a primary press on "Crate" logs
        // "down:Crate" and another button adds its name in brackets after "down".
        var button = eventData.IsPrimary ? string.Empty : "(" + eventData.Button + ")";
        Log.Add(kind + button + ":" + SceneObject.Name);
    }
}
