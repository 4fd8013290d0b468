using System;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>An island level file that cannot be read; the message names the file, line and column.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, int line, int column, string problem)
        : base(line > 0 ? $"{file}:{line}:{column}: {problem}" : $"{file}: {problem}")
    {
        File = file;
        Line = line;
        Column = column;
    }

    public string File { get; }

    /// <summary>1-based line, or 0 when the problem concerns the whole file.</summary>
    public int Line { get; }

    /// <summary>1-based column.</summary>
    public int Column { get; }
}
