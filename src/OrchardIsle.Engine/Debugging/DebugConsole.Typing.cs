/*
 * Turns the keyboard input of each update into edits of the command line. The toggle key is
 * handled first, then, only while open, backspace, typed text and enter in that order. Edits go
 * through SetInput, which redraws the view.
 */
using System;
using OrchardIsle.Engine.Input;

namespace OrchardIsle.Engine.Debugging;

/// <summary>Reading the keyboard into the command line.</summary>
public sealed partial class DebugConsole
{
    public void Update()
    {
        var input = Scene.Input;
        if (input.WasKeyPressed(Key.Grave))
        {
            // The backquote that toggles arrives as a typed character too; it is not part of the line.
            Toggle();
            return;
        }

        if (!IsOpen)
        {
            return;
        }

        if (input.WasKeyPressed(Key.Backspace) && InputLine.Length > 0)
        {
            SetInput(InputLine[..^1]);
        }

        AppendTyped(input.Typed);

        // Comes after the typed text, so characters arriving in the same update as enter are part
        // of the line that runs.
        if (input.WasKeyPressed(Key.Enter))
        {
            var line = InputLine;
            // Cleared before running, so the command's output is drawn above an empty prompt.
            SetInput(string.Empty);
            Execute(line);
        }
    }

    private void AppendTyped(in TypedText typed)
    {
        Span<char> kept = stackalloc char[TypedText.Capacity];
        var length = 0;
        for (var i = 0; i < typed.Count; i++)
        {
            var character = typed[i];
            if (character != '`' && !char.IsControl(character))
            {
                kept[length++] = character;
            }
        }

        if (length > 0)
        {
            SetInput(string.Concat(InputLine.AsSpan(), kept[..length]));
        }
    }

    private void SetInput(string line)
    {
        InputLine = line;
        RefreshView();
    }
}
