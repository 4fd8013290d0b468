using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// A visible UI element drawn by its canvas: an image, a text, an effect. It needs a
/// <see cref="RectTransform"/> on its object and a <see cref="Canvas"/> above it.
/// </summary>
public abstract class Graphic : Component, IColorTweenable
{
    private RectTransform? rectTransform;

    /// <summary>The tint; its alpha is multiplied by the canvas groups above.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer in UI ray casts.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Appends the element's quads; the rectangle is <see cref="RectTransform"/>'s.</summary>
    protected internal abstract void Populate(in UIDrawContext context);

    /// <summary>Whether a point in canvas units, inside the rectangle, hits the element. The
    /// default counts the whole rectangle.</summary>
    protected internal virtual bool IsRaycastHit(Vector2 canvasPoint) => true;
}
