using System.Numerics;

namespace OrchardIsle.Engine.Input;

/// <summary>
/// A platform's pointer and keyboard as they stand when polled, once a frame, with what the
/// platform queued since the previous poll. <see cref="InputDeviceReader"/> turns the polls into
/// snapshots. A press and release of a pointer button that both fall between two polls leave no
/// trace in the held state; a key press does, through <see cref="NextQueuedKeyPress"/>.
/// </summary>
public interface IInputDevice
{
    /// <summary>Pointer position in screen pixels, origin at the top left, y down.</summary>
    Vector2 PointerPosition { get; }

    bool IsPointerInside { get; }

    /// <summary>Wheel movement since the previous poll; positive y scrolls up.</summary>
    Vector2 Scroll { get; }

    bool IsButtonDown(PointerButton button);

    bool IsKeyDown(Key key);

    /// <summary>The oldest key press queued since the previous poll and not yet taken, or
    /// <see cref="Key.None"/>; a key pressed and let go again before the poll is queued too.</summary>
    Key NextQueuedKeyPress();

    /// <summary>The oldest character typed since the previous poll and not yet taken, as a Unicode
    /// code point, or 0 when none is left.</summary>
    int NextTypedCodepoint();
}
