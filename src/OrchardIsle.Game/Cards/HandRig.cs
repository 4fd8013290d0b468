using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Assembles the hand on a canvas: the hand area, the slot root, the visuals' layer above it, the
/// curve and the scene points, and the slot templates the controller builds cards from. Every
/// element of the hand sits with its pivot on the canvas's top-left corner, so an object's
/// position is its point on the canvas.
/// </summary>
public static class HandRig
{
    // Templates build a fresh tree each time and hold no scene, so one per layer and face serves every scene.
    private static readonly System.Collections.Generic.Dictionary<(int Layer, bool Crop), Template> VisualTemplates = [];

    /// <summary>Wires <paramref name="hand"/> to a new hand area under <paramref name="canvasRoot"/>.</summary>
    public static void Build(CardController hand, RectTransform canvasRoot)
    {
        var scene = hand.Scene;
        var area = Stretched(scene, "Hand Area", canvasRoot);
        var cardRoot = Stretched(scene, "Card Root", area);
        var visuals = Stretched(scene, "Card Visuals", area);
        visuals.SceneObject.AddComponent<VisualCardsHandler>();

        var curve = Point(scene, "Hand Curve", area, Vector3.Zero).SceneObject.AddComponent<SplineContainer>();
        curve.spline = new Spline(HandLayout.CurveKnots);

        hand.cardRoot = cardRoot.Transform;
        hand.splineContainer = curve;
        hand.spawnPos = Point(scene, "Spawn Point", area, HandLayout.SpawnPoint).Transform;
        hand.discardPos = Point(scene, "Discard Point", area, HandLayout.DiscardPoint).Transform;
        hand.triggerPos = Point(scene, "Trigger Point", area, HandLayout.TriggerPoint).Transform;
        hand.placementPos = Point(scene, "Placement Point", area, HandLayout.PlacementPoint).Transform;
        var arrow = TargetingArrowRig.Build(hand, area, visuals.Transform, HandLayout.PlacementPoint);
        var layer = canvasRoot.SceneObject.Layer;
        hand.cropCardSlotPrefab = SlotTemplate<PlaceableCardSlot, CropCard>("Crop Card Slot", layer);
        hand.skillCardSlotPrefab = SlotTemplate<CardSlot, SkillCard>("Skill Card Slot", layer);
        hand.comboCardSlotPrefab = SlotTemplate<CardSlot, ComboCard>("Combo Card Slot", layer);
        var band = HandAreaRig.AddDropArea(area);

        var anchor = area.SceneObject.AddComponent<HandScreenAnchor>();
        anchor.hand = hand;
        anchor.Add(curve.Transform);
        anchor.Add(hand.spawnPos);
        anchor.Add(hand.discardPos);
        anchor.Add(hand.triggerPos);
        anchor.Add(hand.placementPos);
        anchor.Add(arrow.Transform);
        anchor.Add(band.Transform);
    }

    /// <summary>A template of a slot of kind <typeparamref name="TSlot"/> holding a card of kind
    /// <typeparamref name="TCard"/>, on UI layer <paramref name="layer"/>.</summary>
    public static Template SlotTemplate<TSlot, TCard>(string name, int layer)
        where TSlot : CardSlot, new()
        where TCard : Card, new() =>
        new(name, root => BuildSlot<TSlot, TCard>(root, layer));

    /// <summary>A slot centred on its position, holding an invisible card that takes the pointer.</summary>
    private static TSlot BuildSlot<TSlot, TCard>(SceneObject root, int layer)
        where TSlot : CardSlot, new()
        where TCard : Card, new()
    {
        root.Tag = CardSlot.SlotTag;
        root.Layer = layer;
        var slotRect = root.AddComponent<RectTransform>();
        slotRect.AnchorMin = Vector2.Zero;
        slotRect.AnchorMax = Vector2.Zero;
        slotRect.SizeDelta = HandLayout.CardSize;

        var cardObject = root.Scene.CreateObject("Card", root.Transform);
        cardObject.Tag = Card.CardTag;
        cardObject.Layer = root.Layer;
        cardObject.AddComponent<RectTransform>().SizeDelta = HandLayout.CardSize;
        cardObject.AddComponent<Image>().Color = Color.White.WithAlpha(0f);

        var slot = root.AddComponent<TSlot>();
        var card = cardObject.AddComponent<TCard>();
        card.cardVisualPrefab = CardVisualTemplate(layer, card is PlaceableCard);
        slot.card = card;
        if (slot is PlaceableCardSlot placeableSlot)
        {
            placeableSlot.placeableCard = card as PlaceableCard;
        }

        return slot;
    }

    /// <summary>A card's visual: a soft drop shadow below a cream face, inside the shake and face
    /// objects its animations move, on a canvas of its own so it can draw above the hand. One
    /// template per layer and kind of face, so the visuals of cards that left can be kept for the
    /// next cards of the same template.</summary>
    public static Template CardVisualTemplate(int layer, bool crop)
    {
        if (!VisualTemplates.TryGetValue((layer, crop), out var template))
        {
            template = BuildCardVisualTemplate(layer, crop);
            VisualTemplates[(layer, crop)] = template;
        }

        return template;
    }

    private static Template BuildCardVisualTemplate(int layer, bool crop) => new("Card Visual", root =>
    {
        root.Layer = layer;
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = HandLayout.CardSize;
        root.AddComponent<Canvas>();

        var shadow = Layer(root, "Shadow");
        var shadowImage = shadow.AddComponent<Image>();
        shadowImage.Type = ImageType.RoundedRectangle;
        shadowImage.CornerRadius = 14f;
        shadowImage.Color = ArtPalette.Shadow;
        shadowImage.RaycastTarget = false;
        shadow.Transform.LocalPosition = new Vector3(0f, 10f, 0f);

        var shake = Layer(root, "Shake");
        var face = Layer(shake, "Face");
        var faceImage = face.AddComponent<Image>();
        faceImage.Type = ImageType.RoundedRectangle;
        faceImage.CornerRadius = 14f;
        faceImage.Color = ArtPalette.Cream;
        faceImage.RaycastTarget = false;

        var visual = root.AddComponent<CardVisual>();
        visual.visualShadow = shadow.Transform;
        visual.shakeParent = shake.Transform;
        visual.faceParent = face.Transform;
        visual.cardAppearance = CardFaceBuilder.Build(face, crop);
        CardIndicatorRig.AddIndicator(visual, shake);
        CardIndicatorRig.AddFlash(visual, root);
    });

    /// <summary>A child filling its parent, on the parent's layer.</summary>
    private static SceneObject Layer(SceneObject parent, string name)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.Layer = parent.Layer;
        child.AddComponent<RectTransform>().StretchToParent();
        return child;
    }

    private static RectTransform Stretched(Scene scene, string name, RectTransform parent)
    {
        var rect = Element(scene, name, parent);
        rect.StretchToParent();
        rect.Pivot = Vector2.Zero;
        return rect;
    }

    /// <summary>A point on the canvas: an element sized nothing, its pivot on the parent's top-left corner.</summary>
    private static RectTransform Point(Scene scene, string name, RectTransform parent, Vector3 position)
    {
        var rect = Element(scene, name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        rect.Transform.LocalPosition = position;
        return rect;
    }

    private static RectTransform Element(Scene scene, string name, RectTransform parent)
    {
        var sceneObject = scene.CreateObject(name, parent.Transform);
        sceneObject.Layer = parent.SceneObject.Layer;
        return sceneObject.AddComponent<RectTransform>();
    }
}
