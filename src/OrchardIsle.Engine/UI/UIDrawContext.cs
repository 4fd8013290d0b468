using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> needs to draw itself: the draw list, the matrix from its canvas
/// units to screen pixels and the alpha that canvas groups above it multiply down.
/// </summary>
public readonly struct UIDrawContext
{
    internal UIDrawContext(DrawList drawList, Canvas canvas, Matrix3x2 toScreen, float alpha, float rootScaleFactor)
    {
        DrawList = drawList;
        Canvas = canvas;
        ToScreen = toScreen;
        Alpha = alpha;
        RootScaleFactor = rootScaleFactor;
    }

    public DrawList DrawList { get; }

    public Canvas Canvas { get; }

    /// <summary>From the element's canvas units to screen pixels.</summary>
    public Matrix3x2 ToScreen { get; }

    /// <summary>The product of the alphas of the canvas groups above.</summary>
    public float Alpha { get; }

    /// <summary>The scale factor of the canvas tree's root, worked out once for the whole draw.</summary>
    internal float RootScaleFactor { get; }

    /// <summary>Screen pixels per canvas unit along x, scale tweens included.</summary>
    public float PixelScale => new Vector2(ToScreen.M11, ToScreen.M12).Length();

    internal UIDrawContext With(Matrix3x2 toScreen, float alpha) => new(DrawList, Canvas, toScreen, alpha, RootScaleFactor);

    public Vector2 ToScreenPoint(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, ToScreen);

    /// <summary>The tint with the groups' alpha applied.</summary>
    public Color Tint(Color color) => color.WithAlpha(color.A * Alpha);

    /// <summary>A quad from four canvas points (top-left, top-right, bottom-right, bottom-left).</summary>
    public void AddQuad(TextureHandle texture, Vector4 source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) =>
        DrawList.AddQuad(texture, source, ToScreenPoint(topLeft), ToScreenPoint(topRight), ToScreenPoint(bottomRight), ToScreenPoint(bottomLeft), tint);

    /// <summary>A quad over a canvas rectangle.</summary>
    public void AddRectangle(TextureHandle texture, Vector4 source, Rect rect, Color tint) =>
        AddQuad(texture, source, rect.Position, new Vector2(rect.Right, rect.Y), new Vector2(rect.Right, rect.Bottom), new Vector2(rect.X, rect.Bottom), tint);

    /// <summary>The screen rectangle around a canvas rectangle.</summary>
    public Rect ScreenBounds(Rect rect) => Rect.Bounding(
        ToScreenPoint(rect.Position),
        ToScreenPoint(new Vector2(rect.Right, rect.Y)),
        ToScreenPoint(new Vector2(rect.Right, rect.Bottom)),
        ToScreenPoint(new Vector2(rect.X, rect.Bottom)));
}
