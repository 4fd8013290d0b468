/*
 * Turns the text of an island level file into a checked IslandLevel, in stages. Load refuses
 * oversized or unreadable files and hands the text to Parse, which splits it into named sections,
 * reads the [island] settings and the legend, and leaves the maps to LevelBuilder. Each kept line
 * carries its 1-based number in the file, so later stages can still point at the place of a
 * problem. Nothing is stored between calls, and the first problem found ends the read with a
 * LevelFormatException.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>
/// Reads an island level file. The format is plain text in sections; <c>content/islands/README.md</c>
/// describes it for designers. Any problem stops the read with one <see cref="LevelFormatException"/>
/// naming the file, line and column.
/// </summary>
public static partial class IslandLevelParser
{
    /// <summary>Most cells an island's map has across and down; every cell becomes scene objects.</summary>
    public const int MaxSide = 64;

    /// <summary>Most land cells over all layers; each is a tile of the scene, drawn every frame.</summary>
    public const int MaxLandCells = MaxSide * MaxSide;

    /// <summary>Highest raised layer.</summary>
    public const int MaxLayer = 8;

    private const string CommentStart = "//";
    private const string LayerPrefix = "layer ";

    /// <summary>Reads and checks the level file at <paramref name="path"/>.</summary>
    public static IslandLevel Load(string path)
    {
        string text;
        try
        {
            // Checked before the read, so an oversized file is refused without being loaded into
            // memory. A missing file fails here as well: Length throws a FileNotFoundException,
            // which is an IOException and is turned into a LevelFormatException below. The size
            // error itself is neither of the caught types and passes through unchanged.
            var size = new FileInfo(path).Length;
            if (size > Config.ContentFile.MaxFileBytes)
            {
                throw new LevelFormatException(Path.GetFileName(path), 0, 0, $"the file holds {size} bytes; it may hold at most {Config.ContentFile.MaxFileBytes}");
            }

            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(Path.GetFileName(path), 0, 0, $"cannot be read: {exception.Message}");
        }

        return Parse(Path.GetFileName(path), text);
    }

    /// <summary>Reads a level from its text; <paramref name="file"/> names it in messages.</summary>
    public static IslandLevel Parse(string file, string text)
    {
        var sections = SplitSections(file, text);
        var island = ReadSettings(file, Require(file, sections, "island"));
        // [legend] may be absent, unlike [island]; a level whose maps place nothing needs no
        // symbols.
        var legend = ReadLegend(file, sections.GetValueOrDefault("legend"));
        return new LevelBuilder(file, sections, island, legend).Build();
    }

    /// <summary>
    /// Groups the lines under their headers, keyed by exact, case-sensitive name. Blank and comment
    /// lines are dropped here, so a map's line count is its row count even when comments stand
    /// between the rows.
    /// </summary>
    private static Dictionary<string, LevelSection> SplitSections(string file, string text)
    {
        var sections = new Dictionary<string, LevelSection>(StringComparer.Ordinal);
        LevelSection? current = null;
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNumber = i + 1;
            // Only the right end is trimmed for storage: in a map the position in the line is the
            // cell's x, so leading spaces must stay. The fully trimmed copy serves just to
            // recognise comments and headers.
            var line = lines[i].TrimEnd();
            var content = line.TrimStart();
            if (content.Length == 0 || content.StartsWith(CommentStart, StringComparison.Ordinal))
            {
                continue;
            }

            if (content[0] == '[')
            {
                // A lone "[" fails this test too, so the slice below has two brackets to cut off.
                if (content[^1] != ']')
                {
                    throw new LevelFormatException(file, lineNumber, line.Length + 1, "a section header ends with ']'");
                }

                var name = content[1..^1].Trim();
                if (sections.ContainsKey(name))
                {
                    throw new LevelFormatException(file, lineNumber, 1, $"the section [{name}] appears twice");
                }

                if (!IsKnownSection(name))
                {
                    throw new LevelFormatException(file, lineNumber, 2, $"[{name}] is not a section of a level (island, legend, layer 0 to {MaxLayer}, soil, decor, objects)");
                }

                current = new LevelSection(name, lineNumber);
                sections.Add(name, current);
                continue;
            }

            if (current is null)
            {
                throw new LevelFormatException(file, lineNumber, 1, "text before the first section; a level starts with [island]");
            }

            current.Lines.Add((lineNumber, line));
        }

        return sections;
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "layer -1" and "layer +2" are unknown sections.
    /// That also lets LevelBuilder parse the number of a layer name again without a failure check.
    /// </summary>
    private static bool IsKnownSection(string name) =>
        name is "island" or "legend" or "soil" or "decor" or "objects"
        || (name.StartsWith(LayerPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(LayerPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var layer)
            && layer <= MaxLayer);

    private static LevelSection Require(string file, Dictionary<string, LevelSection> sections, string name) =>
        sections.TryGetValue(name, out var section)
            ? section
            : throw new LevelFormatException(file, 0, 0, $"the level has no [{name}] section");

    /// <summary>
    /// Splits each line at its first colon, so a value may hold colons itself: "name: Isle: North"
    /// gives the value "Isle: North". Keys are not checked against a list here; LevelBuilder does
    /// that, using the line stored with each value.
    /// </summary>
    private static Dictionary<string, (string Value, int Line)> ReadSettings(string file, LevelSection section)
    {
        var settings = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        foreach (var (line, text) in section.Lines)
        {
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                throw new LevelFormatException(file, line, 1, "a setting reads 'key: value'");
            }

            var key = text[..colon].Trim();
            var value = text[(colon + 1)..].Trim();
            if (value.Length == 0)
            {
                // The colon's index counts from 0 and columns from 1, so adding 2 points just past
                // the colon: in "name:" the index is 4 and the column 6.
                throw new LevelFormatException(file, line, colon + 2, $"the setting '{key}' has no value");
            }

            if (!settings.TryAdd(key, (value, line)))
            {
                throw new LevelFormatException(file, line, 1, $"the setting '{key}' is given twice");
            }
        }

        return settings;
    }

    /// <summary>
    /// Maps each symbol to its kind and name. Decorations and objects share one set of symbols, so
    /// a character cannot stand for both.
    /// </summary>
    private static Dictionary<char, (bool IsObject, string Name)> ReadLegend(string file, LevelSection? section)
    {
        var legend = new Dictionary<char, (bool, string)>();
        if (section is null)
        {
            return legend;
        }

        foreach (var (line, text) in section.Lines)
        {
            // "g = decor GrassTuft" or "r = object Rock"
            var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var column = text.Length - text.TrimStart().Length + 1;
            // Splitting at spaces into exactly four parts means the spaces around '=' are required
            // and a name cannot contain any.
            if (parts.Length != 4 || parts[0].Length != 1 || parts[1] != "=")
            {
                throw new LevelFormatException(file, line, column, "a legend entry reads 'c = decor Name' or 'c = object Name'");
            }

            var symbol = parts[0][0];
            // The maps use these characters for land, water, empty cells and soil digits; '.' in
            // particular means "nothing here" in the decor and objects maps, so a legend entry for
            // it could not be placed.
            if (symbol is '.' or '#' or '~' || char.IsDigit(symbol))
            {
                throw new LevelFormatException(file, line, column, $"'{symbol}' is kept for the map itself and cannot stand for a decoration or object");
            }

            var isObject = parts[2] switch
            {
                "decor" => false,
                "object" => true,
                _ => throw new LevelFormatException(file, line, text.IndexOf(parts[2], StringComparison.Ordinal) + 1, $"'{parts[2]}' is not a kind of thing; use decor or object"),
            };

            if (!legend.TryAdd(symbol, (isObject, parts[3])))
            {
                throw new LevelFormatException(file, line, column, $"'{symbol}' is in the legend twice");
            }
        }

        return legend;
    }
}
