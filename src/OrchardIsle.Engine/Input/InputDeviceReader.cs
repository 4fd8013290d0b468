using System;

namespace OrchardIsle.Engine.Input;

/// <summary>
/// Turns a polled <see cref="IInputDevice"/> into one <see cref="InputSnapshot"/> per frame. Held
/// states are compared with those the previous snapshot reported; a key the device queued as
/// pressed counts as pressed even when it was let go before the poll (then it is released in the
/// same snapshot), and a held key queued again was let go and pressed in between. So a quick tap
/// that falls between two frames, as a slow frame lets happen, still reaches the game.
/// </summary>
public sealed class InputDeviceReader
{
    private static readonly int KeyCount = (int)Enum.GetValues<Key>()[^1] + 1;
    private static readonly int ButtonCount = Enum.GetValues<PointerButton>().Length;

    private int buttonsDown;
    private KeySet keysDown;

    /// <summary>Polls <paramref name="device"/> for the next frame and takes what it queued.</summary>
    public InputSnapshot Read(IInputDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        var snapshot = new InputSnapshot
        {
            PointerPosition = device.PointerPosition,
            PointerInside = device.IsPointerInside,
            Scroll = device.Scroll,
        };

        ReadButtons(device, ref snapshot);
        ReadQueuedKeys(device, ref snapshot);
        ReadHeldKeys(device, ref snapshot);
        ReadTyped(device, ref snapshot.Typed);
        return snapshot;
    }

    private static void ReadTyped(IInputDevice device, ref TypedText typed)
    {
        // The whole queue is taken so a burst past the capacity does not spill into later frames.
        for (var codepoint = device.NextTypedCodepoint(); codepoint != 0; codepoint = device.NextTypedCodepoint())
        {
            // One char per character: those beyond the basic plane would need two and are skipped.
            if (codepoint is > 0 and <= char.MaxValue)
            {
                typed.Add((char)codepoint);
            }
        }
    }

    private void ReadButtons(IInputDevice device, ref InputSnapshot snapshot)
    {
        for (var i = 0; i < ButtonCount; i++)
        {
            var bit = 1 << i;
            var wasDown = (buttonsDown & bit) != 0;
            if (device.IsButtonDown((PointerButton)i))
            {
                snapshot.ButtonsDown |= bit;
                snapshot.ButtonsPressed |= wasDown ? 0 : bit;
            }
            else if (wasDown)
            {
                snapshot.ButtonsReleased |= bit;
            }
        }

        buttonsDown = snapshot.ButtonsDown;
    }

    private void ReadQueuedKeys(IInputDevice device, ref InputSnapshot snapshot)
    {
        for (var key = device.NextQueuedKeyPress(); key != Key.None; key = device.NextQueuedKeyPress())
        {
            // Down already, at the previous frame or earlier in this queue: it was let go in between.
            if (keysDown.Contains(key) || snapshot.KeysPressed.Contains(key))
            {
                snapshot.KeysReleased.Add(key);
            }

            snapshot.KeysPressed.Add(key);
        }
    }

    private void ReadHeldKeys(IInputDevice device, ref InputSnapshot snapshot)
    {
        for (var i = 1; i < KeyCount; i++)
        {
            var key = (Key)i;
            var down = device.IsKeyDown(key);
            var wasDown = keysDown.Contains(key);
            snapshot.KeysDown.Set(key, down);
            if (down && !wasDown)
            {
                snapshot.KeysPressed.Add(key);
            }
            else if (!down && (wasDown || snapshot.KeysPressed.Contains(key)))
            {
                snapshot.KeysReleased.Add(key);
            }
        }

        keysDown = snapshot.KeysDown;
    }
}
