using System;
using System.Numerics;

namespace OrchardIsle.Game.Dialogue;

/// <summary>
/// The text area a line needs, from width estimates: its words are wrapped at the wrap width as
/// the text will wrap, the area is as wide as the widest line (the wrap width at most) and one
/// line height tall for every line, so a long line grows the bubble downwards instead of getting a
/// width that starts over from nothing.
/// </summary>
public static class BubbleSize
{
    public static Vector2 Fit(string text, IGlyphAdvances font, float fontSize, int padding, float wrapWidth, float lineHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        var room = wrapWidth - padding;
        var space = SpeechBubbleView.TextWidthApproximation(" ", font, fontSize, bold: false, 0);
        var lines = 1;
        var line = 0f;
        var widest = 0f;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf(' ', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var word = SpeechBubbleView.TextWidthApproximation(text.AsSpan(start, end - start), font, fontSize, bold: false, 0);
            if (line > 0f && line + space + word > room)
            {
                widest = MathF.Max(widest, line);
                lines++;
                line = 0f;
            }

            line += (line > 0f ? space : 0f) + word;

            // A word wider than the wrap width breaks across lines of its own.
            while (line > room)
            {
                widest = room;
                lines++;
                line -= room;
            }

            start = end + 1;
        }

        widest = MathF.Max(widest, line);
        return new Vector2(MathF.Min(widest + padding, wrapWidth), lines * lineHeight);
    }
}
