namespace OrchardIsle.Engine.Text;

/// <summary>A glyph's horizontal metrics per em: multiply by the font size for canvas units.</summary>
/// <param name="GlyphIndex">The face's glyph number; 0 is the missing glyph.</param>
/// <param name="Advance">How far the pen moves after the glyph.</param>
/// <param name="LeftBearing">Space from the pen to the outline's left edge.</param>
/// <param name="Exists">False when the face has no glyph for the character.</param>
public readonly record struct GlyphMetrics(int GlyphIndex, float Advance, float LeftBearing, bool Exists);
