using System.Numerics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// One step of a frame's drawing, in screen pixels (origin top left, y down). A quad's corners go
/// top-left, top-right, bottom-right, bottom-left; its source is a rectangle of texels.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public TextureHandle Texture;

    /// <summary>Texel rectangle of the texture: x, y, width, height.</summary>
    public Vector4 Source;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public Color Tint;

    /// <summary>The material of a <see cref="DrawCommandKind.BeginMaterial"/> command.</summary>
    public Material? Material;

    /// <summary>The rectangle of a <see cref="DrawCommandKind.PushClip"/> command: x, y, width, height.</summary>
    public Vector4 Clip;

    /// <summary>When true the quad's corners take the texel points below instead of the corners of
    /// <see cref="Source"/> (for cut shapes such as radial fills).</summary>
    public bool HasCornerSources;

    public Vector2 SourceTopLeft;
    public Vector2 SourceTopRight;
    public Vector2 SourceBottomRight;
    public Vector2 SourceBottomLeft;
}
