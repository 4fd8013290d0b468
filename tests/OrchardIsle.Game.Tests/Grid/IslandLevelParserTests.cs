/*
 * Feeds level texts to IslandLevelParser and checks the cells, soil and things it returns, or the
 * message of the LevelFormatException it throws. One valid island, SmallIsland, serves both sides:
 * it is parsed as it stands, then damaged by a single text replacement per failing case. The
 * remaining tests load from disk, covering the shipped home island, whose cells are also copied
 * into tilemaps, and a path that does not exist.
 */
using System;
using System.IO;
using System.Linq;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class IslandLevelParserTests
{
    private const string Header = """
        [island]
        name: Test
        ground: g
        shallow: s
        deep: d

        [legend]
        r = object Rock
        f = decor Flowers

        """;

    /// <summary>
    /// Three rows put the top one at y = 2. Land fills x 1 to 2 and y 0 to 1, and (1, 1) is raised.
    /// </summary>
    private const string SmallIsland = Header + """
        [layer 0]
        ~~~~
        ~##~
        ~##.
        [layer 1]
        ....
        .#..
        ....
        [soil]
        ....
        .34.
        .12.
        [decor]
        ....
        ..f.
        ....
        [objects]
        ....
        .r..
        ....
        """;

    [Fact]
    public void A_small_island_reads_into_cells_with_y_growing_north()
    {
        var level = IslandLevelParser.Parse("small.island", SmallIsland);

        Assert.Equal((4, 3), (level.Width, level.Height));
        // The order is part of the check: layer 0 first, top row before bottom and left to right,
        // then layer 1.
        Assert.Equal(
            [new(1, 1, 0), new(2, 1, 0), new(1, 0, 0), new(2, 0, 0), new(1, 1, 1)],
            level.Ground);
        // The '~' cells number 4 + 2 + 1 = 7 over the three rows; the lone '.' at (3, 0) is the
        // deep one.
        Assert.Equal(7, level.Water.Count(w => w.Shallow));
        Assert.Single(level.Water, w => !w.Shallow && w.Cell == new CellCoordinate(3, 0));
        Assert.Equal(3, level.SoilQuality[(1, 1)]);
        Assert.Equal(2, level.SoilQuality[(2, 0)]);

        // Things stand on the top land of their column: the rock is on the raised tile.
        Assert.Equal(new PlacedThing(new CellCoordinate(1, 1, 1), "Rock"), Assert.Single(level.Objects));
        Assert.Equal(new PlacedThing(new CellCoordinate(2, 1, 0), "Flowers"), Assert.Single(level.Decorations));
    }

    [Theory]
    [InlineData("~##~", "~#*~", "bad.island:12:3: '*' is not a ground symbol")]
    [InlineData("~##~", "~##~~", "bad.island:12:5: this row is 5 cells wide; every row is 4")]
    [InlineData("[soil]", "[soyl]", "bad.island:18:2: [soyl] is not a section of a level")]
    [InlineData(".34.", ".3x.", "bad.island:20:3: every land cell needs a soil quality from 0 to 9")]
    [InlineData("....\n.34.", "...5\n.34.", "bad.island:19:4: soil quality is given only for land")]
    [InlineData(".#..\n....\n[soil]", ".#..\n...#\n[soil]", "bad.island:17:4: raised land on layer 1 must stand on land of layer 0")]
    [InlineData(".r..", ".rq.", "bad.island:28:3: 'q' is not an object in the [legend]")]
    [InlineData(".r..", ".f..", "bad.island:28:2: 'f' is not an object in the [legend]")]
    [InlineData("....\n[objects]", "...f\n[objects]", "bad.island:25:4: the decoration 'Flowers' stands in the sea")]
    [InlineData("r = object Rock", "r = thing Rock", "bad.island:8:5: 'thing' is not a kind of thing")]
    [InlineData("name: Test", "name Test", "bad.island:2:1: a setting reads 'key: value'")]
    [InlineData("deep: d", "depth: d", "bad.island:5:1: 'depth' is not an island setting")]
    [InlineData("[layer 1]", "[layer 2]", "bad.island:14:1: [layer 2] needs the layer below it")]
    public void A_bad_level_is_refused_with_file_line_and_column(string original, string broken, string expected)
    {
        var text = SmallIsland.Replace(original, broken, StringComparison.Ordinal);
        // Guards against a fragment that no longer matches, for instance after an edit to
        // SmallIsland or a change of line endings in the cases that span lines; the valid text
        // would otherwise be parsed.
        Assert.NotEqual(SmallIsland, text);

        var error = Assert.Throws<LevelFormatException>(() => IslandLevelParser.Parse("bad.island", text));

        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// With a whole map cut out there is no line to point at, so the message carries only the file
    /// name and is compared in full.
    /// </summary>
    [Theory]
    [InlineData("[layer 0]\n~~~~\n~##~\n~##.\n", "bad.island: the level has no [layer 0] map")]
    [InlineData("[soil]\n....\n.34.\n.12.\n", "bad.island: the level has no [soil] map")]
    public void A_level_missing_a_required_map_is_refused(string missing, string expected)
    {
        var text = SmallIsland.Replace(missing, string.Empty, StringComparison.Ordinal);

        var error = Assert.Throws<LevelFormatException>(() => IslandLevelParser.Parse("bad.island", text));

        Assert.Equal(expected, error.Message);
    }

    [Fact]
    public void The_shipped_home_island_reads_and_fills_its_maps()
    {
        var path = Path.Combine(RepositoryPaths.Content, "islands", "home.island");

        var level = IslandLevelParser.Load(path);

        // The range leaves room to redraw the island without touching the test, while a nearly
        // empty or hugely oversized map still fails.
        Assert.InRange(level.Ground.Count(cell => cell.Z == 0), 80, 150);
        Assert.Contains(level.Ground, cell => cell.Z == 1);
        Assert.Contains(level.Water, w => w.Shallow);
        Assert.NotEmpty(level.Decorations);
        Assert.Contains(level.Objects, o => o.Name == "Chest");

        using var host = new Engine.Hosting.HeadlessHost();
        var maps = host.Scene.CreateObject("Island");
        var ground = maps.AddComponent<Tilemap>();
        var water = maps.AddComponent<Tilemap>();
        var decorations = maps.AddComponent<Tilemap>();
        level.FillTilemaps(ground, water, decorations);

        // One ground tilemap holds both layers, so its count equals all land cells, raised ones
        // included.
        Assert.Equal(level.Ground.Count, ground.Count);
        Assert.Equal("tile_soil", ground.GetTile(level.Ground[0]));
        Assert.Equal(level.Decorations.Count, decorations.Count);
    }

    [Fact]
    public void A_missing_file_gets_a_message_not_a_crash()
    {
        var error = Assert.Throws<LevelFormatException>(() => IslandLevelParser.Load(Path.Combine(Path.GetTempPath(), "no-such.island")));

        // The message opens with the bare file name, although the full path was passed in.
        Assert.StartsWith("no-such.island: cannot be read", error.Message, StringComparison.Ordinal);
    }
}
