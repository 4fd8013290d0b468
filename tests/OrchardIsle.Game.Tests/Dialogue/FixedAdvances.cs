using System.Collections.Generic;
using OrchardIsle.Game.Dialogue;

namespace OrchardIsle.Game.Tests.Dialogue;

/// <summary>A font of a few glyphs with the advances a test gives, in design units.</summary>
internal sealed class FixedAdvances(float designPointSize) : IGlyphAdvances
{
    private readonly Dictionary<char, float> advances = [];

    public float this[char character]
    {
        set => advances[character] = value;
    }

    public float DesignPointSize => designPointSize;

    public float Scale => 1f;

    public float BoldSpacing => 0f;

    public float NormalSpacingOffset => 0f;

    public bool TryGetDesignAdvance(char character, out float advance) => advances.TryGetValue(character, out advance);
}
