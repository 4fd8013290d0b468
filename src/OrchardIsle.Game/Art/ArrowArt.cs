/*
 * Registers two painters with the atlas builder; each fills a translucent ink shape, then a
 * smaller white one over it, so an ink rim stays visible around the white.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>The targeting arrow's parts, painted pale so the arrow's colour tints them: a round
/// bead for the body and a rounded arrowhead pointing up.</summary>
internal static class ArrowArt
{
    public const int NodeSize = 28;
    public const int HeadSize = 64;

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(ArrowSpriteNames.Node, NodeSize, NodeSize, Node, pixelsPerUnit: pixelsPerUnit);
        builder.Add(ArrowSpriteNames.Head, HeadSize, HeadSize, Head, pixelsPerUnit: pixelsPerUnit);
    }

    private static void Node(Canvas canvas)
    {
        // Only the centre follows NodeSize; the radii are fixed. At 28 the outer circle spans 2 to
        // 26, leaving an ink ring 12 - 9 = 3 wide.
        var centre = new Vector2(NodeSize * 0.5f);
        canvas.Fill(new Circle(centre, 12f), P.Ink.WithAlpha(0.55f));
        canvas.Fill(new Circle(centre, 9f), Engine.Mathematics.Color.White);
    }

    private static void Head(Canvas canvas)
    {
        // These corners are fixed for a size of 64, so changing HeadSize means redoing both
        // polygons. The third point, at y 44 against the tails' 56, cuts the notch.
        var outline = new Polygon(new Vector2(32f, 4f), new Vector2(60f, 56f), new Vector2(32f, 44f), new Vector2(4f, 56f));
        var face = new Polygon(new Vector2(32f, 11f), new Vector2(53f, 51f), new Vector2(32f, 40f), new Vector2(11f, 51f));
        canvas.Fill(outline, P.Ink.WithAlpha(0.55f));
        canvas.Fill(face, Engine.Mathematics.Color.White);
    }
}
