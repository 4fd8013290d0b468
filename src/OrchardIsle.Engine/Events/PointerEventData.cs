using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Events;

/// <summary>
/// The state of the pointer as seen by one button, handed to every handler. Positions and deltas
/// are in screen pixels. One instance per button lives as long as its event system; handlers
/// must not keep it.
/// </summary>
public sealed class PointerEventData
{
    private readonly List<SceneObject> hovered;

    internal PointerEventData(PointerButton button, List<SceneObject> hovered)
    {
        Button = button;
        this.hovered = hovered;
    }

    /// <summary>The button this data follows (enter and exit come with the primary one).</summary>
    public PointerButton Button { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Game time of the press, in seconds.</summary>
    public double PressTime { get; internal set; }

    /// <summary>Wheel movement of this frame; positive y scrolls up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The front-most element under the pointer, if any.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over and that enter and exit were sent for.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (it gets the up), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The front-most object under the pointer when the button went down.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that is (or may start being) dragged, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    internal SceneObject? PointerClick { get; set; }

    /// <summary>The objects under the pointer that got an enter and no exit yet, innermost first.</summary>
    public IReadOnlyList<SceneObject> Hovered => hovered;

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether releasing now would click: false once a drag began.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>True for the primary button (touch arrives as it).</summary>
    public bool IsPrimary => Button == PointerButton.Primary;
}
