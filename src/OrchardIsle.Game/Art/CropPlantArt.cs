/*
 * Paints the sprout and the grown plant of a crop from its PlantForm and the FruitLook of its
 * card. Sprout draws one design for all forms, while Plant picks a painter by form. Those painters
 * work from back to front, ground shadow first and fruit last, and share the helpers for foliage,
 * leaves, berries and small fruit. Positions are fixed texel coordinates with y growing downwards,
 * laid out around the foot points, so the sizes, feet and pivots must change together.
 */
using System;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The crops standing on their plots, at the island's 128 texels per unit: a sprout of two leaves
/// while growing, then the grown plant carrying its fruit: a small tree, a berry bush, a vine on a
/// stake or a melon among broad leaves. The warm outline, soft ground shadow and top-left light of
/// the island's other objects.
/// </summary>
internal static class CropPlantArt
{
    public const int PlantWidth = 96;
    public const int PlantHeight = 112;
    public const int SproutSize = 48;

    /// <summary>The plant's foot, where it meets the plot, as a pivot from the sprite's bottom.</summary>
    public static readonly Vector2 PlantPivot = new(0.5f, 12f / PlantHeight);

    /// <summary>
    /// Measured from the bottom, while the canvas counts from the top: the foot at y 40 of 48 is 8
    /// texels up. PlantFoot at y 100 of 112 gives 12 in the same way.
    /// </summary>
    public static readonly Vector2 SproutPivot = new(0.5f, 8f / SproutSize);

    /// <summary>
    /// The outline's width in texels; P.Ink is its colour.
    /// </summary>
    private const float Ink = 3f;
    private static readonly Vector2 PlantFoot = new(48f, 100f);
    private static readonly Vector2 SproutFoot = new(24f, 40f);

    public static void Sprout(Canvas canvas, PlantForm form, FruitLook fruit)
    {
        canvas.Shadow(new Ellipse(SproutFoot, new Vector2(12f, 4f)), P.Shadow, 2f, Vector2.Zero);
        // A melon sprouts lower, with a stalk of 12 texels instead of 18, so its leaves and bud
        // sit at y 28 rather than 22.
        var top = SproutFoot - new Vector2(0f, form == PlantForm.Melon ? 12f : 18f);
        canvas.Line(SproutFoot, top, 5.5f, P.Ink);
        canvas.Line(SproutFoot, top, 2.5f, P.LeafDeep);
        Leaf(canvas, top, new Vector2(-1f, -0.55f), 12f);
        Leaf(canvas, top, new Vector2(1f, -0.7f), 14f);

        // A bud of the fruit's colour tells the crops apart before they grow.
        canvas.Fill(new Circle(top + new Vector2(0f, -3f), 4.5f), P.Ink);
        canvas.Fill(new Circle(top + new Vector2(0f, -3f), 3f), fruit.Light);
    }

    public static void Plant(Canvas canvas, PlantForm form, FruitLook fruit)
    {
        switch (form)
        {
            case PlantForm.Bush:
                Bush(canvas, fruit);
                break;
            case PlantForm.Vine:
                Vine(canvas, fruit);
                break;
            case PlantForm.Melon:
                Melon(canvas, fruit);
                break;
            // Any form without a case of its own is drawn as a tree, so a new PlantForm value
            // shows a tree until it gets a painter here.
            default:
                Tree(canvas, fruit);
                break;
        }
    }

    private static void Tree(Canvas canvas, FruitLook fruit)
    {
        GroundShadow(canvas, 30f);
        // Runs from the foot up to y 56. The crown, painted afterwards, reaches down to y 68 and
        // hides the trunk's upper end.
        var trunk = new Capsule(PlantFoot, PlantFoot - new Vector2(0f, 44f), 6f);
        canvas.Fill(trunk.Inflate(Ink), P.Ink);
        canvas.Fill(trunk, Paint.Linear(new Vector2(42f, 0f), P.WoodLight, new Vector2(54f, 0f), P.WoodDeep));

        var crown = new Circle(new Vector2(48f, 40f), 28f)
            .Union(new Circle(new Vector2(30f, 50f), 18f))
            .Union(new Circle(new Vector2(66f, 50f), 18f));
        Foliage(canvas, crown, new Vector2(36f, 22f), 70f);
        SmallFruit(canvas, new Vector2(34f, 52f), 0.3f, fruit);
        SmallFruit(canvas, new Vector2(60f, 38f), 0.3f, fruit);
        SmallFruit(canvas, new Vector2(52f, 60f), 0.28f, fruit);
    }

