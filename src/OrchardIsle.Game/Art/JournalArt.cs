/*
 * Paints the journal's frame, icons and buttons and registers them with the atlas, then passes the
 * same builder and scale on to the technique card and logistics painters, so one call adds the
 * whole set. The stretchable pieces keep their corners and fixed ornaments inside the border given
 * at registration, and that link between drawing and border is what an edit most easily breaks.
 * Pieces meant for tinting are painted in near-white, and those shown in pairs, such as slot and
 * fill or lit and unlit star, share their size and geometry.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.JournalSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The journal's sprites in the HUD's style (warm ink outlines, lit gradients, a soft shadow): the
/// leather cover, parchment pages and their fold, the tab ribbons, the HUD's book icon and its
/// dot, the lock, checkmark, stars, notches, close and page arrows, and a shine. The technique
/// cards and the logistics icons are in <see cref="TechniqueCardArt"/> and <see cref="LogisticsIconArt"/>.
/// </summary>
internal static class JournalArt
{
    public const int CoverSize = 160;
    /// <summary>
    /// Two borders take 128 of the 160 texels and leave 32 to stretch. The rounded corners and gold
    /// studs all lie within the outer 64, so they keep their shape.
    /// </summary>
    public const int CoverBorder = 64;
    public const int PageSize = 120;
    /// <summary>
    /// The page's rounding ends 3 + 14 = 17 texels in, well within the border, and 40 texels are
    /// left in the middle to stretch.
    /// </summary>
    public const int PageBorder = 40;
    public const int SpineWidth = 64;
    public const int SpineHeight = 96;
    public const int TabWidth = 160;
    public const int TabHeight = 96;
    /// <summary>
    /// Must stay wider than the ribbon's corners, which end 4 + 26 = 30 texels in.
    /// </summary>
    public const int TabBorder = 36;
    public const int IconSize = 128;
    public const int DotSize = 48;
    /// <summary>
    /// Shared by the lock, checkmark, close button and arrows. The first two use fixed coordinates,
    /// and the buttons only take their centre from it, so a new size would not scale any of them.
    /// </summary>
    public const int SmallSize = 64;
    public const int NotchSize = 40;
    public const int StarSize = 56;
    public const int ShineWidth = 96;
    public const int ShineHeight = 256;

    public static readonly Color Leather = Color.FromHex("#8E3B2E");
    public static readonly Color LeatherLight = Color.FromHex("#B5533C");
    public static readonly Color LeatherDeep = Color.FromHex("#5E2219");
    /// <summary>
    /// White and a light grey let a multiplying tint through: white keeps the tint's full colour,
    /// while the grey, 216 of 255, darkens it to about 85 percent for shading.
    /// </summary>
    private static readonly Color Pale = Color.FromHex("#FFFFFF");
    private static readonly Color PaleShade = Color.FromHex("#D8D8D8");
    private static readonly Color Slot = Color.FromHex("#5A3A28");
    private static readonly Color Dim = Color.FromHex("#C9B79A");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.Cover, CoverSize, CoverSize, Cover, pixelsPerUnit: pixelsPerUnit, border: new Vector4(CoverBorder));
        builder.Add(N.Page, PageSize, PageSize, Page, pixelsPerUnit: pixelsPerUnit, border: new Vector4(PageBorder));
        builder.Add(N.Spine, SpineWidth, SpineHeight, Spine, pixelsPerUnit: pixelsPerUnit, border: new Vector4(0f, 30f, 0f, 30f));
        // The border is uneven: the second side keeps only 10 texels, because the ribbon is
        // rounded at one end and cut straight at the other.
        builder.Add(N.Tab, TabWidth, TabHeight, Tab, pixelsPerUnit: pixelsPerUnit, border: new Vector4(TabBorder, 10f, TabBorder, TabBorder));
        builder.Add(N.BookIcon, IconSize, IconSize, BookIcon, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Dot, DotSize, DotSize, Dot, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Lock, SmallSize, SmallSize, Lock, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Checkmark, SmallSize, SmallSize, Checkmark, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.NotchSlot, NotchSize, NotchSize, NotchSlot, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.NotchFill, NotchSize, NotchSize, NotchFill, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.NotchLock, NotchSize, NotchSize, NotchLock, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.StarLit, StarSize, StarSize, StarLit, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.StarUnlit, StarSize, StarSize, StarUnlit, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Close, SmallSize, SmallSize, Close, pixelsPerUnit: pixelsPerUnit);
        // Painters take only a canvas, so a lambda fixes the direction; the next line does the
        // same for the left arrow.
        builder.Add(N.Arrow, SmallSize, SmallSize, canvas => Arrow(canvas, 1f), pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.ArrowLeft, SmallSize, SmallSize, canvas => Arrow(canvas, -1f), pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.Shine, ShineWidth, ShineHeight, Shine, pixelsPerUnit: pixelsPerUnit);
        TechniqueCardArt.AddTo(builder, pixelsPerUnit);
        LogisticsIconArt.AddTo(builder, pixelsPerUnit);
    }

    /// <summary>Red-brown leather with a stitched seam and gold corner guards.</summary>
    public static void Cover(Canvas canvas)
    {
        var outer = new RoundedRectangle(new Vector4(6f, 4f, CoverSize - 12f, CoverSize - 14f), 30f);
        canvas.Shadow(outer, P.Shadow, 7f, new Vector2(0f, 5f));
        canvas.Fill(outer, P.Ink);
        // Shrinking by 4 leaves the fill below showing as the ink edge. The seam that follows is
        // an unbroken gold line, 10 texels further in.
        canvas.Fill(outer.Inflate(-4f), Paint.Linear(new Vector2(0f, 8f), LeatherLight, new Vector2(0f, CoverSize - 12f), LeatherDeep));
        canvas.Outline(outer.Inflate(-14f), 2f, P.GoldLight.WithAlpha(0.55f));
        // The studs reach at most 31 texels from the left and 37 from the bottom, inside the
        // 64-texel border. Moved further in, they would be smeared when the cover is stretched.
        foreach (var corner in new[] { new Vector2(22f, 20f), new Vector2(CoverSize - 22f, 20f), new Vector2(22f, CoverSize - 28f), new Vector2(CoverSize - 22f, CoverSize - 28f) })
        {
            canvas.Fill(new Circle(corner, 9f), P.Ink);
            canvas.Fill(new Circle(corner, 6.5f), Paint.Radial(corner - new Vector2(2f), 8f, P.GoldLight, P.GoldDeep));
        }

        // It runs from x 40 to 120, so both ends sit in the fixed corners and only its plain
        // middle is stretched.
        canvas.Fill(new RoundedRectangle(new Vector4(40f, 8f, CoverSize - 80f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>Cream parchment, a shade darker towards its edges.</summary>
    public static void Page(Canvas canvas)
    {
        var page = new RoundedRectangle(new Vector4(3f, 3f, PageSize - 6f, PageSize - 6f), 14f);
        canvas.Fill(page, P.ParchmentDeep);
        // The darker fill below stays visible as a 3-texel rim. The gradient is centred a little
        // up and left of the middle with radius 96, and the furthest corner is under 90 away, so
        // the paper never quite reaches its outer colour.
        canvas.Fill(page.Inflate(-3f), Paint.Radial(new Vector2(PageSize * 0.45f, PageSize * 0.4f), PageSize * 0.8f, P.Cream, P.Parchment));
    }

    /// <summary>The fold: a shadow deepening to the middle, with the stitching of the binding.</summary>
    public static void Spine(Canvas canvas)
    {
        var mid = SpineWidth * 0.5f;
        // The two halves meet at x 32 in the same colour, so no edge shows there. The outer ends
        // are parchment at zero alpha rather than another clear colour, which keeps the fade in
        // paper tones. The square corners let the fold fill its sprite from top to bottom.
        canvas.Fill(new RoundedRectangle(new Vector4(0f, 0f, mid, SpineHeight), 0f), Paint.Linear(new Vector2(0f, 0f), P.Parchment.WithAlpha(0f), new Vector2(mid, 0f), P.ParchmentDeep));
        canvas.Fill(new RoundedRectangle(new Vector4(mid, 0f, mid, SpineHeight), 0f), Paint.Linear(new Vector2(mid, 0f), P.ParchmentDeep, new Vector2(SpineWidth, 0f), P.Parchment.WithAlpha(0f)));
        canvas.Line(new Vector2(mid, 0f), new Vector2(mid, SpineHeight), 1.5f, P.Wood.WithAlpha(0.6f));
    }

    /// <summary>A ribbon tab with a rounded top, pale for tinting, its bottom tucked behind the cover.</summary>
    public static void Tab(Canvas canvas)
    {
        // The shape is taller than the sprite on purpose: it ends at y 130, and its lower rounding
        // starts at 104, past the canvas's 96. The bottom is therefore cut straight and only the
        // top looks round.
        var tab = new RoundedRectangle(new Vector4(4f, 4f, TabWidth - 8f, TabHeight + 30f), 26f);
        canvas.Fill(tab, P.Ink);
        canvas.Fill(tab.Inflate(-3.5f), Paint.Linear(new Vector2(0f, 8f), Pale, new Vector2(0f, TabHeight), PaleShade));
        // Starts at x 30, where the corner rounding ends, and stops 30 short of the other side, so
        // its ends stay within the 36-texel borders.
        canvas.Fill(new RoundedRectangle(new Vector4(30f, 9f, TabWidth - 60f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>A closed journal: leather cover, page edges and a ribbon bookmark.</summary>
    public static void BookIcon(Canvas canvas)
    {
        var pages = new RoundedRectangle(new Vector4(30f, 26f, 74f, 84f), 8f);
        var cover = new RoundedRectangle(new Vector4(22f, 18f, 76f, 88f), 10f);
        // One shadow for the united shape, so it does not darken twice where cover and pages
        // overlap.
        canvas.Shadow(cover.Union(pages), P.Shadow, 6f, new Vector2(0f, 5f));
        canvas.Fill(pages.Inflate(4f), P.Ink);
        canvas.Fill(pages, Paint.Linear(new Vector2(0f, 26f), P.Cream, new Vector2(0f, 110f), P.ParchmentDeep));
        // Marks the leaves every 8 texels from y 38 to 102. It must come before the cover, whose
        // ink reaches x 102 and hides the inner ends of the lines.
        for (var y = 38f; y < 104f; y += 8f)
        {
            canvas.Line(new Vector2(98f, y), new Vector2(103f, y), 0.8f, P.ParchmentDeep);
        }

        canvas.Fill(cover.Inflate(4f), P.Ink);
        canvas.Fill(cover, Paint.Linear(new Vector2(22f, 18f), LeatherLight, new Vector2(98f, 106f), LeatherDeep));
        canvas.Fill(new RoundedRectangle(new Vector4(22f, 18f, 12f, 88f), 6f), LeatherDeep);
        var emblem = Polygon.Star(new Vector2(64f, 58f), 5, 17f, 8f);
        canvas.Fill(emblem.Inflate(2.5f), P.Ink);
        canvas.Fill(emblem, Paint.Linear(new Vector2(0f, 40f), P.GoldLight, new Vector2(0f, 76f), P.GoldDeep));
        // Begins at y 100, above the cover's lower edge at 106, and hangs to 122, so it has to be
        // painted after the cover. The point at (82, 116) cuts the swallowtail.
        var ribbon = new Polygon(new Vector2(76f, 100f), new Vector2(88f, 100f), new Vector2(88f, 122f), new Vector2(82f, 116f), new Vector2(76f, 122f));
        canvas.Fill(ribbon.Inflate(2.5f), P.Ink);
        canvas.Fill(ribbon, P.Sky);
        canvas.Fill(new RoundedRectangle(new Vector4(38f, 22f, 50f, 4f), 2f), P.Highlight);
    }

    /// <summary>A bright red dot with a white glint.</summary>
    public static void Dot(Canvas canvas)
    {
        var centre = new Vector2(DotSize * 0.5f);
        canvas.Fill(new Circle(centre, 20f), P.Ink);
        // The gradient starts up and left of the centre to make the dot look round; the gap
        // between radius 16.5 and 20 is its ink rim.
        canvas.Fill(new Circle(centre, 16.5f), Paint.Radial(centre - new Vector2(5f), 20f, P.Ember, P.EmberDeep));
        canvas.Fill(new Ellipse(centre - new Vector2(5f, 6f), new Vector2(5f, 3f)), P.Highlight);
    }

    /// <summary>A small iron padlock.</summary>
    public static void Lock(Canvas canvas)
    {
        // A ring from radius 8 to 14 with everything below y 28 removed, which leaves an arch. The
        // ink added later takes 3 from the hole and still leaves an opening of radius 5.
        var shackle = new Circle(new Vector2(32f, 26f), 14f).Subtract(new Circle(new Vector2(32f, 26f), 8f)).Subtract(new RoundedRectangle(new Vector4(10f, 28f, 44f, 30f), 0f));
        // The legs stand 11 either side of x 32, the middle of the ring's band, so they continue
        // the arch. They run below y 30, where the body starts, and the body is painted afterwards
        // to hide their ends.
        var shackleLegs = new Capsule(new Vector2(21f, 26f), new Vector2(21f, 34f), 3f).Union(new Capsule(new Vector2(43f, 26f), new Vector2(43f, 34f), 3f));
        var body = new RoundedRectangle(new Vector4(14f, 30f, 36f, 28f), 6f);
        canvas.Shadow(body, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(shackle.Union(shackleLegs).Inflate(3f), P.Ink);
        canvas.Fill(shackle.Union(shackleLegs), Color.FromHex("#B9B2A6"));
        canvas.Fill(body.Inflate(3f), P.Ink);
        canvas.Fill(body, Paint.Linear(new Vector2(0f, 30f), P.GoldLight, new Vector2(0f, 58f), P.GoldDeep));
        canvas.Fill(new Circle(new Vector2(32f, 41f), 4f), P.Ink);
        canvas.Fill(new Capsule(new Vector2(32f, 42f), new Vector2(32f, 50f), 2f), P.Ink);
    }

    /// <summary>A leaf-green tick in an ink outline.</summary>
    public static void Checkmark(Canvas canvas)
    {
        // Both strokes share the point (27, 46), and uniting them first gives one outline with no
        // ink across the bend.
        var tick = new Capsule(new Vector2(16f, 34f), new Vector2(27f, 46f), 6f).Union(new Capsule(new Vector2(27f, 46f), new Vector2(50f, 18f), 6f));
        canvas.Shadow(tick, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(tick.Inflate(3.5f), P.Ink);
        canvas.Fill(tick, Paint.Linear(new Vector2(0f, 14f), P.LeafLight, new Vector2(0f, 50f), P.LeafDeep));
    }

    /// <summary>An empty, sunken slot for one logistics level.</summary>
    public static void NotchSlot(Canvas canvas)
    {
        var slot = new RoundedRectangle(new Vector4(3f, 3f, NotchSize - 6f, NotchSize - 6f), 9f);
        canvas.Fill(slot, P.Ink);
        // The sunken face ends 5.5 texels from the sprite's edge, which leaves room for the fill
        // that goes on top.
        canvas.Fill(slot.Inflate(-2.5f), Paint.Linear(new Vector2(0f, 4f), Slot, new Vector2(0f, NotchSize), P.WoodDeep));
    }

    /// <summary>A notch's lit fill, pale for the track's gradient to tint.</summary>
    public static void NotchFill(Canvas canvas)
    {
        // Starts 7 texels in, so over a slot of the same size it leaves 1.5 of the dark face
        // showing all round. It has no ink of its own and relies on the slot for its edge.
        var fill = new RoundedRectangle(new Vector4(7f, 7f, NotchSize - 14f, NotchSize - 14f), 6f);
        canvas.Fill(fill, Paint.Linear(new Vector2(0f, 7f), Pale, new Vector2(0f, NotchSize - 7f), PaleShade));
        canvas.Fill(new RoundedRectangle(new Vector4(11f, 9f, NotchSize - 22f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>A tiny lock over a notch the orchard has not reached.</summary>
    public static void NotchLock(Canvas canvas)
    {
        var centre = new Vector2(NotchSize * 0.5f);
        // The ring is centred at y 16 and cut at 17, exactly where the body begins, so the arch
        // stands on it without a gap. Both are then united under one thin outline.
        var shackle = new Circle(centre + new Vector2(0f, -4f), 7f).Subtract(new Circle(centre + new Vector2(0f, -4f), 3.5f)).Subtract(new RoundedRectangle(new Vector4(0f, centre.Y - 3f, NotchSize, 20f), 0f));
        var body = new RoundedRectangle(new Vector4(centre.X - 9f, centre.Y - 3f, 18f, 14f), 3f);
        canvas.Fill(shackle.Union(body).Inflate(2f), P.Ink);
        canvas.Fill(shackle, Dim);
        canvas.Fill(body, Dim);
    }

    /// <summary>
    /// Lit and unlit stars differ only in colours and glint, so switching between them never moves
    /// or resizes the star.
    /// </summary>
    public static void StarLit(Canvas canvas) => Star(canvas, P.GoldLight, P.GoldDeep, shine: true);

    public static void StarUnlit(Canvas canvas) => Star(canvas, Dim, Color.FromHex("#A8957A"), shine: false);

    /// <summary>A round red button with a cream cross.</summary>
    public static void Close(Canvas canvas)
    {
        // Raised one texel above the middle to leave room for the shadow, which falls 3 lower. The
        // arrows use the same centre and plate radius, so the buttons match in size.
        var centre = new Vector2(SmallSize * 0.5f, (SmallSize * 0.5f) - 1f);
        var plate = new Circle(centre, 26f);
        canvas.Shadow(plate, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(plate, P.Ink);
        canvas.Fill(plate.Inflate(-3f), Paint.Linear(new Vector2(0f, 8f), P.Ember, new Vector2(0f, 56f), P.EmberDeep));
        var cross = new Capsule(centre - new Vector2(10f), centre + new Vector2(10f), 4.5f).Union(new Capsule(centre + new Vector2(-10f, 10f), centre + new Vector2(10f, -10f), 4.5f));
        canvas.Fill(cross, P.Cream);
        canvas.Fill(new Ellipse(centre + new Vector2(-10f, -14f), new Vector2(7f, 3.5f)), P.Highlight);
    }

    /// <summary>A wooden round button with an arrow pointing right (<paramref name="direction"/> 1) or left (-1).</summary>
    public static void Arrow(Canvas canvas, float direction)
    {
        var centre = new Vector2(SmallSize * 0.5f, (SmallSize * 0.5f) - 1f);
        var plate = new Circle(centre, 26f);
        canvas.Shadow(plate, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(plate, P.Ink);
        canvas.Fill(plate.Inflate(-3f), Paint.Linear(new Vector2(0f, 8f), P.WoodLight, new Vector2(0f, 56f), P.WoodDeep));
        // Only x is multiplied by the direction: 1 puts the tip at +11 and the back at -7, and -1
        // mirrors both. Plate, gradient and highlight are not mirrored, so the light still comes
        // from the top left on the left arrow, which flipping the finished sprite would not give.
        var arrow = new Polygon(centre + new Vector2(-7f * direction, -13f), centre + new Vector2(11f * direction, 0f), centre + new Vector2(-7f * direction, 13f));
        canvas.Fill(arrow.Inflate(2f), P.Cream);
        canvas.Fill(new Ellipse(centre + new Vector2(-10f, -14f), new Vector2(7f, 3.5f)), P.Highlight);
    }

    /// <summary>A soft vertical band of white, clear at its edges.</summary>
    public static void Shine(Canvas canvas)
    {
        var mid = ShineWidth * 0.5f;
        // Alpha rises from 0 at the left edge to 0.7 at x 48, and the second half falls from the
        // same 0.7, so the band has no visible join. Both halves cover the full height and have
        // square corners.
        canvas.Fill(new RoundedRectangle(new Vector4(0f, 0f, mid, ShineHeight), 0f), Paint.Linear(Vector2.Zero, Pale.WithAlpha(0f), new Vector2(mid, 0f), Pale.WithAlpha(0.7f)));
        canvas.Fill(new RoundedRectangle(new Vector4(mid, 0f, mid, ShineHeight), 0f), Paint.Linear(new Vector2(mid, 0f), Pale.WithAlpha(0.7f), new Vector2(ShineWidth, 0f), Pale.WithAlpha(0f)));
    }

    private static void Star(Canvas canvas, Color light, Color deep, bool shine)
    {
        var centre = new Vector2(StarSize * 0.5f, (StarSize * 0.5f) + 1f);
        // The two steps add one texel in all, so the points reach 23 + 1 = 24 from the centre and
        // 27 with the ink. Half the sprite is 28, so there is almost no room for a larger star.
        var star = Polygon.Star(centre, 5, 23f, 11f).Inflate(-2f).Inflate(3f);
        canvas.Shadow(star, P.Shadow, 3f, new Vector2(0f, 2f));
        canvas.Fill(star.Inflate(3f), P.Ink);
        canvas.Fill(star, Paint.Linear(new Vector2(0f, 6f), light, new Vector2(0f, StarSize - 6f), deep));
        // The glint is painted for the lit star alone, which helps it stand out from the unlit one
        // beyond its colour.
        if (shine)
        {
            canvas.Fill(new Ellipse(centre + new Vector2(-5f, -6f), new Vector2(4f, 2.5f)), P.Highlight);
        }
    }
}
