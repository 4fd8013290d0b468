using System;
using System.Numerics;

namespace OrchardIsle.Game.Dialogue;

/// <summary>The text area a line needs: as wide as its estimate up to the wrap width, and one line
/// height for every line the wrap makes, so a long line grows the bubble downwards instead of
/// starting over at a narrow width.</summary>
public static class BubbleSize
{
    public static Vector2 ForEstimate(float estimatedWidth, float wrapWidth, float lineHeight)
    {
        var width = MathF.Max(0f, estimatedWidth);
        var lines = Math.Max(1, (int)MathF.Ceiling(width / wrapWidth));
        return new Vector2(MathF.Min(width, wrapWidth), lines * lineHeight);
    }
}
