/*
 * Paints the decorations and the larger objects that stand on tiles, in fixed texel coordinates
 * with y downwards. Objects are layered from the ground up: shadow, one ink silhouette around the
 * united parts, lit surfaces, then details. Rock and stump each have a single painter with a flag,
 * so the whole and cracked sprites share every shape and can replace each other without a jump.
 * Props are simpler and have no ground shadow.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// What stands on the island: small props painted flat on the grass, and the rocks, stump and
/// chest with the game's warm outline, a soft shadow on the ground and light from the top left.
/// A breakable object's cracked form is the same object split by dark cracks.
/// </summary>
internal static class IslandPropArt
{
    public const int PropWidth = 44;
    public const int PropHeight = 36;
    public const int ObjectSize = 96;

    /// <summary>The tile centre sits a fifth of the way up an object sprite.</summary>
    public static readonly Vector2 ObjectPivot = new(0.5f, 0.2f);

    /// <summary>
    /// Of 36 texels, 0.3 is 10.8 from the bottom, or about y 25 from the top, near the foot of the
    /// props rather than their middle.
    /// </summary>
    public static readonly Vector2 PropPivot = new(0.5f, 0.3f);

    /// <summary>
    /// A width in texels, not a colour. It hides the palette's name inside this class, so the ink
    /// colour has to be written with its class or alias.
    /// </summary>
    private const float Ink = 3.5f;
    private static readonly Color Stone = Color.FromHex("#B9AFA2");
    private static readonly Color StoneLight = Color.FromHex("#DDD4C6");
    private static readonly Color StoneDeep = Color.FromHex("#857A6E");
    private static readonly Color Petal = Color.FromHex("#FF9FB2");
    private static readonly Color PetalWarm = Color.FromHex("#FFD166");
    private static readonly Color ShellPink = Color.FromHex("#FFD9C7");

    public static void GrassTuft(Canvas canvas)
    {
        var root = new Vector2(22f, 30f);
        for (var i = -2; i <= 2; i++)
        {
            // Blades fan out because tips are 5 apart and roots only 2. The middle one rises 14 +
            // 2 * 5 = 24 to y 6, the outer ones 14 to y 16. For -1 the remainder is -1, not 0, so
            // odd blades on both sides get the lighter green.
            var tip = root + new Vector2(i * 5f, -14f - (2 - System.Math.Abs(i)) * 5f);
            canvas.Line(root + new Vector2(i * 2f, 0f), tip, 3.2f, i % 2 == 0 ? P.LeafDeep : P.Leaf);
        }
    }

    public static void Flowers(Canvas canvas)
    {
        Flower(canvas, new Vector2(14f, 18f), Petal);
        Flower(canvas, new Vector2(30f, 14f), PetalWarm);
        // Painted last because it is the lowest of the three, so it lies in front where petals
        // meet.
        Flower(canvas, new Vector2(24f, 26f), P.Cream);
    }

    public static void Shell(Canvas canvas)
    {
        // The rectangle ends at y 26, the circle's centre, so only the upper half of the disc is
        // left as the fan.
        var fan = new Circle(new Vector2(22f, 26f), 13f).Intersect(new RoundedRectangle(new Vector4(8f, 12f, 28f, 14f), 0f));
        canvas.Fill(fan.Inflate(2f), ArtPalette.Ink.WithAlpha(0.8f));
        canvas.Fill(fan, ShellPink);
        for (var i = -2; i <= 2; i++)
        {
            // The ribs spread from one point to x 12, 17, 22, 27 and 32. The outer two end about
            // 14.9 from the fan's centre, just inside the outline's 15.
            canvas.Line(new Vector2(22f, 25f), new Vector2(22f + (i * 5f), 15f), 1.5f, P.WoodLight);
        }
    }

    public static void Rock(Canvas canvas) => PaintRock(canvas, cracked: false);

    public static void RockCracked(Canvas canvas) => PaintRock(canvas, cracked: true);

    public static void Stump(Canvas canvas) => PaintStump(canvas, cracked: false);

    public static void StumpCracked(Canvas canvas) => PaintStump(canvas, cracked: true);

    public static void Chest(Canvas canvas)
    {
        var box = new RoundedRectangle(new Vector4(18f, 42f, 60f, 34f), 5f);
        var lid = new RoundedRectangle(new Vector4(16f, 26f, 64f, 22f), 9f);
        // Box and lid are united before inking, so no outline runs between them where they overlap
        // from y 42 to 48.
        var whole = box.Union(lid);
        GroundShadow(canvas, 34f);
        canvas.Fill(whole.Inflate(Ink), P.Ink);
        canvas.Fill(box, Paint.Linear(new Vector2(0f, 42f), P.Wood, new Vector2(0f, 76f), P.WoodDeep));
        canvas.Fill(lid, Paint.Linear(new Vector2(0f, 26f), P.WoodLight, new Vector2(0f, 48f), P.Wood));
        // The band spans y 44 to 49 and hides the lid's lower edge at 48. The straps and then the
        // lock plate go over it, so this order matters.
        canvas.Fill(new RoundedRectangle(new Vector4(16f, 44f, 64f, 5f), 2f), P.GoldDeep);
        canvas.Fill(new RoundedRectangle(new Vector4(26f, 26f, 6f, 50f), 2f), P.Gold);
        canvas.Fill(new RoundedRectangle(new Vector4(64f, 26f, 6f, 50f), 2f), P.Gold);
        canvas.Fill(new RoundedRectangle(new Vector4(41f, 42f, 14f, 14f), 3f).Inflate(2f), P.Ink);
        canvas.Fill(new RoundedRectangle(new Vector4(41f, 42f, 14f, 14f), 3f), P.GoldLight);
        canvas.Fill(new Ellipse(new Vector2(34f, 32f), new Vector2(8f, 3f)), P.Highlight);
    }

    private static void Flower(Canvas canvas, Vector2 centre, Color petal)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart, with the vertical offset cut to 0.6 so the
            // flower looks laid on the ground. They overlap in the middle, which is why the heart
            // is painted after them.
            var angle = i * System.MathF.Tau / 5f;
            canvas.Fill(new Circle(centre + (new Vector2(System.MathF.Cos(angle), System.MathF.Sin(angle) * 0.6f) * 4.5f), 3.4f), petal);
        }

        canvas.Fill(new Circle(centre, 2.4f), P.GoldDeep);
    }

    private static void PaintRock(Canvas canvas, bool cracked)
    {
        var body = new Ellipse(new Vector2(46f, 58f), new Vector2(30f, 20f))
            .Union(new Ellipse(new Vector2(40f, 48f), new Vector2(20f, 17f)))
            .Union(new Ellipse(new Vector2(60f, 56f), new Vector2(16f, 14f)));
        GroundShadow(canvas, 36f);
        canvas.Fill(body.Inflate(Ink), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(28f, 34f), StoneLight, new Vector2(64f, 78f), StoneDeep));
        canvas.Fill(new Ellipse(new Vector2(36f, 42f), new Vector2(9f, 5f)), P.Highlight);
        canvas.Fill(new Ellipse(new Vector2(58f, 68f), new Vector2(14f, 4f)), Stone.WithAlpha(0.6f));
        if (cracked)
        {
            // The segments share end points, so they read as one crack from y 36 to 74, with a
            // thinner branch at (50, 50). All the points lie inside the body; moving one outside
            // would change the silhouette between the two sprites.
            canvas.Line(new Vector2(46f, 36f), new Vector2(50f, 50f), 2.5f, P.Ink);
            canvas.Line(new Vector2(50f, 50f), new Vector2(42f, 60f), 2.5f, P.Ink);
            canvas.Line(new Vector2(42f, 60f), new Vector2(48f, 74f), 2.5f, P.Ink);
            canvas.Line(new Vector2(50f, 50f), new Vector2(62f, 54f), 2f, P.Ink);
        }
    }

    private static void PaintStump(Canvas canvas, bool cracked)
    {
        var trunk = new RoundedRectangle(new Vector4(24f, 40f, 48f, 34f), 8f);
        var top = new Ellipse(new Vector2(48f, 42f), new Vector2(24f, 10f));
        var roots = new Ellipse(new Vector2(48f, 72f), new Vector2(30f, 8f));
        var body = trunk.Union(top).Union(roots);
        GroundShadow(canvas, 38f);
        canvas.Fill(body.Inflate(Ink), P.Ink);
        // Trunk and roots are filled as one shape with a sideways gradient, so no seam shows. The
        // cut top follows, since it must cover the trunk's upper edge.
        canvas.Fill(trunk.Union(roots), Paint.Linear(new Vector2(24f, 0f), P.Wood, new Vector2(72f, 0f), P.WoodDeep));
        canvas.Fill(top, P.WoodLight);
        canvas.Stroke(new Ellipse(new Vector2(48f, 42f), new Vector2(15f, 6f)), 1.8f, P.Wood);
        canvas.Stroke(new Ellipse(new Vector2(48f, 42f), new Vector2(7f, 3f)), 1.8f, P.Wood);
        canvas.Line(new Vector2(34f, 52f), new Vector2(34f, 68f), 2f, P.WoodDeep);
        canvas.Line(new Vector2(58f, 50f), new Vector2(58f, 70f), 2f, P.WoodDeep);
        if (cracked)
        {
            // Runs from the cut top down into the roots across the rings and bark, so it has to
            // come after them.
            canvas.Line(new Vector2(40f, 36f), new Vector2(50f, 46f), 2.5f, P.Ink);
            canvas.Line(new Vector2(50f, 46f), new Vector2(46f, 62f), 2.5f, P.Ink);
            canvas.Line(new Vector2(46f, 62f), new Vector2(52f, 74f), 2.5f, P.Ink);
        }
    }

    /// <summary>
    /// Called before any other paint so the object covers it. It has no offset because it lies on
    /// the ground at y 76, close to the pivot's 76.8. The widest, 38, spans x 10 to 86 of the 96.
    /// </summary>
    private static void GroundShadow(Canvas canvas, float halfWidth) =>
        canvas.Shadow(new Ellipse(new Vector2(48f, 76f), new Vector2(halfWidth, 9f)), P.Shadow, 4f, Vector2.Zero);
}
