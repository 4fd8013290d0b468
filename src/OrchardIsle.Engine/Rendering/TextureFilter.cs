namespace OrchardIsle.Engine.Rendering;

/// <summary>How a texture is sampled when drawn at another size.</summary>
public enum TextureFilter
{
    /// <summary>Smooth: bilinear, for painted art and text.</summary>
    Bilinear = 0,

    /// <summary>Blocky: nearest texel.</summary>
    Point = 1,

    /// <summary>Smooth at about its own size: bilinear without mipmaps, for textures drawn at one
    /// texel per pixel that change often (glyph pages).</summary>
    BilinearWithoutMipmaps = 2,
}
