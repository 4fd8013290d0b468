/*
 * Paints three 128-unit character portraits from flat shapes and registers them with an atlas
 * builder. AddTo hands over one public painter per portrait, and each painter composes the shared
 * helpers with its own hair, hat or beard. The painter's algorithm is the only depth there is:
 * plate first, then shoulders, face and front details, so swapping two calls changes what hides
 * what. The helpers share fixed coordinates centred on x 64, and no state passes between painters
 * beyond what is already on the canvas.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The speakers' portraits for the speech bubble, head and shoulders on a round plate: Rowan, the
/// orchard keeper, with auburn hair and a leaf-green smock; Ned, the old boatman, grey-bearded
/// under a straw hat; Tilly, the young gardener, with two dark braids and a sunflower shirt.
/// </summary>
internal static class PortraitArt
{
    /// <summary>
    /// The painters' coordinates are written for this square, so changing the number alone resizes
    /// the sprite's area and leaves the drawing where it was.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Skin = Color.FromHex("#F2C49B");
    private static readonly Color SkinShade = Color.FromHex("#D99E74");
    private static readonly Color Blush = Color.FromHex("#E8806A80");
    private static readonly Color Auburn = Color.FromHex("#A4472A");
    private static readonly Color Grey = Color.FromHex("#D8D2C8");
    private static readonly Color GreyShade = Color.FromHex("#A9A196");
    private static readonly Color DarkHair = Color.FromHex("#4A2E1F");
    private static readonly Color Navy = Color.FromHex("#3D5F8F");
    private static readonly Color Sunflower = Color.FromHex("#F5C542");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(PortraitSpriteNames.Rowan, Size, Size, Rowan, pixelsPerUnit: pixelsPerUnit);
        builder.Add(PortraitSpriteNames.Ned, Size, Size, Ned, pixelsPerUnit: pixelsPerUnit);
        builder.Add(PortraitSpriteNames.Tilly, Size, Size, Tilly, pixelsPerUnit: pixelsPerUnit);
    }

    public static void Rowan(Canvas canvas)
    {
        Plate(canvas, P.LeafLight);
        Shoulders(canvas, P.Leaf, P.LeafDeep);
        // Back hair goes down before the face. It spans x 33 to 95 against the face's 40 to 88, so
        // a band of hair stays visible at the sides and top.
        canvas.Fill(new Ellipse(new Vector2(64f, 54f), new Vector2(31f, 30f)), Auburn);
        Face(canvas);
        // The fringe must follow Face, because it lies over the forehead that Face has just
        // filled.
        canvas.Fill(new Polygon(new Vector2(34f, 50f), new Vector2(46f, 30f), new Vector2(78f, 28f), new Vector2(94f, 48f), new Vector2(72f, 40f), new Vector2(52f, 44f)), Auburn);
        canvas.Fill(new Ellipse(new Vector2(80f, 34f), new Vector2(7f, 4f)), P.Leaf);
        Smile(canvas);
    }

    public static void Ned(Canvas canvas)
    {
        Plate(canvas, P.SkyLight);
        Shoulders(canvas, Navy, P.SkyDeep);
        Face(canvas);
        // The beard stands in for a mouth: Smile is not called here, and this ellipse covers the
        // chin and the lower part of the cheeks.
        canvas.Fill(new Ellipse(new Vector2(64f, 82f), new Vector2(22f, 16f)), Grey);
        canvas.Fill(new Ellipse(new Vector2(64f, 88f), new Vector2(14f, 10f)), GreyShade);
        canvas.Fill(new RoundedRectangle(new Vector4(54f, 74f, 20f, 5f), 2.5f), Grey);
        canvas.Fill(new Ellipse(new Vector2(64f, 38f), new Vector2(46f, 9f)), P.GoldDeep);
        canvas.Fill(new RoundedRectangle(new Vector4(40f, 14f, 48f, 26f), 10f), P.Gold);
        canvas.Fill(new RoundedRectangle(new Vector4(40f, 30f, 48f, 6f), 2f), P.EmberDeep);
        // Face has already drawn eyes at y 60. This second pair, 2 units lower, merges with them,
        // so each eye runs from y 56 to 66, 10 units tall instead of 8.
        Eyes(canvas, 62f);
    }

    public static void Tilly(Canvas canvas)
    {
        Plate(canvas, P.EmberLight);
        Shoulders(canvas, Sunflower, P.GoldDeep);
        canvas.Fill(new Circle(new Vector2(32f, 76f), 10f), DarkHair);
        canvas.Fill(new Circle(new Vector2(96f, 76f), 10f), DarkHair);
        canvas.Fill(new Ellipse(new Vector2(64f, 54f), new Vector2(30f, 29f)), DarkHair);
        Face(canvas);
        canvas.Fill(new Polygon(new Vector2(36f, 52f), new Vector2(50f, 30f), new Vector2(80f, 30f), new Vector2(92f, 52f), new Vector2(64f, 42f)), DarkHair);
        // Three freckles on each cheek in a shallow zigzag: x 48, 51, 54 at y 74, 76, 74. The
        // right-hand set, 74 to 80, mirrors them about x 64.
        for (var i = 0; i < 3; i++)
        {
            canvas.Fill(new Circle(new Vector2(48f + (i * 3f), 74f + ((i % 2) * 2f)), 1.3f), SkinShade);
            canvas.Fill(new Circle(new Vector2(74f + (i * 3f), 74f + ((i % 2) * 2f)), 1.3f), SkinShade);
        }

        Smile(canvas);
    }

    /// <summary>A round plate in the speaker's colour with a dark rim.</summary>
    private static void Plate(Canvas canvas, Color colour)
    {
        // The ink disc of radius 61 shows as a 4-unit rim around the coloured disc of radius 57.
        var plate = new Circle(new Vector2(64f, 64f), 61f);
        canvas.Fill(plate, P.Ink);
        canvas.Fill(new Circle(new Vector2(64f, 64f), 57f), Paint.Linear(new Vector2(0f, 8f), colour, new Vector2(0f, 120f), P.Cream));
    }

    private static void Shoulders(Canvas canvas, Color cloth, Color shade)
    {
        // The cloth runs down to y 136, past the sprite's 128, so the body is cut by the sprite's
        // bottom edge instead of ending in a visible hem.
        canvas.Fill(new RoundedRectangle(new Vector4(26f, 96f, 76f, 40f), 20f), Paint.Linear(new Vector2(0f, 96f), cloth, new Vector2(0f, 124f), shade));
        // The neck overlaps the cloth by 4 units and the face by 3, which closes both joins. Call
        // this before Face so that the chin lies over the neck.
        canvas.Fill(new RoundedRectangle(new Vector4(56f, 86f, 16f, 14f), 6f), SkinShade);
    }

    /// <summary>The face with its eyes and cheeks; hair and hats go over it.</summary>
    private static void Face(Canvas canvas)
    {
        canvas.Fill(new Ellipse(new Vector2(64f, 62f), new Vector2(24f, 27f)), Skin);
        Eyes(canvas, 60f);
        canvas.Fill(new Circle(new Vector2(48f, 72f), 5f), Blush);
        canvas.Fill(new Circle(new Vector2(80f, 72f), 5f), Blush);
    }

    private static void Eyes(Canvas canvas, float y)
    {
        canvas.Fill(new Ellipse(new Vector2(55f, y), new Vector2(3f, 4f)), P.Ink);
        canvas.Fill(new Ellipse(new Vector2(73f, y), new Vector2(3f, 4f)), P.Ink);
    }

    /// <summary>A crescent: a dark mouth with the skin above it painted back over.</summary>
    private static void Smile(Canvas canvas)
    {
        // The ink ellipse spans y 70 to 80 and the skin patch 68 to 76, which leaves a crescent 4
        // units thick in the middle. The patch must match the face's colour, so call this after
        // Face. It spans x 55 to 73, clear of the cheeks, which end at 53 and begin at 75.
        canvas.Fill(new Ellipse(new Vector2(64f, 75f), new Vector2(8f, 5f)), P.Ink);
        canvas.Fill(new Ellipse(new Vector2(64f, 72f), new Vector2(9f, 4f)), Skin);
    }
}
