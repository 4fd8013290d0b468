using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// The glyphs of one face at one pixel size, rasterised on first use and packed row by row into
/// atlas pages (white texels, coverage in alpha). New glyphs are uploaded by <see cref="Flush"/>;
/// once every glyph a text needs is in, drawing it allocates nothing.
/// </summary>
internal sealed class GlyphRaster
{
    private const int Padding = 1;
    private readonly FontFace face;
    private readonly Dictionary<char, AtlasGlyph> glyphs = [];
    private readonly List<Page> pages = [];
    private readonly int pageSize;

    public GlyphRaster(FontFace face, IGraphicsDevice device, int pixelSize)
    {
        this.face = face;
        Device = device;
        PixelSize = pixelSize;
        pageSize = Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, pixelSize * 12)), 256, 2048);
    }

    public FontFace Face => face;

    public IGraphicsDevice Device { get; }

    public int PixelSize { get; }

    public int PageCount => pages.Count;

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

    /// <summary>Uploads pages that gained glyphs since the last flush.</summary>
    public void Flush()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (page.Dirty)
            {
                Device.UpdateTexture(page.Texture, page.Pixels);
                page.Dirty = false;
            }
        }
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

        width = Math.Min(width, pageSize - (2 * Padding));
        height = Math.Min(height, pageSize - (2 * Padding));
        var page = Place(width, height, out var x, out var y);
        var coverage = new byte[width * height];
        face.Rasterise(glyphIndex, PixelSize, coverage, width, height, width);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var offset = (((y + row) * pageSize) + x + column) * 4;
                page.Pixels[offset] = 255;
                page.Pixels[offset + 1] = 255;
                page.Pixels[offset + 2] = 255;
                page.Pixels[offset + 3] = coverage[(row * width) + column];
            }
        }

        page.Dirty = true;
        return new AtlasGlyph(page.Texture, new Vector4(x, y, width, height), x0, y0);
    }

    // Shelf packing: glyphs fill a row left to right; a glyph that does not fit opens a new row,
    // and a page with no room left opens a new page.
    private Page Place(int width, int height, out int x, out int y)
    {
        var page = pages.Count > 0 ? pages[^1] : null;
        if (page is not null && page.CursorX + width + Padding > pageSize)
        {
            page.CursorX = Padding;
            page.CursorY += page.RowHeight + Padding;
            page.RowHeight = 0;
        }

        if (page is null || page.CursorY + height + Padding > pageSize)
        {
            page = new Page(pageSize);
            page.Texture = Device.CreateTexture(pageSize, pageSize, page.Pixels, TextureFilter.Bilinear);
            pages.Add(page);
        }

        x = page.CursorX;
        y = page.CursorY;
        page.CursorX += width + Padding;
        page.RowHeight = Math.Max(page.RowHeight, height);
        return page;
    }

    private sealed class Page(int size)
    {
        public byte[] Pixels { get; } = new byte[size * size * 4];

        public TextureHandle Texture { get; set; }

        public int CursorX { get; set; } = Padding;

        public int CursorY { get; set; } = Padding;

        public int RowHeight { get; set; }

        public bool Dirty { get; set; }
    }
}
