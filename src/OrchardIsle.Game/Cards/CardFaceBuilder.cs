using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Lays out a card's face inside its visual: tier ribbons at the top and bottom edges, the title,
/// the icon, the harvest line, a row of trait tags and, on crop cards, the hybrid tag. Positions are
/// from the face's top centre, in canvas units.
/// </summary>
public static class CardFaceBuilder
{
    private const int TraitTagSlots = 3;
    private const float RibbonHeight = 10f;

    /// <summary>Dresses <paramref name="face"/> and returns its appearance, the crop variant for crop cards.</summary>
    public static CardAppearance Build(SceneObject face, bool crop)
    {
        var width = HandLayout.CardSize.X;
        var height = HandLayout.CardSize.Y;
        var topRibbon = Ribbon(face, "Tier Top", RibbonHeight / 2f);
        var bottomRibbon = Ribbon(face, "Tier Bottom", height - (RibbonHeight / 2f));

        var title = Text(face, "Title", new Vector2(0f, 28f), new Vector2(width - 16f, 26f), 17f);
        var icon = Element(face, "Icon", new Vector2(0f, 90f), new Vector2(84f, 84f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        var description = Text(face, "Harvest", new Vector2(0f, 172f), new Vector2(width - 12f, 22f), 15f);
        description.RichText = true;

        var tags = new CropTraitTag[TraitTagSlots];
        for (var i = 0; i < tags.Length; i++)
        {
            var x = (i - 1) * 44f;
            var tagObject = Element(face, "Trait " + (i + 1), new Vector2(x, 145f), new Vector2(42f, 16f));
            var tag = tagObject.AddComponent<CropTraitTag>();
            tag.bg = Pill(tagObject, ArtPalette.Parchment);
            tag.nameText = Text(tagObject, "Name", Vector2.Zero, new Vector2(40f, 14f), 9f);
            tag.nameText.RectTransform.AnchorMin = new Vector2(0.5f);
            tag.nameText.RectTransform.AnchorMax = new Vector2(0.5f);
            tags[i] = tag;
            tagObject.SetActive(false);
        }

        CardAppearance appearance;
        if (crop)
        {
            var cropAppearance = face.AddComponent<CropCardAppearance>();
            var hybrid = Element(face, "Hybrid Tag", new Vector2(44f, 52f), new Vector2(46f, 16f));
            Pill(hybrid, ArtPalette.Gold);
            var hybridText = Text(hybrid, "Label", Vector2.Zero, new Vector2(44f, 14f), 9f);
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
