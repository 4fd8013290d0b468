using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>Small builders shared by the interface's rigs: placed elements, plates and labels.</summary>
internal static class UIElements
{
    /// <summary>An element anchored at <paramref name="anchor"/> of its parent (0..1, y down), its
    /// centre <paramref name="offset"/> away from it, on the parent's layer.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var sceneObject = parent.SceneObject.Scene.CreateObject(name, parent, active);
        sceneObject.Layer = parent.SceneObject.Layer;
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element covering its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent, bool active = true)
    {
        var rect = Element(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, active);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>An image of the named sprite, nine-sliced; a rounded plate of
    /// <paramref name="fallback"/> when the sprite is not painted (a scene without the atlas).</summary>
    public static Image Plate(SceneObject target, string spriteName, Color fallback)
    {
        var image = target.AddComponent<Image>();
        if (target.Scene.Sprites.TryGet(spriteName, out var sprite))
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        }
        else
        {
            image.Type = ImageType.RoundedRectangle;
            image.CornerRadius = 20f;
            image.Color = fallback;
        }

        return image;
    }

    /// <summary>A centred text that lets the pointer through.</summary>
    public static TextElement Label(SceneObject target, string text, float fontSize, Color color)
    {
        var label = target.AddComponent<TextElement>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.Wrap = true;
        label.RaycastTarget = false;
        return label;
    }
}
