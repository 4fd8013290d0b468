/*
 * Feeds a font face's figures to width estimates, reading the face on each call and keeping no
 * copy.
 */
using OrchardIsle.Engine.Text;

namespace OrchardIsle.Game.Dialogue;

/// <summary>The width-estimate figures of a font face.</summary>
public sealed class FontFaceAdvances(FontFace face) : IGlyphAdvances
{
    public float DesignPointSize => face.DesignPointSize;

    public float Scale => face.Scale;

    public float BoldSpacing => face.BoldSpacing;

    public float NormalSpacingOffset => face.NormalSpacingOffset;

    public bool TryGetDesignAdvance(char character, out float advance)
    {
        var metrics = face.GetMetrics(character);
        // Assigned even when the glyph is missing, so callers must check the result first.
        advance = metrics.DesignAdvance;
        return metrics.Exists;
    }
}
