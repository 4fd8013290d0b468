namespace OrchardIsle.Game.Dialogue;

/// <summary>The font figures a width estimate reads: the design size and scale, the extra spacing
/// of bold and regular text, and each glyph's advance in design units.</summary>
public interface IGlyphAdvances
{
    float DesignPointSize { get; }

    float Scale { get; }

    float BoldSpacing { get; }

    float NormalSpacingOffset { get; }

    /// <summary>The glyph's advance in design units; false when the font has no glyph for it.</summary>
    bool TryGetDesignAdvance(char character, out float advance);
}
