/*
 * Draws the market scene's sprites from plain shapes and registers them with the atlas through
 * AddTo, which names a painter and a canvas size for each and then lets ResearchIconArt add its
 * own. Painters work back to front: usually a shadow, then the shape inflated in ink as an
 * outline, then the shape itself in a gradient, so reordering fills changes what is hidden. Stall
 * and AwningStripes build the awning from the same two helpers, which keeps the tintable stripes
 * in register with the stall beneath. No painter uses randomness or keeps state, so the scattered
 * details come out the same on each run.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.MarketSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The market's sprites in the game's style (warm ink outlines, gradients lit from the top left, a
/// soft shadow): sky, sea, waves and a far island for the backdrop, boardwalk planks, three stalls
/// with striped awnings, the notice boards and their notes, the HUD's market icon, and the
/// Expedition's boat with a gull. The research icons are in <see cref="ResearchIconArt"/>.
/// </summary>
internal static class MarketArt
{
    public const int SkyWidth = 64;
    public const int SkyHeight = 256;
    public const int WavesWidth = 256;
    public const int WavesHeight = 40;
    public const int FarIslandWidth = 480;
    public const int FarIslandHeight = 140;
    public const float ShoreScale = 0.7f;
    /// <summary>
    /// The drawing is laid out on 640 by 240 and scaled by 0.7, which gives a canvas of 448 by 168;
    /// the cast would drop any fraction left by another scale.
    /// </summary>
    public const int ShoreWidth = (int)(640 * ShoreScale);
    public const int ShoreHeight = (int)(240 * ShoreScale);
    public const int PlanksWidth = 256;
    public const int PlanksHeight = 120;
    public const int StallWidth = 400;
    public const int StallHeight = 420;

    /// <summary>How far down the stall the awning's stripes reach, in texels.</summary>
    public const int StripesHeight = 150;
    public const int BoardWidth = 380;
    public const int BoardHeight = 440;
    public const int NoteWidth = 96;
    public const int NoteHeight = 112;
    public const int IconSize = 128;
    public const int BoatWidth = 320;
    public const int BoatHeight = 300;
    public const int GullWidth = 64;
    public const int GullHeight = 32;
    public const int PinSize = 40;

    public static readonly Color SeaLight = Color.FromHex("#6CC6E8");
    public static readonly Color SeaDeep = Color.FromHex("#2A6FA6");
    /// <summary>The sky's middle tone, for the plain plate under its gradient.</summary>
    public static readonly Color SkyPlate = Color.FromHex("#C4E4EE");
    private static readonly Color SkyTop = Color.FromHex("#8FD3F4");
    private static readonly Color SkyHorizon = Color.FromHex("#FFF1D0");
    private static readonly Color Foam = Color.FromHex("#EAF8FF");
    private static readonly Color FarGreen = Color.FromHex("#6E9F8A");
    private static readonly Color FarGreenDeep = Color.FromHex("#4F7F6E");
    private static readonly Color Sand = Color.FromHex("#F2D9A0");
    /// <summary>
    /// White and light grey carry the shading of the sprites meant for tinting, the stripes and the
    /// pin. Pale also lightens the fruit in Stall and Icon, so changing it alters those highlights
    /// too.
    /// </summary>
    private static readonly Color Pale = Color.FromHex("#FFFFFF");
    private static readonly Color PaleShade = Color.FromHex("#D8D8D8");

    /// <summary>
    /// Each size passed here must be the one its painter lays its shapes out by. The stripes take
    /// the stall's full width, though fewer rows, so that both painters can use the same
    /// coordinates from the top left corner.
    /// </summary>
    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.Sky, SkyWidth, SkyHeight, Sky, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Sea, SkyWidth, SkyHeight, Sea, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Waves, WavesWidth, WavesHeight, Waves, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.FarIsland, FarIslandWidth, FarIslandHeight, FarIsland, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Shore, ShoreWidth, ShoreHeight, Shore, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Planks, PlanksWidth, PlanksHeight, Planks, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Stall, StallWidth, StallHeight, Stall, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.AwningStripes, StallWidth, StripesHeight, AwningStripes, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Board, BoardWidth, BoardHeight, Board, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Note, NoteWidth, NoteHeight, Note, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Icon, IconSize, IconSize, Icon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Boat, BoatWidth, BoatHeight, Boat, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Gull, GullWidth, GullHeight, Gull, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Pin, PinSize, PinSize, Pin, pixelsPerUnit: pixelsPerUnit);
        ResearchIconArt.AddTo(builder, pixelsPerUnit);
    }

    /// <summary>Blue at the top, paling to a warm haze at the horizon.</summary>
    public static void Sky(Canvas canvas) =>
        canvas.Fill(Rect(0f, 0f, SkyWidth, SkyHeight), Paint.Linear(Vector2.Zero, SkyTop, new Vector2(0f, SkyHeight), SkyHorizon));

    /// <summary>Light sea at the horizon, deepening towards the viewer.</summary>
    public static void Sea(Canvas canvas) =>
        canvas.Fill(Rect(0f, 0f, SkyWidth, SkyHeight), Paint.Linear(Vector2.Zero, SeaLight, new Vector2(0f, SkyHeight), SeaDeep));

    /// <summary>Two rows of soft crests that join up when strips are laid side by side.</summary>
    public static void Waves(Canvas canvas)
    {
        // The bound is inclusive on purpose. The low crests sit at x 0, 64, 128, 192 and 256, so
        // half of one shows at each side edge and the halves meet when strips are joined. The
        // upper crests sit 32 further along, and the last of them, at 288, falls outside the
        // canvas. The step must divide the width evenly or the pattern breaks at the join.
        for (var x = 0f; x <= WavesWidth; x += 64f)
        {
            // Taking away the same ellipse lowered by 4 leaves a thin crescent, thickest at its
            // top; the low crest is lowered by only 3 and so comes out thinner.
            var crest = new Ellipse(new Vector2(x + 32f, 12f), new Vector2(22f, 5f)).Subtract(new Ellipse(new Vector2(x + 32f, 16f), new Vector2(22f, 5f)));
            canvas.Fill(crest, Foam.WithAlpha(0.85f));
            var low = new Ellipse(new Vector2(x, 30f), new Vector2(18f, 4f)).Subtract(new Ellipse(new Vector2(x, 33f), new Vector2(18f, 4f)));
            canvas.Fill(low, Foam.WithAlpha(0.55f));
        }
    }

    /// <summary>Hazy green hills with a sandy rim and two palms.</summary>
    public static void FarIsland(Canvas canvas)
    {
        var hills = new Ellipse(new Vector2(170f, 120f), new Vector2(150f, 70f)).Union(new Ellipse(new Vector2(320f, 122f), new Vector2(130f, 50f)));
        var land = hills.Intersect(Rect(0f, 0f, FarIslandWidth, 118f));
        // The sand goes down before the land, which ends flat at y 118. The strip reaches y 122,
        // so it shows as a rim under the hills and past their ends.
        canvas.Fill(Rect(24f, 112f, FarIslandWidth - 48f, 10f).Intersect(new Ellipse(new Vector2(240f, 118f), new Vector2(220f, 8f))), Sand);
        canvas.Fill(land, Paint.Linear(new Vector2(0f, 50f), FarGreen, new Vector2(0f, 118f), FarGreenDeep));
        // Each trunk's foot is set a few texels below the hill's surface: at x 120 the hill begins
        // near y 54 and the foot is at 60, so the palm doesn't float.
        foreach (var foot in new[] { new Vector2(120f, 60f), new Vector2(340f, 80f) })
        {
            var top = foot + new Vector2(10f, -40f);
            canvas.Line(foot, top, 3f, FarGreenDeep);
            for (var i = -2; i <= 2; i++)
            {
                // The five fronds fan out symmetrically and droop more the further they reach: the
                // middle one ends 6 below the crown, the next pair 10 and the outer pair 14.
                canvas.Line(top, top + new Vector2(i * 11f, 6f + (System.Math.Abs(i) * 4f)), 3f, FarGreenDeep);
            }
        }
    }

    /// <summary>A grassy rise over a sandy beach, with a wooden jetty reaching out to the right.
    /// Painted at <see cref="ShoreScale"/> of its drawing size: it is a few soft shapes, and so it
    /// still fits beside the tall sprites of the atlas.</summary>
    public static void Shore(Canvas canvas)
    {
        // Positions and sizes are written in the 640 by 240 layout and multiplied by k, while
        // outline widths and shadows are given in final texels and stay unscaled. ShoreWidth and
        // ShoreHeight already include the scale, so they must not be multiplied again.
        const float k = ShoreScale;
        foreach (var x in new[] { 420f, 500f, 580f })
        {
            var leg = new RoundedRectangle(new Vector4(x * k, 126f * k, 10f * k, 60f * k), 3f * k);
            canvas.Fill(leg.Inflate(2f), P.Ink);
            canvas.Fill(leg, P.WoodDeep);
        }

        var jetty = new RoundedRectangle(new Vector4(380f * k, 118f * k, 250f * k, 16f * k), 4f * k);
        canvas.Fill(jetty.Inflate(2.5f), P.Ink);
        canvas.Fill(jetty, Paint.Linear(new Vector2(0f, 118f * k), P.WoodLight, new Vector2(0f, 134f * k), P.Wood));
        // The beach is filled after the jetty and its legs so that it buries their landward end;
        // at the jetty's left end, x 380 in the layout, the sand starts at y 122, inside the deck.
        // The ellipse is larger than the canvas and is cropped at the left and bottom.
        var beach = new Ellipse(new Vector2(230f, 200f) * k, new Vector2(300f, 90f) * k);
        var grass = new Ellipse(new Vector2(200f, 190f) * k, new Vector2(250f, 110f) * k).Intersect(Rect(0f, 0f, ShoreWidth, 170f * k));
        canvas.Shadow(beach, P.Shadow, 6f, new Vector2(0f, 4f));
        canvas.Fill(beach.Inflate(2.5f), P.Ink);
        canvas.Fill(beach, Paint.Linear(new Vector2(0f, 120f * k), Sand, new Vector2(0f, ShoreHeight), P.ParchmentDeep));
        canvas.Fill(grass.Inflate(2.5f), P.Ink);
        canvas.Fill(grass, Paint.Linear(new Vector2(0f, 80f * k), P.LeafLight, new Vector2(0f, 170f * k), P.LeafDeep));
        canvas.Fill(new Ellipse(new Vector2(150f, 100f) * k, new Vector2(90f, 10f) * k), P.Highlight.WithAlpha(0.4f));
    }

    /// <summary>Warm planks with dark seams and nail heads, lit along their top edge.</summary>
    public static void Planks(Canvas canvas)
    {
        canvas.Fill(Rect(0f, 0f, PlanksWidth, PlanksHeight), Paint.Linear(Vector2.Zero, P.WoodLight, new Vector2(0f, PlanksHeight), P.Wood));
        // The height of 120 gives four planks, each with a dark seam of 3 texels on top and a
        // light line of 2 directly beneath it.
        for (var y = 0f; y < PlanksHeight; y += 30f)
        {
            canvas.Fill(Rect(0f, y, PlanksWidth, 3f), P.WoodDeep);
            canvas.Fill(Rect(0f, y + 3f, PlanksWidth, 2f), P.Highlight.WithAlpha(0.3f));
            // Joints alternate between x 90 and 190 from row to row so that they don't line up.
            // With four rows, the last ends on 190 and a sprite laid below starts again at 90.
            var seam = ((int)(y / 30f) % 2 == 0) ? 90f : 190f;
            canvas.Fill(Rect(seam, y, 3f, 30f), P.WoodDeep);
            canvas.Fill(new Circle(new Vector2(seam + 10f, y + 15f), 2.2f), P.Ink.WithAlpha(0.7f));
        }
    }

    /// <summary>A stall: two posts, a counter of crates heaped with fruit and a scalloped cream
    /// awning with a roll along its top; <see cref="AwningStripes"/> colours it.</summary>
    public static void Stall(Canvas canvas)
    {
        // Posts and the back wall.
        canvas.Fill(Rect(40f, 110f, StallWidth - 80f, 200f), Paint.Linear(new Vector2(0f, 110f), P.ParchmentDeep, new Vector2(0f, 310f), P.WoodLight));
        // The right post starts at 348 and is 16 wide, leaving the same 36 texels at its side as
        // the left one. The counter and awning are painted later and cover both ends of the posts.
        foreach (var x in new[] { 36f, StallWidth - 52f })
        {
            var post = new RoundedRectangle(new Vector4(x, 90f, 16f, 300f), 5f);
            canvas.Fill(post.Inflate(3f), P.Ink);
            canvas.Fill(post, Paint.Linear(new Vector2(x, 0f), P.WoodLight, new Vector2(x + 16f, 0f), P.WoodDeep));
        }

        // The counter with its crates and their fruit.
        var counter = new RoundedRectangle(new Vector4(20f, 290f, StallWidth - 40f, 110f), 10f);
        canvas.Shadow(counter, P.Shadow, 8f, new Vector2(0f, 6f));
        canvas.Fill(counter.Inflate(3.5f), P.Ink);
        canvas.Fill(counter, Paint.Linear(new Vector2(0f, 290f), P.WoodLight, new Vector2(0f, 400f), P.WoodDeep));
        for (var x = 40f; x < StallWidth - 60f; x += 86f)
        {
            canvas.Fill(Rect(x, 300f, 3f, 90f), P.WoodDeep);
        }

        var fruits = new[] { P.Gold, P.EmberDeep, P.Sky, P.Leaf, P.Ember, P.GoldLight };
        // Fruit is 28 across but set 22 apart, so each covers part of the one before. Heights
        // cycle through y 284, 278 and 272 to make a heap, and colours repeat every six: fruit 7
        // sits at (206, 278) in the second colour. The row ends at x 338, inside the counter.
        for (var i = 0; i < 14; i++)
        {
            var centre = new Vector2(52f + (i * 22f), 284f - ((i % 3) * 6f));
            var fruit = new Circle(centre, 14f);
            canvas.Fill(fruit.Inflate(2.5f), P.Ink);
            canvas.Fill(fruit, Paint.Radial(centre - new Vector2(4f), 16f, Color.Lerp(fruits[i % fruits.Length], Pale, 0.35f), fruits[i % fruits.Length]));
        }

        // Drawn after the fruit, whose lowest edges reach y 298, so the light line crosses in
        // front of them like the counter's lip.
        canvas.Fill(Rect(30f, 294f, StallWidth - 60f, 4f), P.Highlight.WithAlpha(0.5f));

        var edge = AwningEdge();
        canvas.Shadow(edge, P.Shadow, 8f, new Vector2(0f, 6f));
        canvas.Fill(edge.Inflate(3.5f), P.Ink);
        canvas.Fill(edge, P.Cream);
        canvas.Fill(AwningRoll().Inflate(3f), P.Ink);
        canvas.Fill(AwningRoll(), P.Cream);
    }

    /// <summary>Every other band of the awning and its roll, pale for the stall's colour to tint.</summary>
    public static void AwningStripes(Canvas canvas)
    {
        var edge = AwningEdge();
        var paint = Paint.Linear(new Vector2(0f, 30f), Pale, new Vector2(0f, 135f), PaleShade);
        // The awning is split into eight bands of 47 and only bands 0, 2, 4 and 6 are painted; the
        // rest stay clear and let the stall's cream show. Cutting each band out of the awning's
        // shape gives it the sloped sides and scalloped hem without separate geometry.
        for (var i = 0; i < 8; i += 2)
        {
            canvas.Fill(edge.Intersect(Rect(10f + (i * 47f), 20f, 47f, 130f)), paint);
        }

        canvas.Fill(AwningRoll(), Paint.Linear(new Vector2(0f, 20f), Pale, new Vector2(0f, 40f), PaleShade));
        canvas.Fill(new RoundedRectangle(new Vector4(50f, 24f, StallWidth - 100f, 4f), 2f), Pale);
    }

    /// <summary>The awning: a sloped cloth with a scalloped lower edge.</summary>
    private static Shape AwningEdge()
    {
        Shape edge = new Polygon(new Vector2(10f, 110f), new Vector2(40f, 30f), new Vector2(StallWidth - 40f, 30f), new Vector2(StallWidth - 10f, 110f));
        // Adds eight scallops, at x 34 up to 363. Their diameter equals the step of 47, so
        // neighbours touch without overlapping, and the rectangle keeps only their lower halves,
        // down to y 133.5. That has to stay within StripesHeight. The step also matches the band
        // width in AwningStripes: band 0 covers x 10 to 57 and the first scallop 10.5 to 57.5.
        for (var x = 10f + 24f; x < StallWidth; x += 47f)
        {
            edge = edge.Union(new Circle(new Vector2(x, 110f), 23.5f).Intersect(Rect(0f, 110f, StallWidth, 30f)));
        }

        return edge;
    }

    /// <summary>
    /// Shared by both awning painters so the tinted roll lies exactly over the cream one. The
    /// corner radius is half the height, which makes the ends fully round.
    /// </summary>
    private static RoundedRectangle AwningRoll() => new(new Vector4(30f, 20f, StallWidth - 60f, 20f), 10f);

    /// <summary>A corkboard framed in wood on two posts, under a little shingled roof.</summary>
    public static void Board(Canvas canvas)
    {
        foreach (var x in new[] { 60f, BoardWidth - 80f })
        {
            var post = new RoundedRectangle(new Vector4(x, 60f, 20f, BoardHeight - 64f), 6f);
            canvas.Fill(post.Inflate(3f), P.Ink);
            canvas.Fill(post, Paint.Linear(new Vector2(x, 0f), P.WoodLight, new Vector2(x + 20f, 0f), P.WoodDeep));
        }

        var frame = new RoundedRectangle(new Vector4(18f, 62f, BoardWidth - 36f, 290f), 14f);
        canvas.Shadow(frame, P.Shadow, 10f, new Vector2(0f, 7f));
        canvas.Fill(frame.Inflate(3.5f), P.Ink);
        canvas.Fill(frame, Paint.Linear(new Vector2(0f, 62f), P.WoodLight, new Vector2(0f, 352f), P.WoodDeep));
        var cork = new RoundedRectangle(new Vector4(36f, 80f, BoardWidth - 72f, 254f), 8f);
        canvas.Fill(cork.Inflate(2f), P.Ink.WithAlpha(0.8f));
        canvas.Fill(cork, Paint.Radial(new Vector2(BoardWidth * 0.4f, 150f), 260f, Color.FromHex("#D9A86A"), Color.FromHex("#B98345")));
        // Multiplying by 53 and 37 and wrapping scatters the specks without a random source. Speck
        // 1 lands at (97, 127); speck 6 wraps across to x 70 and lands at y 312. The wraps keep x
        // within 44 to 335 and y within 90 to 325, inside the cork.
        for (var i = 0; i < 60; i++)
        {
            var speck = new Vector2(44f + ((i * 53) % (BoardWidth - 88)), 90f + ((i * 37) % 236));
            canvas.Fill(new Circle(speck, 1.6f), P.WoodDeep.WithAlpha(0.45f));
        }

        var roof = new Polygon(new Vector2(0f, 66f), new Vector2(BoardWidth * 0.5f, 6f), new Vector2(BoardWidth, 66f));
        canvas.Shadow(roof, P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(roof.Inflate(3.5f), P.Ink);
        canvas.Fill(roof, Paint.Linear(new Vector2(0f, 6f), P.EmberLight, new Vector2(0f, 66f), P.GoldDeep));
        for (var y = 24f; y < 66f; y += 14f)
        {
            // The roof widens by about 3.17 texels to each side per texel down, so the factor 3.1
            // stops each shingle line just short of the slope. At y 24 the line reaches 55.8 from
            // the middle and the roof 57. Changing the roof's corners means changing this factor.
            canvas.Line(new Vector2((BoardWidth * 0.5f) - ((y - 6f) * 3.1f), y), new Vector2((BoardWidth * 0.5f) + ((y - 6f) * 3.1f), y), 1.5f, P.GoldDeep.WithAlpha(0.7f));
        }

        canvas.Fill(new RoundedRectangle(new Vector4(36f, 356f, BoardWidth - 72f, 8f), 4f), P.Shadow);
    }

    /// <summary>A cream note, a little crumpled at one corner, held by a red pin.</summary>
    public static void Note(Canvas canvas)
    {
        var note = new Polygon(new Vector2(8f, 14f), new Vector2(NoteWidth - 8f, 10f), new Vector2(NoteWidth - 6f, NoteHeight - 22f), new Vector2(NoteWidth - 22f, NoteHeight - 6f), new Vector2(10f, NoteHeight - 8f));
        canvas.Shadow(note, P.Shadow, 4f, new Vector2(2f, 4f));
        canvas.Fill(note.Inflate(2f), P.Ink.WithAlpha(0.7f));
        canvas.Fill(note, Paint.Linear(new Vector2(0f, 10f), P.Cream, new Vector2(0f, NoteHeight), P.Parchment));
        // Four lines, at y 38 to 80, stay above the cut corner, which begins at y 90.
        for (var y = 38f; y < NoteHeight - 20f; y += 14f)
        {
            canvas.Line(new Vector2(20f, y), new Vector2(NoteWidth - 22f, y), 1.6f, P.ParchmentDeep);
        }

        var pin = new Vector2(NoteWidth * 0.5f, 18f);
        canvas.Fill(new Circle(pin, 8f), P.Ink);
        canvas.Fill(new Circle(pin, 6f), Paint.Radial(pin - new Vector2(2f), 7f, P.Ember, P.EmberDeep));
    }

    /// <summary>A little stall with a striped awning and a heap of fruit, for the HUD button.</summary>
    public static void Icon(Canvas canvas)
    {
        var body = new RoundedRectangle(new Vector4(24f, 56f, 80f, 52f), 8f);
        canvas.Shadow(body, P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(body.Inflate(4f), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(0f, 56f), P.WoodLight, new Vector2(0f, 108f), P.WoodDeep));
        var fruits = new[] { P.Gold, P.EmberDeep, P.Leaf, P.Sky };
        // The fruit is filled before the awning, whose outlined fringe then hides the tops and
        // leaves it peeping out from underneath.
        for (var i = 0; i < 4; i++)
        {
            var centre = new Vector2(38f + (i * 17f), 60f);
            canvas.Fill(new Circle(centre, 9f), P.Ink);
            canvas.Fill(new Circle(centre, 6.5f), Paint.Radial(centre - new Vector2(2f), 8f, Color.Lerp(fruits[i], Pale, 0.4f), fruits[i]));
        }

        var awning = new Polygon(new Vector2(12f, 48f), new Vector2(28f, 16f), new Vector2(100f, 16f), new Vector2(116f, 48f));
        Shape edge = awning;
        for (var x = 20f; x < 116f; x += 16f)
        {
            edge = edge.Union(new Circle(new Vector2(x, 48f), 8f).Intersect(Rect(0f, 48f, IconSize, 10f)));
        }

        canvas.Fill(edge.Inflate(4f), P.Ink);
        canvas.Fill(edge, P.Cream);
        // Stripes are 16 wide and start every 32 from x 12, matching the scallops: the one centred
        // on 20 spans 12 to 28 and is wholly coloured, the next, 28 to 44, stays cream.
        for (var x = 12f; x < 116f; x += 32f)
        {
            canvas.Fill(edge.Intersect(Rect(x, 10f, 16f, 50f)), Paint.Linear(new Vector2(0f, 16f), P.Ember, new Vector2(0f, 56f), P.EmberDeep));
        }

        canvas.Fill(new RoundedRectangle(new Vector4(32f, 20f, 64f, 4f), 2f), P.Highlight);
    }

    /// <summary>A wooden boat under a full cream sail with a gold leaf on it and a pennant at the mast.</summary>
    public static void Boat(Canvas canvas)
    {
        // The mast runs down to y 240, past the hull's top at 222, and the hull is painted later
        // to hide its foot.
        var mast = new RoundedRectangle(new Vector4(154f, 20f, 10f, 220f), 4f);
        canvas.Fill(mast.Inflate(3f), P.Ink);
        canvas.Fill(mast, P.WoodDeep);
        var pennant = new Polygon(new Vector2(164f, 22f), new Vector2(210f, 32f), new Vector2(164f, 44f));
        canvas.Fill(pennant.Inflate(2.5f), P.Ink);
        canvas.Fill(pennant, Paint.Linear(new Vector2(164f, 0f), P.Ember, new Vector2(210f, 0f), P.EmberDeep));

        var sail = new Polygon(new Vector2(150f, 40f), new Vector2(150f, 214f), new Vector2(44f, 214f));
        var jib = new Polygon(new Vector2(170f, 52f), new Vector2(262f, 206f), new Vector2(170f, 206f));
        // One shadow is cast for both sails before either is filled, so neither sail's shadow
        // falls on the other.
        canvas.Shadow(sail.Union(jib), P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(sail.Inflate(3.5f), P.Ink);
        canvas.Fill(sail, Paint.Linear(new Vector2(60f, 60f), P.Cream, new Vector2(150f, 214f), P.ParchmentDeep));
        canvas.Fill(jib.Inflate(3.5f), P.Ink);
        canvas.Fill(jib, Paint.Linear(new Vector2(170f, 60f), P.Cream, new Vector2(262f, 206f), P.Parchment));
        var leaf = new Circle(new Vector2(116f, 160f), 26f).Intersect(new Circle(new Vector2(132f, 176f), 26f));
        canvas.Fill(leaf.Inflate(2f), P.Ink);
        canvas.Fill(leaf, Paint.Linear(new Vector2(108f, 150f), P.GoldLight, new Vector2(132f, 180f), P.GoldDeep));

        var hull = new Polygon(new Vector2(16f, 222f), new Vector2(BoatWidth - 12f, 222f), new Vector2(BoatWidth - 56f, 276f), new Vector2(60f, 276f));
        canvas.Shadow(hull, P.Shadow, 8f, new Vector2(0f, 6f));
        canvas.Fill(hull.Inflate(4f), P.Ink);
        canvas.Fill(hull, Paint.Linear(new Vector2(0f, 222f), P.WoodLight, new Vector2(0f, 276f), P.WoodDeep));
        // Cutting the stripe out of the hull makes its ends follow the slanted sides.
        canvas.Fill(hull.Intersect(Rect(0f, 236f, BoatWidth, 8f)), P.EmberDeep);
        canvas.Fill(new RoundedRectangle(new Vector4(30f, 225f, BoatWidth - 70f, 4f), 2f), P.Highlight);
        foreach (var x in new[] { 110f, 160f, 210f })
        {
            canvas.Fill(new Circle(new Vector2(x, 258f), 6f), P.Ink);
            canvas.Fill(new Circle(new Vector2(x, 258f), 3.5f), SeaLight);
        }
    }

    /// <summary>A gull in flight, two curved strokes.</summary>
    public static void Gull(Canvas canvas)
    {
        // Four straight segments suggest the curve: two rise from the body to y 12, and two short,
        // thinner ones bend the wingtips down to 16.
        var body = new Vector2(GullWidth * 0.5f, 22f);
        canvas.Line(new Vector2(6f, 12f), body, 3f, P.Ink);
        canvas.Line(body, new Vector2(GullWidth - 6f, 12f), 3f, P.Ink);
        canvas.Line(new Vector2(6f, 12f), new Vector2(2f, 16f), 2.5f, P.Ink);
        canvas.Line(new Vector2(GullWidth - 6f, 12f), new Vector2(GullWidth - 2f, 16f), 2.5f, P.Ink);
    }

    /// <summary>A round pin head, pale so it takes the research item's colour.</summary>
    public static void Pin(Canvas canvas)
    {
        // Raised one texel to make room for the shadow, which falls 3 down and 1 to the right and
        // is cast by a circle smaller than the outline.
        var centre = new Vector2(PinSize * 0.5f, (PinSize * 0.5f) - 1f);
        canvas.Shadow(new Circle(centre, 13f), P.Shadow, 3f, new Vector2(1f, 3f));
        canvas.Fill(new Circle(centre, 15f), P.Ink);
        canvas.Fill(new Circle(centre, 12f), Paint.Radial(centre - new Vector2(4f), 14f, Pale, PaleShade));
        canvas.Fill(new Ellipse(centre - new Vector2(4f, 5f), new Vector2(4f, 2.5f)), P.Highlight);
    }

    /// <summary>
    /// Takes the top left corner and a size, not two corners; the zero radius keeps the corners
    /// square, so shapes cut with it get straight edges.
    /// </summary>
    private static RoundedRectangle Rect(float x, float y, float width, float height) => new(new Vector4(x, y, width, height), 0f);
}
