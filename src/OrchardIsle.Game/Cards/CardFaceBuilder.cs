using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Lays out a card's face inside its visual: tier ribbons at the top and bottom edges, the title,
/// the icon, a column of trait tags under it, the harvest line and, on crop cards, the hybrid tag.
/// Positions are from the face's top centre, in canvas units. No text is smaller than
/// <see cref="SmallestTextSize"/>, which reads at 12 pixels in a 1280 by 720 window.
/// </summary>
public static class CardFaceBuilder
{
    private const int TraitTagSlots = 3;
    private const float RibbonHeight = 10f;

    /// <summary>The size of the smallest text on a face, in canvas units.</summary>
    public const float SmallestTextSize = 18f;

    private const float TitleSize = 20f;
    private const float TagHeight = 19f;

    /// <summary>Dresses <paramref name="face"/> and returns its appearance, the crop variant for crop cards.</summary>
    public static CardAppearance Build(SceneObject face, bool crop)
    {
        var width = HandLayout.CardSize.X;
        var height = HandLayout.CardSize.Y;
        var topRibbon = Ribbon(face, "Tier Top", RibbonHeight / 2f);
        var bottomRibbon = Ribbon(face, "Tier Bottom", height - (RibbonHeight / 2f));

        var title = Text(face, "Title", new Vector2(0f, 26f), new Vector2(width - 14f, 28f), TitleSize);
        var icon = Element(face, "Icon", new Vector2(0f, 77f), new Vector2(72f, 72f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        // Clear of the bottom tier ribbon, so the line never runs into the card's edge.
        var description = Text(face, "Harvest", new Vector2(0f, 175f), new Vector2(width - 8f, 20f), SmallestTextSize);
        description.RichText = true;

        // Stacked rather than side by side: three names at a readable size are wider than a card.
        var tags = new CropTraitTag[TraitTagSlots];
        for (var i = 0; i < tags.Length; i++)
        {
            var y = 121f + (i * TagHeight);
            var tagObject = Element(face, "Trait " + (i + 1), new Vector2(0f, y), new Vector2(88f, TagHeight - 1f));
            var tag = tagObject.AddComponent<CropTraitTag>();
            tag.bg = Pill(tagObject, ArtPalette.Parchment);
            tag.nameText = Text(tagObject, "Name", Vector2.Zero, new Vector2(86f, TagHeight - 1f), SmallestTextSize);
            tag.nameText.RectTransform.AnchorMin = new Vector2(0.5f);
            tag.nameText.RectTransform.AnchorMax = new Vector2(0.5f);
            tags[i] = tag;
            tagObject.SetActive(false);
        }

        CardAppearance appearance;
        if (crop)
        {
            var cropAppearance = face.AddComponent<CropCardAppearance>();
            var hybrid = Element(face, "Hybrid Tag", new Vector2(34f, 52f), new Vector2(66f, 20f));
            Pill(hybrid, ArtPalette.Gold);
            var hybridText = Text(hybrid, "Label", Vector2.Zero, new Vector2(64f, 20f), SmallestTextSize);
            hybridText.RectTransform.AnchorMin = new Vector2(0.5f);
            hybridText.RectTransform.AnchorMax = new Vector2(0.5f);
            hybridText.Text = "Hybrid";
            hybrid.SetActive(false);
            cropAppearance.hybridTag = hybrid;
            appearance = cropAppearance;
        }
        else
        {
            appearance = face.AddComponent<CardAppearance>();
        }

        appearance.titleText = title;
        appearance.descriptionText = description;
        appearance.cardIcon = icon;
        appearance.tierIndicators = [topRibbon, bottomRibbon];
        appearance.traitTag = tags;
        return appearance;
    }

    private static Image Ribbon(SceneObject face, string name, float y)
    {
        var ribbon = Element(face, name, new Vector2(0f, y), new Vector2(HandLayout.CardSize.X - 20f, RibbonHeight));
        return Pill(ribbon, ArtPalette.Leaf);
    }

    private static Image Pill(SceneObject target, Color color)
    {
        var image = target.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = 8f;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static TextElement Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var text = Element(parent, name, position, size).AddComponent<TextElement>();
        text.FontSize = fontSize;
        text.Color = ArtPalette.Ink;
        text.HorizontalAlignment = HorizontalAlignment.Center;
        text.VerticalAlignment = VerticalAlignment.Middle;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An element centred at <paramref name="position"/> from the parent's top centre.</summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Layer = parent.Layer;
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return child;
    }
}
