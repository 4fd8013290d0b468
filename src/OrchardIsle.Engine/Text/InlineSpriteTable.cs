using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// Which sprite of the sprite library <c>&lt;sprite=N&gt;</c> shows, by index. Authored as lines
/// "index name" (blank lines and lines starting with '#' are skipped), so the table follows the
/// art library's sprite names.
/// </summary>
public sealed class InlineSpriteTable
{
    private readonly Dictionary<int, string> names = [];

    /// <summary>The table texts use unless given their own; the game fills it at start-up.</summary>
    public static InlineSpriteTable Default { get; set; } = new();

    public int Count => names.Count;

    /// <summary>Every index with its sprite name.</summary>
    public IReadOnlyDictionary<int, string> Entries => names;

    public void Set(int index, string spriteName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentException.ThrowIfNullOrWhiteSpace(spriteName);
        names[index] = spriteName;
    }

    /// <summary>The sprite name at <paramref name="index"/>, or null when there is none.</summary>
    public string? NameOf(int index) => names.GetValueOrDefault(index);

    /// <summary>Reads a table; a malformed line gives one error naming its line number.</summary>
    public static InlineSpriteTable Parse(string text, string source = "inline sprite table")
    {
        ArgumentNullException.ThrowIfNull(text);
        var table = new InlineSpriteTable();
        using var reader = new StringReader(text);
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
            {
                continue;
            }

            var space = trimmed.IndexOfAny([' ', '\t']);
            if (space <= 0
                || !int.TryParse(trimmed.AsSpan(0, space), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                || trimmed[(space + 1)..].Trim() is not { Length: > 0 } name)
            {
                throw new FormatException($"{source}, line {number}: expected \"index sprite-name\", got \"{trimmed}\".");
            }

            table.Set(index, name);
        }

        return table;
    }
}
