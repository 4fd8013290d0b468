using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The island's diamonds at 128 texels per world unit: a tile is one unit wide and half a unit
/// tall, the land standing on a lip of earth and the plateau on a full step of it. A tile on the
/// island's edge has its outer corner rounded off, so the coast reads as a soft line.
/// </summary>
internal static class IslandTileArt
{
    public const float PixelsPerUnit = 128f;
    public const int Width = 130;
    public const int DiamondHeight = 66;
    public const int LipHeight = 12;
    public const int StepHeight = 32;

    public const int TileHeight = DiamondHeight + LipHeight;
    public const int PlateauHeight = DiamondHeight + StepHeight + LipHeight;

    private const float Chop = 16f;

    public static readonly Color Meadow = Color.FromHex("#8CC45A");
    public static readonly Color MeadowLight = Color.FromHex("#B4DC78");
    public static readonly Color MeadowDeep = Color.FromHex("#5E9A3E");
    public static readonly Color Sand = Color.FromHex("#F2D59A");
    public static readonly Color SandLight = Color.FromHex("#FBE9BF");
    public static readonly Color SandDeep = Color.FromHex("#D9B676");
    public static readonly Color Earth = Color.FromHex("#9C5E34");
    public static readonly Color EarthDeep = Color.FromHex("#6E3E22");
    public static readonly Color Shallow = Color.FromHex("#7FD6D0");
    public static readonly Color ShallowLight = Color.FromHex("#B4ECE2");
    public static readonly Color Deep = IslandPalette.Sea;
    public static readonly Color DeepLight = Color.FromHex("#5AB0D2");

    /// <summary>Where the diamond's centre sits, from the bottom of a sprite of <paramref name="height"/> with <paramref name="below"/> texels under the diamond.</summary>
    public static Vector2 Pivot(int height, int below) => new(0.5f, (below + (DiamondHeight / 2f)) / height);

    public static void Soil(Canvas canvas, CornerType corner) => Land(canvas, corner, Meadow, MeadowLight, MeadowDeep, LipHeight);

    public static void Coast(Canvas canvas, CornerType corner) => Land(canvas, corner, Sand, SandLight, SandDeep, LipHeight);

    public static void Plateau(Canvas canvas) => Land(canvas, CornerType.None, Meadow, MeadowLight, MeadowDeep, StepHeight + LipHeight);

    public static void ShallowWater(Canvas canvas) => Water(canvas, Shallow, ShallowLight);

    public static void DeepWater(Canvas canvas) => Water(canvas, Deep, DeepLight);

    /// <summary>The hover outline: a soft cream ring inside the tile's edge.</summary>
    public static void HoverOutline(Canvas canvas, CornerType corner)
    {
        var diamond = Diamond(corner, 0f, 5f);
        canvas.Fill(diamond, P.Cream.WithAlpha(0.18f));
        canvas.Stroke(diamond, 4f, P.Cream.WithAlpha(0.95f));
    }

    /// <summary>The placement indicator: a leafy green glow where the object will stand.</summary>
    public static void PlacementIndicator(Canvas canvas, CornerType corner)
    {
        var diamond = Diamond(corner, 0f, 6f);
        canvas.Fill(diamond, P.LeafLight.WithAlpha(0.4f));
        canvas.Stroke(diamond, 4f, P.LeafLight);
    }

    /// <summary>The diamond of a tile, its top at <paramref name="top"/>, shrunk by <paramref name="inset"/>
    /// and with the corner of <paramref name="corner"/> cut off.</summary>
    public static Shape Diamond(CornerType corner, float top, float inset)
    {
        const float w = Width;
        const float h = DiamondHeight;
        var topPoint = new Vector2(w / 2f, top + inset * 0.5f);
        var right = new Vector2(w - inset, top + (h / 2f));
        var bottom = new Vector2(w / 2f, top + h - inset * 0.5f);
        var left = new Vector2(inset, top + (h / 2f));
        Vector2[] points = corner switch
        {
            CornerType.Top => [topPoint, Toward(right, topPoint), Toward(right, bottom), bottom, left],
            CornerType.Bottom => [topPoint, right, bottom, Toward(left, bottom), Toward(left, topPoint)],
            CornerType.Left => [Toward(topPoint, left), Toward(topPoint, right), right, bottom, left],
            CornerType.Right => [topPoint, right, Toward(bottom, right), Toward(bottom, left), left],
            _ => [topPoint, right, bottom, left],
        };
        return new Polygon(points);
    }

    private static Vector2 Toward(Vector2 from, Vector2 to) => from + (Vector2.Normalize(to - from) * Chop);

    private static void Land(Canvas canvas, CornerType corner, Color top, Color light, Color deep, int side)
    {
        var face = Diamond(corner, 0f, 1f);
        var body = face.Union(face.Offset(new Vector2(0f, side)));
        for (var y = 1; y < side; y += 2)
        {
            body = body.Union(face.Offset(new Vector2(0f, y)));
        }

        canvas.Fill(body, Paint.Linear(new Vector2(0f, DiamondHeight / 2f), Earth, new Vector2(0f, DiamondHeight + side), EarthDeep));
        canvas.Fill(face, Paint.Linear(new Vector2(Width * 0.3f, 0f), light, new Vector2(Width * 0.7f, DiamondHeight), top));

        // A darker seam along the front edges and a few lighter speckles give the top some grain.
        canvas.Stroke(face, 2f, deep.WithAlpha(0.55f));
        canvas.Fill(new Ellipse(new Vector2(Width * 0.38f, DiamondHeight * 0.42f), new Vector2(7f, 3f)), light.WithAlpha(0.8f));
        canvas.Fill(new Ellipse(new Vector2(Width * 0.62f, DiamondHeight * 0.6f), new Vector2(5f, 2.5f)), deep.WithAlpha(0.35f));
        canvas.Fill(new Ellipse(new Vector2(Width * 0.5f, DiamondHeight * 0.3f), new Vector2(4f, 2f)), deep.WithAlpha(0.3f));
    }

    private static void Water(Canvas canvas, Color body, Color light)
    {
        // Nearly flat, so neighbouring diamonds run together into one sea; a single glint each.
        var face = Diamond(CornerType.None, 0f, 0f);
        canvas.Fill(face, Paint.Linear(new Vector2(0f, 0f), Color.Lerp(body, light, 0.25f), new Vector2(0f, DiamondHeight), body));
        canvas.Fill(new Capsule(new Vector2(Width * 0.36f, DiamondHeight * 0.45f), new Vector2(Width * 0.5f, DiamondHeight * 0.45f), 2f), light.WithAlpha(0.55f));
    }
}
