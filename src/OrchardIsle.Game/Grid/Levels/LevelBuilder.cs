/*
 * Builds an IslandLevel from the split sections by walking each map with ReadGrid, which checks
 * the map's size and calls a visitor for every cell. The layer 0 map comes first: it sets the
 * width and height that the other maps must match, and starts topLayer, the record of how high
 * each column's land reaches. Raised layers extend that record, and the soil, decoration and
 * object maps are then checked against it. The ground and water lists go into the finished level
 * uncopied, so a builder serves a single Build call.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Tilemaps;

namespace OrchardIsle.Game.Grid.Levels;

/// <summary>Turns the sections of a level file into an <see cref="IslandLevel"/>, checking every map
/// against the ground map of layer 0.</summary>
internal sealed class LevelBuilder
{
    /// <summary>
    /// These symbols are also refused as legend keys by IslandLevelParser; a change here has to be
    /// made there too.
    /// </summary>
    private const char Land = '#';
    private const char ShallowWater = '~';
    private const char Nothing = '.';

    private readonly string file;
    private readonly Dictionary<string, LevelSection> sections;
    private readonly Dictionary<string, (string Value, int Line)> settings;
    private readonly Dictionary<char, (bool IsObject, string Name)> legend;
    private readonly List<CellCoordinate> ground = [];
    private readonly List<(CellCoordinate, bool)> water = [];

    /// <summary>Highest layer with land per column; -1 where the column is sea.</summary>
    private int[,] topLayer = new int[0, 0];
    private int width;
    private int height;

    public LevelBuilder(
        string file,
        Dictionary<string, LevelSection> sections,
        Dictionary<string, (string Value, int Line)> settings,
        Dictionary<char, (bool IsObject, string Name)> legend)
    {
        this.file = file;
        this.sections = sections;
        this.settings = settings;
        this.legend = legend;
    }

    public IslandLevel Build()
    {
        // Unknown keys are reported before missing ones, so a misspelt "grund" is named at its own
        // line instead of surfacing as a missing 'ground'.
        foreach (var (key, (_, line)) in settings)
        {
            if (key is not ("name" or "ground" or "shallow" or "deep"))
            {
                throw new LevelFormatException(file, line, 1, $"'{key}' is not an island setting (name, ground, shallow, deep)");
            }
        }

        var name = Setting("name");
        var groundTile = Setting("ground");
        var shallowTile = Setting("shallow");
        var deepTile = Setting("deep");

        // Must run before the initializer below: it sets width, height, ground and water, and
        // ReadSoil and ReadThings depend on its topLayer.
        ReadGroundLayers();
        return new IslandLevel
        {
            Name = name,
            File = file,
            Width = width,
            Height = height,
            GroundTile = groundTile,
            ShallowWaterTile = shallowTile,
            DeepWaterTile = deepTile,
            Ground = ground,
            Water = water,
            SoilQuality = ReadSoil(),
            Decorations = ReadThings("decor", isObject: false),
            Objects = ReadThings("objects", isObject: true),
        };
    }

    /// <summary>
    /// The lookup of the [island] section for the error line cannot fail, since the parser requires
    /// that section before it creates a builder.
    /// </summary>
    private string Setting(string key)
    {
        return settings.TryGetValue(key, out var setting)
            ? setting.Value
            : throw new LevelFormatException(file, sections["island"].HeaderLine, 1, $"the [island] section has no '{key}' setting");
    }

    private void ReadGroundLayers()
    {
        if (!sections.TryGetValue("layer 0", out var baseLayer) || baseLayer.Lines.Count == 0)
        {
            throw new LevelFormatException(file, 0, 0, "the level has no [layer 0] map");
        }

        // Layer 0 defines the size: its row count is the height and its first row's length the
        // width. ReadGrid then holds its remaining rows to that width.
        height = baseLayer.Lines.Count;
        width = baseLayer.Lines[0].Text.Length;
        if (width > IslandLevelParser.MaxSide || height > IslandLevelParser.MaxSide)
        {
            // With too many rows, index 64 is the 65th row, the first one over the limit; a map
            // that is only too wide is reported at its first row.
            var line = height > IslandLevelParser.MaxSide ? baseLayer.Lines[IslandLevelParser.MaxSide].Line : baseLayer.Lines[0].Line;
            throw new LevelFormatException(file, line, 1, $"the [layer 0] map is {width} x {height} cells; an island is at most {IslandLevelParser.MaxSide} x {IslandLevelParser.MaxSide}");
        }

        topLayer = new int[width, height];
        ReadGrid(baseLayer, (cell, symbol, line, column) =>
        {
            switch (symbol)
            {
                case Land:
                    ground.Add(cell);
                    topLayer[cell.X, cell.Y] = 0;
                    break;
                case ShallowWater or Nothing:
                    water.Add((cell, symbol == ShallowWater));
                    topLayer[cell.X, cell.Y] = -1;
                    break;
                default:
                    throw new LevelFormatException(file, line, column, $"'{symbol}' is not a ground symbol ('#' land, '~' shallow water, '.' deep sea)");
            }
        });

        if (ground.Count == 0)
        {
            throw new LevelFormatException(file, baseLayer.HeaderLine, 1, "the island has no land ('#') on layer 0");
        }

        // Layers are read upwards and the loop stops at the first missing number, because each
        // layer is checked against the heights left by the one below.
        for (var z = 1; sections.TryGetValue($"layer {z}", out var layer); z++)
        {
            var below = z - 1;
            ReadGrid(layer, (cell, symbol, line, column) =>
            {
                if (symbol == Nothing)
                {
                    return;
                }

                if (symbol != Land)
                {
                    throw new LevelFormatException(file, line, column, $"'{symbol}' is not a raised-ground symbol ('#' land, '.' nothing)");
                }

                // Land must rest directly on land: a cell on layer 2 needs a column whose top is
                // 1, so it fails over a top of 0 and over sea at -1.
                if (topLayer[cell.X, cell.Y] != below)
                {
                    throw new LevelFormatException(file, line, column, $"raised land on layer {cell.Z} must stand on land of layer {below}");
                }

                ground.Add(cell);
                topLayer[cell.X, cell.Y] = cell.Z;
            }, z);

            // Layer 0 alone cannot pass this limit, as 64 x 64 is exactly 4096, so the count is
            // tested only after a raised layer. A full 64 x 64 base with one raised cell makes
            // 4097 and fails.
            if (ground.Count > IslandLevelParser.MaxLandCells)
            {
                throw new LevelFormatException(file, layer.HeaderLine, 1, $"the island has {ground.Count} land cells up to [layer {z}]; it may have at most {IslandLevelParser.MaxLandCells}");
            }
        }

        // Catches layers beyond a gap, which the loop above never reached. With layers 0, 3 and 4
        // the error falls on 3, since 4 does have a layer below it.
        foreach (var (name, section) in sections)
        {
            if (name.StartsWith("layer ", StringComparison.Ordinal)
                && int.Parse(name.AsSpan("layer ".Length), CultureInfo.InvariantCulture) is var z and > 0
                && !sections.ContainsKey($"layer {z - 1}"))
            {
                throw new LevelFormatException(file, section.HeaderLine, 1, $"[{name}] needs the layer below it");
            }
        }
    }

    /// <summary>
    /// Gives every land column exactly one entry: a land cell without a digit stops the read, and
    /// sea cells get no entry. The character's distance from '0' is the quality, so '7' is stored
    /// as 7.
    /// </summary>
    private Dictionary<(int X, int Y), int> ReadSoil()
    {
        var soil = new Dictionary<(int X, int Y), int>();
        if (!sections.TryGetValue("soil", out var section))
        {
            throw new LevelFormatException(file, 0, 0, "the level has no [soil] map");
        }

        ReadGrid(section, (cell, symbol, line, column) =>
        {
            var isLand = topLayer[cell.X, cell.Y] >= 0;
            if (char.IsAsciiDigit(symbol) && isLand)
            {
                soil[(cell.X, cell.Y)] = symbol - '0';
            }
            else if (isLand)
            {
                throw new LevelFormatException(file, line, column, "every land cell needs a soil quality from 0 to 9");
            }
            else if (symbol != Nothing)
            {
                throw new LevelFormatException(file, line, column, "soil quality is given only for land; sea cells take '.'");
            }
        });

        return soil;
    }

    /// <summary>
    /// Reads the decor or the objects map, whichever is named; both are optional and a missing one
    /// yields an empty list. Things are listed in file order, row by row from the top.
    /// </summary>
    private List<PlacedThing> ReadThings(string sectionName, bool isObject)
    {
        var things = new List<PlacedThing>();
        if (!sections.TryGetValue(sectionName, out var section))
        {
            return things;
        }

        var kind = isObject ? "object" : "decoration";
        ReadGrid(section, (cell, symbol, line, column) =>
        {
            if (symbol == Nothing)
            {
                return;
            }

            // A symbol of the other kind is refused as well, so an object's symbol in the decor
            // map is an error even though the legend knows it.
            if (!legend.TryGetValue(symbol, out var entry) || entry.IsObject != isObject)
            {
                throw new LevelFormatException(file, line, column, $"'{symbol}' is not {(isObject ? "an" : "a")} {kind} in the [legend]");
            }

            var top = topLayer[cell.X, cell.Y];
            if (top < 0)
            {
                throw new LevelFormatException(file, line, column, $"the {kind} '{entry.Name}' stands in the sea; put it on land");
            }

            // The map is walked on layer 0, so the cell is moved to the column's top layer here.
            // Line and column go along for later messages about the thing.
            things.Add(new PlacedThing(cell.OnLayer(top), entry.Name) { Line = line, Column = column });
        });

        return things;
    }

    /// <summary>Walks a map section cell by cell; the map must have the size of layer 0.</summary>
    private void ReadGrid(LevelSection section, CellVisitor visit, int layer = 0)
    {
        if (section.Lines.Count != height)
        {
            // Surplus rows are reported at the first one too many; when rows are missing there is
            // no such line, so the header is used.
            var line = section.Lines.Count > height ? section.Lines[height].Line : section.HeaderLine;
            throw new LevelFormatException(file, line, 1, $"the [{section.Name}] map has {section.Lines.Count} rows; every map has {height}, as layer 0");
        }

        for (var row = 0; row < height; row++)
        {
            var (line, text) = section.Lines[row];
            if (text.Length != width)
            {
                // Points at the first cell that is missing or surplus: with a width of 10, a row
                // of 8 gives column 9 and a row of 12 gives column 11.
                throw new LevelFormatException(file, line, Math.Min(text.Length, width) + 1, $"this row is {text.Length} cells wide; every row is {width}, as the first row of layer 0");
            }

            // Rows run from the top of the file while y grows upwards, so with a height of 10 the
            // first row is y 9 and the last is y 0.
            var y = height - 1 - row;
            for (var x = 0; x < width; x++)
            {
                visit(new CellCoordinate(x, y, layer), text[x], line, x + 1);
            }
        }
    }

    /// <summary>
    /// Receives a cell with x and y from 0, and its place in the file with line and column from 1.
    /// </summary>
    private delegate void CellVisitor(CellCoordinate cell, char symbol, int line, int column);
}