    private static void Bush(Canvas canvas, FruitLook fruit)
    {
        GroundShadow(canvas, 34f);
        // The rectangle holds the leaves to y 100, the height of the foot; the three circles
        // themselves end at y 98.
        var bush = new Circle(new Vector2(48f, 68f), 26f)
            .Union(new Circle(new Vector2(26f, 80f), 18f))
            .Union(new Circle(new Vector2(70f, 80f), 18f))
            .Intersect(new RoundedRectangle(new Vector4(0f, 0f, PlantWidth, 100f), 0f));
        Foliage(canvas, bush, new Vector2(36f, 50f), 64f);
        for (var i = 0; i < 6; i++)
        {
            // Steps of 2.3 radians scatter the berries around an ellipse of 22 by 13 about (48,
            // 76), the first landing near (68, 81). The pattern is fixed, so bushes differ only in
            // the colours of their berries.
            var angle = (i * 2.3f) + 0.4f;
            var spot = new Vector2(48f + (MathF.Cos(angle) * 22f), 76f + (MathF.Sin(angle) * 13f));
            Berry(canvas, spot, fruit);
        }
    }

    private static void Vine(Canvas canvas, FruitLook fruit)
    {
        GroundShadow(canvas, 24f);
        var stake = new RoundedRectangle(new Vector4(45f, 14f, 7f, 88f), 3f);
        canvas.Fill(stake.Inflate(Ink), P.Ink);
        canvas.Fill(stake, Paint.Linear(new Vector2(45f, 0f), P.WoodLight, new Vector2(52f, 0f), P.Wood));

        // The vine winds up the stake, a leaf at each turn.
        for (var i = 0; i < 4; i++)
        {
            // Each turn starts where the last one ended: the first climbs from (38, 92) to (58,
            // 72), the second from (58, 72) back to (38, 52). Changing the step of 20 here means
            // changing the rise in both lines below.
            var y = 92f - (i * 20f);
            var side = i % 2 == 0 ? 1f : -1f;
            canvas.Line(new Vector2(48f - (side * 10f), y), new Vector2(48f + (side * 10f), y - 20f), 5f, P.Ink);
            canvas.Line(new Vector2(48f - (side * 10f), y), new Vector2(48f + (side * 10f), y - 20f), 2.6f, P.LeafDeep);
            // Drawn after its own turn, so the leaf covers the bend and points away from the
            // stake.
            Leaf(canvas, new Vector2(48f + (side * 10f), y - 18f), new Vector2(side, -0.3f), 16f);
        }

        SmallFruit(canvas, new Vector2(30f, 62f), 0.32f, fruit);
        SmallFruit(canvas, new Vector2(68f, 44f), 0.32f, fruit);
    }

    private static void Melon(Canvas canvas, FruitLook fruit)
    {
        GroundShadow(canvas, 38f);
        Leaf(canvas, new Vector2(40f, 88f), new Vector2(-1f, -0.5f), 30f);
        Leaf(canvas, new Vector2(56f, 86f), new Vector2(1f, -0.6f), 30f);
        Leaf(canvas, new Vector2(48f, 84f), new Vector2(0.1f, -1f), 26f);
        // Comes last to sit in front of the leaves. At this scale a honeydew of 44 by 38 has radii
        // of about 24 by 21, which brings its underside to y 101, level with the foot.
        SmallFruit(canvas, new Vector2(48f, 80f), 0.55f, fruit);
    }

    /// <summary>A leafy mass lit from the top left, with a few darker clumps for depth.</summary>
    private static void Foliage(Canvas canvas, Shape leaves, Vector2 light, float reach)
    {
        canvas.Fill(leaves.Inflate(Ink), P.Ink);
        canvas.Fill(leaves, Paint.Radial(light, reach, P.LeafLight, P.LeafDeep));
        // A lighter patch around the light's centre, cut to the leaves. For the tree's reach of 70
        // its radius is 24.5.
        canvas.Fill(leaves.Intersect(new Circle(light, reach * 0.35f)), P.LeafLight.WithAlpha(0.5f));
    }

