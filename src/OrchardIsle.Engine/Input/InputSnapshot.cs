using System.Numerics;

namespace OrchardIsle.Engine.Input;

/// <summary>
/// The raw input of one frame, as a backend or a test reports it. Presses and releases are
/// reported as well as the held state, so a press and release between two frames still counts.
/// Positions are in screen pixels, origin at the top left, y down.
/// </summary>
public struct InputSnapshot
{
    public Vector2 PointerPosition;

    /// <summary>Whether the pointer is over the window at all.</summary>
    public bool PointerInside;

    /// <summary>Bit i set: pointer button i is held down.</summary>
    public int ButtonsDown;

    /// <summary>Bit i set: pointer button i went down since the previous frame.</summary>
    public int ButtonsPressed;

    /// <summary>Bit i set: pointer button i went up since the previous frame.</summary>
    public int ButtonsReleased;

    /// <summary>Wheel movement since the previous frame; positive y scrolls up (away from the user).</summary>
    public Vector2 Scroll;

    public KeySet KeysDown;

    public KeySet KeysPressed;

    public KeySet KeysReleased;

    /// <summary>Characters typed since the previous frame, in order, as the keyboard layout gives them.</summary>
    public TypedText Typed;

    internal static int Bit(PointerButton button) => 1 << (int)button;
}
