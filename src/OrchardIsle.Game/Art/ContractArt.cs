using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using N = OrchardIsle.Game.Art.ContractSpriteNames;
using P = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.Art;

/// <summary>
/// The contract board's sprites in the HUD's style (warm ink outlines, lit gradients, a soft
/// shadow): a cork board in a wooden frame, paper notes pinned to it and the pushpin.
/// </summary>
internal static class ContractArt
{
    public const int BoardSize = 200;
    public const int BoardBorder = 48;
    public const int NoteSize = 120;
    public const int NoteBorder = 30;
    public const int PinSize = 64;

    private static readonly Color Cork = Color.FromHex("#C99A63");
    private static readonly Color CorkDeep = Color.FromHex("#A87844");
    private static readonly Color CorkFleck = Color.FromHex("#8A5E33");
    private static readonly Color Pale = Color.FromHex("#FFFFFF");
    private static readonly Color PaleShade = Color.FromHex("#E6E0D6");

    public static void AddTo(AtlasBuilder builder, float pixelsPerUnit)
    {
        builder.Add(N.Board, BoardSize, BoardSize, Board, pixelsPerUnit: pixelsPerUnit, border: new Vector4(BoardBorder));
        builder.Add(N.Note, NoteSize, NoteSize, Note, pixelsPerUnit: pixelsPerUnit, border: new Vector4(NoteBorder));
        builder.Add(N.Pin, PinSize, PinSize, Pin, pixelsPerUnit: pixelsPerUnit);
    }

    /// <summary>Speckled cork inside a rounded wooden frame; the flecks keep to the middle so the
    /// slices stretch cleanly.</summary>
    public static void Board(Canvas canvas)
    {
        var frame = new RoundedRectangle(new Vector4(6f, 4f, BoardSize - 12f, BoardSize - 14f), 26f);
        canvas.Shadow(frame, P.Shadow, 8f, new Vector2(0f, 6f));
        canvas.Fill(frame, P.Ink);
        canvas.Fill(frame.Inflate(-4f), Paint.Linear(new Vector2(0f, 8f), P.WoodLight, new Vector2(0f, BoardSize - 12f), P.WoodDeep));
        var cork = frame.Inflate(-22f);
        canvas.Fill(cork.Inflate(3f), P.Ink.WithAlpha(0.8f));
        canvas.Fill(cork, Paint.Radial(new Vector2(BoardSize * 0.45f, BoardSize * 0.4f), BoardSize * 0.7f, Cork, CorkDeep));
        for (var i = 0; i < 40; i++)
        {
            // A fixed scatter, so the painted board is the same at every start.
            var x = 56f + ((i * 37) % 89);
            var y = 56f + ((i * 53) % 83);
            canvas.Fill(new Circle(new Vector2(x, y), 1.2f + (i % 3 * 0.5f)), CorkFleck.WithAlpha(0.55f));
        }

        canvas.Fill(new RoundedRectangle(new Vector4(40f, 8f, BoardSize - 80f, 3f), 1.5f), P.Highlight);
    }

    /// <summary>A sheet of paper with a soft fold shadow, pale for tinting.</summary>
    public static void Note(Canvas canvas)
    {
        var sheet = new RoundedRectangle(new Vector4(5f, 4f, NoteSize - 10f, NoteSize - 12f), 6f);
        canvas.Shadow(sheet, P.Shadow, 5f, new Vector2(2f, 4f));
        canvas.Fill(sheet, P.Ink.WithAlpha(0.55f));
        canvas.Fill(sheet.Inflate(-2f), Paint.Linear(new Vector2(0f, 6f), Pale, new Vector2(0f, NoteSize - 10f), PaleShade));
    }

    /// <summary>A red pushpin seen from above at a slant, with its shadow on the cork.</summary>
    public static void Pin(Canvas canvas)
    {
        var head = new Circle(new Vector2(30f, 26f), 15f);
        canvas.Fill(new Ellipse(new Vector2(38f, 44f), new Vector2(12f, 6f)), P.Shadow);
        canvas.Fill(new Capsule(new Vector2(32f, 30f), new Vector2(38f, 44f), 2.5f), P.Ink);
        canvas.Fill(head.Inflate(3f), P.Ink);
        canvas.Fill(head, Paint.Radial(new Vector2(25f, 20f), 20f, P.Ember, P.EmberDeep));
        canvas.Fill(new Ellipse(new Vector2(24f, 20f), new Vector2(5f, 3.5f)), P.Highlight);
    }
}
