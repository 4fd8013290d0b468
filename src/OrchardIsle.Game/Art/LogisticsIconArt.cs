/*
 * Paints five round icons from shapes in code and hands them to the atlas builder. AddTo pairs
 * each sprite name with its painter; each painter calls Badge first, because that lays the disc
 * the emblem sits on, then draws the emblem itself, with Leaf shared by the two plant icons.
 * Shapes go down back to front, so the order of calls decides what covers what. Coordinates are
 * texels from the top left, with y growing downwards.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>The logistics tracks' icons, on a round badge each: a cart of cards for supply, a
/// rich soil mound, a gem for card rarity, a bolt for stamina and three leaves for biodiversity.
/// The names are those the logistics table gives.</summary>
internal static class LogisticsIconArt
{
    /// <summary>
    /// The emblems are laid out in literal texels for a 96 by 96 canvas, so changing this alone
    /// moves the badge but leaves the emblems where they were.
    /// </summary>
    public const int Size = 96;

    public const string Supply = "logistics_supply";
    public const string SoilQuality = "logistics_soil_quality";
    public const string CardRarity = "logistics_card_rarity";
    public const string Stamina = "logistics_stamina";
    public const string Biodiversity = "logistics_biodiversity";

    /// <summary>
    /// One texel above the middle, at (48, 47): the outlined badge, 45 in radius, then ends at y 92
    /// and leaves room below for its lowered shadow.
    /// </summary>
    private static readonly Vector2 Centre = new(Size * 0.5f, (Size * 0.5f) - 1f);

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(Supply, Size, Size, SupplyIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(SoilQuality, Size, Size, SoilIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(CardRarity, Size, Size, RarityIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(Stamina, Size, Size, StaminaIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(Biodiversity, Size, Size, BiodiversityIcon, pixelsPerUnit: pixelsPerUnit);
    }

    private static void SupplyIcon(Canvas canvas)
    {
        Badge(canvas, P.EmberLight, P.Ember);
        var tray = new RoundedRectangle(new Vector4(22f, 50f, 52f, 18f), 5f);
        // Cards are 20 wide and step 13 right, so each overlaps the one before by 7. They end at y
        // 54, 57 and 60, below the tray's top at 50, so the tray has to be filled after them to
        // hold them.
        for (var i = 0; i < 3; i++)
        {
            var card = new RoundedRectangle(new Vector4(28f + (i * 13f), 26f + (i * 3f), 20f, 28f), 4f);
            canvas.Fill(card.Inflate(2.5f), P.Ink);
            canvas.Fill(card, P.Cream);
        }

        canvas.Fill(tray.Inflate(3f), P.Ink);
        canvas.Fill(tray, Paint.Linear(new Vector2(0f, 50f), P.WoodLight, new Vector2(0f, 68f), P.Wood));
        foreach (var x in new[] { 32f, 64f })
        {
            canvas.Fill(new Circle(new Vector2(x, 72f), 7f), P.Ink);
            canvas.Fill(new Circle(new Vector2(x, 72f), 4f), P.GoldLight);
        }
    }

    private static void SoilIcon(Canvas canvas)
    {
        Badge(canvas, Color.FromHex("#E7C9A0"), P.WoodLight);
        // The ellipse spans y 50 to 82 and the rectangle ends at 66, so only the upper half is
        // left: a dome with a flat base.
        var mound = new Ellipse(new Vector2(48f, 66f), new Vector2(30f, 16f)).Intersect(new RoundedRectangle(new Vector4(0f, 40f, Size, 26f), 0f));
        canvas.Fill(mound.Inflate(3f), P.Ink);
        canvas.Fill(mound, Paint.Linear(new Vector2(0f, 50f), P.Wood, new Vector2(0f, 66f), P.WoodDeep));
        canvas.Line(new Vector2(48f, 52f), new Vector2(48f, 34f), 2.5f, P.LeafDeep);
        Leaf(canvas, new Vector2(39f, 32f), 9f);
        Leaf(canvas, new Vector2(57f, 29f), 10f);
    }

    private static void RarityIcon(Canvas canvas)
    {
        Badge(canvas, Color.FromHex("#E3CCF5"), Color.FromHex("#B77BE0"));
        var gem = new Polygon(new Vector2(30f, 38f), new Vector2(40f, 26f), new Vector2(56f, 26f), new Vector2(66f, 38f), new Vector2(48f, 70f));
        canvas.Fill(gem.Inflate(3f), P.Ink);
        canvas.Fill(gem, Paint.Linear(new Vector2(30f, 26f), Color.FromHex("#F3E3FF"), new Vector2(66f, 70f), Color.FromHex("#8A4CC2")));
        canvas.Line(new Vector2(30f, 38f), new Vector2(66f, 38f), 1.2f, P.Cream.WithAlpha(0.8f));
        canvas.Line(new Vector2(44f, 38f), new Vector2(48f, 68f), 1.2f, P.Cream.WithAlpha(0.6f));
        canvas.Fill(Polygon.Star(new Vector2(64f, 24f), 4, 7f, 2f), P.Cream);
    }

    private static void StaminaIcon(Canvas canvas)
    {
        Badge(canvas, Color.FromHex("#F9CFC9"), Color.FromHex("#E36B5F"));
        var bolt = new Polygon(new Vector2(54f, 18f), new Vector2(30f, 52f), new Vector2(46f, 52f), new Vector2(40f, 78f), new Vector2(66f, 40f), new Vector2(50f, 40f));
        canvas.Fill(bolt.Inflate(3.5f), P.Ink);
        canvas.Fill(bolt, Paint.Linear(new Vector2(0f, 18f), P.Cream, new Vector2(0f, 78f), P.EmberLight));
    }

    private static void BiodiversityIcon(Canvas canvas)
    {
        Badge(canvas, Color.FromHex("#CDEBC7"), P.LeafLight);
        canvas.Line(new Vector2(48f, 72f), new Vector2(48f, 44f), 2.5f, P.LeafDeep);
        Leaf(canvas, new Vector2(32f, 46f), 12f, Color.FromHex("#F2D98B"), P.GoldDeep);
        Leaf(canvas, new Vector2(64f, 46f), 12f, P.LeafLight, P.LeafDeep);
        Leaf(canvas, new Vector2(48f, 28f), 12f, Color.FromHex("#F4A6A0"), P.EmberDeep);
    }

    private static void Badge(Canvas canvas, Color light, Color deep)
    {
        var badge = new Circle(Centre, 42f);
        canvas.Shadow(badge, P.Shadow, 5f, new Vector2(0f, 4f));
        canvas.Fill(badge.Inflate(3f), P.Ink);
        // The gradient starts up and left of the centre, about 18 texels off, so its radius of 60
        // reaches the deep colour just about at the lower right rim.
        canvas.Fill(badge, Paint.Radial(Centre - new Vector2(12f, 14f), 60f, light, deep));
        canvas.Fill(new Ellipse(Centre + new Vector2(-18f, -24f), new Vector2(9f, 4.5f)), P.Highlight);
    }

    private static void Leaf(Canvas canvas, Vector2 centre, float size) => Leaf(canvas, centre, size, P.LeafLight, P.LeafDeep);

    private static void Leaf(Canvas canvas, Vector2 centre, float size, Color light, Color deep)
    {
        // Two circles of radius size, shifted half a size each way along the diagonal, overlap in
        // a lens whose tips point up right and down left. At size 10 the tips lie at (5, -5) and
        // (-5, 5) from the centre, and the lens is about 6 thick.
        var leaf = new Circle(centre + new Vector2(size * 0.5f, size * 0.5f), size).Intersect(new Circle(centre - new Vector2(size * 0.5f, size * 0.5f), size));
        canvas.Fill(leaf.Inflate(2.5f), P.Ink);
        canvas.Fill(leaf, Paint.Linear(centre - new Vector2(size), light, centre + new Vector2(size), deep));
    }
}
