using System.Numerics;

namespace OrchardIsle.Engine.Input;

/// <summary>The input of the current frame, read by components. Updated once per frame by the scene.</summary>
public sealed class InputState
{
    private InputSnapshot current;
    private Vector2 previousPointerPosition;
    private bool hasFrame;

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 PointerPosition => current.PointerPosition;

    /// <summary>How far the pointer moved since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta => current.PointerPosition - previousPointerPosition;

    public bool IsPointerInside => current.PointerInside;

    /// <summary>Wheel movement in this frame; positive y scrolls up.</summary>
    public Vector2 Scroll => current.Scroll;

    public bool IsButtonDown(PointerButton button) => (current.ButtonsDown & InputSnapshot.Bit(button)) != 0;

    public bool WasButtonPressed(PointerButton button) => (current.ButtonsPressed & InputSnapshot.Bit(button)) != 0;

    public bool WasButtonReleased(PointerButton button) => (current.ButtonsReleased & InputSnapshot.Bit(button)) != 0;

    public bool IsKeyDown(Key key) => current.KeysDown.Contains(key);

    public bool WasKeyPressed(Key key) => current.KeysPressed.Contains(key);

    public bool WasKeyReleased(Key key) => current.KeysReleased.Contains(key);

    /// <summary>Characters typed in this frame, in the order typed.</summary>
    public ref readonly TypedText Typed => ref current.Typed;

    internal void BeginFrame(in InputSnapshot snapshot)
    {
        // Before the first frame there is no earlier position; the pointer has not moved yet.
        previousPointerPosition = hasFrame ? current.PointerPosition : snapshot.PointerPosition;
        current = snapshot;
        hasFrame = true;
    }
}
