/*
 * Paints one fruit icon from a FruitLook, for the cards and for the crops' small icons alike.
 * Paint builds the silhouette with Body, then lays colour on from back to front: shadow, outline,
 * lit body, spots, stem, leaf and highlight. Coordinates are texels with y growing downwards, so
 * subtracting from y moves up.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The crop card icons, 128 texels square, in the resource icons' manner: a chunky warm outline,
/// a body lit from the top left, a leaf and stem, a highlight and a soft shadow underneath.
/// </summary>
internal static class CropIconArt
{
    public const int Size = 128;

    private const float OutlineWidth = 5f;
    private static readonly Vector2 ShadowOffset = new(0f, 5f);
    /// <summary>
    /// Set below the middle of the square to leave room above for the stem and leaf.
    /// </summary>
    private static readonly Vector2 Centre = new(64f, 70f);

    public static void Paint(Canvas canvas, FruitLook look)
    {
        var body = Body(look);
        canvas.Shadow(body, P.Shadow, 6f, ShadowOffset);
        // The outline is the grown silhouette filled first; the body then covers all but a rim of
        // OutlineWidth.
        canvas.Fill(body.Inflate(OutlineWidth), P.Ink);
        var top = Centre - new Vector2(look.Radii.X * 0.45f, look.Radii.Y * 0.55f);
        // The type needs its longer name here because this class's own Paint method hides it.
        canvas.Fill(body, Engine.Graphics.Paint.Radial(top, Math.Max(look.Radii.X, look.Radii.Y) * 2.1f, look.Light, look.Deep));

        // The sunlit side, then the skin's spots or seeds.
        canvas.Fill(body.Intersect(new Circle(top, look.Radii.X * 0.9f)), look.Light.WithAlpha(0.4f));
        for (var i = 0; i < look.Spots; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, keep neighbouring spots apart. The reach
            // varies too: 0.35, 0.665 and 0.53 of the radii for the first three.
            var angle = (i * 2.4f) + 0.6f;
            var reach = 0.35f + (0.45f * ((i * 37 % 10) / 10f));
            var spot = Centre + new Vector2(MathF.Cos(angle) * look.Radii.X * reach, MathF.Sin(angle) * look.Radii.Y * reach);
            canvas.Fill(new Ellipse(spot, new Vector2(2.6f, 3.6f)).Intersect(body), look.SpotColor);
        }

        // A pear's upper circle rises above its radii, so its stem starts 14 texels higher. With
        // radii 38 by 32 that circle tops out near y 29, and the stem runs from 28 to 12.
        var crown = Centre - new Vector2(0f, look.Radii.Y + (look.Shape == FruitShape.Pear ? 14f : 0f));
        canvas.Line(crown + new Vector2(0f, 4f), crown + new Vector2(3f, -12f), 4.5f, P.Ink);
        canvas.Line(crown + new Vector2(0f, 4f), crown + new Vector2(3f, -12f), 2f, P.WoodDeep);
        if (look.Leaf)
        {
            Leaf(canvas, crown + new Vector2(3f, -8f));
        }

        canvas.Fill(new Ellipse(top + new Vector2(2f, 2f), new Vector2(7f, 4.5f)), P.Highlight);
    }

    private static Shape Body(FruitLook look) => look.Shape switch
    {
        FruitShape.Pear => new Ellipse(Centre + new Vector2(0f, 8f), look.Radii)
            .Union(new Circle(Centre - new Vector2(0f, look.Radii.Y * 0.55f), look.Radii.X * 0.62f)),
        FruitShape.Cluster => new Circle(Centre + new Vector2(-18f, 8f), look.Radii.X)
            .Union(new Circle(Centre + new Vector2(18f, 8f), look.Radii.X))
            .Union(new Circle(Centre + new Vector2(0f, -14f), look.Radii.X)),
        FruitShape.Star => Polygon.Star(Centre, 5, look.Radii.X, look.Radii.Y).Inflate(-3f).Inflate(6f),
        _ => new Ellipse(Centre, look.Radii),
    };

    /// <summary>A leaf springing right from the stem's top, with its midrib.</summary>
    private static void Leaf(Canvas canvas, Vector2 root)
    {
        // Two circles of radius 19, set 12 to either side of the axis, overlap in a lens 14 texels
        // wide and about 29 long.
        var axis = Vector2.Normalize(new Vector2(1f, -0.45f));
        var across = new Vector2(-axis.Y, axis.X);
        var middle = root + (axis * 16f);
        var leaf = new Circle(middle + (across * 12f), 19f).Intersect(new Circle(middle - (across * 12f), 19f));
        canvas.Fill(leaf.Inflate(3.5f), P.Ink);
        canvas.Fill(leaf, Engine.Graphics.Paint.Linear(root, P.LeafLight, root + (axis * 32f), P.LeafDeep));
        canvas.Line(root + (axis * 3f), root + (axis * 26f), 1.8f, P.LeafDeep);
    }
}
