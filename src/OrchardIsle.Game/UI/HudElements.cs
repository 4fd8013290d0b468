using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>The HUD rig's builders, on the interface's shared ones: elements pinned at their anchor,
/// and pictures and labels that never take the pointer, so the island and the hand below stay
/// playable.</summary>
internal static class HudElements
{
    /// <summary>A child of <paramref name="parent"/> on its layer, anchored and pivoted at
    /// <paramref name="anchor"/>, offset by <paramref name="position"/>.</summary>
    public static RectTransform Element(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UIElements.Element(name, parent.Transform, anchor, position, size);
        rect.Pivot = anchor;
        return rect;
    }

    /// <summary>A child covering its parent, pivoted at its top-left corner.</summary>
    public static RectTransform Stretched(RectTransform parent, string name)
    {
        var rect = UIElements.Stretched(name, parent.Transform);
        rect.Pivot = Vector2.Zero;
        return rect;
    }

    /// <summary>An image of the named sprite, sliced when <paramref name="sliced"/>; a plain tinted
    /// rectangle when the sprite library lacks it (as in headless scenes without art).</summary>
    public static Image Picture(RectTransform rect, string sprite, Color color, bool sliced = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = color;
        if (rect.Scene.Sprites.TryGet(sprite, out var found))
        {
            image.Sprite = found;
            image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        }

        return image;
    }

    /// <summary>A text in <paramref name="color"/> filling <paramref name="rect"/>, centred on both axes.</summary>
    public static TextElement Label(RectTransform rect, float fontSize, Color color, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var text = rect.SceneObject.AddComponent<TextElement>();
        text.RaycastTarget = false;
        text.FontSize = fontSize;
        text.Color = color;
        text.HorizontalAlignment = alignment;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RichText = true;
        return text;
    }
}
