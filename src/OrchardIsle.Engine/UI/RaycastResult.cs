using System.Numerics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.UI;

/// <summary>One UI element under a screen point.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int SortOrder, int CanvasIndex, int Depth)
{
    public SceneObject SceneObject => Graphic.SceneObject;

    /// <summary>True when this result lies in front of <paramref name="other"/>: higher canvas
    /// order, then the canvas found later, then drawn later.</summary>
    public bool IsInFrontOf(in RaycastResult other) =>
        SortOrder != other.SortOrder ? SortOrder > other.SortOrder
        : CanvasIndex != other.CanvasIndex ? CanvasIndex > other.CanvasIndex
        : Depth > other.Depth;
}
