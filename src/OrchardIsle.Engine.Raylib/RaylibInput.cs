using System;
using System.Numerics;
using OrchardIsle.Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard as an <see cref="IInputDevice"/>, polled once a frame; the
/// window library gathers the events in between. Touch arrives as the primary mouse button.
/// Positions are logical pixels: with the high-DPI flag the windowing layer already scales the
/// mouse to the logical screen size.
/// </summary>
/// <remarks>
/// The library keeps only the held state of a mouse button, so a click whose press and release both
/// fall between two frames is not seen; key presses are queued and are not lost that way.
/// </remarks>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly KeyboardKey[] keyCodes = BuildKeyCodes();
    private readonly Key[] keysByCode;

    public RaylibInput() => keysByCode = BuildKeysByCode(keyCodes);

    /// <summary>The screen's logical size, for telling whether the pointer is over the window.</summary>
    public Vector2 LogicalScreenSize { get; set; }

    public Vector2 PointerPosition => RaylibApi.GetMousePosition();

    public bool IsPointerInside
    {
        get
        {
            var position = RaylibApi.GetMousePosition();
            return RaylibApi.IsCursorOnScreen()
                && position.X >= 0f && position.Y >= 0f && position.X < LogicalScreenSize.X && position.Y < LogicalScreenSize.Y;
        }
    }

    public Vector2 Scroll => RaylibApi.GetMouseWheelMoveV();

    public bool IsButtonDown(PointerButton button) => RaylibApi.IsMouseButtonDown(MouseButtons[(int)button]);

    public bool IsKeyDown(Key key) => (int)key < keyCodes.Length && keyCodes[(int)key] != KeyboardKey.Null && RaylibApi.IsKeyDown(keyCodes[(int)key]);

    public Key NextQueuedKeyPress()
    {
        // Keys the game does not read are passed over.
        for (var code = RaylibApi.GetKeyPressed(); code != 0; code = RaylibApi.GetKeyPressed())
        {
            if (code > 0 && code < keysByCode.Length && keysByCode[code] != Key.None)
            {
                return keysByCode[code];
            }
        }

        return Key.None;
    }

    public int NextTypedCodepoint() => RaylibApi.GetCharPressed();

    private static Key[] BuildKeysByCode(KeyboardKey[] codes)
    {
        var largest = 0;
        for (var i = 0; i < codes.Length; i++)
        {
            largest = Math.Max(largest, (int)codes[i]);
        }

        var keys = new Key[largest + 1];
        for (var i = 1; i < codes.Length; i++)
        {
            if (codes[i] != KeyboardKey.Null)
            {
                keys[(int)codes[i]] = (Key)i;
            }
        }

        return keys;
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
