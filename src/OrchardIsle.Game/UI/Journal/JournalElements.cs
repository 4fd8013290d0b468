using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.UI.Buttons;

namespace OrchardIsle.Game.UI.Journal;

/// <summary>The journal rig's builders: boxes placed from their parent's top-left corner, pictures,
/// texts and buttons that show a sprite.</summary>
internal static class JournalElements
{
    /// <summary>A child at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left
    /// corner, of the given size, pivoted at its own top-left corner.</summary>
    public static RectTransform Box(RectTransform parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var rect = UIElements.Element(name, parent.Transform, Vector2.Zero, new Vector2(x, y), new Vector2(width, height), active);
        rect.Pivot = Vector2.Zero;
        return rect;
    }

    /// <summary>A child centred at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left corner.</summary>
    public static RectTransform Centred(RectTransform parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var rect = UIElements.Element(name, parent.Transform, Vector2.Zero, new Vector2(x, y), new Vector2(width, height), active);
        rect.Pivot = new Vector2(0.5f);
        return rect;
    }

    /// <summary>A picture of the named sprite that lets the pointer through; a tinted plate when
    /// the sprite is not painted.</summary>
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

    /// <summary>A text that lets the pointer through, rich, wrapped to its box.</summary>
    public static TextElement Text(RectTransform rect, string text, float fontSize, Color color, HorizontalAlignment alignment = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle)
    {
        var label = rect.SceneObject.AddComponent<TextElement>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.VerticalAlignment = vertical;
        label.RichText = true;
        label.Wrap = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button showing the named sprite, greyed while it cannot be pressed. The box is
    /// built inactive and activated last, so the button's creation hook sees its image.</summary>
    public static CustomUIButton SpriteButton(RectTransform parent, string name, string sprite, float x, float y, float size)
    {
        var rect = Centred(parent, name, x, y, size, size, active: false);
        var image = rect.SceneObject.AddComponent<Image>();
        if (rect.Scene.Sprites.TryGet(sprite, out var found))
        {
            image.Sprite = found;
        }

        var button = rect.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        button.transition = CustomTransitionType.Color;
        button.disabledColor = new Color(0.8f, 0.8f, 0.8f, 0.35f);
        rect.SceneObject.SetActive(true);
        return button;
    }
}
