/*
 * Checks how TextLayout reads markup: which tags are taken out and applied, which stay as text,
 * and what they do to glyph style, size and position. Lay builds a layout with the shipped font,
 * and Characters and Sizes flatten its glyphs into values that can be compared in one assertion.
 * The tests of InlineSpriteTable cover the separate text file that gives the numbers in sprite
 * tags their names.
 */
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using Xunit;

namespace OrchardIsle.Engine.Tests.Text;

public class RichTextTests
{
    private static TextLayout Lay(string text, float size = 20f, bool rich = true, bool upper = false)
    {
        var layout = new TextLayout();
        // With wrapping off and ample width, line breaking cannot affect the result.
        layout.Build(text, TestFonts.Quicksand, new TextSettings(size, Wrap: false, RichText: rich, UpperCase: upper), 1000f, 100f);
        return layout;
    }

    [Fact]
    public void Bold_and_colour_tags_style_only_the_enclosed_characters()
    {
        var layout = Lay("<b>Hi</b> <color=#DDFE7E>+5</color>!");

        Assert.Equal("Hi +5!", Characters(layout));
        // Glyph indices count shown characters only: 'H' 0, 'i' 1, the space 2, '+' 3, '5' 4 and
        // '!' 5.
        Assert.True(layout.Glyphs[0].Bold);
        Assert.False(layout.Glyphs[2].Bold);
        Assert.False(layout.Glyphs[2].HasColor);
        Assert.True(layout.Glyphs[3].HasColor);
        Assert.Equal(Color.FromHex("#DDFE7E"), layout.Glyphs[4].Color);
        Assert.False(layout.Glyphs[5].HasColor);
    }

    [Fact]
    public void Size_tags_set_absolute_and_relative_sizes_and_close_in_order()
    {
        var layout = Lay("a<size=40>b<size=50%>c</size>d</size>e<size=120%>f</size>", 20f);

        // A percentage applies to the size around it: 'c' is 50% of 40, so 20, where half the base
        // size would be 10. Each closing tag goes back one level, to 40 for 'd' and 20 for 'e',
        // and 'f' is 120% of 20, so 24.
        Assert.Equal([20f, 40f, 20f, 40f, 20f, 24f], [.. Sizes(layout)]);
    }

    /// <summary>
    /// An opening tag with a bad value stays visible, yet the valid closing tag after it is still
    /// removed, as the colour case shows. Closing tags with nothing open vanish too.
    /// </summary>
    [Theory]
    [InlineData("<foo>x", "<foo>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("<color=#12>x</color>", "<color=#12>x")]
    [InlineData("</b>x</size>", "x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    public void Unknown_or_malformed_tags_stay_as_text(string text, string shown) =>
        Assert.Equal(shown, Characters(Lay(text)));

    [Fact]
    public void Tags_are_shown_as_typed_when_rich_text_is_off() =>
        Assert.Equal("<b>x</b>", Characters(Lay("<b>x</b>", rich: false)));

    [Fact]
    public void Inline_sprite_takes_one_em_and_counts_as_a_character()
    {
        var layout = Lay("<sprite=0>12", 30f);

        Assert.Equal(3, layout.CharacterCount);
        Assert.True(layout.Glyphs[0].IsSprite);
        Assert.Equal(0, layout.Glyphs[0].SpriteIndex);
        // The sprite is one em wide, 30 at this font size, so the '1' after it starts at 30.
        Assert.Equal(30f, layout.Glyphs[1].X);
    }

    [Fact]
    public void Upper_casing_changes_characters_but_not_tags() =>
        Assert.Equal("GAIN 4X", Characters(Lay("<color=#ffffff>gain</color> 4x", upper: true)));

    [Fact]
    public void Inline_sprite_table_reads_authored_lines_and_names_bad_ones()
    {
        // Covers a comment, a blank line, several spaces between number and name, and a gap in the
        // numbering.
        var table = InlineSpriteTable.Parse("# icons\n0 icon_gold_leaf\n\n4   icon_logistics_point\n");

        Assert.Equal("icon_gold_leaf", table.NameOf(0));
        Assert.Equal("icon_logistics_point", table.NameOf(4));
        // A number without a line gives null, not an exception.
        Assert.Null(table.NameOf(1));
        var error = Assert.Throws<System.FormatException>(() => InlineSpriteTable.Parse("0 ok\nnot-a-number icon"));
        // Lines are counted from one, and the first line here is valid, so the error has to point
        // at the second.
        Assert.Contains("line 2", error.Message, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the real content file, so a bad line added to it fails here before the game loads it.
    /// </summary>
    [Fact]
    public void Shipped_sprite_table_parses() =>
        Assert.Equal("icon_gold_leaf", InlineSpriteTable.Parse(System.IO.File.ReadAllText(System.IO.Path.Combine(TestFonts.FontDirectory(), "inline-sprites.txt"))).NameOf(0));

    private static string Characters(TextLayout layout)
    {
        var chars = new char[layout.Glyphs.Count];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = layout.Glyphs[i].Character;
        }

        return new string(chars);
    }

    private static float[] Sizes(TextLayout layout)
    {
        var sizes = new float[layout.Glyphs.Count];
        for (var i = 0; i < sizes.Length; i++)
        {
            sizes[i] = layout.Glyphs[i].Size;
        }

        return sizes;
    }
}
