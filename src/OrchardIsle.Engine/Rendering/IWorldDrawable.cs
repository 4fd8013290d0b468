using OrchardIsle.Engine.Cameras;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// A component that draws its own quads in the world pass, sorted among the sprites by sorting
/// layer and order (particle systems, trails). It culls itself.
/// </summary>
public interface IWorldDrawable
{
    string SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>Appends this frame's quads, in screen pixels through <paramref name="camera"/>.</summary>
    void Draw(DrawList drawList, Camera camera);
}
