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

        // Keys pressed in the same frame are taken in key order: the input snapshot keeps no sequence.
        var shifted = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift);
        for (var key = Key.A; key <= Key.Z; key++)
        {
            if (input.WasKeyPressed(key))
            {
                SetInput(InputLine + (char)((shifted ? 'A' : 'a') + (key - Key.A)));
            }
        }

        for (var key = Key.D0; key <= Key.D9; key++)
        {
            if (input.WasKeyPressed(key))
            {
                SetInput(InputLine + (char)('0' + (key - Key.D0)));
            }
        }

        if (input.WasKeyPressed(Key.Space))
        {
            SetInput(InputLine + " ");
        }

        if (input.WasKeyPressed(Key.Enter))
        {
            var line = InputLine;
            SetInput(string.Empty);
            Execute(line);
        }
    }

    private void SetInput(string line)
    {
        InputLine = line;
        RefreshView();
    }
}
