/*
 * Assembles the tooltip's object tree in code and hands its parts to a `LabellingManager`. `Build`
 * creates an inactive canvas and an inactive manager, hangs the panel with its boxes and then the
 * bubble under the canvas, copies the remaining style values to the manager, and activates both
 * objects last. The private builders share the helpers at the end: `Element` places a child,
 * `Rounded` gives it a plate and `Text` a text line. Heights, and the bubble's width too, come
 * from layout groups and fitters, so many elements are created with size zero.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Builds the tooltip: a canvas above every other interface that never catches the pointer, the
/// panel (a column of rounded dark boxes, each a bold title over a rich-text line) and the
/// quick-info bubble (gold leaf and amount, or the stamina icon), with the manager that drives
/// them. Everything starts hidden.
/// </summary>
public static class TooltipRig
{
    /// <summary>
    /// Pivots are fractions of the element's size with y pointing down, so (0, 0) is the top-left
    /// corner and (0.5, 1) the middle of the bottom edge.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>Builds the tooltip in <paramref name="scene"/> with the look of <paramref name="style"/>.</summary>
    public static LabellingManager Build(Scene scene, TooltipStyle style)
    {
        var canvasObject = scene.CreateObject("Tooltip Canvas", active: false);
        var canvasRoot = canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = style.SortOrder;
        canvas.ReceivesPointer = false;

        var managerObject = scene.CreateObject("Labels", active: false);
        var labels = managerObject.AddComponent<LabellingManager>();
        // The panel must exist before the loop, because each box is parented to `groupRoot`.
        labels.groupRoot = BuildPanel(canvasRoot, style);
        // The number of boxes is fixed here. They join `labelList` in the order they are stacked,
        // so index 0 is the first box of the column.
        for (var i = 0; i < style.BoxCount; i++)
        {
            labels.labelList.Add(BuildBox(labels.groupRoot, i, style));
        }

        BuildBubble(canvasRoot, style, scene.Sprites, labels);
        labels.normalColor = style.NormalColor;
        labels.hasBonusColor = style.HasBonusColor;
        labels.noteSeconds = style.NoteSeconds;
        labels.screenMargin = style.ScreenMargin;
        // Activation waits until the manager's fields are filled, so hooks that run on activation
        // find them set. The panel and the bubble stay hidden through their own inactive flags.
        canvasObject.SetActive(true);
        managerObject.SetActive(true);
        return labels;
    }

    private static RectTransform BuildPanel(RectTransform canvasRoot, TooltipStyle style)
    {
        // Only the width is given: the fitter below sets the height from the boxes, and the
        // top-left pivot makes the panel grow downward.
        var panel = Element(canvasRoot, "Tooltip Panel", TopLeft, new Vector2(style.BoxWidth, 0f));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = style.BoxSpacing;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandHeight = false;
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.SceneObject.SetActive(false);
        return panel;
    }

    private static Label BuildBox(RectTransform panel, int index, TooltipStyle style)
    {
        var box = Element(panel, "Box " + (index + 1), TopLeft, new Vector2(style.BoxWidth, 0f));
        Rounded(box.SceneObject, style.BoxColor, style.CornerRadius, 0f);
        var border = Element(box, "Border", TopLeft, Vector2.Zero);
        border.StretchToParent();
        // The border is a child of the box, so without this the column would lay it out as a row
        // above the title instead of leaving it stretched over the box.
        border.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Rounded(border.SceneObject, style.BorderColor, style.CornerRadius, style.BorderWidth);

        var lines = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        lines.Padding = Padding.All(style.BoxPadding);
        lines.Spacing = style.LineSpacing;
        lines.ControlChildWidth = true;
        lines.ControlChildHeight = true;
        lines.ChildForceExpandHeight = false;

        var label = box.SceneObject.AddComponent<Label>();
        label.root = box;
        label.titleText = Text(box, "Title", style.TitleSize, style.TitleColor);
        // Markup in a title is shown as plain characters; only the content line is left to
        // interpret it.
        label.titleText.RichText = false;
        // Uses the bold face of the default font, or no font of its own when there is no default.
        label.titleText.Font = Font.Default is { } font ? new Font(font.Bold) : null;
        label.contentText = Text(box, "Content", style.ContentSize, style.ContentColor);
        box.SceneObject.SetActive(false);
        return label;
    }

    private static void BuildBubble(RectTransform canvasRoot, TooltipStyle style, Engine.Rendering.SpriteLibrary sprites, LabellingManager labels)
    {
        // With the pivot at the bottom centre, the bubble's position marks the middle of its lower
        // edge, and a longer amount widens it equally to both sides.
        var bubble = Element(canvasRoot, "Quick Info", BottomCentre, Vector2.Zero);
        Rounded(bubble.SceneObject, style.BubbleColor, style.CornerRadius, 0f);
        var row = bubble.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = Padding.All(style.BubblePadding);
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var fitter = bubble.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        var text = Text(bubble, "Amount", style.BubbleTextSize, style.NormalColor);
        // Kept on one line so that the preferred width, which the fitter follows, is that of the
        // whole text.
        text.Wrap = false;
        var icon = Element(bubble, "No Stamina", TopLeft, new Vector2(style.StaminaIconSize));
        var image = icon.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = sprites.TryGet(SpriteNames.StaminaIcon, out var sprite) ? sprite : null;
        // The row controls its children's sizes, so the icon states its preferred size here; the
        // size passed to `Element` would not hold by itself.
        var size = icon.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = style.StaminaIconSize;
        size.PreferredHeight = style.StaminaIconSize;
        // The icon has its own switch within the bubble, while the amount text starts active and
        // shows as soon as the bubble does.
        icon.SceneObject.SetActive(false);
        bubble.SceneObject.SetActive(false);

        labels.quickInfoBubble = bubble;
        labels.quickInfoText = text;
        labels.noStaminaIcon = icon.SceneObject;
    }

    private static void Rounded(SceneObject target, Color color, float radius, float frame)
    {
        var image = target.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = radius;
        image.FrameThickness = frame;
        image.Color = color;
        image.RaycastTarget = false;
    }

    private static TextElement Text(RectTransform parent, string name, float fontSize, Color color)
    {
        // Size zero is enough because the parents' layout groups control both width and height of
        // their children.
        var text = Element(parent, name, TopLeft, Vector2.Zero).SceneObject.AddComponent<TextElement>();
        text.FontSize = fontSize;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An element anchored at its parent's top-left corner, turning about <paramref name="pivot"/>.</summary>
    private static RectTransform Element(RectTransform parent, string name, Vector2 pivot, Vector2 size)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        // The layer is copied at creation, level by level, so a parent's layer has to be set
        // before its children are built.
        child.Layer = parent.SceneObject.Layer;
        var rect = child.AddComponent<RectTransform>();
        // Both anchors sit on one point, which makes `SizeDelta` the element's actual size rather
        // than a difference from its parent's.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        return rect;
    }
}
