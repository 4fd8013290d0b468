namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// A component that draws in screen space after the world, such as a UI canvas. Drawables are
/// drawn in ascending <see cref="SortOrder"/>; equal orders keep the scene's order.
/// </summary>
public interface IScreenDrawable
{
    int SortOrder { get; }

    /// <summary>Appends this frame's drawing to <paramref name="drawList"/>.</summary>
    void Draw(DrawList drawList, Screen screen);
}
