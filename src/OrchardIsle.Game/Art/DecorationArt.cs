/*
 * Paints the island decorations and the basket icon, and registers them with the atlas builder.
 * AddTo gives the decorations one common size, pivot and density; the basket has its own size and
 * density. A decoration's painter lays its ground shadow first, joins the solid parts into one
 * shape, fills that shape grown in ink, then colours the parts from back to front. Joining before
 * inking gives a single outline around the whole, with no ink lines where parts meet. Coordinates
 * are texels with y growing downwards, and the layouts centre on x 48 above the shadow at y 76.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.DecorationSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The decorations the player arranges on the island, painted like the rocks and the chest: the
/// warm outline, a soft shadow where the tile's centre is, light from the top left. Each fits the
/// island objects' square with the same pivot, so it stands on its tile the same way.
/// </summary>
internal static class DecorationArt
{
    /// <summary>
    /// The outline's width in texels, whereas P.Ink is its colour.
    /// </summary>
    private const float Ink = 3.5f;
    private const int IconSize = 128;
    private static readonly Color Petal = Color.FromHex("#FF9FB2");
    private static readonly Color Tulip = Color.FromHex("#E0542E");
    private static readonly Color TulipLight = Color.FromHex("#FFB36B");
    private static readonly Color Straw = Color.FromHex("#F2CF6B");
    private static readonly Color Stone = Color.FromHex("#C9C0B3");
    private static readonly Color StoneDeep = Color.FromHex("#8F857A");
    private static readonly Color Water = Color.FromHex("#7FD0F0");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        // Size and pivot are those of the other island objects. The painters below use absolute
        // coordinates, so a change to ObjectSize would not rescale them.
        const int size = IslandPropArt.ObjectSize;
        var pivot = IslandPropArt.ObjectPivot;
        builder.Add(N.Fence, size, size, Fence, pivot, pixelsPerUnit);
        // Both beds come from one painter and differ only in the petals' outer colour and lighter
        // centre.
        builder.Add(N.FlowerBed, size, size, c => Bed(c, Petal, P.Cream), pivot, pixelsPerUnit);
        builder.Add(N.TulipBed, size, size, c => Bed(c, Tulip, TulipLight), pivot, pixelsPerUnit);
        builder.Add(N.Lantern, size, size, Lantern, pivot, pixelsPerUnit);
        builder.Add(N.Signpost, size, size, Signpost, pivot, pixelsPerUnit);
        builder.Add(N.Bench, size, size, Bench, pivot, pixelsPerUnit);
        builder.Add(N.Beehive, size, size, Beehive, pivot, pixelsPerUnit);
        builder.Add(N.Scarecrow, size, size, Scarecrow, pivot, pixelsPerUnit);
        builder.Add(N.Birdbath, size, size, Birdbath, pivot, pixelsPerUnit);
        // An interface picture, not something standing on a tile, so it takes neither the objects'
        // pivot nor the density passed in.
        builder.Add(N.BasketIcon, IconSize, IconSize, Basket, pixelsPerUnit: GameArt.PixelsPerUnit);
    }

    /// <summary>The HUD button's wicker basket with a sprig of flowers, as big as the journal's book.</summary>
    public static void Basket(Canvas canvas)
    {
        var body = new Polygon(new Vector2(16f, 60f), new Vector2(112f, 60f), new Vector2(100f, 112f), new Vector2(28f, 112f));
        var rim = new RoundedRectangle(new Vector4(10f, 52f, 108f, 16f), 8f);
        // Subtracting the smaller ellipse leaves a ring 8 texels thick. The rectangle then keeps
        // only what lies above y 58, the ring's centre, which makes an arch whose cut ends the rim
        // later hides.
        var handle = new Ellipse(new Vector2(64f, 58f), new Vector2(40f, 42f)).Subtract(new Ellipse(new Vector2(64f, 58f), new Vector2(32f, 34f)))
            .Intersect(new RoundedRectangle(new Vector4(0f, 0f, 128f, 58f), 0f));
        // Cast by body and rim as one shape, so the shadow does not darken twice where they
        // overlap.
        canvas.Shadow(body.Union(rim), P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(handle.Inflate(3.5f), P.Ink);
        canvas.Fill(handle, P.Wood);
        for (var i = 0; i < 3; i++)
        {
            // Gives the heads at (46, 40), (64, 32) and (82, 40), the middle one raised and in the
            // pink petal colour.
            var at = new Vector2(46f + (i * 18f), 40f - ((i % 2) * 8f));
            // The stems end at y 56, behind the rim that is painted later and covers y 52 to 68,
            // so the flowers seem to stand inside the basket.
            canvas.Line(new Vector2(at.X, 56f), at, 3f, P.LeafDeep);
            canvas.Fill(new Circle(at, 9f).Inflate(2.5f), P.Ink);
            canvas.Fill(new Circle(at, 9f), Paint.Radial(at - new Vector2(3f), 10f, P.Cream, i == 1 ? Petal : TulipLight));
        }

        canvas.Fill(body.Inflate(Ink), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(0f, 60f), P.WoodLight, new Vector2(0f, 112f), P.WoodDeep));
        // Bands of the weave at y 72, 84, 96 and 108.
        for (var y = 72f; y < 110f; y += 12f)
        {
            canvas.Line(new Vector2(24f, y), new Vector2(104f, y), 2f, P.Wood);
        }

        for (var x = 34f; x < 100f; x += 14f)
        {
            // The lower end moves a tenth of the way towards the middle at x 64, so the strands
            // lean in with the basket's tapering sides: the one at x 34 ends at 37, the one at 90
            // at 87.4.
            canvas.Line(new Vector2(x, 66f), new Vector2(x + ((x - 64f) * -0.1f), 110f), 1.6f, P.WoodDeep);
        }

        // The rim follows body and weave, because it has to cover the stems, the handle's ends and
        // the body's top edge.
        canvas.Fill(rim.Inflate(Ink), P.Ink);
        canvas.Fill(rim, Paint.Linear(new Vector2(0f, 52f), P.WoodLight, new Vector2(0f, 68f), P.Wood));
        canvas.Fill(new RoundedRectangle(new Vector4(22f, 55f, 40f, 4f), 2f), P.Highlight);
    }

    private static void Fence(Canvas canvas)
    {
        Shadow(canvas, 38f);
        var rails = new RoundedRectangle(new Vector4(12f, 44f, 72f, 7f), 3f).Union(new RoundedRectangle(new Vector4(12f, 60f, 72f, 7f), 3f));
        // Declared as Shape rather than Polygon because the loop puts the growing union back into
        // it.
        Shape pickets = new Polygon(new Vector2(16f, 76f), new Vector2(16f, 34f), new Vector2(22f, 27f), new Vector2(28f, 34f), new Vector2(28f, 76f));
        for (var i = 1; i < 4; i++)
        {
            // Copies of the first picket, 18 texels apart. Each is 12 wide, which leaves gaps of
            // 6, and the last ends at x 82, just inside the rails' end at 84.
            pickets = pickets.Union(new Polygon(new Vector2(16f, 76f), new Vector2(16f, 34f), new Vector2(22f, 27f), new Vector2(28f, 34f), new Vector2(28f, 76f)).Offset(new Vector2(i * 18f, 0f)));
        }

        var whole = pickets.Union(rails);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        canvas.Fill(whole, Paint.Linear(new Vector2(0f, 28f), P.Cream, new Vector2(0f, 76f), P.ParchmentDeep));
        // Filled again over the whole, so the rails appear as darker bars in front of the pickets.
        canvas.Fill(rails, P.ParchmentDeep);
    }

    private static void Bed(Canvas canvas, Color flower, Color light)
    {
        Shadow(canvas, 40f);
        var box = new RoundedRectangle(new Vector4(12f, 56f, 72f, 20f), 6f);
        var soil = new Ellipse(new Vector2(48f, 56f), new Vector2(34f, 9f));
        // Box and soil are inked as one, so no line divides the earth from the box's front.
        canvas.Fill(box.Union(soil).Inflate(Ink), P.Ink);
        canvas.Fill(box, Paint.Linear(new Vector2(0f, 56f), P.Wood, new Vector2(0f, 76f), P.WoodDeep));
        canvas.Fill(soil, P.WoodDeep);
        for (var i = 0; i < 5; i++)
        {
            // Five flowers at x 20 to 76, evenly spread about x 48, with heads alternating between
            // y 36 and 42. Stems start at y 56, the middle of the soil, whose ellipse spans x 14
            // to 82.
            var x = 20f + (i * 14f);
            var top = new Vector2(x, 36f + ((i % 2) * 6f));
            canvas.Line(new Vector2(x, 56f), top, 2.5f, P.LeafDeep);
            canvas.Fill(new Ellipse(new Vector2(x + 5f, 50f), new Vector2(5f, 2.5f)), P.Leaf);
            // Every head gets its own outline, since the flowers are not part of the silhouette
            // inked above.
            canvas.Fill(new Circle(top, 7f).Inflate(2f), P.Ink);
            canvas.Fill(new Circle(top, 7f), Paint.Radial(top - new Vector2(2f), 8f, light, flower));
        }
    }

    private static void Lantern(Canvas canvas)
    {
        Shadow(canvas, 22f);
        var post = new RoundedRectangle(new Vector4(44f, 40f, 8f, 38f), 3f);
        var foot = new RoundedRectangle(new Vector4(36f, 70f, 24f, 8f), 3f);
        var cage = new RoundedRectangle(new Vector4(34f, 16f, 28f, 28f), 6f);
        var cap = new Polygon(new Vector2(30f, 18f), new Vector2(48f, 6f), new Vector2(66f, 18f));
        var whole = post.Union(foot).Union(cage).Union(cap);
        // The glow comes before the ink so that it stays behind the lantern. It fades to zero
        // alpha exactly at the circle's radius of 26, which avoids a visible edge.
        canvas.Fill(new Circle(new Vector2(48f, 30f), 26f), Paint.Radial(new Vector2(48f, 30f), 26f, P.GoldLight.WithAlpha(0.55f), P.GoldLight.WithAlpha(0f)));
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        canvas.Fill(post.Union(foot), P.WoodDeep);
        canvas.Fill(cage, P.WoodDeep);
        // The lit pane is inset by 4 texels on each side of the cage, whose dark wood remains as
        // its frame. Glow, cage and pane share the centre (48, 30), so they should be moved
        // together.
        canvas.Fill(new RoundedRectangle(new Vector4(38f, 20f, 20f, 20f), 4f), Paint.Radial(new Vector2(48f, 30f), 14f, P.Cream, P.Gold));
        canvas.Fill(cap, P.Wood);
        canvas.Line(new Vector2(48f, 20f), new Vector2(48f, 40f), 2f, P.WoodDeep);
    }

    private static void Signpost(Canvas canvas)
    {
        Shadow(canvas, 24f);
        var post = new RoundedRectangle(new Vector4(44f, 14f, 8f, 64f), 3f);
        // The two boards mirror each other about the post at x 48, with tips at x 82 and x 14, and
        // the left one hangs 24 texels lower.
        var right = new Polygon(new Vector2(26f, 20f), new Vector2(70f, 20f), new Vector2(82f, 29f), new Vector2(70f, 38f), new Vector2(26f, 38f));
        var left = new Polygon(new Vector2(70f, 44f), new Vector2(26f, 44f), new Vector2(14f, 53f), new Vector2(26f, 62f), new Vector2(70f, 62f));
        var whole = post.Union(right).Union(left);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        canvas.Fill(post, P.WoodDeep);
        canvas.Fill(right, Paint.Linear(new Vector2(0f, 20f), P.WoodLight, new Vector2(0f, 38f), P.Wood));
        canvas.Fill(left, Paint.Linear(new Vector2(0f, 44f), P.WoodLight, new Vector2(0f, 62f), P.Wood));
        // A stroke along the middle of each board stands in for its writing.
        canvas.Line(new Vector2(32f, 29f), new Vector2(64f, 29f), 2.5f, P.WoodDeep);
        canvas.Line(new Vector2(32f, 53f), new Vector2(64f, 53f), 2.5f, P.WoodDeep);
    }

    private static void Bench(Canvas canvas)
    {
        Shadow(canvas, 40f);
        var back = new RoundedRectangle(new Vector4(14f, 30f, 68f, 10f), 4f).Union(new RoundedRectangle(new Vector4(14f, 44f, 68f, 8f), 4f));
        var seat = new RoundedRectangle(new Vector4(10f, 54f, 76f, 10f), 4f);
        var legs = new RoundedRectangle(new Vector4(18f, 60f, 7f, 17f), 2f).Union(new RoundedRectangle(new Vector4(71f, 60f, 7f, 17f), 2f));
        var posts = new RoundedRectangle(new Vector4(18f, 28f, 6f, 30f), 2f).Union(new RoundedRectangle(new Vector4(72f, 28f, 6f, 30f), 2f));
        var whole = back.Union(seat).Union(legs).Union(posts);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        // Legs and posts are coloured before the planks, which then cover them where they cross
        // and so appear to lie in front.
        canvas.Fill(legs.Union(posts), P.WoodDeep);
        // One gradient spans both back planks, from y 30 to 52, so the lower plank comes out
        // darker than the upper.
        canvas.Fill(back, Paint.Linear(new Vector2(0f, 30f), P.WoodLight, new Vector2(0f, 52f), P.Wood));
        canvas.Fill(seat, Paint.Linear(new Vector2(0f, 54f), P.WoodLight, new Vector2(0f, 64f), P.Wood));
        canvas.Fill(new Ellipse(new Vector2(30f, 33f), new Vector2(9f, 2f)), P.Highlight);
    }

    private static void Beehive(Canvas canvas)
    {
        Shadow(canvas, 30f);
        var stand = new RoundedRectangle(new Vector4(26f, 66f, 44f, 11f), 3f);
        // A wide ellipse below and a narrower one above give the domed hive; its foot is hidden
        // against the stand only through the shared outline.
        var body = new Ellipse(new Vector2(48f, 48f), new Vector2(24f, 22f)).Union(new Ellipse(new Vector2(48f, 32f), new Vector2(16f, 14f)));
        canvas.Fill(body.Union(stand).Inflate(Ink), P.Ink);
        canvas.Fill(stand, P.WoodDeep);
        canvas.Fill(body, Paint.Linear(new Vector2(30f, 18f), Straw, new Vector2(66f, 70f), P.GoldDeep));
        for (var i = 0; i < 4; i++)
        {
            // Rings at y 26, 36, 46 and 56 with half-widths of 14, 17, 20 and 23, widening with
            // the body. A change to the body's ellipses calls for new values here.
            var y = 26f + (i * 10f);
            canvas.Stroke(new Ellipse(new Vector2(48f, y), new Vector2(14f + (i * 3f), 2f)), 1.8f, P.GoldDeep);
        }

        // The entrance comes after the rings because it overlaps the lowest one.
        canvas.Fill(new Ellipse(new Vector2(48f, 58f), new Vector2(6f, 5f)), P.Ink);
        Bee(canvas, new Vector2(76f, 26f));
        Bee(canvas, new Vector2(20f, 36f));
    }

    private static void Bee(Canvas canvas, Vector2 at)
    {
        // The wing goes first, so the body's outline overlaps its lower part and only the top
        // shows.
        canvas.Fill(new Ellipse(at + new Vector2(-1f, -4f), new Vector2(3f, 2.5f)), P.Cream.WithAlpha(0.9f));
        // A thinner outline than the decorations' own, as 3.5 texels would swamp a body only 7
        // high.
        canvas.Fill(new Ellipse(at, new Vector2(4.5f, 3.5f)).Inflate(1.2f), P.Ink);
        canvas.Fill(new Ellipse(at, new Vector2(4.5f, 3.5f)), P.Gold);
        canvas.Line(at + new Vector2(0f, -3f), at + new Vector2(0f, 3f), 1.5f, P.Ink);
    }

    private static void Scarecrow(Canvas canvas)
    {
        Shadow(canvas, 22f);
        var pole = new RoundedRectangle(new Vector4(45f, 36f, 6f, 42f), 2f);
        var arms = new RoundedRectangle(new Vector4(14f, 40f, 68f, 6f), 3f);
        var shirt = new Polygon(new Vector2(34f, 38f), new Vector2(62f, 38f), new Vector2(66f, 64f), new Vector2(30f, 64f));
        var head = new Circle(new Vector2(48f, 26f), 11f);
        // A flat brim with the hat's crown above it. The brim reaches down to y 21 and overlaps
        // the head, which starts at y 15, so the hat must be filled after the head.
        var hat = new Ellipse(new Vector2(48f, 17f), new Vector2(19f, 4f)).Union(new RoundedRectangle(new Vector4(38f, 4f, 20f, 14f), 5f));
        var whole = pole.Union(arms).Union(shirt).Union(head).Union(hat);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        canvas.Fill(pole.Union(arms), P.WoodDeep);
        // Covers the pole and arms where they cross the body, leaving bare wood at the hands and
        // below the hem.
        canvas.Fill(shirt, Paint.Linear(new Vector2(0f, 38f), P.Sky, new Vector2(0f, 64f), P.SkyDeep));
        canvas.Fill(new RoundedRectangle(new Vector4(44f, 46f, 9f, 9f), 2f), P.EmberDeep);
        canvas.Fill(head, Straw);
        canvas.Fill(hat, P.Wood);
        canvas.Fill(new RoundedRectangle(new Vector4(38f, 13f, 20f, 3f), 1f), P.EmberDeep);
        canvas.Fill(new Circle(new Vector2(44f, 27f), 1.6f), P.Ink);
        canvas.Fill(new Circle(new Vector2(52f, 27f), 1.6f), P.Ink);
        for (var i = 0; i < 3; i++)
        {
            // Three straws fan out from a point 2 texels inside the arm's end, to y 38, 43 and 48;
            // the next line mirrors them about x 48. They are drawn last and without ink, so they
            // stay thin.
            canvas.Line(new Vector2(16f, 43f), new Vector2(10f, 38f + (i * 5f)), 1.6f, Straw);
            canvas.Line(new Vector2(80f, 43f), new Vector2(86f, 38f + (i * 5f)), 1.6f, Straw);
        }
    }

    private static void Birdbath(Canvas canvas)
    {
        Shadow(canvas, 28f);
        var foot = new RoundedRectangle(new Vector4(32f, 68f, 32f, 9f), 4f);
        var stem = new RoundedRectangle(new Vector4(42f, 40f, 12f, 30f), 4f);
        // The upper ellipse is the rim, and the smaller one, 4 texels lower, gives the bowl its
        // depth.
        var bowl = new Ellipse(new Vector2(48f, 38f), new Vector2(30f, 9f)).Union(new Ellipse(new Vector2(48f, 42f), new Vector2(22f, 8f)));
        var whole = foot.Union(stem).Union(bowl);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        // The gradient runs sideways to make the upright stem look round, while the bowl below is
        // shaded from top to bottom.
        canvas.Fill(foot.Union(stem), Paint.Linear(new Vector2(40f, 0f), Stone, new Vector2(56f, 0f), StoneDeep));
        canvas.Fill(bowl, Paint.Linear(new Vector2(0f, 30f), Stone, new Vector2(0f, 50f), StoneDeep));
        // Smaller than the rim's ellipse in both directions, so a ring of stone stays visible
        // around the water.
        canvas.Fill(new Ellipse(new Vector2(48f, 36f), new Vector2(24f, 5.5f)), Water);
        canvas.Fill(new Ellipse(new Vector2(40f, 35f), new Vector2(7f, 1.5f)), P.Highlight);
        // Painted after the bowl and with an outline of its own: the bird's underside at y 33
        // overlaps the rim, so it seems to perch there.
        var bird = new Ellipse(new Vector2(66f, 28f), new Vector2(7f, 5f)).Union(new Circle(new Vector2(71f, 22f), 4f));
        canvas.Fill(bird.Inflate(1.5f), P.Ink);
        canvas.Fill(bird, P.EmberDeep);
        canvas.Fill(new Polygon(new Vector2(74f, 21f), new Vector2(79f, 22f), new Vector2(74f, 24f)), P.Gold);
    }

    /// <summary>
    /// Call this before painting the object, which then covers the shadow's middle. The centre at y
    /// 76 suits objects whose feet end between y 76 and 78; only the half-width varies, from 22 for
    /// the lantern to 40 for the bench.
    /// </summary>
    private static void Shadow(Canvas canvas, float halfWidth) =>
        canvas.Shadow(new Ellipse(new Vector2(48f, 76f), new Vector2(halfWidth, 9f)), P.Shadow, 4f, Vector2.Zero);
}
