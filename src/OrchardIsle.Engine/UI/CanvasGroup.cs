using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;

namespace OrchardIsle.Engine.UI;

/// <summary>
/// Controls a whole UI subtree at once: its alpha multiplies down through nested groups, it can
/// let the pointer pass through, and it can make the widgets below it ignore input.
/// </summary>
/// <remarks>The colour it exposes for tweens is white with <see cref="Alpha"/>; only the alpha is used.</remarks>
public sealed class CanvasGroup : Component, IColorTweenable
{
    /// <summary>Opacity of the subtree, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing below catches the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, widgets below (sliders, scroll areas) ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public Color Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }

    /// <summary>Whether every enabled group at or above <paramref name="sceneObject"/> is interactable.</summary>
    public static bool IsInteractable(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
