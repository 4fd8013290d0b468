/*
 * Registers two button plates and a notification icon with the atlas, handing the builder one
 * painter for each. The plates take their size and border from the frame art's button, so they can
 * be laid over or swapped for it without shifting. The disabled face and the hover rim are tied by
 * their numbers: both follow the same outer silhouette, and a change to one needs the same change
 * to the other.
 */
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>The buttons' disabled plate and hover rim, and the notification pop-up's icon.</summary>
internal static class InterfaceArt
{
    public const int IconSize = 96;

    private static readonly Engine.Mathematics.Color Stone = Engine.Mathematics.Color.FromHex("#B9B2A6");
    private static readonly Engine.Mathematics.Color StoneDeep = Engine.Mathematics.Color.FromHex("#8C857A");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        // One value fills all four sides, so the plates are sliced evenly.
        var border = new Vector4(FrameArt.ButtonBorder);
        builder.Add(InterfaceSpriteNames.ButtonDisabled, FrameArt.ButtonWidth, FrameArt.ButtonHeight, DisabledButton, pixelsPerUnit: pixelsPerUnit, border: border);
        builder.Add(InterfaceSpriteNames.ButtonHighlight, FrameArt.ButtonWidth, FrameArt.ButtonHeight, ButtonHighlight, pixelsPerUnit: pixelsPerUnit, border: border);
        builder.Add(InterfaceSpriteNames.NotificationIcon, IconSize, IconSize, NotificationIcon, pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>The button's shape in flat stone greys, so it reads as asleep.</summary>
    private static void DisabledButton(Canvas canvas)
    {
        var face = new RoundedRectangle(new Vector4(6f, 4f, FrameArt.ButtonWidth - 12f, FrameArt.ButtonHeight - 18f), 20f);
        // The same shape 7 texels lower, painted before the face, so only a strip along the bottom
        // shows as the button's thickness.
        var lip = face.Offset(new Vector2(0f, 7f));
        canvas.Fill(lip.Union(face).Inflate(3f), P.Ink.WithAlpha(0.6f));
        canvas.Fill(lip, StoneDeep);
        canvas.Fill(face, Stone);
    }

    /// <summary>A golden rim around the button's outline, clear inside.</summary>
    private static void ButtonHighlight(Canvas canvas)
    {
        // This is the disabled plate's ink silhouette: 6 - 3 = 3 from the left, 4 - 3 = 1 from the
        // top, radius 20 + 3 = 23, and a bottom at height - 4 once the 7-texel lip is counted.
        var rim = new RoundedRectangle(new Vector4(3f, 1f, FrameArt.ButtonWidth - 6f, FrameArt.ButtonHeight - 5f), 23f);
        canvas.Outline(rim, 5f, P.GoldLight);
    }

    /// <summary>A golden star with a leaf sprouting from it, in an ink ring.</summary>
    private static void NotificationIcon(Canvas canvas)
    {
        var centre = new Vector2(IconSize * 0.5f);
        canvas.Fill(new Circle(centre, 44f), P.Ink);
        canvas.Fill(new Circle(centre, 40f), Paint.Radial(centre - new Vector2(8f), 48f, P.Cream, P.Parchment));
        var star = Polygon.Star(centre + new Vector2(0f, 4f), 5, 30f, 13f);
        canvas.Fill(star, P.Ink);
        // A smaller star over the ink one leaves an outline of 4 texels at the tips and 2 at the
        // notches, unlike an even inflation.
        canvas.Fill(Polygon.Star(centre + new Vector2(0f, 4f), 5, 26f, 11f), Paint.Linear(new Vector2(0f, 20f), P.GoldLight, new Vector2(0f, 76f), P.GoldDeep));
        canvas.Fill(new Ellipse(centre + new Vector2(12f, -26f), new Vector2(10f, 5f)), P.Leaf);
    }
}
