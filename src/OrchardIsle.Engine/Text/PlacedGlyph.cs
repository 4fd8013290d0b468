using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Engine.Text;

/// <summary>A laid-out character or inline sprite: its pen position relative to the text
/// rectangle's top-left corner, in canvas units (y down to the baseline).</summary>
public readonly record struct PlacedGlyph(
    char Character,
    int SpriteIndex,
    float X,
    float Baseline,
    float Size,
    float Advance,
    bool Bold,
    bool HasColor,
    Color Color,
    int VisibleIndex)
{
    public bool IsSprite => SpriteIndex >= 0;
}
