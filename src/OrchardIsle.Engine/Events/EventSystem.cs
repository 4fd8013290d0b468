using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Events;

/// <summary>
/// Turns the scene's pointer input into UI events, once a frame in its update. The front-most
/// ray-cast target under the pointer is the event target; each event goes to the first object
/// from the target up its parents that handles it (every enabled handler component on that
/// object gets it). Enter and exit go to the objects that join or leave the chain from the target
/// up its parents, compared every frame, so a parent the target was moved away from gets its exit.
/// </summary>
/// <remarks>
/// Per button: down on press; once the pointer moves <see cref="DragThreshold"/> pixels from the
/// press with the button held, begin drag, then drag on every move; on release, up to the pressed
/// object, click when no drag began and the pointer is still over the same clickable object, drop
/// on the object under the pointer if a drag ran, then end drag. An object that was destroyed or
/// deactivated since the press gets none of these.
/// </remarks>
public sealed partial class EventSystem : Component, IUpdatable
{
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> targetChain = [];
    private readonly List<RaycastResult> frameResults = [];
    private readonly List<RaycastResult> queryResults = [];
    private readonly List<Canvas> canvases = [];
    private readonly PointerEventData[] buttons;

    public EventSystem()
    {
        buttons =
        [
            new PointerEventData(PointerButton.Primary, hovered),
            new PointerEventData(PointerButton.Secondary, hovered),
            new PointerEventData(PointerButton.Middle, hovered),
        ];
    }

    /// <summary>Screen pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The layer UI objects are on, for <see cref="IsPointerOverUI"/>.</summary>
    public int UILayer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, LayerMask.MaximumLayer);
            field = value;
        }
    }

    = 5;

    /// <summary>The data of the primary button, which also carries enter and exit.</summary>
    public PointerEventData Primary => buttons[0];

    /// <summary>The front-most object under the pointer this frame, or null.</summary>
    public SceneObject? CurrentTarget => Primary.PointerEnter;

    /// <summary>Fills <paramref name="results"/> (cleared first) with every ray-cast target under
    /// the screen point, front-most first, across all canvases; returns the count.</summary>
    public int RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        canvases.Clear();
        Scene.FindAll(canvases);
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Raycast(screenPosition, results, i);
        }

        SortFrontToBack(results);
        return results.Count;
    }

    /// <summary>Whether some element under the pointer is on the UI layer.</summary>
    public bool IsPointerOverUI() => IsPointerOverLayer(UILayer);

    public bool IsPointerOverLayer(int layer)
    {
        CastAtPointer();
        for (var i = 0; i < queryResults.Count; i++)
        {
            if (queryResults[i].SceneObject.Layer == layer)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsPointerOverTag(string tag) => FindUnderPointer(tag) is not null;

    /// <summary>The front-most element under the pointer with the tag, or null.</summary>
    public SceneObject? FindUnderPointer(string tag)
    {
        CastAtPointer();
        for (var i = 0; i < queryResults.Count; i++)
        {
            if (queryResults[i].SceneObject.CompareTag(tag))
            {
                return queryResults[i].SceneObject;
            }
        }

        return null;
    }

    public void Update()
    {
        var input = Scene.Input;
        var position = input.PointerPosition;
        RaycastResult? front = null;
        if (input.IsPointerInside && RaycastAll(position, frameResults) > 0)
        {
            front = frameResults[0];
        }
        else
        {
            frameResults.Clear();
        }

        var target = front?.SceneObject;
        for (var i = 0; i < buttons.Length; i++)
        {
            var data = buttons[i];
            data.Position = position;
            data.Delta = input.PointerDelta;
            data.CurrentRaycast = front;
            data.ScrollDelta = input.Scroll;
        }

        UpdateHover(target);
        for (var i = 0; i < buttons.Length; i++)
        {
            UpdateButton(buttons[i], target);
        }

        if (input.Scroll != Vector2.Zero && FindHandler<IScrollHandler>(target) is { } scrolled)
        {
            Execute<IScrollHandler>(scrolled, Primary, static (h, d) => h.OnScroll(d));
        }
    }

    private void CastAtPointer()
    {
        if (Scene.Input.IsPointerInside)
        {
            RaycastAll(Scene.Input.PointerPosition, queryResults);
        }
        else
        {
            queryResults.Clear();
        }
    }

    // Insertion sort: stable, allocation-free, and the lists are short.
    private static void SortFrontToBack(List<RaycastResult> results)
    {
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && item.IsInFrontOf(results[j]))
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }
    }
}
