/*
 * Paints the radial menu's discs, hold ring and icons, and registers them with an atlas builder
 * through AddTo. The discs are near-white so that a tint can colour them, while the hold ring and
 * icons carry their own palette colours. Discs and rings are placed from shared centres and sized
 * to nest inside one another; the icons mostly use fixed coordinates in a 128-unit square. Icons
 * are built back to front: shadow, an inflated ink copy as outline, the fill, then details and
 * highlights.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.RadialSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The radial menu in the HUD's style: discs painted pale so the look file's colours tint them (the
/// ring's backdrop, the selection and the hub), the hold ring's track and fill, and the icons of
/// the market stall, the inventory chest, the end of the cycle (a setting sun) and the options gear.
/// </summary>
internal static class RadialArt
{
    public const int DiscSize = 256;
    public const int HoldSize = 96;
    public const int IconSize = 128;

    /// <summary>
    /// The single-argument constructor sets both components, so this is (128, 128); the other two
    /// centres come to (48, 48) and (64, 64).
    /// </summary>
    private static readonly Vector2 DiscCentre = new(DiscSize / 2f);
    private static readonly Vector2 HoldCentre = new(HoldSize / 2f);
    private static readonly Vector2 IconCentre = new(IconSize / 2f);
    private static readonly Color Pale = Color.FromHex("#FFFFFF");
    private static readonly Color PaleShade = Color.FromHex("#E6E6E6");
    private static readonly Color Rim = Color.FromHex("#4A4A4A");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.Ring, DiscSize, DiscSize, Ring, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Selection, DiscSize, DiscSize, Selection, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Hub, DiscSize, DiscSize, Hub, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.HoldTrack, HoldSize, HoldSize, HoldTrack, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.HoldFill, HoldSize, HoldSize, HoldFill, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.MarketIcon, IconSize, IconSize, MarketIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.InventoryIcon, IconSize, IconSize, InventoryIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.EndCycleIcon, IconSize, IconSize, EndCycleIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.OptionsIcon, IconSize, IconSize, OptionsIcon, pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>A pale disc, lighter at the top, inside a dark rim.</summary>
    public static void Ring(Canvas canvas)
    {
        // The rim disc has radius 126 and the pale one 121, which leaves a 5-unit rim. The
        // gradient's centre sits 40 units above the disc's, so the lightest part is near the top.
        var disc = new Circle(DiscCentre, (DiscSize / 2f) - 2f);
        canvas.Fill(disc, Rim);
        canvas.Fill(disc.Inflate(-5f), Paint.Radial(DiscCentre - new Vector2(0f, 40f), DiscSize * 0.6f, Pale, PaleShade));
    }

    /// <summary>A white disc inside the ring's rim, its edge softened, so the selection glows
    /// within the ring and leaves the rim whole.</summary>
    public static void Selection(Canvas canvas)
    {
        // Radius 118 plus the 2-unit half-transparent halo makes 120, just inside the 121 where
        // Ring's rim begins. Change Ring's rim and this radius together. The gradient runs the
        // opposite way to Ring's, from the shade in the middle to white outside.
        var disc = new Circle(DiscCentre, (DiscSize / 2f) - 10f);
        canvas.Fill(disc.Inflate(2f), Pale.WithAlpha(0.5f));
        canvas.Fill(disc, Paint.Radial(DiscCentre, DiscSize * 0.5f, PaleShade, Pale));
    }

    /// <summary>A pale disc with a dark rim, a soft shadow below and a shine on top.</summary>
    public static void Hub(Canvas canvas)
    {
        // The radius stops 12 units short of the sprite's edge, which leaves room for the shadow:
        // 8 for its softness and 4 for its downward shift.
        var disc = new Circle(DiscCentre, (DiscSize / 2f) - 12f);
        canvas.Shadow(disc, P.Shadow, 8f, new Vector2(0f, 4f));
        canvas.Fill(disc, Rim);
        canvas.Fill(disc.Inflate(-6f), Paint.Linear(new Vector2(0f, 20f), Pale, new Vector2(0f, DiscSize - 20f), PaleShade));
        canvas.Fill(new Ellipse(DiscCentre - new Vector2(0f, 70f), new Vector2(60f, 16f)), P.Highlight);
    }

    public static void HoldTrack(Canvas canvas)
    {
        // Subtracting the inner circle makes a band from radius 27 to 42, so the shadow follows
        // the band and not a full disc.
        var ring = new Circle(HoldCentre, 42f).Subtract(new Circle(HoldCentre, 27f));
        canvas.Shadow(ring, P.Shadow, 4f, new Vector2(0f, 2f));
        canvas.Fill(ring, P.Ink.WithAlpha(0.75f));
    }

    public static void HoldFill(Canvas canvas)
    {
        // The fill's band, radius 31 to 38, sits centred in HoldTrack's 27 to 42 with 4 units of
        // track showing on either side. The two sprites share a size and a centre, so they line up
        // when drawn at the same place.
        var ring = new Circle(HoldCentre, 38f).Subtract(new Circle(HoldCentre, 31f));
        canvas.Fill(ring, Paint.Linear(new Vector2(0f, 8f), P.GoldLight, new Vector2(0f, 88f), P.Gold));
    }

    /// <summary>A market stall: a striped awning over a counter with a basket of fruit.</summary>
    public static void MarketIcon(Canvas canvas)
    {
        var counter = new RoundedRectangle(new Vector4(22f, 62f, 84f, 44f), 6f);
        var awning = new Polygon(new Vector2(14f, 58f), new Vector2(28f, 24f), new Vector2(100f, 24f), new Vector2(114f, 58f));
        // One shadow for the union avoids a darker patch where two separate shadows would overlap.
        canvas.Shadow(counter.Union(awning), P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(counter.Inflate(4f), P.Ink);
        canvas.Fill(counter, Paint.Linear(new Vector2(0f, 62f), P.WoodLight, new Vector2(0f, 106f), P.Wood));
        canvas.Fill(new Circle(new Vector2(50f, 70f), 10f).Inflate(3f), P.Ink);
        canvas.Fill(new Circle(new Vector2(50f, 70f), 10f), P.Ember);
        canvas.Fill(new Circle(new Vector2(74f, 70f), 10f).Inflate(3f), P.Ink);
        canvas.Fill(new Circle(new Vector2(74f, 70f), 10f), P.Leaf);
        // The awning follows the fruit because its outline reaches down to y 62 and covers the
        // fruit's upper edges, which start at y 57 with their ink. This makes the fruit sit under
        // the awning.
        canvas.Fill(awning.Inflate(4f), P.Ink);
        canvas.Fill(awning, P.Cream);
        for (var stripe = 0; stripe < 3; stripe++)
        {
            // Stripes start from 24, 52 and 80. Each is 18 wide at the bottom and 12 at the top,
            // leaning with the awning. The last one's top corner lands on x 100, exactly the
            // awning's own corner, so no clipping is needed; a wider step would spill over.
            var left = 24f + (stripe * 28f);
            canvas.Fill(new Polygon(new Vector2(left - 4f, 58f), new Vector2(left + 8f, 24f), new Vector2(left + 20f, 24f), new Vector2(left + 14f, 58f)), P.EmberDeep);
        }

        canvas.Fill(new RoundedRectangle(new Vector4(34f, 27f, 60f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>A wooden chest with a golden clasp.</summary>
    public static void InventoryIcon(Canvas canvas)
    {
        var body = new RoundedRectangle(new Vector4(18f, 54f, 92f, 54f), 8f);
        var lid = new RoundedRectangle(new Vector4(18f, 26f, 92f, 32f), 14f);
        canvas.Shadow(body.Union(lid), P.Shadow, 6f, new Vector2(0f, 5f));
        // Inflating the union gives one outline around the whole chest and no line between lid and
        // body, so the seam is drawn separately below.
        canvas.Fill(body.Union(lid).Inflate(4f), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(0f, 54f), P.Wood, new Vector2(0f, 108f), P.WoodDeep));
        canvas.Fill(lid, Paint.Linear(new Vector2(0f, 26f), P.WoodLight, new Vector2(0f, 58f), P.Wood));
        canvas.Line(new Vector2(20f, 56f), new Vector2(108f, 56f), 3f, P.Ink);
        // The two bands run from the lid's top at y 26 to the body's bottom at 108. They come
        // after the seam, which they cover, and before the clasp, which straddles it.
        foreach (var x in new[] { 34f, 94f })
        {
            canvas.Fill(new RoundedRectangle(new Vector4(x - 4f, 26f, 8f, 82f), 2f), P.GoldDeep);
        }

        var clasp = new RoundedRectangle(new Vector4(54f, 48f, 20f, 22f), 5f);
        canvas.Fill(clasp.Inflate(3f), P.Ink);
        canvas.Fill(clasp, Paint.Linear(new Vector2(0f, 48f), P.GoldLight, new Vector2(0f, 70f), P.GoldDeep));
        canvas.Fill(new RoundedRectangle(new Vector4(30f, 30f, 68f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>The sun setting into the sea, its last rays up: the cycle ends.</summary>
    public static void EndCycleIcon(Canvas canvas)
    {
        var sun = new Circle(new Vector2(64f, 78f), 30f);
        canvas.Shadow(sun, P.Shadow, 6f, new Vector2(0f, 5f));
        for (var ray = 0; ray < 5; ray++)
        {
            // Angles are 30, 60, 90, 120 and 150 degrees. Y grows downwards, so the negated sine
            // points the rays up: ray 2 gives (0, -1) and runs from y 38 to 24.
            var angle = (MathF.PI * (ray + 1)) / 6f;
            var direction = new Vector2(-MathF.Cos(angle), -MathF.Sin(angle));
            // IconCentre plus 14 is the sun's own centre, (64, 78), so move both together. The
            // gold line is one unit shorter at each end and half as wide, which leaves an ink edge
            // around it.
            canvas.Line(IconCentre + new Vector2(0f, 14f) + (direction * 40f), IconCentre + new Vector2(0f, 14f) + (direction * 54f), 7f, P.Ink);
            canvas.Line(IconCentre + new Vector2(0f, 14f) + (direction * 41f), IconCentre + new Vector2(0f, 14f) + (direction * 53f), 3.5f, P.Gold);
        }

        canvas.Fill(sun.Inflate(4f), P.Ink);
        canvas.Fill(sun, Paint.Radial(new Vector2(56f, 66f), 36f, P.EmberLight, P.Ember));
        // The sea hides the sun's lower half, outline included: its ink reaches y 114 and the
        // sun's ends at 112. It has to be drawn after the sun for the sun to look half sunk.
        var sea = new RoundedRectangle(new Vector4(12f, 80f, 104f, 30f), 10f);
        canvas.Fill(sea.Inflate(4f), P.Ink);
        canvas.Fill(sea, Paint.Linear(new Vector2(0f, 80f), P.Sky, new Vector2(0f, 110f), P.SkyDeep));
        canvas.Line(new Vector2(30f, 92f), new Vector2(58f, 92f), 3f, P.SkyLight);
        canvas.Line(new Vector2(70f, 100f), new Vector2(96f, 100f), 3f, P.SkyLight);
    }

    /// <summary>A gear with eight teeth around a hole.</summary>
    public static void OptionsIcon(Canvas canvas)
    {
        // The star's valleys dip to 40, so the circle of radius 42 fills them and leaves teeth 8
        // units high. The hole is subtracted last, since a union after it would fill it again.
        var gear = Polygon.Star(IconCentre, 8, 50f, 40f, 22.5f).Union(new Circle(IconCentre, 42f)).Subtract(new Circle(IconCentre, 15f));
        canvas.Shadow(gear, P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(gear.Inflate(4f), P.Ink);
        canvas.Fill(gear, Paint.Linear(new Vector2(0f, 14f), P.SkyLight, new Vector2(0f, 114f), P.SkyDeep));
        canvas.Outline(new Circle(IconCentre, 30f), 2f, P.Highlight);
    }
}
