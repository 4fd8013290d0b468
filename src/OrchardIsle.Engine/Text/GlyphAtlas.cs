using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// The glyph pages of one graphics device, shared by every face and pixel size drawn on it.
/// Glyphs are packed on shelves: a glyph joins a shelf of about its height that has room, else
/// opens a shelf below the last one, else a new page. A page keeps only coverage, one byte a
/// texel; <see cref="Flush"/> uploads, on each shelf that gained glyphs since the last flush, the
/// rectangle they lie in, already premultiplied (white texels, so each channel is the coverage), to a
/// texture without mipmaps: text is drawn at one texel per pixel.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>Width and height of every page, in texels.</summary>
    public const int PageSize = 1024;

    /// <summary>Free texels around each glyph, so bilinear filtering never reaches a neighbour.</summary>
    public const int Padding = 1;

    private static readonly ConditionalWeakTable<IGraphicsDevice, GlyphAtlas> Atlases = [];

    private readonly IGraphicsDevice device;
    private readonly List<Page> pages = [];
    private byte[] staging = [];

    private GlyphAtlas(IGraphicsDevice device) => this.device = device;

    public int PageCount => pages.Count;

    /// <summary>Uploads made by <see cref="Flush"/> so far.</summary>
    public int UploadCount { get; private set; }

    /// <summary>Bytes uploaded by <see cref="Flush"/> so far.</summary>
    public long UploadedBytes { get; private set; }

    /// <summary>The atlas of <paramref name="device"/>, made at the first use.</summary>
    public static GlyphAtlas For(IGraphicsDevice device) => Atlases.GetValue(device, static d => new GlyphAtlas(d));

    /// <summary>Copies a glyph's coverage (<paramref name="width"/> by <paramref name="height"/>,
    /// rows packed) into a free box and gives its texture and top-left texel.</summary>
    public TextureHandle Place(ReadOnlySpan<byte> coverage, int width, int height, out int x, out int y)
    {
        var page = Reserve(width, height, out var shelf, out x, out y);
        for (var row = 0; row < height; row++)
        {
            coverage.Slice(row * width, width).CopyTo(page.Coverage.AsSpan(((y + row) * PageSize) + x, width));
        }

        shelf.MarkDirty(x, width, height);
        return page.Texture;
    }

    /// <summary>Uploads what changed on each page since the last flush: on each shelf that gained
    /// glyphs, the rectangle from its first new glyph to its last.</summary>
    public void Flush()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var shelves = page.Shelves;
            for (var j = 0; j < shelves.Count; j++)
            {
                var shelf = shelves[j];
                if (shelf.IsDirty)
                {
                    Upload(page, shelf.DirtyLeft, shelf.Top, shelf.DirtyRight - shelf.DirtyLeft, shelf.DirtyHeight);
                    shelf.ClearDirty();
                }
            }
        }
    }

    private void Upload(Page page, int left, int top, int width, int height)
    {
        var length = width * height * 4;
        if (staging.Length < length)
        {
            staging = new byte[length];
        }

        var rgba = staging.AsSpan(0, length);
        for (var row = 0; row < height; row++)
        {
            var source = page.Coverage.AsSpan(((top + row) * PageSize) + left, width);
            var target = rgba.Slice(row * width * 4, width * 4);
            for (var column = 0; column < width; column++)
            {
                var alpha = source[column];
                var texel = column * 4;
                target[texel] = alpha;
                target[texel + 1] = alpha;
                target[texel + 2] = alpha;
                target[texel + 3] = alpha;
            }
        }

        device.UpdateTextureRegion(page.Texture, left, top, width, height, rgba);
        UploadCount++;
        UploadedBytes += length;
    }

    private Page Reserve(int width, int height, out Shelf shelf, out int x, out int y)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryReserve(width, height, out shelf, out x, out y))
            {
                return pages[i];
            }
        }

        var page = new Page(device.CreateBlankTexture(PageSize, PageSize, TextureFilter.BilinearWithoutMipmaps));
        pages.Add(page);
        if (!page.TryReserve(width, height, out shelf, out x, out y))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} glyph does not fit on a glyph page.");
        }

        return page;
    }

    private sealed class Page(TextureHandle texture)
    {
        private int nextShelfTop = Padding;

        public TextureHandle Texture { get; } = texture;

        public byte[] Coverage { get; } = new byte[PageSize * PageSize];

        public List<Shelf> Shelves { get; } = [];

        public bool TryReserve(int width, int height, out Shelf shelf, out int x, out int y)
        {
            // A shelf takes glyphs from its own height down to about four fifths of it, so
            // sizes share pages without wasting much of a tall shelf on small letters.
            for (var i = 0; i < Shelves.Count; i++)
            {
                shelf = Shelves[i];
                if (height <= shelf.Height && height * 5 >= (shelf.Height * 4) - 5 && shelf.Right + width + Padding <= PageSize)
                {
                    x = shelf.Right;
                    y = shelf.Top;
                    shelf.Right += width + Padding;
                    return true;
                }
            }

            if (nextShelfTop + height + Padding <= PageSize && Padding + width + Padding <= PageSize)
            {
                shelf = new Shelf { Top = nextShelfTop, Height = height, Right = Padding + width + Padding };
                Shelves.Add(shelf);
                nextShelfTop += height + Padding;
                x = Padding;
                y = shelf.Top;
                return true;
            }

            shelf = null!;
            x = 0;
            y = 0;
            return false;
        }
    }

    /// <summary>One row of glyphs on a page, and the part of it that changed since the last flush.</summary>
    private sealed class Shelf
    {
        public int Top;
        public int Height;
        public int Right;
        public int DirtyLeft = PageSize;
        public int DirtyRight;
        public int DirtyHeight;

        public bool IsDirty => DirtyRight > DirtyLeft;

        public void MarkDirty(int x, int width, int height)
        {
            DirtyLeft = Math.Min(DirtyLeft, x);
            DirtyRight = Math.Max(DirtyRight, x + width);
            DirtyHeight = Math.Max(DirtyHeight, height);
        }

        public void ClearDirty()
        {
            DirtyLeft = PageSize;
            DirtyRight = 0;
            DirtyHeight = 0;
        }
    }
}
