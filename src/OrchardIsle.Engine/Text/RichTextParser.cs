/*
 * Walks the text once and appends one TextItem per kept character or inline sprite to the caller's
 * list. Parse offers what lies between a '<' and the next '>' to TryApplyTag, which updates the
 * style or adds a sprite and returns true to have the tag skipped; false leaves the '<' as text.
 * Size and bold depth pass by ref, while colours and outer sizes sit in two fields used as stacks,
 * so one instance cannot run two parses at once.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// Turns a rich text into styled items. Tags: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> (or
/// #RRGGBBAA), <c>&lt;size=40&gt;</c> (canvas units) and <c>&lt;size=120%&gt;</c> (of the size in
/// force), each closed by its <c>&lt;/…&gt;</c>, and <c>&lt;sprite=N&gt;</c>. Anything else in
/// angle brackets, or a tag with a bad value, is kept as plain text; a closing tag with nothing
/// open is ignored.
/// </summary>
internal sealed class RichTextParser
{
    private readonly List<Color> colors = [];
    /// <summary>
    /// Holds the sizes to return to, not the current one: from base 20, size=40 pushes 20, then
    /// size=50% pushes 40 and gives 20 again.
    /// </summary>
    private readonly List<float> sizes = [];

    public void Parse(ReadOnlySpan<char> text, float baseSize, bool richText, bool upperCase, List<TextItem> output)
    {
        output.Clear();
        colors.Clear();
        sizes.Clear();
        var bold = 0;
        var size = baseSize;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (richText && c == '<')
            {
                // The search starts after the '<', so its offset is shifted back: in "a<b>", i is
                // 1, offset 1 and close 3. With no '>', -1 fails the next test.
                var close = text[(i + 1)..].IndexOf('>') is var offset and >= 0 ? i + 1 + offset : -1;
                if (close > i && TryApplyTag(text.Slice(i + 1, close - i - 1), ref size, ref bold, output))
                {
                    // Stops on the '>', which the loop's own increment then passes. A rejected tag
                    // emits just its '<', so in "<<b>" the second '<' still opens bold.
                    i = close;
                    continue;
                }
            }

            if (c == '\r')
            {
                continue;
            }

            output.Add(new TextItem
            {
                Character = upperCase ? char.ToUpperInvariant(c) : c,
                SpriteIndex = -1,
                Size = size,
                Bold = bold > 0,
                HasColor = colors.Count > 0,
                Color = colors.Count > 0 ? colors[^1] : Color.White,
            });
        }
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, ref float size, ref int bold, List<TextItem> output)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // The floor at zero keeps a stray closing tag from cancelling a later opening one.
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                colors.RemoveAt(colors.Count - 1);
            }

            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count > 0)
            {
                size = sizes[^1];
                sizes.RemoveAt(sizes.Count - 1);
            }

            return true;
        }

        var equals = tag.IndexOf('=');
        if (equals <= 0)
        {
            return false;
        }

        var name = tag[..equals].Trim();
        var value = tag[(equals + 1)..].Trim().Trim('"');
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColor(value, out var color))
        {
            colors.Add(color);
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && TryParseSize(value, size, out var newSize))
        {
            sizes.Add(size);
            size = newSize;
            return true;
        }

        // NumberStyles.None admits digits only, so a tag cannot produce -1, the index that marks
        // ordinary characters.
        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            output.Add(new TextItem { Character = '\0', SpriteIndex = index, Size = size, Bold = bold > 0, Color = Color.White });
            return true;
        }

        return false;
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, float current, out float size)
    {
        size = 0f;
        var percent = value.EndsWith("%");
        var number = percent ? value[..^1] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) || parsed < 0f || float.IsInfinity(parsed))
        {
            return false;
        }

        // A percentage applies to the size in force, so nested ones compound: 120% of 40 is 48.
        size = percent ? current * parsed / 100f : parsed;
        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.StartsWith("#"))
        {
            value = value[1..];
        }

        if ((value.Length != 6 && value.Length != 8)
            || !uint.TryParse(value, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        if (value.Length == 6)
        {
            // Six digits gain an opaque alpha byte: FF8000 becomes FF8000FF, putting red in the
            // top byte where the eight-digit form has it.
            bits = (bits << 8) | 0xFF;
        }

        color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