    /// <summary>The card icon's fruit, shrunk to hang on a plant.</summary>
    private static void SmallFruit(Canvas canvas, Vector2 centre, float scale, FruitLook fruit)
    {
        var radii = fruit.Radii * scale;
        // Follows the shapes of the card icon, but with offsets as fractions of the radii, because
        // the icon's fixed texel offsets would not shrink with the scale. A new FruitShape needs a
        // case both here and in CropIconArt.Body, or it becomes an ellipse.
        Shape body = fruit.Shape switch
        {
            FruitShape.Pear => new Ellipse(centre + new Vector2(0f, radii.Y * 0.25f), radii)
                .Union(new Circle(centre - new Vector2(0f, radii.Y * 0.6f), radii.X * 0.62f)),
            FruitShape.Cluster => new Circle(centre + new Vector2(-radii.X * 0.8f, radii.Y * 0.4f), radii.X)
                .Union(new Circle(centre + new Vector2(radii.X * 0.8f, radii.Y * 0.4f), radii.X))
                .Union(new Circle(centre - new Vector2(0f, radii.Y * 0.6f), radii.X)),
            FruitShape.Star => Polygon.Star(centre, 5, radii.X, radii.Y),
            _ => new Ellipse(centre, radii),
        };
        // The outline keeps its width at every scale, so even the smallest fruit stays readable.
        canvas.Fill(body.Inflate(2.5f), P.Ink);
        var top = centre - (radii * 0.45f);
        canvas.Fill(body, Paint.Radial(top, MathF.Max(radii.X, radii.Y) * 2.1f, fruit.Light, fruit.Deep));
        // Takes every second spot, as the full number would crowd so small a fruit: the lychee's 9
        // become 5. They keep the icon's angles but all sit at half the radii.
        for (var i = 0; i < fruit.Spots; i += 2)
        {
            var angle = (i * 2.4f) + 0.6f;
            var spot = centre + new Vector2(MathF.Cos(angle) * radii.X * 0.5f, MathF.Sin(angle) * radii.Y * 0.5f);
            canvas.Fill(new Circle(spot, 1.3f).Intersect(body), fruit.SpotColor);
        }

        canvas.Fill(new Ellipse(top + new Vector2(1f, 1f), radii * 0.22f), P.Highlight);
    }

    /// <summary>
    /// Uses only the look's two colours; its shape, radii and spots play no part, so any fruit on a
    /// bush appears as these round berries.
    /// </summary>
    private static void Berry(Canvas canvas, Vector2 centre, FruitLook fruit)
    {
        canvas.Fill(new Circle(centre, 6.5f), P.Ink);
        canvas.Fill(new Circle(centre, 4.5f), Paint.Radial(centre - new Vector2(1.5f, 1.5f), 7f, fruit.Light, fruit.Deep));
        canvas.Fill(new Circle(centre - new Vector2(1.5f, 1.5f), 1.3f), P.Highlight);
    }

    /// <summary>A pointed leaf from <paramref name="root"/> along <paramref name="direction"/>, with its midrib.</summary>
    private static void Leaf(Canvas canvas, Vector2 root, Vector2 direction, float length)
    {
        // The direction may have any length except zero, which has no unit vector and would turn
        // the leaf's points into NaN.
        var axis = Vector2.Normalize(direction);
        var across = new Vector2(-axis.Y, axis.X);
        var middle = root + (axis * (length * 0.5f));
        var width = length * 0.75f;
        // The circles' overlap is 0.6 of the length wide and 1.2 of it long. A length of 30 gives
        // radius 22.5 and offset 13.5, so a leaf 18 wide that starts 3 texels behind the root and
        // ends 3 beyond the length.
        var leaf = new Circle(middle + (across * width * 0.6f), width).Intersect(new Circle(middle - (across * width * 0.6f), width));
        canvas.Fill(leaf.Inflate(2.5f), P.Ink);
        canvas.Fill(leaf, Paint.Linear(root, P.LeafLight, root + (axis * length), P.Leaf));
        canvas.Line(root + (axis * 2f), root + (axis * (length * 0.8f)), 1.3f, P.LeafDeep);
    }

    /// <summary>
    /// Lies 2 texels below the foot and has to be drawn before the plant, which then covers its
    /// middle.
    /// </summary>
    private static void GroundShadow(Canvas canvas, float halfWidth) =>
        canvas.Shadow(new Ellipse(PlantFoot + new Vector2(0f, 2f), new Vector2(halfWidth, 7f)), P.Shadow, 3f, Vector2.Zero);
}
