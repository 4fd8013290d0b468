using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>Small builders the HUD rig assembles its widgets from. Nothing of the HUD takes the
/// pointer, so the island and the hand below it stay playable.</summary>
internal static class HudElements
{
    /// <summary>A child of <paramref name="parent"/> on its layer, anchored and pivoted at
    /// <paramref name="anchor"/>, offset by <paramref name="position"/>.</summary>
    public static RectTransform Element(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Layer = parent.SceneObject.Layer;
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child covering its parent.</summary>
    public static RectTransform Stretched(RectTransform parent, string name)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.StretchToParent();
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
