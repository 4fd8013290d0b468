/*
 * Checks TextLayout's measurements and line breaking against the shipped font's own metrics, so
 * the expected numbers come from the face and not from constants. Metrics are per em and are
 * multiplied by the font size to give layout units. The helper Width measures a text on one line,
 * and the wrapping tests use it to choose a limit that fits a known piece of the text.
 */
using OrchardIsle.Engine.Text;
using Xunit;

namespace OrchardIsle.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly Font Font = TestFonts.Quicksand;

    [Fact]
    public void Font_metrics_are_per_em_and_scale_with_size()
    {
        var face = Font.Regular;
        var w = face.GetMetrics('W');
        var i = face.GetMetrics('i');

        Assert.True(w.Exists);
        Assert.True(w.Advance > i.Advance);
        Assert.InRange(face.Ascent, 0.5f, 1.5f);
        Assert.True(face.LineHeight > face.Ascent);

        var small = Width("Orchard Isle", 20f);
        var large = Width("Orchard Isle", 40f);
        // Nothing in the width is rounded to whole pixels, or doubling the size would not exactly
        // double it.
        Assert.Equal(small * 2f, large, 3);
    }

    [Fact]
    public void Width_is_the_sum_of_advances_and_kerning()
    {
        var face = Font.Regular;
        // The per-em sum is scaled by the size 50; the kerning of the pair is part of the width.
        var expected = (face.GetMetrics('A').Advance + face.GetMetrics('V').Advance + face.GetKerning('A', 'V')) * 50f;

        Assert.Equal(expected, Width("AV", 50f), 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_every_line_within_the_width()
    {
        // The extra unit keeps rounding from pushing "golden leaf" itself over the limit.
        var limit = Width("golden leaf", 20f) + 1f;
        var layout = new TextLayout();
        layout.Build("golden leaf grows on the orchard trees", Font, new TextSettings(20f), limit, 500f);

        Assert.True(layout.LineCount > 1);
        Assert.True(layout.Width <= limit);
        // UnwrappedWidth reports the one-line width even though this layout did wrap.
        Assert.Equal(Width("golden leaf grows on the orchard trees", 20f), layout.UnwrappedWidth, 3);
        Assert.Equal(0f, layout.Glyphs[0].X);
        // "golden leaf" fills glyphs 0 to 10. The space at which the line breaks gets no glyph, so
        // index 11 is the 'g' of "grows", although it is character 12 of the text.
        Assert.Equal('g', layout.Glyphs[11].Character);
        Assert.Equal(0f, layout.Glyphs[11].X);
        Assert.True(layout.Glyphs[11].Baseline > layout.Glyphs[0].Baseline);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_inside_the_word()
    {
        var layout = new TextLayout();
        layout.Build("abcdefghijklmnop", Font, new TextSettings(20f), Width("abcde", 20f), 500f);

        // Sixteen letters at about five a line need at least three lines; the exact number depends
        // on letter widths. The count of 16 below shows that breaking inside a word neither drops
        // a letter nor adds a hyphen.
        Assert.True(layout.LineCount >= 3);
        Assert.Equal(16, layout.CharacterCount);
    }

    [Fact]
    public void Line_breaks_always_break_and_an_empty_line_keeps_its_height()
    {
        var layout = new TextLayout();
        // The width of 10 is too narrow for either word, so three lines also prove that Wrap:
        // false leaves breaking to the line breaks alone.
        layout.Build("one\n\nthree", Font, new TextSettings(20f, Wrap: false), 10f, 500f);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(Font.Regular.LineHeight * 20f * 3f, layout.Height, 3);
        // "one" and "three" make 3 + 5 = 8; the line breaks are not counted.
        Assert.Equal(8, layout.CharacterCount);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1f, 1f)]
    public void Alignment_places_the_block_in_the_rectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float across, float down)
    {
        var layout = new TextLayout();
        layout.Build("Hi", Font, new TextSettings(20f, horizontal, vertical), 300f, 200f);

        // `across` is the share of the free width left of the text: 0 for left, 0.5 for centre, 1
        // for right.
        Assert.Equal((300f - layout.Width) * across, layout.Glyphs[0].X, 3);
        // Glyphs carry a baseline, so the ascent is taken off to get the top of the line, which is
        // then compared in the same way.
        var top = layout.Glyphs[0].Baseline - (Font.Regular.Ascent * 20f);
        Assert.Equal((200f - layout.Height) * down, top, 3);
    }

    private static float Width(string text, float size)
    {
        var layout = new TextLayout();
        // Without wrapping the width limit plays no part in the measurement; left alignment is not
        // relied on either, since only Width is read.
        layout.Build(text, Font, new TextSettings(size, Wrap: false), 10_000f, 100f);
        return layout.Width;
    }
}
