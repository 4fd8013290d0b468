using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// The combine indicator and the flash on a card's visual: a soft green glow around the card when
/// a drop would evolve or cross-pollinate, a stamina-drop bubble at its top corner when that drop
/// is possible but stamina is short, and a golden burst the card kinds play.
/// </summary>
public static class CardIndicatorRig
{
    private const float GlowSpread = 10f;
    private const float BubbleSize = 44f;

    private static readonly Color GlowOuter = ArtPalette.LeafLight.WithAlpha(0.45f);
    private static readonly Color GlowInner = Color.FromHex("#E9FFC8");

    /// <summary>Adds the indicator, hidden, above the face under <paramref name="shake"/>, and hands it to <paramref name="visual"/>.</summary>
    public static CardIndicator AddIndicator(CardVisual visual, SceneObject shake)
    {
        var root = Child(shake, "Indicator", Vector2.Zero);
        root.GetComponent<RectTransform>()!.StretchToParent();

        var highlight = Child(root, "Highlight", HandLayout.CardSize + new Vector2(GlowSpread * 2f));
        Outline(highlight, GlowOuter, 20f, GlowSpread);
        Outline(Child(highlight, "Edge", HandLayout.CardSize + new Vector2(GlowSpread)), GlowInner, 17f, 4f);

        var bubble = Child(root, "Stamina Bubble", new Vector2(BubbleSize));
        var bubbleRect = bubble.GetComponent<RectTransform>()!;
        bubbleRect.AnchorMin = new Vector2(1f, 0f);
        bubbleRect.AnchorMax = new Vector2(1f, 0f);
        bubbleRect.AnchoredPosition = new Vector2(-8f, 8f);
        var disc = bubble.AddComponent<Image>();
        disc.Type = ImageType.RoundedRectangle;
        disc.CornerRadius = BubbleSize / 2f;
        disc.Color = ArtPalette.SkyLight;
        disc.RaycastTarget = false;
        Outline(Child(bubble, "Rim", new Vector2(BubbleSize)), ArtPalette.SkyDeep, BubbleSize / 2f, 3f);
        var drop = Child(bubble, "Drop", new Vector2(BubbleSize - 12f)).AddComponent<Image>();
        drop.RaycastTarget = false;
        if (bubble.Scene.Sprites.TryGet(SpriteNames.StaminaIcon, out var icon))
        {
            drop.Sprite = icon;
        }
        else
        {
            drop.Type = ImageType.RoundedRectangle;
            drop.CornerRadius = (BubbleSize - 12f) / 2f;
            drop.Color = ArtPalette.Sky;
        }

        var indicator = root.AddComponent<CardIndicator>();
        indicator.visual = visual;
        indicator.highlight = highlight;
        indicator.staminaBubble = bubble;
        highlight.SetActive(false);
        bubble.SetActive(false);
        root.SetActive(false);
        visual.indicator = indicator;
        return indicator;
    }

    /// <summary>Adds the flash burst at the centre of <paramref name="root"/> and hands it to <paramref name="visual"/>.</summary>
    public static UIParticleBurst AddFlash(CardVisual visual, SceneObject root)
    {
        var burst = Child(root, "Flash", Vector2.Zero).AddComponent<UIParticleBurst>();
        burst.Settings.StartColor = ArtPalette.GoldLight;
        burst.Settings.EndColor = ArtPalette.Cream.WithAlpha(0f);
        burst.BurstCount = 24;
        visual.flashFX = burst;
        return burst;
    }

    private static void Outline(SceneObject target, Color color, float radius, float thickness)
    {
        var image = target.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = radius;
        image.FrameThickness = thickness;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>A child of <paramref name="size"/> centred in its parent, on the parent's layer.</summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Layer = parent.Layer;
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = size;
        return child;
    }
}
