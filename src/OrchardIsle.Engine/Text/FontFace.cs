using System;
using System.Collections.Generic;
using System.IO;
using OrchardIsle.Engine.Rendering;
using StbTrueTypeSharp;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// One TrueType face (a regular or a bold cut), read and rasterised in managed code so that text
/// measures the same with or without a window. Metrics are given per em: multiply by the font
/// size (the em size, in canvas units) to get lengths.
/// </summary>
public sealed class FontFace
{
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly float unitsToEm;
    private readonly Dictionary<int, GlyphMetrics> metrics = [];
    private readonly Dictionary<(IGraphicsDevice Device, int PixelSize), GlyphRaster> rasters = [];

    private FontFace(string name, byte[] data)
    {
        Name = name;
        try
        {
            TrueTypeCheck.Check(data);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"'{name}' is not a usable TrueType font: {exception.Message}.", exception);
        }

        info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException($"'{name}' is not a TrueType font.");
        unitsToEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        int ascent;
        int descent;
        int lineGap;
        unsafe
        {
            StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        }

        Ascent = ascent * unitsToEm;
        Descent = -descent * unitsToEm;
        LineGap = lineGap * unitsToEm;
    }

    /// <summary>The largest font file read; a UI face is a few hundred kilobytes at most.</summary>
    public const long MaxFileBytes = 8 << 20;

    public string Name { get; }

    /// <summary>Height above the baseline, per em.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline (positive), per em.</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines, per em.</summary>
    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance, per em.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The face's design size: font units per em. A glyph's
    /// <see cref="GlyphMetrics.DesignAdvance"/> times font size / (design size × <see cref="Scale"/>)
    /// is its advance at that font size.</summary>
    public float DesignPointSize => 1f / unitsToEm;

    /// <summary>Scale of the design metrics; always 1 for faces read from font files.</summary>
    public float Scale => 1f;

    /// <summary>Extra advance per character of bold text, in canvas units (for width estimates).</summary>
    public float BoldSpacing { get; set; }

    /// <summary>Extra advance per character of regular text, in canvas units (for width estimates).</summary>
    public float NormalSpacingOffset { get; set; }

    /// <summary>Whether the face has a glyph for the character.</summary>
    public bool HasGlyph(char character) => GetMetrics(character).Exists;

    /// <summary>Reads a face from a .ttf file; a missing or broken file gives one clear error
    /// (<see cref="FileNotFoundException"/> or <see cref="InvalidDataException"/>).</summary>
    public static FontFace Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The font file '{path}' does not exist.", path);
        }

        var size = new FileInfo(path).Length;
        if (size > MaxFileBytes)
        {
            throw new InvalidDataException($"The font file '{path}' holds {size} bytes; a font may hold at most {MaxFileBytes}.");
        }

        return FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
    }

    public static FontFace FromBytes(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new FontFace(name, data);
    }

    /// <summary>Advance and outline box of a character, per em; a character the face lacks gets
    /// the face's missing-glyph metrics.</summary>
    public GlyphMetrics GetMetrics(char character)
    {
        if (metrics.TryGetValue(character, out var known))
        {
            return known;
        }

        var glyph = StbTrueType.stbtt_FindGlyphIndex(info, character);
        int advance;
        int bearing;
        unsafe
        {
            StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        }

        var result = new GlyphMetrics(glyph, advance * unitsToEm, bearing * unitsToEm, glyph != 0, advance);
        metrics[character] = result;
        return result;
    }

    /// <summary>Kerning between two characters, per em (usually negative or zero).</summary>
    public float GetKerning(char left, char right)
    {
        var a = GetMetrics(left).GlyphIndex;
        var b = GetMetrics(right).GlyphIndex;
        return StbTrueType.stbtt_GetGlyphKernAdvance(info, a, b) * unitsToEm;
    }

    /// <summary>The glyph atlas of this face at <paramref name="pixelSize"/> pixels per em on a device.</summary>
    internal GlyphRaster GetRaster(IGraphicsDevice device, int pixelSize)
    {
        if (!rasters.TryGetValue((device, pixelSize), out var raster))
        {
            raster = new GlyphRaster(this, device, pixelSize);
            rasters[(device, pixelSize)] = raster;
        }

        return raster;
    }

    /// <summary>Rasterises a glyph at <paramref name="pixelSize"/> into <paramref name="coverage"/>
    /// (one byte per pixel, rows of <paramref name="stride"/> bytes).</summary>
    internal unsafe void Rasterise(int glyphIndex, int pixelSize, Span<byte> coverage, int width, int height, int stride)
    {
        var scale = unitsToEm * pixelSize;
        fixed (byte* output = coverage)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(info, output, width, height, stride, scale, scale, glyphIndex);
        }
    }

    /// <summary>The pixel box of a glyph at a pixel size, relative to the pen on the baseline (y down).</summary>
    internal unsafe (int X0, int Y0, int X1, int Y1) PixelBox(int glyphIndex, int pixelSize)
    {
        var scale = unitsToEm * pixelSize;
        int x0;
        int y0;
        int x1;
        int y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }
}
