/*
 * Checks the text helpers behind the bubble, width estimate, tag-aware upper-casing and wrapping,
 * without a scene. FixedAdvances supplies round glyph widths so that each expected size can be
 * worked out by hand.
 */
using OrchardIsle.Game.Dialogue;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

public sealed class SpeechTextTests
{
    [Fact]
    public void The_width_estimate_adds_each_glyphs_scaled_advance_and_the_padding()
    {
        var font = new FixedAdvances(designPointSize: 10f) { ['a'] = 10f, ['b'] = 12f };

        // Size 20 over a design size of 10 doubles the advances: (10 + 12) * 2 + 3 padding = 47.
        // The snowman has no advance and adds nothing.
        Assert.Equal(47f, SpeechBubbleView.TextWidthApproximation("ab", font, 20f, bold: false, 3), 3);
        Assert.Equal(47f, SpeechBubbleView.TextWidthApproximation("a\u2603b", font, 20f, bold: false, 3), 3);
    }

    [Fact]
    public void Upper_casing_a_line_leaves_its_tags_as_written()
    {
        // The lone < before b opens no tag, so the letter after it is still upper-cased.
        Assert.Equal("<color=#ddfe7e>GOLD</color> LEAF <sprite=0> A<B", VisibleText.ToUpper("<color=#ddfe7e>gold</color> leaf <sprite=0> a<b"));
        Assert.Equal("gold leaf ", VisibleText.WithoutTags("<color=#ddfe7e>gold</color> leaf <sprite=0>"));
    }

    [Fact]
    public void A_line_longer_than_the_wrap_width_wraps_its_words_and_is_a_line_taller_per_wrapped_line()
    {
        // Ten units a character at scale 1: "aaaaaaaaaa" is 100 wide, a space 10.
        var font = new FixedAdvances(designPointSize: 10f) { ['a'] = 10f, [' '] = 10f };
        var word = new string('a', 10);
        var line = string.Join(' ', word, word, word, word, word, word, word, word, word, word);

        var size = BubbleSize.Fit(line, font, 10f, 0, 600f, 47.31f);

        // 1090 wide in all, so five words (540) go on each of two lines, not 1090 modulo 600.
        Assert.Equal(1090f, SpeechBubbleView.TextWidthApproximation(line, font, 10f, bold: false, 0), 3);
        // Five words and four spaces make 540; a sixth would need 650, over the 600 limit.
        Assert.Equal(540f, size.X, 3);
        Assert.Equal(2 * 47.31f, size.Y, 3);
        Assert.Equal(new System.Numerics.Vector2(103f, 47.31f), BubbleSize.Fit(word, font, 10f, 3, 600f, 47.31f));
    }
}
