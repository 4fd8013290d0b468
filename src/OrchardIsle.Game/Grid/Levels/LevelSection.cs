using System.Collections.Generic;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>The lines of one section of a level file, each with its 1-based line number.</summary>
internal sealed class LevelSection(string name, int headerLine)
{
    public string Name { get; } = name;

    public int HeaderLine { get; } = headerLine;

    public List<(int Line, string Text)> Lines { get; } = [];
}
