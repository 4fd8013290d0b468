using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Cards;

/// <summary>
/// Builds the targeting arrow that runs from a card parked at the placement point to the tile it
/// aims at: beads along a curve and a head at the tip, hidden until a card leaves the hand.
/// </summary>
public static class TargetingArrowRig
{
    private const int NodeCount = 14;
    private static readonly Vector2 NodeSize = new(ArrowArt.NodeSize);
    private static readonly Vector2 HeadSize = new(ArrowArt.HeadSize);

    /// <summary>Adds the arrow under <paramref name="area"/> (whose pivot is its top-left corner, so
    /// local positions are canvas points), behind <paramref name="visuals"/>, and hands it to
    /// <paramref name="hand"/>.</summary>
    public static BezierArrows Build(CardController hand, RectTransform area, Transform visuals, Vector3 origin)
    {
        System.ArgumentNullException.ThrowIfNull(hand);
        System.ArgumentNullException.ThrowIfNull(area);
        var scene = area.Scene;
        var layer = area.SceneObject.Layer;
        var root = scene.CreateObject("Targeting Arrow", area.Transform, active: false);
        root.Layer = layer;
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        rect.Transform.LocalPosition = origin;
        root.Transform.SetSiblingIndex(visuals.GetSiblingIndex());

        var arrow = root.AddComponent<BezierArrows>();
        arrow.canvasGroup = root.AddComponent<CanvasGroup>();
        arrow.nodeCount = NodeCount;
        arrow.arrowNodePrefab = Part("Arrow Node", layer, ArrowSpriteNames.Node, NodeSize);
        arrow.arrowHeadPrefab = Part("Arrow Head", layer, ArrowSpriteNames.Head, HeadSize);
        arrow.endPos = origin;
        hand.targetingArrows = arrow;
        root.SetActive(true);
        root.SetActive(false);
        return arrow;
    }

    private static Template Part(string name, int layer, string sprite, Vector2 size) => new(name, part =>
    {
        part.Layer = layer;
        var rect = part.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        var image = part.AddComponent<Image>();
        image.RaycastTarget = false;
        if (part.Scene.Sprites.TryGet(sprite, out var found))
        {
            image.Sprite = found;
        }
        else
        {
            image.Type = ImageType.RoundedRectangle;
            image.CornerRadius = size.X * 0.5f;
        }
    });
}
