/*
 * Paints four icons from vector shapes, each in its own public method that takes a canvas and
 * keeps nothing between calls. An icon is layered back to front, since later fills cover earlier
 * ones: shadow, widened ink shape, coloured shape, then details. Card, Plus and Sprout hold the
 * layering that icons share. Coordinates are absolute, with y growing downwards, so a moved shape
 * needs its gradient ends moved too.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>The skill card icons, 128 texels square, in the warm outlined manner of the other icons.</summary>
internal static class SkillIconArt
{
    private const float OutlineWidth = 5f;
    private static readonly Vector2 ShadowOffset = new(0f, 5f);

    /// <summary>A ribbon bookmark pinned over a card: the card stays for another cycle.</summary>
    public static void Retain(Canvas canvas)
    {
        Card(canvas, new Vector4(30f, 20f, 68f, 88f), P.Parchment);
        var ribbon = new Polygon(new Vector2(52f, 14f), new Vector2(78f, 14f), new Vector2(78f, 100f), new Vector2(65f, 88f), new Vector2(52f, 100f));
        canvas.Fill(ribbon.Inflate(OutlineWidth - 1f), P.Ink);
        canvas.Fill(ribbon, Paint.Linear(new Vector2(0f, 14f), P.EmberLight, new Vector2(0f, 100f), P.EmberDeep));
        canvas.Fill(new RoundedRectangle(new Vector4(56f, 20f, 6f, 30f), 3f), P.Highlight);
    }

    /// <summary>Two cards, one stepping out of the other.</summary>
    public static void Duplicate(Canvas canvas)
    {
        Card(canvas, new Vector4(20f, 16f, 58f, 78f), P.ParchmentDeep);
        Card(canvas, new Vector4(50f, 36f, 58f, 78f), P.Cream);
        // The badge sits at the middle of the front card, 50 + 58 / 2 and 36 + 78 / 2, so the two
        // must move together.
        Plus(canvas, new Vector2(79f, 75f), P.Leaf);
    }

    /// <summary>A card rising from the deck, an arrow above it.</summary>
    public static void Draw(Canvas canvas)
    {
        Card(canvas, new Vector4(28f, 58f, 72f, 52f), P.ParchmentDeep);
        Card(canvas, new Vector4(36f, 40f, 56f, 64f), P.Cream);
        // The tail ends at y 52, below the front card's top edge at 40, so the arrow has to be
        // painted after the cards.
        var arrow = new Polygon(new Vector2(64f, 8f), new Vector2(88f, 34f), new Vector2(72f, 34f), new Vector2(72f, 52f), new Vector2(56f, 52f), new Vector2(56f, 34f), new Vector2(40f, 34f));
        canvas.Fill(arrow.Inflate(OutlineWidth - 1f), P.Ink);
        canvas.Fill(arrow, Paint.Linear(new Vector2(0f, 8f), P.SkyLight, new Vector2(0f, 52f), P.SkyDeep));
    }

    /// <summary>A sprouting seedling over a mound of rich soil, with a sparkle.</summary>
    public static void Fertilize(Canvas canvas)
    {
        var mound = new Ellipse(new Vector2(64f, 96f), new Vector2(46f, 20f));
        canvas.Shadow(mound, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(mound.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(mound, Paint.Linear(new Vector2(0f, 76f), P.Wood, new Vector2(0f, 116f), P.WoodDeep));
        canvas.Line(new Vector2(64f, 90f), new Vector2(64f, 52f), 7f, P.Ink);
        canvas.Line(new Vector2(64f, 90f), new Vector2(64f, 52f), 3.5f, P.LeafDeep);
        Sprout(canvas, new Vector2(64f, 58f), new Vector2(-1f, -0.6f));
        Sprout(canvas, new Vector2(64f, 52f), new Vector2(1f, -0.7f));
        var sparkle = Polygon.Star(new Vector2(96f, 34f), 4, 12f, 3.5f);
        canvas.Fill(sparkle.Inflate(2.5f), P.Ink);
        canvas.Fill(sparkle, P.GoldLight);
    }

    /// <summary>
    /// Grows a pointed leaf from root. Only the heading of direction counts, but a zero vector
    /// would normalise to NaN.
    /// </summary>
    private static void Sprout(Canvas canvas, Vector2 root, Vector2 direction)
    {
        var axis = Vector2.Normalize(direction);
        var across = new Vector2(-axis.Y, axis.X);
        var middle = root + (axis * 16f);
        // Circles of radius 18, centred 11 to either side of the axis, overlap in a lens 2 * (18 -
        // 11) = 14 wide. It runs from about 2 to 30 past the root, so the gradient over 32 spans
        // it.
        var leaf = new Circle(middle + (across * 11f), 18f).Intersect(new Circle(middle - (across * 11f), 18f));
        canvas.Fill(leaf.Inflate(4f), P.Ink);
        canvas.Fill(leaf, Paint.Linear(root, P.LeafLight, root + (axis * 32f), P.Leaf));
    }

    private static void Card(Canvas canvas, Vector4 area, Engine.Mathematics.Color face)
    {
        var card = new RoundedRectangle(area, 9f);
        canvas.Shadow(card, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(card.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(card, face);
        // Area is x, y, width and height, so an inset of 6 takes 12 off each size and both must
        // exceed 12.
        canvas.Stroke(new RoundedRectangle(new Vector4(area.X + 6f, area.Y + 6f, area.Z - 12f, area.W - 12f), 5f), 2f, P.ParchmentDeep);
    }

    private static void Plus(Canvas canvas, Vector2 centre, Engine.Mathematics.Color color)
    {
        var badge = new Circle(centre, 17f);
        canvas.Fill(badge.Inflate(OutlineWidth - 1f), P.Ink);
        canvas.Fill(badge, color);
        canvas.Fill(new RoundedRectangle(new Vector4(centre.X - 10f, centre.Y - 3f, 20f, 6f), 3f), P.Cream);
        canvas.Fill(new RoundedRectangle(new Vector4(centre.X - 3f, centre.Y - 10f, 6f, 20f), 3f), P.Cream);
    }
}
