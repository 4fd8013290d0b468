/*
 * Paints the HUD's sprites and registers them with an atlas builder. AddTo pairs each name with a
 * canvas size and a paint method, and the builder hands that method a canvas to draw on. The
 * painters keep no state and work in texels from the canvas's top left, laying down shapes back to
 * front, so the order of the fills decides what stays visible. Sprites given a border are
 * nine-sliced, which ties their corner radii and fixed details to the border constants. The jar's
 * inside, fill and glass all start from JarBody, so they line up when placed over one another.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.HudSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The HUD's sprites: counter plates, the stamina jar (inside, fill, glass, lid and capacity
/// marks), the calendar's board and pages, the level badge and the XP bar. Parts tinted at run
/// time (jar fill, lid, bar fill) are painted pale so the tint shows true.
/// </summary>
internal static class HudArt
{
    public const int PlateWidth = 160;
    public const int PlateHeight = 72;
    /// <summary>
    /// Two borders take 60 of the plate's 72 rows, leaving 12 to stretch; a border of 36 or more
    /// would leave none.
    /// </summary>
    public const int PlateBorder = 30;

    public const int JarWidth = 96;
    public const int JarHeight = 160;
    /// <summary>
    /// Must cover the rounded corners of JarBody: its margin of 6 plus its radius of 22 reaches 28,
    /// inside these 30 texels.
    /// </summary>
    public const int JarBorder = 30;
    public const int LidWidth = 104;
    public const int LidHeight = 30;
    public const int MarkWidth = 26;
    public const int MarkHeight = 8;

    public const int BoardWidth = 176;
    public const int BoardHeight = 196;
    public const int PageWidth = 150;
    public const int PageHeight = 150;

    public const int BadgeSize = 96;
    public const int BarWidth = 64;
    public const int BarHeight = 28;
    /// <summary>
    /// Close to the limit for a bar 28 high: 13 + 13 leaves two rows for the stretching middle.
    /// </summary>
    public const int BarBorder = 13;

    /// <summary>
    /// Has to stay translucent, because JarGlass spreads it over the whole inside of the jar and
    /// whatever lies behind must show through.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#DFF6FF40");
    private static readonly Color GlassInside = Color.FromHex("#2A1A12B0");
    /// <summary>
    /// White leaves a multiplying tint unchanged, while PaleShade (200 of 255 per channel) darkens
    /// it to about 78%, so one sprite keeps its shading in any colour.
    /// </summary>
    private static readonly Color Pale = Color.FromHex("#FFFFFF");
    private static readonly Color PaleShade = Color.FromHex("#C8C8C8");

    /// <summary>
    /// The size given here must be the one its painter measures from, since the painters use the
    /// constants and do not ask the canvas. Painting is left to the builder, which lets GameArt.Has
    /// collect the names without drawing.
    /// </summary>
    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.CounterPlate, PlateWidth, PlateHeight, CounterPlate, pixelsPerUnit: pixelsPerUnit, border: new Vector4(PlateBorder));
        builder.Add(N.JarInside, JarWidth, JarHeight, JarInside, pixelsPerUnit: pixelsPerUnit, border: new Vector4(JarBorder));
        builder.Add(N.JarFill, JarWidth, JarHeight, JarFill, pixelsPerUnit: pixelsPerUnit, border: new Vector4(JarBorder));
        builder.Add(N.JarGlass, JarWidth, JarHeight, JarGlass, pixelsPerUnit: pixelsPerUnit, border: new Vector4(JarBorder));
        builder.Add(N.JarLid, LidWidth, LidHeight, JarLid, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.JarMark, MarkWidth, MarkHeight, JarMark, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.CalendarBoard, BoardWidth, BoardHeight, CalendarBoard, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.CalendarPage, PageWidth, PageHeight, CalendarPage, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.LevelBadge, BadgeSize, BadgeSize, LevelBadge, pixelsPerUnit: pixelsPerUnit);
        builder.Add(N.BarGroove, BarWidth, BarHeight, BarGroove, pixelsPerUnit: pixelsPerUnit, border: new Vector4(BarBorder));
        builder.Add(N.BarFill, BarWidth, BarHeight, BarFill, pixelsPerUnit: pixelsPerUnit, border: new Vector4(BarBorder));
    }

    /// <summary>A dark wooden plate with a lighter bevel, for a number in cream.</summary>
    public static void CounterPlate(Canvas canvas)
    {
        var plate = new RoundedRectangle(new Vector4(4f, 3f, PlateWidth - 8f, PlateHeight - 10f), 24f);
        canvas.Shadow(plate, P.Shadow, 4f, new Vector2(0f, 3f));
        canvas.Fill(plate, P.Ink);
        canvas.Fill(plate.Inflate(-3f), Paint.Linear(new Vector2(0f, 4f), P.Wood, new Vector2(0f, PlateHeight - 8f), P.WoodDeep));
        // The insets of 3 and 8 leave a 3-texel ink outline and a 5-texel bevel around the dark
        // centre. The highlight below, at rows 7 to 10, falls on the top bevel (rows 6 to 11).
        canvas.Fill(plate.Inflate(-8f), Paint.Linear(new Vector2(0f, 10f), P.WoodDeep, new Vector2(0f, PlateHeight - 14f), P.Ink));
        canvas.Fill(new RoundedRectangle(new Vector4(28f, 7f, PlateWidth - 56f, 3f), 1.5f), P.Highlight);
    }

    public static void JarInside(Canvas canvas) => canvas.Fill(JarBody().Inflate(-4f), GlassInside);

    public static void JarFill(Canvas canvas)
    {
        // Two texels further in than JarInside, so a thin dark edge remains around the fill.
        var body = JarBody().Inflate(-6f);
        // Shaded from left to right only, so the colours do not shift when the sprite is stretched
        // in height.
        canvas.Fill(body, Paint.Linear(new Vector2(10f, 0f), Pale, new Vector2(JarWidth - 10f, 0f), PaleShade));
    }

    /// <summary>Clear glass: a dark rim, a faint tint and two streaks of shine on the left.</summary>
    public static void JarGlass(Canvas canvas)
    {
        var body = JarBody();
        canvas.Outline(body, 4f, P.Ink);
        canvas.Fill(body.Inflate(-4f), Glass);
        canvas.Fill(new RoundedRectangle(new Vector4(14f, 26f, 8f, JarHeight - 56f), 4f), P.Highlight);
        // Lies wholly in the stretching middle (rows 30 to 130), so this streak lengthens with the
        // jar.
        canvas.Fill(new RoundedRectangle(new Vector4(26f, 30f, 4f, 40f), 2f), P.Highlight);
        // The dark mouth band and its pale strip sit within the top border, so they keep their
        // thickness however tall the jar is drawn.
        canvas.Fill(new RoundedRectangle(new Vector4(10f, 6f, JarWidth - 20f, 10f), 5f), P.Ink);
        canvas.Fill(new RoundedRectangle(new Vector4(13f, 8f, JarWidth - 26f, 5f), 2.5f), P.SkyLight.WithAlpha(0.6f));
    }

    /// <summary>A screw lid with ridges, pale for tinting.</summary>
    public static void JarLid(Canvas canvas)
    {
        var lid = new RoundedRectangle(new Vector4(3f, 3f, LidWidth - 6f, LidHeight - 8f), 8f);
        canvas.Shadow(lid, P.Shadow, 3f, new Vector2(0f, 2f));
        canvas.Fill(lid, P.Ink);
        canvas.Fill(lid.Inflate(-3f), Paint.Linear(new Vector2(0f, 4f), Pale, new Vector2(0f, LidHeight - 6f), PaleShade));
        // Gives eight ridges, at x = 14, 24 and so on to 84; 94 fails the test, which keeps them
        // off the lid's rounded right end.
        for (var x = 14f; x < LidWidth - 10f; x += 10f)
        {
            canvas.Line(new Vector2(x, 9f), new Vector2(x, LidHeight - 10f), 2f, PaleShade);
        }
    }

    public static void JarMark(Canvas canvas) =>
        canvas.Fill(new RoundedRectangle(new Vector4(1f, 1f, MarkWidth - 2f, MarkHeight - 2f), 3f), P.Cream.WithAlpha(0.85f));

    /// <summary>A wooden board with two binding rings at the top.</summary>
    public static void CalendarBoard(Canvas canvas)
    {
        var board = new RoundedRectangle(new Vector4(6f, 14f, BoardWidth - 12f, BoardHeight - 22f), 14f);
        canvas.Shadow(board, P.Shadow, 5f, new Vector2(0f, 4f));
        canvas.Fill(board, P.Ink);
        canvas.Fill(board.Inflate(-3f), Paint.Linear(new Vector2(0f, 14f), P.WoodLight, new Vector2(0f, BoardHeight), P.Wood));
        // The second ring mirrors the first, at 176 - 52 = 124. Both start above the board's top
        // edge at row 14 and end below it, so they must be drawn after the board.
        foreach (var x in new[] { 52f, BoardWidth - 52f })
        {
            canvas.Fill(new Capsule(new Vector2(x, 6f), new Vector2(x, 30f), 9f), P.Ink);
            canvas.Fill(new Capsule(new Vector2(x, 8f), new Vector2(x, 28f), 5f), P.GoldLight);
        }
    }

    /// <summary>A cream page with a red band along its top and faint ruled lines.</summary>
    public static void CalendarPage(Canvas canvas)
    {
        var page = new RoundedRectangle(new Vector4(3f, 3f, PageWidth - 6f, PageHeight - 6f), 8f);
        canvas.Fill(page, P.Ink);
        canvas.Fill(page.Inflate(-2.5f), Paint.Linear(new Vector2(0f, 0f), P.Cream, new Vector2(0f, PageHeight), P.Parchment));
        // Starts at 5.5, the page's margin of 3 plus its 2.5 outline, so the band fits exactly
        // between the ink edges.
        var band = new RoundedRectangle(new Vector4(5.5f, 5.5f, PageWidth - 11f, 30f), 6f);
        canvas.Fill(band, Paint.Linear(new Vector2(0f, 5f), P.Ember, new Vector2(0f, 36f), P.EmberDeep));
        // Rules three lines, at y = 118, 128 and 138, leaving the space between them and the band
        // clear.
        for (var y = 118f; y < PageHeight - 10f; y += 10f)
        {
            canvas.Line(new Vector2(18f, y), new Vector2(PageWidth - 18f, y), 1.2f, P.ParchmentDeep);
        }
    }

    /// <summary>A gold medallion with a blue centre for the level number.</summary>
    public static void LevelBadge(Canvas canvas)
    {
        // Raised two texels from the middle to leave more room below for the shadow.
        var centre = new Vector2(BadgeSize * 0.5f, (BadgeSize * 0.5f) - 2f);
        var rim = new Circle(centre, 42f);
        canvas.Shadow(rim, P.Shadow, 5f, new Vector2(0f, 3f));
        canvas.Fill(rim, P.Ink);
        canvas.Fill(rim.Inflate(-3f), Paint.Linear(new Vector2(0f, 8f), P.GoldLight, new Vector2(0f, BadgeSize - 8f), P.GoldDeep));
        var face = new Circle(centre, 29f);
        canvas.Fill(face.Inflate(2f), P.GoldDeep);
        // The gradient's centre is moved up and to the left, towards the highlight, so the face
        // looks domed.
        canvas.Fill(face, Paint.Radial(centre - new Vector2(8f, 10f), 40f, P.Sky, P.SkyDeep));
        canvas.Fill(new Ellipse(centre + new Vector2(-12f, -16f), new Vector2(8f, 4f)), P.Highlight);
    }

    public static void BarGroove(Canvas canvas)
    {
        var groove = new RoundedRectangle(new Vector4(2f, 2f, BarWidth - 4f, BarHeight - 4f), 12f);
        canvas.Fill(groove, P.Ink);
        canvas.Fill(groove.Inflate(-3f), P.WoodDeep);
    }

    public static void BarFill(Canvas canvas)
    {
        // The same rectangle as the groove's inner area (2 + 3 = 5 on each side), so at equal size
        // the fill covers the trough and leaves its ink rim showing.
        var fill = new RoundedRectangle(new Vector4(5f, 5f, BarWidth - 10f, BarHeight - 10f), 9f);
        canvas.Fill(fill, Paint.Linear(new Vector2(0f, 5f), Pale, new Vector2(0f, BarHeight - 5f), PaleShade));
        canvas.Fill(new RoundedRectangle(new Vector4(10f, 7f, BarWidth - 20f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>
    /// Changing this moves the inside, fill and glass together, but the streaks and mouth band in
    /// JarGlass have their own coordinates and must be adjusted by hand.
    /// </summary>
    private static RoundedRectangle JarBody() => new(new Vector4(6f, 4f, JarWidth - 12f, JarHeight - 8f), 22f);
}
