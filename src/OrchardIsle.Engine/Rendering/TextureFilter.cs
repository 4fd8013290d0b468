namespace OrchardIsle.Engine.Rendering;

/// <summary>How a texture is sampled when drawn at another size.</summary>
public enum TextureFilter
{
    /// <summary>Smooth: bilinear, for painted art and text.</summary>
    Bilinear = 0,

    /// <summary>Blocky: nearest texel.</summary>
    Point = 1,
}
