/*
 * Paints the resource icons in absolute texel coordinates, x to the right and y downwards. The
 * public painters share one back-to-front sequence: a soft shadow, the silhouette inflated and
 * filled with ink, the gradient body, inner details, and last a small highlight. That order is
 * what makes the outline, because the body covers all of the ink except the inflated margin. They
 * keep no state between calls, so they can run in any order, and only the experience star borrows
 * a helper, for its sparkle.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The resource icons, 128 texels square: a chunky warm outline, a gradient body lit from the top
/// left, a small highlight and a soft shadow underneath.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The painters below use fixed coordinates and never read this value, so changing it alone
    /// would crop the icons or leave empty space instead of scaling them.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Added around a whole silhouette. The stamina badge, for example, has radius 50 and its ink
    /// 55, which around y 62 spans 7 to 117 and stays inside 128.
    /// </summary>
    private const float OutlineWidth = 5f;
    private static readonly Vector2 ShadowOffset = new(0f, 5f);

    /// <summary>A gold leaf seen from above, tip to the top right, with its midrib and veins.</summary>
    public static void GoldLeaf(Canvas canvas)
    {
        var axis = Vector2.Normalize(new Vector2(1f, -1f));
        // The axis turned a quarter circle, about (0.71, 0.71), so it points down and to the
        // right; subtracting it moves towards the light.
        var across = new Vector2(-axis.Y, axis.X);
        var centre = new Vector2(66f, 60f);
        const float radius = 74f;
        const float offset = 50f;
        // Two circles pushed 50 apart from the centre on either side overlap in a lens. Its
        // half-width is 74 - 50 = 24 and its half-length is the root of 74² - 50², about 54.5,
        // which gives the two pointed tips.
        var leaf = new Circle(centre + (across * offset), radius).Intersect(new Circle(centre - (across * offset), radius));
        // Starts 50 back along the axis, still inside the 54.5 tip, so stem and leaf join without
        // a gap under one outline.
        var stemStart = centre - (axis * 50f);
        var stem = new Capsule(stemStart, stemStart - (axis * 14f) + new Vector2(-2f, 4f), 7f);
        var body = leaf.Union(stem);

        canvas.Shadow(body, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(body.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(stem, P.GoldDeep);
        canvas.Fill(leaf, Paint.Linear(centre + (axis * 40f) - (across * 30f), P.GoldLight, centre - (axis * 40f) + (across * 30f), P.GoldDeep));

        // The sunlit half of the leaf, then the midrib and veins.
        var sunlit = leaf.Intersect(new Circle(centre - (across * 60f), 62f));
        canvas.Fill(sunlit, P.GoldLight.WithAlpha(0.45f));
        canvas.Line(centre - (axis * 44f), centre + (axis * 40f), 3.5f, P.GoldDeep);
        for (var i = -1; i <= 1; i++)
        {
            // Roots sit at -20, 0 and 20 along the midrib. The outermost veins end 32 along and 16
            // across, where the leaf is about 16.7 wide, so a larger spread would cross the
            // outline.
            var root = centre + (axis * (i * 20f));
            canvas.Line(root, root + (axis * 12f) + (across * 16f), 2.5f, P.GoldDeep);
            canvas.Line(root, root + (axis * 12f) - (across * 16f), 2.5f, P.GoldDeep);
        }

        canvas.Fill(new Ellipse(centre + (axis * 18f) + (across * 14f), new Vector2(6f, 4f)), P.Highlight);
    }

    /// <summary>A plump five-pointed star with a sparkle, for experience.</summary>
    public static void Xp(Canvas canvas)
    {
        var centre = new Vector2(64f, 66f);
        // The two steps end 4 texels outside the plain star; the outline is then measured from
        // this grown shape.
        var star = Polygon.Star(centre, 5, 50f, 24f).Inflate(-4f).Inflate(8f);
        canvas.Shadow(star, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(star.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(star, Paint.Linear(new Vector2(40f, 20f), P.SkyLight, new Vector2(90f, 110f), P.SkyDeep));
        var shine = star.Intersect(new Circle(centre + new Vector2(-26f, -30f), 46f));
        canvas.Fill(shine, P.SkyLight.WithAlpha(0.5f));
        Sparkle(canvas, centre + new Vector2(14f, -6f), 9f);
        canvas.Fill(new Ellipse(centre + new Vector2(-14f, -14f), new Vector2(6f, 4f)), P.Highlight);
    }

    /// <summary>A wooden crate with planks and a brace, for logistics points.</summary>
    public static void LogisticsPoint(Canvas canvas)
    {
        var crate = new RoundedRectangle(new Vector4(20f, 24f, 88f, 82f), 10f);
        canvas.Shadow(crate, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(crate.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(crate, Paint.Linear(new Vector2(0f, 24f), P.WoodLight, new Vector2(0f, 106f), P.Wood));

        var inner = new RoundedRectangle(new Vector4(32f, 36f, 64f, 58f), 5f);
        canvas.Fill(inner, P.WoodDeep.WithAlpha(0.35f));
        // Clipped to just past the inner panel, so the brace cannot run over the frame; the
        // panel's stroke is drawn afterwards and covers the cut ends.
        var brace = new Capsule(new Vector2(36f, 90f), new Vector2(92f, 40f), 12f).Intersect(inner.Inflate(2f));
        canvas.Fill(brace, P.WoodLight);
        canvas.Stroke(brace, 3f, P.WoodDeep);
        canvas.Stroke(inner, 3f, P.WoodDeep);
        // The nails sit 7 texels in from the crate's edges, which run from 20 to 108 and from 24
        // to 106.
        foreach (var corner in new[] { new Vector2(27f, 31f), new Vector2(101f, 31f), new Vector2(27f, 99f), new Vector2(101f, 99f) })
        {
            canvas.Fill(new Circle(corner, 3.5f), P.GoldLight);
            canvas.Stroke(new Circle(corner, 3.5f), 1.5f, P.WoodDeep);
        }

        canvas.Fill(new RoundedRectangle(new Vector4(26f, 28f, 50f, 5f), 2.5f), P.Highlight);
    }

    /// <summary>A lightning bolt on a warm round badge, for stamina.</summary>
    public static void Stamina(Canvas canvas)
    {
        var centre = new Vector2(64f, 62f);
        var badge = new Circle(centre, 50f);
        canvas.Shadow(badge, P.Shadow, 6f, ShadowOffset);
        canvas.Fill(badge.Inflate(OutlineWidth), P.Ink);
        canvas.Fill(badge, Paint.Radial(centre + new Vector2(-16f, -18f), 70f, P.EmberLight, P.EmberDeep));

        var bolt = new Polygon(
            new Vector2(72f, 18f),
            new Vector2(38f, 70f),
            new Vector2(60f, 70f),
            new Vector2(52f, 108f),
            new Vector2(90f, 52f),
            new Vector2(67f, 52f)).Inflate(1.5f);
        // The bolt has its own, thinner ink. Its lowest point is about 47.5 from the badge's
        // centre, so with 1.5 and 4 added it reaches 53, past the face at 50 but within the ink
        // ring at 55.
        canvas.Fill(bolt.Inflate(4f), P.Ink);
        canvas.Fill(bolt, Paint.Linear(new Vector2(0f, 18f), P.Cream, new Vector2(0f, 108f), P.EmberLight));
        canvas.Fill(new Ellipse(centre + new Vector2(-26f, -24f), new Vector2(9f, 5f)), P.Highlight);
    }

    private static void Sparkle(Canvas canvas, Vector2 centre, float size)
    {
        // The inner radius is 0.3 of the outer, so size 9 gives 2.7 and the four arms stay thin.
        var sparkle = Polygon.Star(centre, 4, size, size * 0.3f);
        canvas.Fill(sparkle, P.Cream);
        canvas.Fill(new Circle(centre, size * 0.22f), P.Cream);
    }
}
