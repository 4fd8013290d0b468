/*
 * Registers one shared card back and a front per technique with an atlas builder, and paints them
 * from vector shapes. AddTo pairs each technique with the painter that Scene picks; Front lays
 * down the frame, sky and ground and then calls that painter. The scenes build on small helpers
 * such as Fruit, Leaf and Sprout, which draw around a given point. No state is kept between calls,
 * but paint order matters: later fills cover earlier ones, so a widened ink shape goes down before
 * its colour. Coordinates are absolute, with y growing downwards.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Config;
using N = OrchardIsle.Game.Art.JournalSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The technique cards: one back shared by all (a green card with a golden leaf emblem) and a
/// front per technique, a framed picture of what it teaches on a sky or soil ground.
/// </summary>
internal static class TechniqueCardArt
{
    /// <summary>
    /// The scenes use literal positions that suit 180 by 240, such as x 90 for the middle, so a new
    /// size would move the frame but not the drawings inside it.
    /// </summary>
    public const int Width = 180;
    public const int Height = 240;

    /// <summary>
    /// Holds x, y, width and height: the picture spans x 18 to 162 and y 18 to 222.
    /// </summary>
    private static readonly Vector4 Picture = new(18f, 18f, Width - 36f, Height - 36f);
    private static readonly Vector2 Centre = new(Width * 0.5f, Height * 0.5f);

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.CardBack, Width, Height, Back, pixelsPerUnit: pixelsPerUnit);
        foreach (var technique in Enum.GetValues<TechniqueType>())
        {
            // Declared inside the loop so that each lambda captures its own scene, even if the
            // builder runs it after the loop has moved on.
            var draw = Scene(technique);
            builder.Add(N.CardFront(technique), Width, Height, canvas => Front(canvas, draw), pixelsPerUnit: pixelsPerUnit);
        }
    }

    /// <summary>A deep green card in a gold rim, with a diamond lattice and a golden leaf.</summary>
    public static void Back(Canvas canvas)
    {
        var card = Card();
        canvas.Shadow(card, P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(card, P.Ink);
        canvas.Fill(card.Inflate(-4f), Paint.Linear(new Vector2(0f, 0f), P.GoldLight, new Vector2(0f, Height), P.GoldDeep));
        var inner = card.Inflate(-11f);
        canvas.Fill(inner, Paint.Radial(Centre, Height * 0.6f, P.Leaf, P.LeafDeep));
        // Each pass adds one falling and one rising stroke, both at 45 degrees because they run
        // Height across and Height down. The start at -Height is needed to fill the left side: the
        // first falling stroke goes from (-240, 0) to the corner (0, 240). Cutting to the inner
        // panel keeps the gold rim clear, and a stroke that misses the panel leaves no mark.
        for (var d = (float)-Height; d < Width + Height; d += 24f)
        {
            canvas.Fill(new Capsule(new Vector2(d, 0f), new Vector2(d + Height, Height), 1.2f).Intersect(inner), P.LeafLight.WithAlpha(0.35f));
            canvas.Fill(new Capsule(new Vector2(d, Height), new Vector2(d + Height, 0f), 1.2f).Intersect(inner), P.LeafLight.WithAlpha(0.35f));
        }

        var badge = new Circle(Centre, 40f);
        canvas.Fill(badge.Inflate(4f), P.Ink);
        canvas.Fill(badge, Paint.Radial(Centre - new Vector2(10f), 50f, P.Cream, P.Parchment));
        Leaf(canvas, Centre, 28f, P.GoldLight, P.GoldDeep);
    }

    private static void Front(Canvas canvas, Action<Canvas> scene)
    {
        var card = Card();
        canvas.Shadow(card, P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(card, P.Ink);
        canvas.Fill(card.Inflate(-4f), Paint.Linear(new Vector2(0f, 0f), P.Cream, new Vector2(0f, Height), P.Parchment));
        var picture = new RoundedRectangle(Picture, 14f);
        canvas.Fill(picture.Inflate(3f), P.Ink);
        canvas.Fill(picture, Paint.Linear(new Vector2(0f, Picture.Y), P.SkyLight, new Vector2(0f, Picture.Y + Picture.W), Color.FromHex("#E9F6E0")));
        // The ground fills the lower 32% of the picture, from 18 + 204 * 0.68 = 156.7 down to 222.
        // The intersection keeps it within the picture's rounded corners.
        var ground = new RoundedRectangle(new Vector4(Picture.X, Picture.Y + (Picture.W * 0.68f), Picture.Z, Picture.W * 0.32f), 14f).Intersect(picture);
        canvas.Fill(ground, Paint.Linear(new Vector2(0f, Picture.Y + (Picture.W * 0.68f)), P.LeafLight, new Vector2(0f, Picture.Y + Picture.W), P.Leaf));
        // Nothing clips the scene here, so it must stay inside the picture or cut its own shapes,
        // as Irrigation does with its water. The highlight strip follows so that it lies over the
        // scene.
        scene(canvas);
        canvas.Fill(new RoundedRectangle(new Vector4(30f, 22f, Width - 60f, 4f), 2f), P.Highlight);
    }

    /// <summary>
    /// Returns the painter without running it. A technique with no arm of its own gets Variety, so
    /// an unlisted value does not throw here.
    /// </summary>
    private static Action<Canvas> Scene(TechniqueType technique) => technique switch
    {
        TechniqueType.Combine => Combine,
        TechniqueType.CrossPollinate => CrossPollinate,
        TechniqueType.HiddenTrait => HiddenTrait,
        TechniqueType.SoilStudy => SoilStudy,
        TechniqueType.Irrigation => Irrigation,
        TechniqueType.ChainTogether => ChainTogether,
        TechniqueType.CropRotation => CropRotation,
        TechniqueType.HiddenPotential => HiddenPotential,
        _ => Variety,
    };

    /// <summary>Two small cards stacking into one bigger card with a star.</summary>
    private static void Combine(Canvas canvas)
    {
        MiniCard(canvas, new Vector2(58f, 84f), 0.8f, P.Gold);
        MiniCard(canvas, new Vector2(122f, 84f), 0.8f, P.Gold);
        canvas.Fill(new Polygon(new Vector2(80f, 118f), new Vector2(100f, 118f), new Vector2(90f, 132f)).Inflate(2f), P.Ink);
        // The result is larger than its sources, scale 1.1 against 0.8, and x 90 is midway between
        // their centres at 58 and 122, under the arrow's tip.
        MiniCard(canvas, new Vector2(90f, 168f), 1.1f, P.Ember);
        Sparkle(canvas, new Vector2(90f, 166f), 12f);
    }

    /// <summary>A bee between two flowers of different colours.</summary>
    private static void CrossPollinate(Canvas canvas)
    {
        Flower(canvas, new Vector2(52f, 162f), P.Ember);
        Flower(canvas, new Vector2(128f, 162f), P.Sky);
        canvas.Line(new Vector2(60f, 120f), new Vector2(120f, 100f), 1.5f, P.Ink.WithAlpha(0.35f));
        var body = new Ellipse(new Vector2(92f, 92f), new Vector2(20f, 14f));
        // The wing goes down before the body, which then covers its lower part: the wing reaches y
        // 89 and the body starts at 78.
        canvas.Fill(new Ellipse(new Vector2(84f, 76f), new Vector2(10f, 13f)).Inflate(2.5f), P.Ink);
        canvas.Fill(new Ellipse(new Vector2(84f, 76f), new Vector2(10f, 13f)), P.SkyLight.WithAlpha(0.9f));
        canvas.Fill(body.Inflate(3f), P.Ink);
        canvas.Fill(body, P.Gold);
        canvas.Fill(new RoundedRectangle(new Vector4(86f, 79f, 5f, 26f), 2f).Intersect(body), P.Ink);
        canvas.Fill(new RoundedRectangle(new Vector4(97f, 79f, 5f, 26f), 2f).Intersect(body), P.Ink);
    }

    /// <summary>A magnifying glass over a seed showing its hidden stripes.</summary>
    private static void HiddenTrait(Canvas canvas)
    {
        var seed = new Ellipse(new Vector2(82f, 118f), new Vector2(22f, 30f));
        canvas.Fill(seed.Inflate(3f), P.Ink);
        canvas.Fill(seed, Paint.Linear(new Vector2(0f, 90f), P.WoodLight, new Vector2(0f, 150f), P.Wood));
        var lens = new Circle(new Vector2(92f, 108f), 34f);
        // The handle must precede the lens discs, which hide its inner end: that end lies about 35
        // from the lens centre, while the ink rim reaches 34 + 5 = 39.
        canvas.Fill(new Capsule(new Vector2(116f, 134f), new Vector2(142f, 168f), 8f), P.Ink);
        canvas.Fill(new Capsule(new Vector2(117f, 135f), new Vector2(141f, 167f), 5f), P.WoodDeep);
        canvas.Fill(lens.Inflate(5f), P.Ink);
        canvas.Fill(lens.Inflate(2f), P.Gold);
        canvas.Fill(lens, P.SkyLight.WithAlpha(0.55f));
        for (var i = -1; i <= 1; i++)
        {
            // The stripes stand at x 61, 70 and 79. Cutting them to both lens and seed leaves
            // colour only where the two overlap.
            canvas.Fill(new Capsule(new Vector2(70f + (i * 9f), 96f), new Vector2(70f + (i * 9f), 134f), 2.5f).Intersect(lens).Intersect(seed), P.Ember);
        }

        canvas.Fill(new Ellipse(new Vector2(78f, 90f), new Vector2(9f, 5f)), P.Highlight);
    }

    /// <summary>A cut through the ground: soil layers under a sprout.</summary>
    private static void SoilStudy(Canvas canvas)
    {
        var cut = new RoundedRectangle(new Vector4(34f, 112f, 112f, 90f), 12f);
        canvas.Fill(cut.Inflate(3f), P.Ink);
        canvas.Fill(cut, P.WoodDeep);
        // The two upper layers are square bars over a WoodDeep base, cut to the block so that its
        // rounded corners survive. They end at y 142 and 170, which leaves the base showing down
        // to 202 with the stones in it.
        canvas.Fill(new RoundedRectangle(new Vector4(34f, 112f, 112f, 30f), 0f).Intersect(cut), P.Wood);
        canvas.Fill(new RoundedRectangle(new Vector4(34f, 142f, 112f, 28f), 0f).Intersect(cut), Color.FromHex("#945A32"));
        foreach (var stone in new[] { new Vector2(56f, 184f), new Vector2(112f, 176f), new Vector2(86f, 190f) })
        {
            canvas.Fill(new Ellipse(stone, new Vector2(7f, 5f)), Color.FromHex("#B9B2A6"));
        }

        Sprout(canvas, new Vector2(90f, 112f));
    }

    /// <summary>A watering can pouring drops on a sprout by the shore.</summary>
    private static void Irrigation(Canvas canvas)
    {
        // The water starts at y 170, below the ground's edge at about 157, which leaves a strip of
        // bank for the sprout rooted at 160.
        canvas.Fill(new RoundedRectangle(new Vector4(Picture.X, 170f, Picture.Z, 52f), 0f).Intersect(new RoundedRectangle(Picture, 14f)), P.Sky);
        var can = new RoundedRectangle(new Vector4(84f, 62f, 52f, 44f), 10f);
        var spout = new Capsule(new Vector2(86f, 90f), new Vector2(58f, 70f), 5f);
        // Joining can and spout before inflating gives one outline round both, with no ink line
        // across the seam.
        canvas.Fill(can.Union(spout).Inflate(3f), P.Ink);
        canvas.Fill(can.Union(spout), Paint.Linear(new Vector2(0f, 62f), P.SkyLight, new Vector2(0f, 106f), P.SkyDeep));
        // The rectangle starts at the circle's centre height and removes its lower half, so the
        // handle is an arch standing on the can's top edge at y 62.
        canvas.Stroke(new Circle(new Vector2(112f, 62f), 14f).Subtract(new RoundedRectangle(new Vector4(90f, 62f, 50f, 30f), 0f)), 3f, P.Ink);
        foreach (var drop in new[] { new Vector2(52f, 90f), new Vector2(62f, 106f), new Vector2(48f, 114f) })
        {
            var shape = new Circle(drop, 4.5f).Union(new Polygon(drop + new Vector2(-4f, 0f), drop + new Vector2(0f, -9f), drop + new Vector2(4f, 0f)));
            canvas.Fill(shape.Inflate(1.5f), P.Ink);
            canvas.Fill(shape, P.Sky);
        }

        Sprout(canvas, new Vector2(56f, 160f));
    }

    /// <summary>Three fruits joined by golden chain links.</summary>
    private static void ChainTogether(Canvas canvas)
    {
        var points = new[] { new Vector2(50f, 150f), new Vector2(90f, 110f), new Vector2(130f, 150f) };
        for (var i = 0; i < points.Length - 1; i++)
        {
            // Taking a capsule of radius 4 from one of radius 9 leaves a hollow link. Inflating
            // that shape also narrows the hole, so ink edges the gold inside and out.
            var link = new Capsule(points[i], points[i + 1], 9f).Subtract(new Capsule(points[i], points[i + 1], 4f));
            canvas.Fill(link.Inflate(2f), P.Ink);
            canvas.Fill(link, P.Gold);
        }

        // The fruits come after the links because their radius of 19 has to cover the link ends,
        // which reach 9 past each point.
        foreach (var point in points)
        {
            Fruit(canvas, point, 19f, P.Ember, P.EmberDeep);
        }
    }

    /// <summary>Two arrows chasing each other round a field.</summary>
    private static void CropRotation(Canvas canvas)
    {
        var centre = new Vector2(90f, 118f);
        var ring = new Circle(centre, 44f).Subtract(new Circle(centre, 32f));
        // The two bars cut the ring at y 114 and 124, leaving gaps at the sides for the
        // arrowheads. The upper arc's head points down on the right and the lower one's points up
        // on the left, so the turn reads clockwise.
        var upper = ring.Intersect(new RoundedRectangle(new Vector4(40f, 60f, 110f, 54f), 0f));
        var lower = ring.Intersect(new RoundedRectangle(new Vector4(30f, 124f, 110f, 54f), 0f));
        canvas.Fill(upper.Union(lower).Inflate(3f), P.Ink);
        canvas.Fill(upper, P.Leaf);
        canvas.Fill(lower, P.Gold);
        var head1 = new Polygon(new Vector2(122f, 104f), new Vector2(146f, 104f), new Vector2(134f, 122f));
        var head2 = new Polygon(new Vector2(34f, 132f), new Vector2(58f, 132f), new Vector2(46f, 114f));
        canvas.Fill(head1.Inflate(3f), P.Ink);
        canvas.Fill(head1, P.Leaf);
        canvas.Fill(head2.Inflate(3f), P.Ink);
        canvas.Fill(head2, P.Gold);
        Sprout(canvas, centre + new Vector2(0f, 14f));
    }

    /// <summary>A seed glowing from within, rays around it.</summary>
    private static void HiddenPotential(Canvas canvas)
    {
        var centre = new Vector2(90f, 116f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees make a full circle. The rays start at 40, just outside
            // the glow of radius 38.
            var angle = i * MathF.PI / 6f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            canvas.Line(centre + (direction * 40f), centre + (direction * 58f), 3f, P.GoldLight);
        }

        // The glow fades to zero alpha of the same colour exactly at the circle's radius, so no
        // rim shows.
        canvas.Fill(new Circle(centre, 38f), Paint.Radial(centre, 38f, P.GoldLight.WithAlpha(0.9f), P.GoldLight.WithAlpha(0f)));
        var seed = new Ellipse(centre, new Vector2(20f, 27f));
        canvas.Fill(seed.Inflate(3f), P.Ink);
        canvas.Fill(seed, Paint.Radial(centre - new Vector2(6f, 8f), 30f, P.EmberLight, P.GoldDeep));
        Sparkle(canvas, centre + new Vector2(-4f, -6f), 9f);
    }

    /// <summary>Three different fruits side by side.</summary>
    private static void Variety(Canvas canvas)
    {
        Fruit(canvas, new Vector2(56f, 150f), 20f, P.EmberLight, P.Gold);
        Fruit(canvas, new Vector2(124f, 150f), 20f, P.Sky, P.SkyDeep);
        Fruit(canvas, new Vector2(90f, 104f), 22f, P.Ember, P.EmberDeep);
    }

    /// <summary>
    /// The outline shared by back and front: x 5 to 175 and y 4 to 232. The wider margin below, 8
    /// against 4 above, makes room for the shadow shifted down by 5.
    /// </summary>
    private static RoundedRectangle Card() => new(new Vector4(5f, 4f, Width - 10f, Height - 12f), 18f);

    /// <summary>
    /// Centre is the card's middle, and scale changes the size and the dot but not the corner
    /// radius or ink width. At 0.8 the card is 32 by 43.2 with a dot of radius 8.
    /// </summary>
    private static void MiniCard(Canvas canvas, Vector2 centre, float scale, Color accent)
    {
        var size = new Vector2(40f, 54f) * scale;
        var card = new RoundedRectangle(new Vector4(centre.X - (size.X * 0.5f), centre.Y - (size.Y * 0.5f), size.X, size.Y), 7f);
        canvas.Fill(card.Inflate(3f), P.Ink);
        canvas.Fill(card, P.Cream);
        canvas.Fill(new Circle(centre, 10f * scale), accent);
    }

    private static void Flower(Canvas canvas, Vector2 centre, Color petal)
    {
        canvas.Line(centre, centre + new Vector2(0f, 40f), 3f, P.LeafDeep);
        // Petals sit 72 degrees apart and overlap, their centres about 13 apart with a radius of
        // 9. All the ink therefore goes down in a first pass; in a single loop, each petal's ink
        // would cut into the one before it.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 0.4f;
            var at = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 11f);
            canvas.Fill(new Circle(at, 9f).Inflate(2f), P.Ink);
        }

        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 0.4f;
            var at = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 11f);
            canvas.Fill(new Circle(at, 9f), petal);
        }

        canvas.Fill(new Circle(centre, 6f), P.GoldLight);
    }

    /// <summary>
    /// Root is the foot of the stem, and the plant grows upwards from it by subtracting from y.
    /// Both leaves lean the same way because Leaf has a fixed tilt.
    /// </summary>
    private static void Sprout(Canvas canvas, Vector2 root)
    {
        canvas.Line(root, root + new Vector2(0f, -26f), 3f, P.LeafDeep);
        Leaf(canvas, root + new Vector2(-12f, -30f), 12f, P.LeafLight, P.LeafDeep);
        Leaf(canvas, root + new Vector2(12f, -34f), 13f, P.LeafLight, P.LeafDeep);
    }

    private static void Leaf(Canvas canvas, Vector2 centre, float size, Color light, Color deep)
    {
        // Two circles of radius size, shifted half a size along the falling diagonal, overlap in a
        // lens whose tips are half a size right and up, and left and down, from the centre. With
        // size 28 at (90, 120), the tips are (104, 106) and (76, 134).
        var leaf = new Circle(centre + new Vector2(size * 0.5f, size * 0.5f), size).Intersect(new Circle(centre - new Vector2(size * 0.5f, size * 0.5f), size));
        canvas.Fill(leaf.Inflate(2.5f), P.Ink);
        canvas.Fill(leaf, Paint.Linear(centre - new Vector2(size), light, centre + new Vector2(size), deep));
    }

    /// <summary>
    /// Shading and highlight scale with the radius and sit up and to the left, as if lit from
    /// there; for radius 20 the highlight is 7 left and 8 up. The leaf keeps size 7 whatever the
    /// radius, and its centre stays 4 above the fruit's top.
    /// </summary>
    private static void Fruit(Canvas canvas, Vector2 centre, float radius, Color light, Color deep)
    {
        var fruit = new Circle(centre, radius);
        canvas.Fill(fruit.Inflate(3f), P.Ink);
        canvas.Fill(fruit, Paint.Radial(centre - new Vector2(radius * 0.35f), radius * 1.3f, light, deep));
        Leaf(canvas, centre + new Vector2(radius * 0.3f, -radius - 4f), 7f, P.LeafLight, P.LeafDeep);
        canvas.Fill(new Ellipse(centre - new Vector2(radius * 0.35f, radius * 0.4f), new Vector2(radius * 0.3f, radius * 0.18f)), P.Highlight);
    }

    /// <summary>
    /// Size is the reach of the four points, and the notches between them lie at 30% of it. No ink
    /// is drawn, so the cream star relies on a darker shape beneath it.
    /// </summary>
    private static void Sparkle(Canvas canvas, Vector2 centre, float size)
    {
        canvas.Fill(Polygon.Star(centre, 4, size, size * 0.3f), P.Cream);
    }
}
