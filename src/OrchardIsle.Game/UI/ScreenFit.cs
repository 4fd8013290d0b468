using System.Numerics;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>Keeps a laid-out UI element wholly on screen.</summary>
public static class ScreenFit
{
    /// <summary>Moves <paramref name="rect"/> the least distance that puts its screen bounds
    /// <paramref name="marginPixels"/> inside the screen; one larger than the screen keeps its
    /// top-left corner in view, where a tooltip's title is.</summary>
    public static void KeepInside(RectTransform rect, Vector2 screenSize, float marginPixels)
    {
        var bounds = rect.ScreenBounds();
        var shift = new Vector2(Shift(bounds.X, bounds.Right, screenSize.X, marginPixels), Shift(bounds.Y, bounds.Bottom, screenSize.Y, marginPixels));
        if (shift == Vector2.Zero)
        {
            return;
        }

        var pivotOnScreen = bounds.Position + (bounds.Size * rect.Pivot);
        rect.SetScreenPosition(pivotOnScreen + shift);
    }

    private static float Shift(float start, float end, float screen, float margin)
    {
        if (end > screen - margin)
        {
            var shifted = (screen - margin) - end;
            return start + shifted < margin ? margin - start : shifted;
        }

        return start < margin ? margin - start : 0f;
    }
}
