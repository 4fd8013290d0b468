using System.Numerics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// A named region of a texture (usually the painted art atlas), with the point it is placed and
/// turned about and, for frames drawn nine-sliced, the widths of its fixed borders.
/// </summary>
public sealed class Sprite(string name, TextureHandle texture, Vector4 source, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
{
    public string Name { get; } = name;

    public TextureHandle Texture { get; } = texture;

    /// <summary>Texel rectangle in the texture: x, y, width, height.</summary>
    public Vector4 Source { get; } = source;

    /// <summary>Pivot as a fraction of the size, (0, 0) the bottom left and (1, 1) the top right.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>Texels per world unit, so a sprite has a world size of Source size / PixelsPerUnit.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Nine-slice borders in texels: left, bottom, right, top. Zero when the sprite does not slice.</summary>
    public Vector4 Border { get; } = border;

    public float Width => Source.Z;

    public float Height => Source.W;
}
