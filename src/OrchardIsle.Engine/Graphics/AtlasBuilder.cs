using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Threading.Tasks;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Engine.Graphics;

/// <summary>
/// Collects sprites painted by code, paints them, packs them into one atlas image and registers
/// each in a <see cref="SpriteLibrary"/> by name. The atlas is the smallest power of two they fit
/// in, square or twice as wide as high (256x128 up to 4096x4096), so sprites that outgrow a square
/// take twice its texels rather than four times; the layout depends only on the sprites, so it is
/// the same on every run.
/// </summary>
public sealed class AtlasBuilder
{
    private const int MinimumSize = 256;
    private const int MaximumSize = 4096;

    private readonly List<Entry> entries = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    /// <summary>Free texels around each sprite, so filtering and smaller mipmap levels never mix neighbours.</summary>
    public int Padding { get; init; } = 4;

    public int Count => entries.Count;

    /// <summary>The names of the sprites added so far; nothing is painted to know them.</summary>
    public IReadOnlySet<string> Names => names;

    /// <summary>Adds a sprite of <paramref name="width"/> x <paramref name="height"/> texels that
    /// <paramref name="paint"/> draws on its own canvas.</summary>
    /// <param name="name">Name the sprite is registered under; unique.</param>
    /// <param name="width">Width in texels.</param>
    /// <param name="height">Height in texels.</param>
    /// <param name="paint">Paints the sprite; the canvas starts transparent. Sprites are painted side
    /// by side on worker threads, so a painter keeps no shared state it writes to.</param>
    /// <param name="pivot">Pivot as a fraction of the size from the bottom left; the centre when null.</param>
    /// <param name="pixelsPerUnit">Texels per world unit.</param>
    /// <param name="border">Nine-slice borders in texels: left, bottom, right, top.</param>
    public void Add(string name, int width, int height, Action<Canvas> paint, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (!names.Add(name))
        {
            throw new ArgumentException($"A sprite named '{name}' was already added.", nameof(name));
        }

        entries.Add(new Entry(name, width, height, paint, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
    }

    /// <summary>Paints and packs every sprite.</summary>
    /// <exception cref="InvalidOperationException">They do not fit in the largest atlas.</exception>
    public AtlasImage Paint()
    {
        if (!TryLayout(SortedEntries(), out var width, out var height, out var placements))
        {
            throw new InvalidOperationException($"The {entries.Count} sprites do not fit in a {MaximumSize}x{MaximumSize} atlas.");
        }

        // Each sprite paints on a canvas of its own, so they are painted side by side; copying
        // them into the atlas stays in order.
        var canvases = new Canvas[placements.Count];
        Parallel.For(0, placements.Count, i =>
        {
            var entry = placements[i].Entry;
            var canvas = new Canvas(entry.Width, entry.Height);
            entry.Paint(canvas);
            canvases[i] = canvas;
        });

        var pixels = new byte[width * height * 4];
        for (var i = 0; i < placements.Count; i++)
        {
            canvases[i].CopyTo(pixels, width * 4, placements[i].X, placements[i].Y);
        }

        return new AtlasImage(width, height, pixels, placements.ConvertAll(p => p.Region));
    }

    /// <summary>The key of an atlas: everything its pixels depend on, the layout of the sprites and
    /// the build of every assembly whose code paints them (and of the engine's painter), so any
    /// change to a sprite or to painting code gives a new key. Painters read code, not files.</summary>
    private string CacheKeyText(int width, int height, List<Placement> placements)
    {
        var text = new StringBuilder("atlas|3|");
        text.Append(Padding.ToString(CultureInfo.InvariantCulture)).Append('|').Append(string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"));
        var builds = new SortedSet<string>(StringComparer.Ordinal) { typeof(Canvas).Module.ModuleVersionId.ToString("N") };
        foreach (var placement in placements)
        {
            var sprite = placement.Entry;
            text.Append('|').Append(sprite.Name).Append(string.Create(CultureInfo.InvariantCulture, $"@{placement.X},{placement.Y},{sprite.Width}x{sprite.Height}"));
            builds.Add(sprite.Paint.Method.Module.ModuleVersionId.ToString("N"));
        }

        foreach (var build in builds)
        {
            text.Append("|build ").Append(build);
        }

        return text.ToString();
    }

    /// <summary>
    /// Makes the atlas ready to go up, on any thread: the layout, and the texture with its mipmaps
    /// (see <see cref="MipChain"/>), read from <paramref name="cache"/> when an earlier run made it
    /// from the very same sprites and painting code, else painted now and kept there.
    /// </summary>
    /// <exception cref="InvalidOperationException">The sprites do not fit in the largest atlas.</exception>
    public PreparedAtlas Prepare(AtlasCache cache)
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (!TryLayout(SortedEntries(), out var width, out var height, out var placements))
        {
            throw new InvalidOperationException($"The {entries.Count} sprites do not fit in a {MaximumSize}x{MaximumSize} atlas.");
        }

        var regions = placements.ConvertAll(p => p.Region);
        var key = CacheKey(width, height, placements);
        if (cache.TryLoad(key, width, height) is { } kept)
        {
            return new PreparedAtlas(width, height, regions, kept, problem: null);
        }

        var levels = MipChain.Build(Paint().Rgba, width, height);
        return new PreparedAtlas(width, height, regions, levels, cache.Keep(key, width, height, levels));
    }

    /// <summary>Paints the atlas, uploads it to <paramref name="device"/> and adds every sprite to <paramref name="library"/>.</summary>
    public AtlasImage Build(IGraphicsDevice device, SpriteLibrary library)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(library);
        var image = Paint();
        var texture = device.CreateTexture(image.Width, image.Height, image.Rgba);
        foreach (var region in image.Regions)
        {
            library.Add(new Sprite(region.Name, texture, region.Source, region.Pivot, region.PixelsPerUnit, region.Border));
        }

        return image;
    }

    // Tallest first packs shelves tightly; the name breaks ties so the layout never varies.
    private List<Entry> SortedEntries()
    {
        var order = new List<Entry>(entries);
        order.Sort(static (a, b) => a.Height != b.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        return order;
    }

    private byte[] CacheKey(int width, int height, List<Placement> placements) => CacheFile.KeyOf(CacheKeyText(width, height, placements));

    // The shapes from the smallest up: 256x128, 256x256, 512x256, 512x512 and so on.
    private bool TryLayout(List<Entry> order, out int width, out int height, out List<Placement> placements)
    {
        for (width = MinimumSize; width <= MaximumSize; width *= 2)
        {
            for (height = width / 2; height <= width; height *= 2)
            {
                if (TryLayout(order, width, height, out placements))
                {
                    return true;
                }
            }
        }

        (width, height, placements) = (0, 0, []);
        return false;
    }

    private bool TryLayout(List<Entry> order, int width, int height, out List<Placement> placements)
    {
        var packer = new RectanglePacker(width, height, Padding);
        placements = new List<Placement>(order.Count);
        foreach (var entry in order)
        {
            if (!packer.TryPack(entry.Width, entry.Height, out var x, out var y))
            {
                return false;
            }

            placements.Add(new Placement(entry, x, y));
        }

        return true;
    }

    private sealed record Entry(string Name, int Width, int Height, Action<Canvas> Paint, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);

    private sealed record Placement(Entry Entry, int X, int Y)
    {
        public AtlasRegion Region => new(Entry.Name, new Vector4(X, Y, Entry.Width, Entry.Height), Entry.Pivot, Entry.PixelsPerUnit, Entry.Border);
    }
}
