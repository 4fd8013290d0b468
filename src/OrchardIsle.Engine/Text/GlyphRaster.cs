using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// The glyphs of one face at one pixel size, rasterised on first use into the device's shared
/// <see cref="GlyphAtlas"/> (white texels, coverage in alpha), which uploads them at its next
/// flush; once every glyph a text needs is in, drawing it allocates nothing.
/// </summary>
internal sealed class GlyphRaster
{
    private readonly FontFace face;
    private readonly GlyphAtlas atlas;
    private readonly Dictionary<char, AtlasGlyph> glyphs = [];
    private byte[] coverage = [];

    public GlyphRaster(FontFace face, IGraphicsDevice device, int pixelSize)
    {
        this.face = face;
        Device = device;
        PixelSize = pixelSize;
        atlas = GlyphAtlas.For(device);
    }

    public FontFace Face => face;

    public IGraphicsDevice Device { get; }

    public int PixelSize { get; }

    public AtlasGlyph Get(char character)
    {
        if (glyphs.TryGetValue(character, out var known))
        {
            return known;
        }

        var glyph = Add(character);
        glyphs[character] = glyph;
        return glyph;
    }

    private AtlasGlyph Add(char character)
    {
        var glyphIndex = face.GetMetrics(character).GlyphIndex;
        var (x0, y0, x1, y1) = face.PixelBox(glyphIndex, PixelSize);
        var width = x1 - x0;
        var height = y1 - y0;
        if (width <= 0 || height <= 0 || char.IsWhiteSpace(character))
        {
            return new AtlasGlyph(TextureHandle.None, Vector4.Zero, x0, y0);
        }

        const int room = GlyphAtlas.PageSize - (2 * GlyphAtlas.Padding);
        width = Math.Min(width, room);
        height = Math.Min(height, room);
        if (coverage.Length < width * height)
        {
            coverage = new byte[width * height];
        }

        var pixels = coverage.AsSpan(0, width * height);
        pixels.Clear();
        face.Rasterise(glyphIndex, PixelSize, pixels, width, height, width);
        var texture = atlas.Place(pixels, width, height, out var x, out var y);
        return new AtlasGlyph(texture, new Vector4(x, y, width, height), x0, y0);
    }
}
