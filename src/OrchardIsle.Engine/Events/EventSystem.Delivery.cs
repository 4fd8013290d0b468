using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Events;

/// <summary>Hover, press, drag and release, and handing events to components.</summary>
public sealed partial class EventSystem
{
    private void UpdateHover(SceneObject? target)
    {
        var previous = Primary.PointerEnter;
        if (previous is not null && !IsAlive(previous))
        {
            // A destroyed or hidden object left the pointer without a word; forget it and its chain.
            hovered.Clear();
            previous = null;
            Primary.PointerEnter = null;
        }

        if (previous == target)
        {
            return;
        }

        var common = CommonAncestor(previous, target);
        for (var t = previous?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            hovered.Remove(t.SceneObject);
            Execute<IPointerExitHandler>(t.SceneObject, Primary, static (h, d) => h.OnPointerExit(d));
        }

        Primary.PointerEnter = target;
        for (var t = target?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            hovered.Add(t.SceneObject);
            Execute<IPointerEnterHandler>(t.SceneObject, Primary, static (h, d) => h.OnPointerEnter(d));
        }

        for (var i = 1; i < buttons.Length; i++)
        {
            buttons[i].PointerEnter = target;
        }
    }

    private void UpdateButton(PointerEventData data, SceneObject? target)
    {
        var input = Scene.Input;
        if (input.WasButtonPressed(data.Button))
        {
            if (data.IsPressed)
            {
                Release(data, target);
            }

            Press(data, target);
        }

        if (!data.IsPressed)
        {
            return;
        }

        if (input.WasButtonReleased(data.Button) && !input.IsButtonDown(data.Button))
        {
            Release(data, target);
        }
        else
        {
            UpdateDrag(data);
        }
    }

    private void Press(PointerEventData data, SceneObject? target)
    {
        data.IsPressed = true;
        data.IsDragging = false;
        data.EligibleForClick = true;
        data.PressPosition = data.Position;
        data.PressTime = Scene.Time.Time;
        data.RawPointerPress = target;
        var down = FindHandler<IPointerDownHandler>(target);
        var click = FindHandler<IPointerClickHandler>(target);
        data.PointerPress = down ?? click;
        data.PointerClick = click;
        data.PointerDrag = FindHandler<IDragHandler>(target) ?? FindHandler<IBeginDragHandler>(target);
        if (down is not null)
        {
            Execute<IPointerDownHandler>(down, data, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void UpdateDrag(PointerEventData data)
    {
        if (data.PointerDrag is not { } dragged || !IsAlive(dragged))
        {
            return;
        }

        if (!data.IsDragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
            {
                return;
            }

            // A drag is not a click; a pressed object that is not the dragged one is let go.
            data.IsDragging = true;
            data.EligibleForClick = false;
            if (data.PointerPress is { } pressed && pressed != dragged)
            {
                Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }

            Execute<IBeginDragHandler>(dragged, data, static (h, d) => h.OnBeginDrag(d));
            Execute<IDragHandler>(dragged, data, static (h, d) => h.OnDrag(d));
            return;
        }

        if (data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(dragged, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        if (data.PointerPress is { } pressed)
        {
            Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        }

        if (data.EligibleForClick && data.PointerClick is { } clickable && FindHandler<IPointerClickHandler>(target) == clickable)
        {
            Execute<IPointerClickHandler>(clickable, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.IsDragging && data.PointerDrag is { } dragged)
        {
            if (FindHandler<IDropHandler>(target) is { } dropTarget)
            {
                Execute<IDropHandler>(dropTarget, data, static (h, d) => h.OnDrop(d));
            }

            Execute<IEndDragHandler>(dragged, data, static (h, d) => h.OnEndDrag(d));
        }

        data.IsPressed = false;
        data.IsDragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerClick = null;
        data.PointerDrag = null;
    }

    /// <summary>The first live object from <paramref name="start"/> up its parents with an
    /// enabled <typeparamref name="T"/> component.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    private void Execute<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> handle)
        where T : class
    {
        if (!IsAlive(target))
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    handle(handler, data);
                }
                catch (Exception exception)
                {
                    Scene.ReportFault(exception, $"{typeof(T).Name} of {components[i].GetType().Name} on '{target.Name}'");
                }
            }
        }
    }

    private static bool IsAlive(SceneObject sceneObject) =>
        !sceneObject.IsDestroyed && !sceneObject.IsDestroyRequested && sceneObject.ActiveInHierarchy;

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (t.IsAncestorOf(b.Transform))
            {
                return t.SceneObject;
            }
        }

        return null;
    }
}
