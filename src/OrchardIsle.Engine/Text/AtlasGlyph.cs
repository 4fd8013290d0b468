using System.Numerics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.Text;

/// <summary>Where a rasterised glyph lies in an atlas texture, and its pixel offset from the pen
/// on the baseline (y down). Empty glyphs (a space) have no texels.</summary>
internal readonly record struct AtlasGlyph(TextureHandle Texture, Vector4 Source, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Source.Z <= 0f || Source.W <= 0f;
}
