using System.Numerics;
using OrchardIsle.Engine.Graphics;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// Frames of the interface: a parchment panel and a raised button (both drawn nine-sliced, so
/// their corners and edges keep their size when stretched) and the frame of a card.
/// </summary>
internal static class FrameArt
{
    public const int PanelSize = 96;

    /// <summary>Width of the panel's fixed borders in texels.</summary>
    public const int PanelBorder = 32;

    public const int ButtonWidth = 192;
    public const int ButtonHeight = 80;
    public const int ButtonBorder = 30;

    public const int CardWidth = 200;
    public const int CardHeight = 280;

    /// <summary>Parchment inside a wooden rim, lit from the top.</summary>
    public static void Panel(Canvas canvas)
    {
        var outer = new RoundedRectangle(new Vector4(6f, 4f, PanelSize - 12f, PanelSize - 12f), 22f);
        canvas.Shadow(outer, P.Shadow, 5f, new Vector2(0f, 3f));
        canvas.Fill(outer, P.Ink);
        var rim = outer.Inflate(-3f);
        canvas.Fill(rim, Paint.Linear(new Vector2(0f, 8f), P.WoodLight, new Vector2(0f, PanelSize - 10f), P.WoodDeep));
        var inside = outer.Inflate(-10f);
        canvas.Fill(inside.Inflate(1.5f), P.WoodDeep);
        canvas.Fill(inside, Paint.Linear(new Vector2(0f, 14f), P.Cream, new Vector2(0f, PanelSize - 16f), P.Parchment));
        canvas.Fill(new RoundedRectangle(new Vector4(20f, 7.5f, PanelSize - 40f, 2.5f), 1.25f), P.Highlight);
    }

    /// <summary>A leafy green button with a darker lip along its bottom, so it reads as pressable.</summary>
    public static void Button(Canvas canvas)
    {
        var face = new RoundedRectangle(new Vector4(6f, 4f, ButtonWidth - 12f, ButtonHeight - 18f), 20f);
        var lip = face.Offset(new Vector2(0f, 7f));
        canvas.Shadow(lip, P.Shadow, 5f, new Vector2(0f, 3f));
        canvas.Fill(lip.Union(face).Inflate(3f), P.Ink);
        canvas.Fill(lip, P.LeafDeep);
        canvas.Fill(face, Paint.Linear(new Vector2(0f, 4f), P.LeafLight, new Vector2(0f, ButtonHeight - 14f), P.Leaf));
        canvas.Fill(new RoundedRectangle(new Vector4(22f, 10f, ButtonWidth - 44f, 8f), 4f), P.Highlight);
    }

    /// <summary>A card: gold rim, parchment face, a framed window for the crop picture and a title band.</summary>
    public static void Card(Canvas canvas)
    {
        var card = new RoundedRectangle(new Vector4(8f, 6f, CardWidth - 16f, CardHeight - 16f), 18f);
        canvas.Shadow(card, P.Shadow, 7f, new Vector2(0f, 5f));
        canvas.Fill(card, P.Ink);
        canvas.Fill(card.Inflate(-3f), Paint.Linear(new Vector2(0f, 6f), P.GoldLight, new Vector2(0f, CardHeight), P.GoldDeep));
        var face = card.Inflate(-11f);
        canvas.Fill(face.Inflate(1.5f), P.GoldDeep);
        canvas.Fill(face, Paint.Linear(new Vector2(0f, 20f), P.Cream, new Vector2(0f, CardHeight - 20f), P.Parchment));

        var window = new RoundedRectangle(new Vector4(30f, 30f, CardWidth - 60f, 130f), 12f);
        canvas.Fill(window.Inflate(3f), P.ParchmentDeep);
        canvas.Fill(window, Paint.Radial(new Vector2(CardWidth * 0.5f, 70f), 110f, P.SkyLight, P.Sky));
        var hill = new Circle(new Vector2(CardWidth * 0.5f, 250f), 120f).Intersect(window);
        canvas.Fill(hill, Paint.Linear(new Vector2(0f, 130f), P.LeafLight, new Vector2(0f, 160f), P.Leaf));

        var band = new RoundedRectangle(new Vector4(22f, 172f, CardWidth - 44f, 34f), 10f);
        canvas.Fill(band.Inflate(2.5f), P.Ink);
        canvas.Fill(band, Paint.Linear(new Vector2(0f, 172f), P.WoodLight, new Vector2(0f, 206f), P.Wood));
        canvas.Fill(new RoundedRectangle(new Vector4(34f, 176f, CardWidth - 68f, 4f), 2f), P.Highlight);
    }
}
