using System;
using System.Numerics;
using OrchardIsle.Engine.Input;

namespace OrchardIsle.Engine.Hosting;

/// <summary>
/// Input that a test or a bot performs, as a player would: move the pointer, press and release
/// buttons, tap keys, scroll. Changes take effect in the next frame the host runs; a press and a
/// release before the same frame both count.
/// </summary>
public sealed class SimulatedInput
{
    private InputSnapshot pending = new() { PointerInside = true };

    public Vector2 PointerPosition => pending.PointerPosition;

    /// <summary>True once whoever drove this input is done with it (<see cref="HandBack"/>).</summary>
    public bool IsHandedBack { get; private set; }

    /// <summary>Says that the bot or demo driving this input is done: a host with real input of its
    /// own (the desktop window) gives the scene the mouse and keyboard back from the next frame on.
    /// The headless host, which has no other input, goes on reading this one.</summary>
    public void HandBack() => IsHandedBack = true;

    /// <summary>Moves the pointer to <paramref name="screenPosition"/>, over the window.</summary>
    public void MovePointer(Vector2 screenPosition)
    {
        pending.PointerPosition = screenPosition;
        pending.PointerInside = true;
    }

    public void MovePointer(float x, float y) => MovePointer(new Vector2(x, y));

    /// <summary>Moves the pointer off the window (and back with <see cref="MovePointer(Vector2)"/>).</summary>
    public void LeaveWindow() => pending.PointerInside = false;

    public void Press(PointerButton button = PointerButton.Primary)
    {
        var bit = InputSnapshot.Bit(button);
        if ((pending.ButtonsDown & bit) == 0)
        {
            pending.ButtonsDown |= bit;
            pending.ButtonsPressed |= bit;
        }
    }

    public void Release(PointerButton button = PointerButton.Primary)
    {
        var bit = InputSnapshot.Bit(button);
        if ((pending.ButtonsDown & bit) != 0)
        {
            pending.ButtonsDown &= ~bit;
            pending.ButtonsReleased |= bit;
        }
    }

    public void PressKey(Key key)
    {
        if (!pending.KeysDown.Contains(key))
        {
            pending.KeysDown.Add(key);
            pending.KeysPressed.Add(key);
        }
    }

    public void ReleaseKey(Key key)
    {
        if (pending.KeysDown.Contains(key))
        {
            pending.KeysDown.Remove(key);
            pending.KeysReleased.Add(key);
        }
    }

    /// <summary>Presses and releases a key before the next frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Types <paramref name="text"/> before the next frame, character by character, as a
    /// keyboard layout would report it. Characters past <see cref="TypedText.Capacity"/> in one
    /// frame are dropped, as a backend drops them.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var i = 0; i < text.Length; i++)
        {
            pending.Typed.Add(text[i]);
        }
    }

    /// <summary>Adds wheel movement to the next frame; positive y scrolls up.</summary>
    public void Scroll(Vector2 delta) => pending.Scroll += delta;

    /// <summary>The snapshot for the next frame; presses, releases and scroll are consumed.</summary>
    internal InputSnapshot TakeFrame()
    {
        var frame = pending;
        pending.ButtonsPressed = 0;
        pending.ButtonsReleased = 0;
        pending.KeysPressed.Clear();
        pending.KeysReleased.Clear();
        pending.Scroll = Vector2.Zero;
        pending.Typed.Clear();
        return frame;
    }
}
