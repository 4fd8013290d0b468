/*
 * Hands out numbered handles for GPU textures and keeps the Raylib record of each in a dictionary
 * until the texture is destroyed or the device disposed. CreateTexture and CreateBlankTexture fill
 * a shared staging buffer and pass it to Upload, which loads, filters and registers the texture;
 * CreateMipmappedTexture registers a ready-made mip chain itself. UpdateTexture stages its pixels
 * too, while UpdateTextureRegion sends the caller's bytes straight on. The staging buffer is a
 * single array without a lock, so a span over it holds good only until the next staging call, and
 * calls must not overlap.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;
using TextureFilter = OrchardIsle.Engine.Rendering.TextureFilter;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Textures on the GPU through Raylib. Pixels arrive with straight alpha and are stored
/// premultiplied, so bilinear filtering never bleeds dark fringes from transparent texels; the
/// replay blends premultiplied to match. Needs an open window.
/// </summary>
public sealed class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private readonly Dictionary<int, Texture2D> textures = [];
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, exactly one 512x512 RGBA picture; a buffer of that size is
    /// still kept, a larger one is dropped after a create.
    /// </summary>
    private const int KeptStagingBytes = 1 << 20;

    /// <summary>
    /// Grows to the largest request and keeps old pixels, so it may be longer than the picture in
    /// hand and is used only through a slice from Staging.
    /// </summary>
    private byte[] staging = [];
    /// <summary>
    /// Starts at 1, so 0 is never a key, and numbers are not given out again after a destroy: a
    /// stale handle finds nothing instead of a newer texture.
    /// </summary>
    private int nextId = 1;

    public int TextureCount => textures.Count;

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter = TextureFilter.Bilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        CheckLength(width, height, rgba);
        var handle = Upload(width, height, Premultiply(rgba), filter);
        ReleaseLargeStaging();
        return handle;
    }

    public TextureHandle CreateMipmappedTexture(int width, int height, ReadOnlySpan<byte> premultipliedLevels, int levels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // The native loader gets a bare pointer and works out each level's size itself, so a short
        // span or a wrong level count would make it read past the pixels.
        if (levels != Graphics.MipChain.LevelCount(width, height) || premultipliedLevels.Length != Graphics.MipChain.Length(width, height))
        {
            throw new ArgumentException($"Expected the {Graphics.MipChain.LevelCount(width, height)} levels of a {width}x{height} texture.", nameof(premultipliedLevels));
        }

        uint id;
        unsafe
        {
            fixed (byte* pixels = premultipliedLevels)
            {
                id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
            }
        }

        // Checked before a handle number is taken, so a failed load leaves no entry behind.
        if (id == 0)
        {
            throw new InvalidOperationException($"The GPU refused a {width}x{height} texture.");
        }

        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        RaylibApi.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        RaylibApi.SetTextureWrap(texture, TextureWrap.Clamp);
        var handle = new TextureHandle(nextId++, width, height);
        textures.Add(handle.Id, texture);
        return handle;
    }

    public TextureHandle CreateBlankTexture(int width, int height, TextureFilter filter)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var blank = Staging(width * height * 4);
        // A reused buffer still holds an earlier picture; without this its pixels would show up in
        // the blank texture.
        blank.Clear();
        var handle = Upload(width, height, blank, filter);
        ReleaseLargeStaging();
        return handle;
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
        if (!textures.TryGetValue(texture.Id, out var gpuTexture))
        {
            throw new ArgumentException("The texture does not exist.", nameof(texture));
        }

        // Measured against the stored size, not the one the caller's handle carries.
        CheckLength(gpuTexture.Width, gpuTexture.Height, rgba);
        // No release follows here, so repeated updates of a large texture reuse the same array
        // until the next create drops it.
        var premultiplied = Premultiply(rgba);
        unsafe
        {
            fixed (byte* pixels = premultiplied)
            {
                RaylibApi.UpdateTexture(gpuTexture, pixels);
            }
        }

        // The upload replaced only the full-size level; without new mipmaps the texture would show
        // its old picture when drawn small. Levels supplied through CreateMipmappedTexture are
        // replaced by generated ones here.
        if (gpuTexture.Mipmaps > 1)
        {
            RaylibApi.GenTextureMipmaps(ref gpuTexture);
            // Texture2D is a struct and the call above changed a local copy, so it is stored back.
            textures[texture.Id] = gpuTexture;
        }
    }

    public void UpdateTextureRegion(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> premultipliedRgba)
    {
        if (!textures.TryGetValue(texture.Id, out var gpuTexture))
        {
            throw new ArgumentException("The texture does not exist.", nameof(texture));
        }

        // Touching the far edge is allowed: in a texture 256 wide, x 200 with width 56 passes, and
        // width 57 throws.
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > gpuTexture.Width || y + height > gpuTexture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The rectangle {x},{y} {width}x{height} is not inside the {gpuTexture.Width}x{gpuTexture.Height} texture.");
        }

        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for a {width}x{height} rectangle, got {premultipliedRgba.Length}.", nameof(premultipliedRgba));
        }

        unsafe
        {
            fixed (byte* pixels = premultipliedRgba)
            {
                Rlgl.UpdateTexture(gpuTexture.Id, x, y, width, height, gpuTexture.Format, pixels);
            }
        }

        // The whole chain is rebuilt however small the rectangle, so many small updates each pay
        // for the full texture.
        if (gpuTexture.Mipmaps > 1)
        {
            RaylibApi.GenTextureMipmaps(ref gpuTexture);
            textures[texture.Id] = gpuTexture;
        }
    }

    public void DestroyTexture(TextureHandle texture)
    {
        // The entry goes first, so destroying a handle twice, or an unknown one, does nothing.
        if (textures.Remove(texture.Id, out var gpuTexture))
        {
            RaylibApi.UnloadTexture(gpuTexture);
        }
    }

    /// <summary>The GPU texture id behind a handle; 0 for none or an unknown handle. Raw drawing
    /// (benchmarks, tools) binds the very textures the engine draws with through it.</summary>
    public uint GpuId(TextureHandle texture) => textures.TryGetValue(texture.Id, out var gpuTexture) ? gpuTexture.Id : 0u;

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            RaylibApi.UnloadTexture(texture);
        }

        // Emptied so that a second Dispose unloads nothing twice.
        textures.Clear();
    }

    private static void CheckLength(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for a {width}x{height} texture, got {rgba.Length}.", nameof(rgba));
        }
    }

    /// <summary>
    /// Expects pixels that are already premultiplied, and takes the dictionary entry's size and
    /// mipmap count from the texture it builds.
    /// </summary>
    private TextureHandle Upload(int width, int height, Span<byte> premultiplied, TextureFilter filter)
    {
        uint id;
        unsafe
        {
            fixed (byte* pixels = premultiplied)
            {
                id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }

        if (id == 0)
        {
            throw new InvalidOperationException($"The GPU refused a {width}x{height} texture.");
        }

        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        switch (filter)
        {
            case TextureFilter.Point:
                RaylibApi.SetTextureFilter(texture, Raylib_cs.TextureFilter.Point);
                break;
            case TextureFilter.BilinearWithoutMipmaps:
                RaylibApi.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
                break;
            default:
                // Smooth textures get mipmaps, so art drawn small (a zoomed-out island) stays clean
                // instead of shimmering; drawn at full size they look exactly as painted.
                RaylibApi.GenTextureMipmaps(ref texture);
                // Has to follow the mipmap generation: Raylib sets up blending between levels only
                // when the record it is given counts more than one.
                RaylibApi.SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
                break;
        }

        // Keeps filtering at an edge from mixing in texels of the opposite side.
        RaylibApi.SetTextureWrap(texture, TextureWrap.Clamp);
        var handle = new TextureHandle(nextId++, width, height);
        textures.Add(handle.Id, texture);
        return handle;
    }

    private Span<byte> Staging(int length)
    {
        if (staging.Length < length)
        {
            staging = new byte[length];
        }

        return staging.AsSpan(0, length);
    }

    // A whole atlas's staging is needed once; keeping it would hold megabytes for the program's life.
    private void ReleaseLargeStaging()
    {
        if (staging.Length > KeptStagingBytes)
        {
            staging = [];
        }
    }

    private Span<byte> Premultiply(ReadOnlySpan<byte> rgba)
    {
        var target = Staging(rgba.Length);
        Graphics.MipChain.Premultiply(rgba, target);
        return target;
    }
}
