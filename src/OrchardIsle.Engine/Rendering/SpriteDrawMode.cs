namespace OrchardIsle.Engine.Rendering;

/// <summary>How a <see cref="SpriteRenderer"/> fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The whole picture at its own size.</summary>
    Simple = 0,

    /// <summary>Nine-sliced to <see cref="SpriteRenderer.Size"/>: corners keep their size, edges and
    /// middle stretch. A sprite without borders draws stretched.</summary>
    Sliced = 1,
}
