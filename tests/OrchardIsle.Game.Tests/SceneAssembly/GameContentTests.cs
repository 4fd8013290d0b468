/*
 * Loads the game's content through MainSceneContent.Load and checks both that the shipped folder
 * passes and that damage to it is refused with an exact message. Apart from the test of the
 * shipped folder, tests work on a ContentFolder copy, change it on disk and load it from its path.
 * Small text edits are data rows of one theory, while damage that needs building, such as huge
 * files or generated islands, is chosen by a label in a switch. The expected messages hold line
 * numbers, byte counts and limits, so a change to the content, to a limit or to the Island helper
 * can require new numbers here.
 */
using System;
using System.IO;
using System.Text;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>
/// The whole content load that the game's start and the content check share: each case spoils one
/// file of a copy of the shipped content and names the one message expected.
/// </summary>
public sealed class GameContentTests
{
    /// <summary>
    /// Load throws on content it refuses, so the message of a broken shipped file surfaces here
    /// directly. The three asserts then sample the result: a glyph, the first inline sprite and the
    /// ambience list.
    /// </summary>
    [Fact]
    public void The_shipped_content_loads_whole()
    {
        var content = MainSceneContent.Load(ContentFolder.Shipped);

        Assert.True(content.Font.Bold.HasGlyph('Q'));
        Assert.Equal("icon_gold_leaf", content.InlineSprites.NameOf(0));
        Assert.NotEmpty(content.Ambience);
    }

