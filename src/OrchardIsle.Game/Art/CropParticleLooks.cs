/*
 * Paints the two particle sprites, each a union of overlapping round shapes lit from the top left.
 * The puff stays white so that an effect's tint gives it its colour, while the clod has fixed
 * earth colours and an ink outline.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;

namespace OrchardIsle.Game.Art;

/// <summary>The crops' particles: a soft white puff, tinted by each effect, and a clod of earth.</summary>
internal static class CropParticleLooks
{
    public const int PuffSize = 48;
    public const int ClodSize = 20;

    private static readonly Color Earth = Color.FromHex("#9C5E34");
    private static readonly Color EarthLight = Color.FromHex("#C4875A");

    public static void Puff(Canvas canvas)
    {
        var centre = new Vector2(PuffSize / 2f);
        // Reaches from x 8 to 41 of 48, leaving the soft glow room to fade before the edge.
        var cloud = new Circle(centre, 12f).Union(new Circle(centre + new Vector2(-7f, 4f), 9f)).Union(new Circle(centre + new Vector2(8f, 3f), 9f));
        canvas.Shadow(cloud, Color.White.WithAlpha(0.6f), 6f, Vector2.Zero);
        canvas.Fill(cloud, Paint.Radial(centre - new Vector2(4f, 5f), 20f, Color.White, Color.White.WithAlpha(0.75f)));
    }

    public static void Clod(Canvas canvas)
    {
        var centre = new Vector2(ClodSize / 2f);
        var clod = new Ellipse(centre, new Vector2(7f, 6f)).Union(new Circle(centre + new Vector2(3f, -2f), 4.5f));
        // With the outline the clod ends at x 19, one texel inside its 20.
        canvas.Fill(clod.Inflate(1.5f), ArtPalette.Ink);
        canvas.Fill(clod, Paint.Radial(centre - new Vector2(2f, 2f), 9f, EarthLight, Earth));
    }
}
