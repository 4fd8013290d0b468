using System;
using System.Numerics;
using OrchardIsle.Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Reads the window's mouse and keyboard into one <see cref="InputSnapshot"/> per frame. Touch
/// arrives as the primary mouse button. Positions are logical pixels: with the high-DPI flag the
/// windowing layer already scales the mouse to the logical screen size.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly KeyboardKey[] keyCodes = BuildKeyCodes();

    public InputSnapshot Capture(Vector2 logicalScreenSize)
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = RaylibApi.GetMousePosition(),
            Scroll = RaylibApi.GetMouseWheelMoveV(),
        };

        var position = snapshot.PointerPosition;
        snapshot.PointerInside = RaylibApi.IsCursorOnScreen()
            && position.X >= 0f && position.Y >= 0f && position.X < logicalScreenSize.X && position.Y < logicalScreenSize.Y;

        for (var i = 0; i < MouseButtons.Length; i++)
        {
            var bit = 1 << i;
            if (RaylibApi.IsMouseButtonDown(MouseButtons[i]))
            {
                snapshot.ButtonsDown |= bit;
            }

            if (RaylibApi.IsMouseButtonPressed(MouseButtons[i]))
            {
                snapshot.ButtonsPressed |= bit;
            }

            if (RaylibApi.IsMouseButtonReleased(MouseButtons[i]))
            {
                snapshot.ButtonsReleased |= bit;
            }
        }

        for (var i = 1; i < keyCodes.Length; i++)
        {
            var code = keyCodes[i];
            var key = (Key)i;
            snapshot.KeysDown.Set(key, RaylibApi.IsKeyDown(code));
            snapshot.KeysPressed.Set(key, RaylibApi.IsKeyPressed(code));
            snapshot.KeysReleased.Set(key, RaylibApi.IsKeyReleased(code));
        }

        CaptureTyped(ref snapshot.Typed);
        return snapshot;
    }

    private static void CaptureTyped(ref TypedText typed)
    {
        // The whole queue is drained so a burst past the capacity does not spill into later frames.
        for (var codepoint = RaylibApi.GetCharPressed(); codepoint != 0; codepoint = RaylibApi.GetCharPressed())
        {
            // One char per character: those beyond the basic plane would need two and are skipped.
            if (codepoint <= char.MaxValue)
            {
                typed.Add((char)codepoint);
            }
        }
    }

    private static KeyboardKey[] BuildKeyCodes()
    {
        var keys = Enum.GetValues<Key>();
        var codes = new KeyboardKey[(int)keys[^1] + 1];
        codes[(int)Key.Space] = KeyboardKey.Space;
        codes[(int)Key.Enter] = KeyboardKey.Enter;
        codes[(int)Key.Escape] = KeyboardKey.Escape;
        codes[(int)Key.Tab] = KeyboardKey.Tab;
        codes[(int)Key.Backspace] = KeyboardKey.Backspace;
        codes[(int)Key.Delete] = KeyboardKey.Delete;
        codes[(int)Key.Up] = KeyboardKey.Up;
        codes[(int)Key.Down] = KeyboardKey.Down;
        codes[(int)Key.Left] = KeyboardKey.Left;
        codes[(int)Key.Right] = KeyboardKey.Right;
        codes[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        codes[(int)Key.RightShift] = KeyboardKey.RightShift;
        codes[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        codes[(int)Key.RightControl] = KeyboardKey.RightControl;
        codes[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        codes[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        codes[(int)Key.Grave] = KeyboardKey.Grave;
        codes[(int)Key.Minus] = KeyboardKey.Minus;
        for (var i = 0; i < 12; i++)
        {
            codes[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        for (var i = 0; i < 10; i++)
        {
            codes[(int)Key.D0 + i] = KeyboardKey.Zero + i;
        }

        for (var i = 0; i < 26; i++)
        {
            codes[(int)Key.A + i] = KeyboardKey.A + i;
        }

        return codes;
    }
}
