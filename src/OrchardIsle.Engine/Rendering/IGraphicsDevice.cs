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

    /// <summary>Replaces the pixels of a texture of the same size.</summary>
    void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba);

    void DestroyTexture(TextureHandle texture);
}
