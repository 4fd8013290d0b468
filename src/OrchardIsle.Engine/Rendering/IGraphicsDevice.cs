using System;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Creates and updates textures. The window backend uploads them to the GPU; the headless device
/// only remembers their sizes, so everything that builds textures (the art atlas, glyph atlases)
/// runs the same way in tests.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Creates a texture from <paramref name="rgba"/>: width x height pixels, 4 bytes each,
    /// rows top to bottom, straight (not premultiplied) alpha.</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter = TextureFilter.Bilinear);

    /// <summary>Creates a smooth texture with its mipmaps made ahead: <paramref name="premultipliedLevels"/>
    /// holds <paramref name="levels"/> levels one after the other, from width x height down, each
    /// half the one before (at least 1), alpha premultiplied (see <see cref="Graphics.MipChain"/>).</summary>
    TextureHandle CreateMipmappedTexture(int width, int height, ReadOnlySpan<byte> premultipliedLevels, int levels);

    /// <summary>Creates a texture of transparent pixels, to be filled by <see cref="UpdateTextureRegion"/>.</summary>
    TextureHandle CreateBlankTexture(int width, int height, TextureFilter filter);

    /// <summary>Replaces the pixels of a texture of the same size.</summary>
    void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces the <paramref name="width"/> x <paramref name="height"/> rectangle at
    /// (<paramref name="x"/>, <paramref name="y"/>) of a texture with <paramref name="premultipliedRgba"/>:
    /// 4 bytes a pixel, rows top to bottom, alpha already premultiplied (as the texture stores it),
    /// so the pixels go up as they are. Mipmaps, where the texture has them, are made again.</summary>
    void UpdateTextureRegion(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> premultipliedRgba);

    void DestroyTexture(TextureHandle texture);
}
