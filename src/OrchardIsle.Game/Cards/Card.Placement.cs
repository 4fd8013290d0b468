using System.Numerics;

namespace OrchardIsle.Game.Cards;

/// <summary>Where the card is drawn on its canvas, and moving it there. The canvas turns elements
/// about their pivots as it draws them, so positions are read through its own matrices.</summary>
public partial class Card
{
    /// <summary>The screen point the card's pivot is drawn at.</summary>
    public Vector2 ScreenPosition => rectTransform is null
        ? new Vector2(Transform.Position.X, Transform.Position.Y) * CanvasScale
        : Vector2.Transform(rectTransform.PivotPoint, rectTransform.CanvasToScreenMatrix());

    /// <summary>The point the card's pivot is drawn at, in root canvas units.</summary>
    public Vector2 CanvasPosition => ScreenPosition / CanvasScale;

    private float CanvasScale
    {
        get
        {
            var scale = canvas?.RootCanvas.ScaleFactor ?? 1f;
            return scale > 0f ? scale : 1f;
        }
    }

    /// <summary>Moves the card by <paramref name="canvasDelta"/> root canvas units on screen,
    /// whatever its slot's turn.</summary>
    public void MoveOnCanvas(Vector2 canvasDelta)
    {
        var parent = rectTransform?.ParentRect;
        var local = canvasDelta;
        if (parent is not null && Matrix3x2.Invert(parent.CanvasToScreenMatrix(), out var screenToParent))
        {
            local = Vector2.TransformNormal(canvasDelta * CanvasScale, screenToParent);
        }

        Transform.LocalPosition += new Vector3(local, 0f);
    }

    /// <summary>Root canvas units of a screen point.</summary>
    protected Vector2 ToCanvas(Vector2 screenPosition) => screenPosition / CanvasScale;
}
