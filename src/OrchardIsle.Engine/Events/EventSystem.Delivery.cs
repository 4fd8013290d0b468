/*
 * Turns the ray-cast target of the current frame into handler calls. The update runs the hover
 * step first and then the button step for each button, so enter and exit come before that frame's
 * press, drag and release events. A press stores its receivers in the button's event data, and
 * later frames drag and release those stored objects rather than searching again. Receivers are
 * found by walking up the parents, and delivery skips objects that have died since and reports
 * handler exceptions to the scene.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Events;

/// <summary>Hover, press, drag and release, and handing events to components.</summary>
public sealed partial class EventSystem
{
    /// <summary>
    /// Brings the hovered chain up to date with <paramref name="target"/> and its parents as they
    /// are now: what left the chain gets an exit (innermost first), what joined it an enter. The
    /// chain is compared every frame, not only when the target changes, because objects under the
    /// pointer may be moved to another parent or destroyed while it rests; a destroyed or hidden
    /// object is dropped without a word, so the list never holds on to dead objects.
    /// </summary>
    private void UpdateHover(SceneObject? target)
    {
        targetChain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            targetChain.Add(t.SceneObject);
        }

        // Equal chains begin with the same object, so PointerEnter already holds the target and
        // can stay as it is.
        if (SameObjects(hovered, targetChain))
        {
            return;
        }

        // With icon, button and panel hovered and the pointer now on panel alone, icon and then
        // button get an exit, while panel gets nothing.
        for (var i = 0; i < hovered.Count; i++)
        {
            if (!targetChain.Contains(hovered[i]))
            {
                Execute<IPointerExitHandler>(hovered[i], Primary, static (h, d) => h.OnPointerExit(d));
            }
        }

        for (var i = 0; i < targetChain.Count; i++)
        {
            if (!hovered.Contains(targetChain[i]))
            {
                Execute<IPointerEnterHandler>(targetChain[i], Primary, static (h, d) => h.OnPointerEnter(d));
            }
        }

        // Refilled in place because every button's event data holds this same list. Doing it after
        // both loops means enter and exit handlers still see the previous chain in Hovered.
        hovered.Clear();
        hovered.AddRange(targetChain);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].PointerEnter = target;
        }
    }

    /// <summary>
    /// Compares by position, so a chain with the same objects in another order counts as changed;
    /// hovered is then refilled without any enter or exit.
    /// </summary>
    private static bool SameObjects(List<SceneObject> a, List<SceneObject> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }

    private void UpdateButton(PointerEventData data, SceneObject? target)
    {
        var input = Scene.Input;
        if (input.WasButtonPressed(data.Button))
        {
            // A button that went up and down again within one frame is still marked pressed here,
            // so the old press is finished before the new one overwrites its data.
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

        // Also runs in the frame of the press, so a quick tap that begins and ends within one
        // frame still gets its down, up and click. A button that is down again is left to the drag
        // step.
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
        // An object that only handles clicks still becomes the pressed object when nothing up the
        // chain handles down.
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
        // Without a live object to drag, the press stays eligible for a click however far the
        // pointer moves.
        if (data.PointerDrag is not { } dragged || !IsAlive(dragged))
        {
            return;
        }

        if (!data.IsDragging)
        {
            // A move of exactly the threshold starts the drag: with 10 pixels, an offset of (6, 8)
            // is enough.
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
                // Cleared so that the release does not send this object a second up.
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

        // The handler is looked up again from the current target, so moving from one child of a
        // button to another still clicks it.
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

        // Reset only after the last event, since drop and end-drag handlers may read PointerDrag.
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
                // Caught per handler, so one that throws stops neither the other components nor
                // the caller's remaining state changes.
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
}
