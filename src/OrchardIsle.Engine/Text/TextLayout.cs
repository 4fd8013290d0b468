using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// Lays out a rich text in a rectangle: parses it, breaks lines at spaces (or inside a word too
/// long for a line) when wrapping, and aligns the lines. The result is kept until
/// <see cref="Build"/> is called again; its lists are reused, so rebuilding a text of a size seen
/// before allocates nothing. All lengths are canvas units.
/// </summary>
public sealed class TextLayout
{
    private readonly RichTextParser parser = new();
    private readonly List<TextItem> items = [];
    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];

    /// <summary>The laid-out characters and sprites in text order; line breaks are left out.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public int LineCount => lines.Count;

    /// <summary>The widest line, trailing spaces left out.</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines together.</summary>
    public float Height { get; private set; }

    /// <summary>The width the text needs on one line per hard line break (its preferred width).</summary>
    public float UnwrappedWidth { get; private set; }

    /// <summary>Characters and sprites that a visible-character count reveals one by one.</summary>
    public int CharacterCount { get; private set; }

    /// <summary>Lays out <paramref name="text"/> in a rectangle of <paramref name="width"/> by
    /// <paramref name="height"/>; without wrapping, lines only break at "\n".</summary>
    public void Build(ReadOnlySpan<char> text, Font font, in TextSettings settings, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(font);
        parser.Parse(text, settings.FontSize, settings.RichText, settings.UpperCase, items);
        lines.Clear();
        glyphs.Clear();
        MeasureAndBreak(font, settings, width);
        Place(settings, width, height);
    }

    /// <summary>Empties the layout: no glyphs, no lines, no size.</summary>
    public void Clear()
    {
        items.Clear();
        lines.Clear();
        glyphs.Clear();
        Width = 0f;
        Height = 0f;
        UnwrappedWidth = 0f;
        CharacterCount = 0;
    }

    private void MeasureAndBreak(Font font, in TextSettings settings, float width)
    {
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var xAfterBreak = 0f;
        var natural = 0f;
        UnwrappedWidth = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsLineBreak)
            {
                AddLine(font, settings, lineStart, i);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                UnwrappedWidth = MathF.Max(UnwrappedWidth, natural);
                natural = 0f;
                continue;
            }

            var advance = Advance(font, i);
            if (settings.Wrap && x + advance > width && i > lineStart && !item.IsSpace)
            {
                if (lastBreak >= lineStart)
                {
                    AddLine(font, settings, lineStart, lastBreak);
                    lineStart = lastBreak + 1;
                    x -= xAfterBreak;
                    lastBreak = -1;
                }
                else
                {
                    AddLine(font, settings, lineStart, i);
                    lineStart = i;
                    x = 0f;
                }
            }

            item.Advance = advance;
            items[i] = item;
            x += advance;
            natural += advance;
            if (item.IsSpace)
            {
                lastBreak = i;
                xAfterBreak = x;
            }
        }

        AddLine(font, settings, lineStart, items.Count);
        UnwrappedWidth = MathF.Max(UnwrappedWidth, natural);
    }

    private float Advance(Font font, int index)
    {
        var item = items[index];
        if (item.IsSprite)
        {
            return item.Size;
        }

        var face = font.Face(item.Bold);
        var advance = face.GetMetrics(item.Character).Advance * item.Size;
        if (index > 0 && items[index - 1] is { IsSprite: false } previous && previous.Bold == item.Bold && previous.Size == item.Size)
        {
            advance += face.GetKerning(previous.Character, item.Character) * item.Size;
        }

        return advance;
    }

    private void AddLine(Font font, in TextSettings settings, int start, int end)
    {
        var ascent = 0f;
        var height = 0f;
        var width = 0f;
        var trimmed = 0f;
        for (var i = start; i < end; i++)
        {
            var item = items[i];
            var face = font.Face(item.Bold);
            ascent = MathF.Max(ascent, face.Ascent * item.Size);
            height = MathF.Max(height, face.LineHeight * item.Size);
            width += item.Advance;
            if (!item.IsSpace)
            {
                trimmed = width;
            }
        }

        // An empty line is as tall as a line of the base size.
        if (height <= 0f)
        {
            ascent = font.Regular.Ascent * settings.FontSize;
            height = font.Regular.LineHeight * settings.FontSize;
        }

        height *= settings.LineSpacing;
        lines.Add(new TextLine(start, end, trimmed, ascent, height));
    }

    private void Place(in TextSettings settings, float width, float height)
    {
        var total = 0f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            total += lines[i].Height;
            widest = MathF.Max(widest, lines[i].Width);
        }

        Width = widest;
        Height = total;
        var y = (height - total) * ((int)settings.VerticalAlignment * 0.5f);
        var visible = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = (width - line.Width) * ((int)settings.HorizontalAlignment * 0.5f);
            var baseline = y + line.Ascent;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                glyphs.Add(new PlacedGlyph(item.Character, item.SpriteIndex, x, baseline, item.Size, item.Advance, item.Bold, item.HasColor, item.Color, visible++));
                x += item.Advance;
            }

            y += line.Height;
        }

        CharacterCount = visible;
    }
}