    [Fact]
    public void Files_saved_with_a_byte_order_mark_read_as_without()
    {
        using var content = new ContentFolder();
        // One file of each text format is marked: a JSON table, an island map and the sprite list.
        // The first two are proven by the load not throwing, the last also by the name looked up
        // below.
        foreach (var file in new[] { "tables/cards.json", "islands/home.island", "fonts/inline-sprites.txt" })
        {
            var path = Path.Combine(content.Path, file);
            // ReadAllText drops a mark that is already there and this encoding writes one, so the
            // file ends up with exactly one.
            File.WriteAllText(path, File.ReadAllText(path), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        }

        Assert.Equal("icon_gold_leaf", MainSceneContent.Load(content.Path).InlineSprites.NameOf(0));
    }

    // The first occurrence of the text "from" in the file is replaced by "to".
    [Theory]
    [InlineData("islands/island-objects.json", "{ \"name\": \"Chest\",", "{ \"name\": \"Coffer\",",
        "islands/home.island:104:13: 'Chest' is not an object in islands/island-objects.json")]
    [InlineData("islands/home.island", "g = decor GrassTuft", "g = decor Grass",
        "islands/home.island:78:7: the game has no prop called 'Grass' (GrassTuft, Flowers, Shell)")]
    [InlineData("islands/home.island", "ground: tile_soil", "ground: tile_sand",
        "islands/home.island, [island] setting 'ground': no sprite \"tile_sand\" in the game's art.")]
    [InlineData("ui/tooltip.json", "\"boxCount\": 4", "\"boxCount\": \"four\"",
        "ui/tooltip.json, field \"boxCount\": expected a whole number, found \"four\".")]
    [InlineData("ui/texts.json", ",\n  \"EndCycleButton\": \"End Cycle\"", "",
        "ui/texts.json: no text for \"EndCycleButton\"; every interface text needs one.")]
    [InlineData("audio/ambience.json", "\"clip\": \"Sea\"", "\"clip\": \"Surf\"",
        "audio/ambience.json, field \"ambience\", row 0, field \"clip\": unknown ambience \"Surf\" (known: Sea, Wind, Birds).")]
    [InlineData("tables/cards.json", "\"icon\": \"card_lemon\"", "\"icon\": \"card_lemmon\"",
        "tables/cards.json, row 0 (Lemon), field \"icon\": no sprite \"card_lemmon\" in the game's art.")]
    [InlineData("tables/crops.json", "\"cropIcon\": \"crop_lemon\"", "\"cropIcon\": \"crop_lemmon\"",
        "tables/crops.json, row 0 (Lemon), field \"cropIcon\": no sprite \"crop_lemmon\" in the game's art.")]
    [InlineData("tables/research.json", "\"icon\": \"research_blueberry\"", "\"icon\": \"research_bluebery\"",
        "tables/research.json, row 1 (Blueberry), field \"icon\": no sprite \"research_bluebery\" in the game's art.")]
    [InlineData("ui/market-texts.json", ",\n  \"KeepFarming\": \"Keep farming\"", "",
        "ui/market-texts.json: no text for \"KeepFarming\"; every market text needs one.")]
    [InlineData("ui/save-notices.json", " It was kept as {2}.", "",
        "ui/save-notices.json, entry \"Unreadable\": the text leaves out {2} (where it was kept).")]
    [InlineData("islands/island-objects.json", "\"sprite\": \"object_rock\"", "\"sprite\": \"object_rok\"",
        "islands/island-objects.json, row 0 (Rock), field \"sprite\": no sprite \"object_rok\" in the game's art.")]
    [InlineData("fonts/inline-sprites.txt", "0 icon_gold_leaf", "0 icon_gold_leef",
        "fonts/inline-sprites.txt, sprite 0: no sprite \"icon_gold_leef\" in the game's art.")]
    [InlineData("fonts/inline-sprites.txt", "1 icon_xp", "one icon_xp",
        "fonts/inline-sprites.txt, line 4: expected \"index sprite-name\", got \"one icon_xp\".")]
    [InlineData("tables/xp.json", "\"xpReward\": 0", "\"xpReward\": -5",
        "tables/xp.json, row 0 (PlayCard), field \"xpReward\": -5 is out of range; it must be from 0 to 1000000.")]
    [InlineData("tables/stamina.json", "\"staminaCost\": 0", "\"staminaCost\": -1",
        "tables/stamina.json, row 0 (PlayCard), field \"staminaCost\": -1 is out of range; it must be from 0 to 1000000.")]
    [InlineData("tables/cards.json", "\"name\": \"Lemon\"", "\"name\": \"Lemon\", \"name\": \"Lime\"",
        "tables/cards.json, row 0 (Lemon), field \"name\": the field is given twice; give it once.")]
    [InlineData("ui/hud.json", "\"marks\": 4", "\"marks\": 100000000",
        "ui/hud.json, entry \"StaminaJar\", field \"marks\": 100000000 is out of range; it must be from 1 to 32.")]
    [InlineData("ui/tooltip.json", "\"boxCount\": 4", "\"boxCount\": 100000000",
        "ui/tooltip.json, field \"boxCount\": 100000000 is out of range; it must be from 1 to 8.")]
    [InlineData("islands/home.island", "[layer 1]", "[layer 9]",
        "islands/home.island:39:2: [layer 9] is not a section of a level (island, legend, layer 0 to 8, soil, decor, objects)")]
    public void Broken_content_is_refused_with_one_message(string file, string from, string to, string message)
    {
        using var content = new ContentFolder();
        var path = Path.Combine(content.Path, file);
        // Some of the texts searched for contain a line feed, so Windows line endings are turned
        // into plain ones first; otherwise those cases would not be found on such a checkout.
        var text = File.ReadAllText(path).Replace("\r\n", "\n", StringComparison.Ordinal);
        var at = text.IndexOf(from, StringComparison.Ordinal);
        // Stops with the file and the text searched for when the shipped content no longer holds
        // it. Without this check an index of -1 would break the slicing below with a far less
        // helpful error.
        Assert.True(at >= 0, $"{file} has no \"{from}\".");
        // Joins the text before the match, the replacement and the text after it. Only the first
        // match changes, unlike with string.Replace, which keeps the damage in the one place that
        // the message names.
        content.Write(file, string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length)));

