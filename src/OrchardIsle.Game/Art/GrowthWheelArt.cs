using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The small widgets over island objects, at the interface's 100 texels per unit: the growth
/// wheel (a dark ring, its leafy fill revealed as a radial sweep, a cream spot for the crop's icon)
/// and the health bar (a dark trough, the hit points in ember and the trailing drain in cream).
/// </summary>
internal static class GrowthWheelArt
{
    public const int WheelSize = 96;
    public const int IconSpotSize = 60;
    public const int HourglassSize = 48;
    public const int BarWidth = 100;
    public const int BarHeight = 22;

    private static readonly Vector2 WheelCentre = new(WheelSize / 2f);

    public static void Ring(Canvas canvas)
    {
        var disc = new Circle(WheelCentre, 40f);
        canvas.Shadow(disc, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(disc.Inflate(4f), P.Ink);
        canvas.Fill(disc, P.WoodDeep);
    }

    /// <summary>The full ring of growth; the wheel shows the part its fill amount sweeps.</summary>
    public static void Fill(Canvas canvas)
    {
        var ring = new Circle(WheelCentre, 40f).Subtract(new Circle(WheelCentre, 29f));
        canvas.Fill(ring, Paint.Linear(new Vector2(0f, 8f), P.LeafLight, new Vector2(0f, 88f), P.Leaf));
    }

    /// <summary>An hourglass with sand running: what the count beside a wheel counts.</summary>
    public static void Hourglass(Canvas canvas)
    {
        var glass = new Polygon(new Vector2(12f, 8f), new Vector2(36f, 8f), new Vector2(26f, 24f), new Vector2(36f, 40f), new Vector2(12f, 40f), new Vector2(22f, 24f));
        canvas.Fill(glass.Inflate(3f), P.Ink);
        canvas.Fill(glass, P.Cream);
        canvas.Fill(new Polygon(new Vector2(16f, 12f), new Vector2(32f, 12f), new Vector2(24f, 22f)), P.Gold);
        canvas.Fill(new Polygon(new Vector2(24f, 31f), new Vector2(33f, 38f), new Vector2(15f, 38f)), P.Gold);
        canvas.Fill(new RoundedRectangle(new Vector4(8f, 3f, 32f, 6f), 3f), P.WoodDeep);
        canvas.Fill(new RoundedRectangle(new Vector4(8f, 39f, 32f, 6f), 3f), P.WoodDeep);
    }

    public static void IconSpot(Canvas canvas)
    {
        var centre = new Vector2(IconSpotSize / 2f);
        canvas.Fill(new Circle(centre, 27f), P.Ink);
        canvas.Fill(new Circle(centre, 25f), Paint.Radial(centre - new Vector2(8f, 8f), 40f, P.Cream, P.Parchment));
    }

    public static void BarBack(Canvas canvas)
    {
        var bar = new RoundedRectangle(new Vector4(1f, 1f, BarWidth - 2f, BarHeight - 2f), 9f);
        canvas.Fill(bar, P.Ink);
        canvas.Fill(bar.Inflate(-3f), P.WoodDeep);
    }

    public static void BarFill(Canvas canvas) => Bar(canvas, Paint.Linear(new Vector2(0f, 4f), P.EmberLight, new Vector2(0f, 18f), P.EmberDeep));

    public static void BarTrail(Canvas canvas) => Bar(canvas, P.Cream);

    private static void Bar(Canvas canvas, Paint paint)
    {
        var bar = new RoundedRectangle(new Vector4(4f, 4f, BarWidth - 8f, BarHeight - 8f), 6f);
        canvas.Fill(bar, paint);
        canvas.Fill(new RoundedRectangle(new Vector4(8f, 5f, BarWidth - 20f, 3f), 1.5f), P.Highlight);
    }
}
