using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Text;

/// <summary>
/// The glyph pages of one graphics device, shared by every face and pixel size drawn on it.
/// Glyphs are packed on shelves: a glyph joins a shelf of about its height that has room, else
/// opens a shelf below the last one, else a new page. A page keeps only coverage, one byte a
/// texel; <see cref="Flush"/> uploads the rectangle of each page that gained glyphs since the
/// last flush, already premultiplied (white texels, so each channel is the coverage), to a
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
        var page = Reserve(width, height, out x, out y);
        for (var row = 0; row < height; row++)
        {
            coverage.Slice(row * width, width).CopyTo(page.Coverage.AsSpan(((y + row) * PageSize) + x, width));
        }

        page.MarkDirty(x, y, width, height);
        return page.Texture;
    }

    /// <summary>Uploads what changed on each page since the last flush.</summary>
    public void Flush()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            if (!page.IsDirty)
            {
                continue;
            }

            var width = page.DirtyRight - page.DirtyLeft;
            var height = page.DirtyBottom - page.DirtyTop;
            var length = width * height * 4;
            if (staging.Length < length)
            {
                staging = new byte[length];
            }

            var rgba = staging.AsSpan(0, length);
            for (var row = 0; row < height; row++)
            {
                var source = page.Coverage.AsSpan(((page.DirtyTop + row) * PageSize) + page.DirtyLeft, width);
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

            device.UpdateTextureRegion(page.Texture, page.DirtyLeft, page.DirtyTop, width, height, rgba);
            UploadCount++;
            UploadedBytes += length;
            page.ClearDirty();
        }
    }

    private Page Reserve(int width, int height, out int x, out int y)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].TryReserve(width, height, out x, out y))
            {
                return pages[i];
            }
        }

        var page = new Page(device.CreateBlankTexture(PageSize, PageSize, TextureFilter.BilinearWithoutMipmaps));
        pages.Add(page);
        if (!page.TryReserve(width, height, out x, out y))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} glyph does not fit on a glyph page.");
        }

        return page;
    }

    private sealed class Page(TextureHandle texture)
    {
        private readonly List<Shelf> shelves = [];
        private int nextShelfTop = Padding;

        public TextureHandle Texture { get; } = texture;

        public byte[] Coverage { get; } = new byte[PageSize * PageSize];

        public int DirtyLeft { get; private set; } = PageSize;

        public int DirtyTop { get; private set; } = PageSize;

        public int DirtyRight { get; private set; }

        public int DirtyBottom { get; private set; }

        public bool IsDirty => DirtyRight > DirtyLeft;

        public bool TryReserve(int width, int height, out int x, out int y)
        {
            // A shelf takes glyphs from its own height down to about four fifths of it, so
            // sizes share pages without wasting much of a tall shelf on small letters.
            for (var i = 0; i < shelves.Count; i++)
            {
                var shelf = shelves[i];
                if (height <= shelf.Height && height * 5 >= shelf.Height * 4 - 5 && shelf.Right + width + Padding <= PageSize)
                {
                    x = shelf.Right;
                    y = shelf.Top;
                    shelf.Right += width + Padding;
                    return true;
                }
            }

            if (nextShelfTop + height + Padding <= PageSize && Padding + width + Padding <= PageSize)
            {
                var shelf = new Shelf { Top = nextShelfTop, Height = height, Right = Padding + width + Padding };
                shelves.Add(shelf);
                nextShelfTop += height + Padding;
                x = Padding;
                y = shelf.Top;
                return true;
            }

            x = 0;
            y = 0;
            return false;
        }

        public void MarkDirty(int x, int y, int width, int height)
        {
            DirtyLeft = Math.Min(DirtyLeft, x);
            DirtyTop = Math.Min(DirtyTop, y);
            DirtyRight = Math.Max(DirtyRight, x + width);
            DirtyBottom = Math.Max(DirtyBottom, y + height);
        }

        public void ClearDirty()
        {
            DirtyLeft = PageSize;
            DirtyTop = PageSize;
            DirtyRight = 0;
            DirtyBottom = 0;
        }
    }

    private sealed class Shelf
    {
        public int Top;
        public int Height;
        public int Right;
    }
}
