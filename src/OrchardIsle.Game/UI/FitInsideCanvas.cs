using System;
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Shrinks a centred panel, about its pivot, just enough that the room it needs fits the canvas
/// with a margin: a panel authored for the reference canvas stays whole on a smaller one (a larger
/// interface size, a narrow window). It never grows a panel.
/// </summary>
public sealed class FitInsideCanvas : Component, IUpdatable
{
    private float scale = 1f;
    private RectTransform? rect;
    private Canvas? canvas;

    /// <summary>The room the panel needs in canvas units, with what stands out of it (tabs, a close
    /// button); its own size when zero.</summary>
    public Vector2 room;

    /// <summary>Canvas units kept free on each side.</summary>
    public float margin = 16f;

    public float Scale => scale;

    public void Update()
    {
        rect ??= SceneObject.GetComponent<RectTransform>();
        canvas ??= SceneObject.GetComponentInParent<Canvas>();
        if (rect is null || canvas is null)
        {
            return;
        }

        var needed = room == Vector2.Zero ? rect.SizeDelta : room;
        var free = canvas.RootCanvas.Size - new Vector2(2f * margin);
        var wanted = needed.X > 0f && needed.Y > 0f ? MathF.Min(1f, MathF.Min(free.X / needed.X, free.Y / needed.Y)) : 1f;
        if (!float.IsFinite(wanted) || wanted <= 0f || wanted == scale)
        {
            return;
        }

        scale = wanted;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
