using System;
using System.Numerics;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Finds the last quad of a draw list that hides everything drawn before it: a plain, fully
/// opaque, upright rectangle over the whole screen, outside every clip and material (a full-screen
/// view's backdrop). A replay may start there, so a scene behind such a view costs no fill; on a
/// software rasteriser the island under the market would otherwise be painted over every frame.
/// </summary>
public static class ScreenCover
{
    /// <summary>The index of the last covering quad, or 0 when nothing covers the screen.</summary>
    public static int Find(DrawList drawList, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        if (screenSize.X <= 0f || screenSize.Y <= 0f)
        {
            return 0;
        }

        var cover = 0;
        var depth = 0;
        for (var i = 0; i < drawList.Count; i++)
        {
            ref readonly var command = ref drawList[i];
            switch (command.Kind)
            {
                case DrawCommandKind.PushClip or DrawCommandKind.BeginMaterial:
                    depth++;
                    break;
                case DrawCommandKind.PopClip or DrawCommandKind.EndMaterial:
                    depth = Math.Max(0, depth - 1);
                    break;
                case DrawCommandKind.Quad when depth == 0 && Covers(command, screenSize):
                    cover = i;
                    break;
            }
        }

        return cover;
    }

    // Only the plain white texture is known to be opaque in every texel; a sprite may have holes.
    private static bool Covers(in DrawCommand quad, Vector2 screenSize) =>
        quad.Texture.IsNone
        && quad.Tint.A >= 1f
        && quad.TopLeft.Y == quad.TopRight.Y
        && quad.BottomLeft.Y == quad.BottomRight.Y
        && quad.TopLeft.X == quad.BottomLeft.X
        && quad.TopRight.X == quad.BottomRight.X
        && Math.Min(quad.TopLeft.X, quad.TopRight.X) <= 0f
        && Math.Max(quad.TopLeft.X, quad.TopRight.X) >= screenSize.X
        && Math.Min(quad.TopLeft.Y, quad.BottomLeft.Y) <= 0f
        && Math.Max(quad.TopLeft.Y, quad.BottomLeft.Y) >= screenSize.Y;
}