        // The full message is compared, so position, field and wording are all part of what is
        // tested. Throws also demands exactly ContentException, not a type derived from it.
        Assert.Equal(message, Assert.Throws<ContentException>(() => MainSceneContent.Load(content.Path)).Message);
    }

    [Theory]
    [InlineData("bold face cut to 2 KB",
        "fonts/Quicksand-Bold.ttf: not a usable TrueType font: its 'GDEF' table runs past the end of the file (to byte 82766 of 2048).")]
    [InlineData("regular face missing", "fonts/Quicksand-Regular.ttf: the file is missing.")]
    [InlineData("bold face of 9 MB", "fonts/Quicksand-Bold.ttf: the file holds 9437184 bytes; it may hold at most 8388608.")]
    [InlineData("island of 200 x 200 cells",
        "islands/home.island:71:1: the [layer 0] map is 200 x 200 cells; an island is at most 64 x 64")]
    [InlineData("island of two layers of 60 x 60 cells",
        "islands/home.island:67:1: the island has 7200 land cells up to [layer 1]; it may have at most 4096")]
    [InlineData("island of 2000 x 2000 cells", "islands/home.island: the file holds 4002087 bytes; it may hold at most 1048576.")]
    [InlineData("table of 2 MB", "tables/cards.json: the file holds 2097157 bytes; it may hold at most 1048576.")]
    [InlineData("a tooltip with more boxes than the panel builds",
        "ui/hud-labels.json: a tooltip has 2 boxes, but ui/tooltip.json builds 1 (field \"boxCount\").")]
    [InlineData("list of 1000 rows", "tables/card-combinations.json: the list holds 1000 items; a list may hold at most 500.")]
    public void Damaged_or_oversized_files_are_refused_with_one_message(string damage, string message)
    {
        using var content = new ContentFolder();
        // There is no default branch: a label that matches no case leaves the copy as it was, and
        // the test then fails because nothing is thrown. Labels here and in the data rows must
        // therefore stay identical.
        switch (damage)
        {
            case "bold face cut to 2 KB":
                var bold = Path.Combine(content.Path, "fonts", "Quicksand-Bold.ttf");
                // The first 2048 bytes keep the start of the font, whose table directory still
                // points far beyond the cut. That is why the message speaks of a table ending at
                // byte 82766 of 2048.
                File.WriteAllBytes(bold, File.ReadAllBytes(bold)[..2048]);
                break;
            case "bold face of 9 MB":
                // 9 << 20 is 9437184 bytes, above the limit of 8388608. The bytes are all zero and
                // no font, yet the message expected is about the size, so the size has to be
                // judged first.
                File.WriteAllBytes(Path.Combine(content.Path, "fonts", "Quicksand-Bold.ttf"), new byte[9 << 20]);
                break;
            case "regular face missing":
                content.Delete("fonts/Quicksand-Regular.ttf");
                break;
            case "island of 200 x 200 cells":
                content.Write("islands/home.island", Island(200));
                break;
            case "island of two layers of 60 x 60 cells":
                content.Write("islands/home.island", Island(60, layers: 2));
                break;
            case "island of 2000 x 2000 cells":
                // 2000 rows of 2001 bytes plus 87 bytes of settings and heading make the 4002087
                // bytes in the message. The size limit is thus expected to speak before the one on
                // cells.
                content.Write("islands/home.island", Island(2000));
                break;
            case "table of 2 MB":
                // A single long comment before an empty list: 2 + 2097152 + 3 bytes give the
                // 2097157 in the message.
                content.Write("tables/cards.json", "//" + new string('x', 2 << 20) + "\n[]");
                break;
            case "a tooltip with more boxes than the panel builds":
                // The panel is cut to one box and one tooltip is given two entries. Both values
                // have to be acceptable alone, because the message wanted is the one that compares
                // the two files.
                content.Patch("ui/tooltip.json", "boxCount", "1");
                var labels = File.ReadAllText(Path.Combine(content.Path, "ui", "hud-labels.json"));
                content.Write("ui/hud-labels.json", labels.Replace("{ \"title\": \"Gold Leaf\"", "{ \"title\": \"Spent\", \"content\": \"On research.\" }, { \"title\": \"Gold Leaf\"", StringComparison.Ordinal));
                break;
            case "list of 1000 rows":
                var rows = new StringBuilder("[");
                // A thousand short rows stay far below the file size limit of 1048576 bytes, so it
                // is the limit of 500 items that is reached. The last row ends in a comma too, but
                // the message expected is still the one about the count.
                for (var i = 0; i < 1000; i++)
                {
                    rows.Append("{ \"id\": \"RubyLime\", \"parents\": [\"Lemon\", \"Blueberry\"] },");
                }

                content.Write("tables/card-combinations.json", rows.Append(']').ToString());
                break;
        }

        Assert.Equal(message, Assert.Throws<ContentException>(() => MainSceneContent.Load(content.Path)).Message);
    }

    /// <summary>A level of <paramref name="layers"/> layers of land, <paramref name="side"/> cells square.</summary>
    private static string Island(int side, int layers = 1)
    {
        // Five settings lines come first, then each layer adds one heading and as many rows as the
        // side is long. Cells are one byte and lines end in a bare line feed, so the line numbers
        // and sizes in the expected messages can be worked out. Adding a line here shifts them.
        var text = new StringBuilder("[island]\nname: Big\nground: tile_soil\nshallow: water_shallow\ndeep: water_deep\n");
        var row = new string('#', side);
        for (var z = 0; z < layers; z++)
        {
            text.Append("[layer ").Append(z).Append("]\n");
            for (var y = 0; y < side; y++)
            {
                text.Append(row).Append('\n');
            }
        }

        return text.ToString();
    }
}
