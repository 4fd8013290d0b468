/*
 * Stands in for a GPU by keeping one byte array per texture id, four bytes to a texel, row by row.
 * The create methods hand out a handle and fill its array, the update methods overwrite it in
 * place, and Texel reads it back by the same index arithmetic.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>A graphics device that keeps every texture's pixels as a GPU would hold them, so a
/// test can read back what drawing would sample.</summary>
internal sealed class PixelKeepingDevice : IGraphicsDevice
{
    private readonly Dictionary<int, byte[]> pixels = [];
    /// <summary>
    /// Ids start at 1 and are not reused, so a destroyed texture's handle cannot reach a newer one.
    /// </summary>
    private int nextId = 1;

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter = TextureFilter.Bilinear)
    {
        var handle = new TextureHandle(nextId++, width, height);
        pixels[handle.Id] = rgba.ToArray();
        return handle;
    }

    public TextureHandle CreateMipmappedTexture(int width, int height, ReadOnlySpan<byte> premultipliedLevels, int levels)
    {
        var handle = new TextureHandle(nextId++, width, height);
        // Only the largest level is kept, which is the first width * height * 4 bytes; the smaller
        // ones after it are dropped.
        pixels[handle.Id] = premultipliedLevels[..(width * height * 4)].ToArray();
        return handle;
    }

    public TextureHandle CreateBlankTexture(int width, int height, TextureFilter filter)
    {
        var handle = new TextureHandle(nextId++, width, height);
        pixels[handle.Id] = new byte[width * height * 4];
        return handle;
    }

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => rgba.CopyTo(pixels[texture.Id]);

    public void UpdateTextureRegion(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> premultipliedRgba)
    {
        var target = pixels[texture.Id];
        for (var row = 0; row < height; row++)
        {
            // Source rows are tightly packed while target rows are a full texture width apart.
            // With a texture 8 wide, x = 2 and y = 1, row 0 lands at byte (8 + 2) * 4 = 40.
            premultipliedRgba.Slice(row * width * 4, width * 4).CopyTo(target.AsSpan((((y + row) * texture.Width) + x) * 4));
        }
    }

    public void DestroyTexture(TextureHandle texture) => pixels.Remove(texture.Id);

    /// <summary>The RGBA bytes of one texel.</summary>
    public ReadOnlySpan<byte> Texel(TextureHandle texture, int x, int y) => pixels[texture.Id].AsSpan(((y * texture.Width) + x) * 4, 4);
}
