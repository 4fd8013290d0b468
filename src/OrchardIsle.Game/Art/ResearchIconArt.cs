/*
 * Paints one 128-unit icon per research entry and registers them with an atlas builder. The Icons
 * table pairs sprite names with painters, and AddTo walks it, so a new icon needs only a row there
 * and a painter. Two rows borrow the crop fruit painter; the rest are drawn here, with Disc and
 * Blossom as shared parts. Most icons lay down a shadow, then inflated ink copies, then fills and
 * details, and this order decides what covers what.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// One icon per research item, 128 texels square, under the names the research table gives: the
/// two crops' fruit, a bee, a planned plot, two blossoms crossed, a tier arrow breaking its bar, a
/// sprout climbing a helix, a sailing boat on a wave, and a question mark for the table's fallback.
/// </summary>
internal static class ResearchIconArt
{
    public const int Size = 128;

    /// <summary>The research table's icon names, with their painters.</summary>
    public static readonly (string Name, System.Action<Canvas> Paint)[] Icons =
    [
        ("research_none", Unknown),
        ("research_blueberry", static c => CropIconArt.Paint(c, CropPlantLooks.FruitOf("blueberry"))),
        ("research_lychee", static c => CropIconArt.Paint(c, CropPlantLooks.FruitOf("lychee"))),
        ("research_pollination", Bee),
        ("research_strategist", Plan),
        ("research_crossbreeding", Blossoms),
        ("research_limit_break", LimitBreak),
        ("research_genetic_evolution", Helix),
        ("research_expedition", Sail),
    ];

    /// <summary>
    /// This field and the colours are initialised after Icons, which comes earlier in the text.
    /// That works because the table only stores delegates: the values are read when a painter runs,
    /// once the type is initialised.
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0f, 5f);
    private static readonly Color Stripe = Color.FromHex("#3B2A1E");
    private static readonly Color Wing = Color.FromHex("#E8F7FF");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        // The table's names go to the builder unchanged, so a name here must equal the one the
        // research table uses for its icon.
        foreach (var (name, paint) in Icons)
        {
            builder.Add(name, Size, Size, paint, pixelsPerUnit: pixelsPerUnit);
        }
    }

    /// <summary>A parchment disc with a question mark.</summary>
    public static void Unknown(Canvas canvas)
    {
        var centre = new Vector2(64f, 62f);
        Disc(canvas, centre, P.Parchment, P.ParchmentDeep);
        // A ring around (64, 50) loses its lower left part to the rectangle, which covers x 34 to
        // 64 from y 46 down. What is left is the top and right of the ring, the curve of a
        // question mark.
        var hook = new Circle(centre + new Vector2(0f, -12f), 20f).Subtract(new Circle(centre + new Vector2(0f, -12f), 11f)).Subtract(new RoundedRectangle(new Vector4(34f, 46f, 30f, 30f), 0f));
        // The stem starts at (72, 64), inside the ring's band, so the union joins without a gap.
        // It ends near y 81, and the dot begins at 86.
        var stem = new Capsule(centre + new Vector2(8f, 2f), centre + new Vector2(0f, 14f), 5f);
        canvas.Fill(hook.Union(stem), P.WoodDeep);
        canvas.Fill(new Circle(centre + new Vector2(0f, 30f), 6f), P.WoodDeep);
    }

    /// <summary>A round striped bee with glassy wings.</summary>
    public static void Bee(Canvas canvas)
    {
        var body = new Ellipse(new Vector2(64f, 72f), new Vector2(36f, 28f));
        var wings = new Ellipse(new Vector2(48f, 40f), new Vector2(16f, 22f)).Union(new Ellipse(new Vector2(80f, 40f), new Vector2(16f, 22f)));
        canvas.Shadow(body.Union(wings), P.Shadow, 6f, ShadowOffset);
        canvas.Fill(wings.Inflate(4f), P.Ink);
        canvas.Fill(wings, Paint.Linear(new Vector2(0f, 18f), Wing, new Vector2(0f, 62f), P.SkyLight));
        // The body follows the wings and covers their roots: the wings reach down to y 62 and the
        // body starts at 44.
        canvas.Fill(body.Inflate(5f), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(0f, 44f), P.GoldLight, new Vector2(0f, 100f), P.GoldDeep));
        foreach (var x in new[] { 56f, 76f })
        {
            // The bars are taller than the body, y 40 to 104 against 44 to 100. Intersecting them
            // with the uninflated body curves their ends and keeps them off the ink outline.
            canvas.Fill(body.Intersect(new RoundedRectangle(new Vector4(x - 5f, 40f, 10f, 64f), 0f)), Stripe);
        }

        canvas.Fill(new Circle(new Vector2(36f, 68f), 4f), P.Ink);
        canvas.Fill(new Polygon(new Vector2(98f, 66f), new Vector2(112f, 72f), new Vector2(98f, 78f)), P.Ink);
        canvas.Fill(new Ellipse(new Vector2(50f, 56f), new Vector2(8f, 4f)), P.Highlight);
    }

    /// <summary>A plan of plots on a sheet, with a flag on the best one.</summary>
    public static void Plan(Canvas canvas)
    {
        var sheet = new RoundedRectangle(new Vector4(18f, 24f, 92f, 84f), 8f);
        canvas.Shadow(sheet, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(sheet.Inflate(4f), P.Ink);
        canvas.Fill(sheet, Paint.Linear(new Vector2(0f, 24f), P.Cream, new Vector2(0f, 108f), P.ParchmentDeep));
        // One colour per plot, read by index in the loop below, so the array's length and the
        // loop's limit of 6 must change together.
        var colours = new[] { P.Leaf, P.LeafLight, P.Gold, P.LeafLight, P.Leaf, P.Sky };
        for (var i = 0; i < 6; i++)
        {
            // The remainder picks the column and the whole quotient the row: i = 5 gives column 2,
            // row 1, so x 78, y 66.
            var plot = new RoundedRectangle(new Vector4(28f + ((i % 3) * 25f), 36f + ((i / 3) * 30f), 20f, 24f), 4f);
            canvas.Fill(plot.Inflate(2f), P.WoodDeep);
            canvas.Fill(plot, colours[i]);
        }

        // The pole's foot at (90, 52) stands in the plot of index 2, the only gold one. Reordering
        // the colours would leave the flag on another.
        canvas.Line(new Vector2(90f, 20f), new Vector2(90f, 52f), 3f, P.Ink);
        var flag = new Polygon(new Vector2(91f, 20f), new Vector2(112f, 27f), new Vector2(91f, 34f));
        canvas.Fill(flag.Inflate(2f), P.Ink);
        canvas.Fill(flag, P.EmberDeep);
    }

    /// <summary>Two blossoms of different colours, overlapping, with a spark where they meet.</summary>
    public static void Blossoms(Canvas canvas)
    {
        // The second blossom is painted over the first. Their centres are about 39 units apart and
        // each reaches 28, so they overlap. The spark's x of 64 is halfway between them.
        Blossom(canvas, new Vector2(46f, 70f), P.Ember, P.EmberDeep);
        Blossom(canvas, new Vector2(82f, 56f), P.Sky, P.SkyDeep);
        var spark = Polygon.Star(new Vector2(64f, 98f), 4, 14f, 5f);
        canvas.Fill(spark.Inflate(3f), P.Ink);
        canvas.Fill(spark, P.GoldLight);
    }

    /// <summary>An arrow bursting up through a cracked bar.</summary>
    public static void LimitBreak(Canvas canvas)
    {
        // The right half sits 6 units higher than the left, which makes the bar look snapped. Both
        // inner ends reach 2 units under the arrow's shaft, so the arrow drawn later hides them.
        var left = new RoundedRectangle(new Vector4(14f, 64f, 40f, 18f), 5f);
        var right = new RoundedRectangle(new Vector4(74f, 58f, 40f, 18f), 5f);
        var arrow = new Polygon(new Vector2(64f, 10f), new Vector2(96f, 46f), new Vector2(76f, 46f), new Vector2(76f, 112f), new Vector2(52f, 112f), new Vector2(52f, 46f), new Vector2(32f, 46f));
        canvas.Shadow(arrow.Union(left).Union(right), P.Shadow, 6f, ShadowOffset);
        foreach (var bar in new[] { left, right })
        {
            canvas.Fill(bar.Inflate(4f), P.Ink);
            // Both halves use one gradient from y 58 to 82, the top of the higher half to the
            // bottom of the lower, so the shading follows height on the icon and not each piece.
            canvas.Fill(bar, Paint.Linear(new Vector2(0f, 58f), Color.FromHex("#C9C2B8"), new Vector2(0f, 82f), Color.FromHex("#857A6E")));
        }

        canvas.Fill(arrow.Inflate(4f), P.Ink);
        canvas.Fill(arrow, Paint.Linear(new Vector2(0f, 10f), P.EmberLight, new Vector2(0f, 112f), P.EmberDeep));
        canvas.Fill(new Ellipse(new Vector2(58f, 40f), new Vector2(5f, 10f)), P.Highlight);
    }

    /// <summary>Two strands twisting round each other, with a sprout at the top.</summary>
    public static void Helix(Canvas canvas)
    {
        // The rungs go down first, so the strands cover their ends. Rung i matches strand step 2i:
        // 9 is twice 4.5 and 0.8 twice 0.4. For i = 2, y is 54 and the swing about 22, the same as
        // strand step 4. Change these constants in pairs, or the rungs come off the strands.
        for (var i = 0; i < 9; i++)
        {
            var y = 36f + (i * 9f);
            var swing = System.MathF.Sin(i * 0.8f) * 22f;
            canvas.Line(new Vector2(64f - swing, y), new Vector2(64f + swing, y), 2.5f, P.WoodDeep.WithAlpha(0.6f));
        }

        for (var i = 0; i < 16; i++)
        {
            var y0 = 36f + (i * 4.5f);
            var y1 = y0 + 4.5f;
            var a0 = System.MathF.Sin(i * 0.4f) * 22f;
            // Each segment ends at the sine of the next step, where the next one begins, so the 16
            // straight pieces join into a curve from y 36 to 108.
            var a1 = System.MathF.Sin((i + 1) * 0.4f) * 22f;
            canvas.Line(new Vector2(64f + a0, y0), new Vector2(64f + a1, y1), 5f, P.SkyDeep);
            canvas.Line(new Vector2(64f - a0, y0), new Vector2(64f - a1, y1), 5f, P.LeafDeep);
        }

        // The sine is 0 at the first step, so both strands start at (64, 36), and the sprout's
        // stem grows from that point.
        canvas.Line(new Vector2(64f, 36f), new Vector2(64f, 18f), 3.5f, P.LeafDeep);
        var leaf = new Ellipse(new Vector2(76f, 18f), new Vector2(12f, 6f));
        canvas.Fill(leaf.Inflate(2.5f), P.Ink);
        canvas.Fill(leaf, P.LeafLight);
        var other = new Ellipse(new Vector2(52f, 22f), new Vector2(10f, 5f));
        canvas.Fill(other.Inflate(2.5f), P.Ink);
        canvas.Fill(other, P.Leaf);
    }

    /// <summary>A small sailing boat on a crest of sea.</summary>
    public static void Sail(Canvas canvas)
    {
        var sail = new Polygon(new Vector2(62f, 14f), new Vector2(62f, 80f), new Vector2(24f, 80f));
        var jib = new Polygon(new Vector2(70f, 22f), new Vector2(104f, 78f), new Vector2(70f, 78f));
        var hull = new Polygon(new Vector2(14f, 86f), new Vector2(114f, 86f), new Vector2(98f, 106f), new Vector2(30f, 106f));
        canvas.Shadow(sail.Union(jib).Union(hull), P.Shadow, 6f, ShadowOffset);
        // The mast stands in the 8-unit gap between the sails, where their outlines meet over it.
        // The hull comes later and hides its foot, which reaches 2 units below the deck at y 86.
        canvas.Line(new Vector2(66f, 10f), new Vector2(66f, 88f), 3.5f, P.Ink);
        canvas.Fill(sail.Inflate(3.5f), P.Ink);
        canvas.Fill(sail, Paint.Linear(new Vector2(30f, 20f), P.Cream, new Vector2(62f, 80f), P.ParchmentDeep));
        canvas.Fill(jib.Inflate(3.5f), P.Ink);
        canvas.Fill(jib, Paint.Linear(new Vector2(70f, 22f), P.Cream, new Vector2(104f, 78f), P.Parchment));
        canvas.Fill(hull.Inflate(4f), P.Ink);
        canvas.Fill(hull, Paint.Linear(new Vector2(0f, 86f), P.WoodLight, new Vector2(0f, 106f), P.WoodDeep));
        // The sea is drawn last so that its crest, at y 108, laps over the hull's outline, which
        // ends at 110. It takes MarketArt's colours, so a change there shows here too.
        var sea = new Ellipse(new Vector2(64f, 120f), new Vector2(60f, 12f));
        canvas.Fill(sea, Paint.Linear(new Vector2(0f, 108f), MarketArt.SeaLight, new Vector2(0f, 128f), MarketArt.SeaDeep));
    }

    private static void Disc(Canvas canvas, Vector2 centre, Color light, Color deep)
    {
        var disc = new Circle(centre, 46f);
        canvas.Shadow(disc, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(disc.Inflate(5f), P.Ink);
        // The gradient's centre moves 14 units both left and up, so the light seems to fall from
        // the upper left.
        canvas.Fill(disc, Paint.Radial(centre - new Vector2(14f), 60f, light, deep));
    }

    private static void Blossom(Canvas canvas, Vector2 centre, Color light, Color deep)
    {
        // Declared as Shape, because the loop assigns unions back to it and a variable typed as
        // Circle could not hold them.
        Shape petals = new Circle(centre + new Vector2(0f, -16f), 12f);
        for (var i = 1; i < 5; i++)
        {
            // Petals are 72 degrees apart. Sine for x and negated cosine for y start at the top
            // and go clockwise: i = 1 lies about 15 right and 5 up from the centre.
            var angle = i * System.MathF.Tau / 5f;
            petals = petals.Union(new Circle(centre + (new Vector2(System.MathF.Sin(angle), -System.MathF.Cos(angle)) * 16f), 12f));
        }

        canvas.Shadow(petals, P.Shadow, 5f, ShadowOffset);
        canvas.Fill(petals.Inflate(4f), P.Ink);
        canvas.Fill(petals, Paint.Radial(centre - new Vector2(6f), 30f, Color.Lerp(light, Color.FromHex("#FFFFFF"), 0.4f), deep));
        // The petals' circles leave a small gap in the middle, reaching about 5.5 units out, and
        // this ink disc of radius 8 covers it.
        canvas.Fill(new Circle(centre, 8f), P.Ink);
        canvas.Fill(new Circle(centre, 5.5f), P.GoldLight);
    }
}
