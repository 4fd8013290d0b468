/*
 * Assembles two separate trees under the same parent: one root holding the canvas, the pop-up view
 * and its manager, and a second holding the combine hint on its own canvas. Each tree is created
 * inactive, filled with its graphics, wired through the components' public fields and only then
 * activated, so components start with their references in place. The pop-up's texts are left empty
 * here, because TutorialPopup writes them from the tutorial table each time it presents one.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Views;

/// <summary>
/// Builds the tutorials on the 1920x1080 reference canvas: the tutorial pop-up, a parchment panel
/// at the right of the screen (clear of the journal button, the calendar and the end-cycle
/// control, so the journal can be opened while it shows), the manager that raises it, and the
/// combine hint above the hand.
/// </summary>
public static class TutorialRig
{
    /// <summary>Above the journal, which the combine tutorial stays over, and below the conversations.</summary>
    public const int SortOrder = 450;

    private const float PanelWidth = 580f;
    private const float PanelHeight = 470f;
    /// <summary>
    /// The offset is taken from the middle of the right edge: -580 * 0.5 - 40 = -330 puts the
    /// panel's centre 330 units in, which leaves a 40-unit margin beside it. The negative y raises
    /// it 70 above the middle.
    /// </summary>
    private static readonly Vector2 PanelOffset = new(-PanelWidth * 0.5f - 40f, -70f);
    private static readonly Vector2 HintSize = new(820f, 78f);

    /// <summary>Builds the pop-up with its manager and the combine hint under <paramref name="parent"/>, hidden.</summary>
    public static (TutorialManager Manager, CombineTutorial CombineHint) Build(RectTransform parent, UITexts texts)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(texts);
        var root = UIElements.Stretched("Tutorials", parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;
        // UIView counts as open while its canvas is enabled. Left enabled, Open would return early
        // and MayShowNow would stay false, so tutorials would queue without being shown.
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;

        var popup = BuildPopup(root.GetComponent<RectTransform>()!, texts);
        var manager = root.AddComponent<TutorialManager>();
        manager.tutorialPopup = popup;
        // Activated last, since TutorialPopup.OnStart subscribes to closeButton only if it is
        // already set. The object stays active while the pop-up is hidden, so that Update can
        // present waiting tutorials.
        root.SetActive(true);
        return (manager, BuildCombineHint(parent, texts));
    }

    private static TutorialPopup BuildPopup(RectTransform root, UITexts texts)
    {
        var panel = UIElements.Element("Tutorial Panel", root.Transform, new Vector2(1f, 0.5f), PanelOffset, new Vector2(PanelWidth, PanelHeight));
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        // UIView picks up the first UIAnimation below it, so placing it on the panel is enough to
        // give the pop-up its intro and outro.
        var animation = panel.SceneObject.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.ScalePop;
        animation.Outro = UIAnimationPreset.ScalePop;

        var badge = Centred(panel, "Badge", 54f, 54f, 84f, 84f);
        var badgeImage = UIElements.Plate(badge.SceneObject, InterfaceSpriteNames.NotificationIcon, Palette.Gold);
        badgeImage.Type = ImageType.Simple;
        badgeImage.RaycastTarget = false;

        var popup = root.SceneObject.AddComponent<TutorialPopup>();
        // The badge is 84 wide around x = 54 and so ends at 96; the title starts at 100 to clear
        // it.
        popup.titleText = Text(Box(panel, "Title", 100f, 26f, PanelWidth - 140f, 64f), string.Empty, 46f, Palette.WoodDeep);
        popup.descriptionText = Text(Box(panel, "Description", 40f, 104f, PanelWidth - 80f, 176f), string.Empty, 30f, Palette.Ink);
        // TutorialPopup writes the same comment into each element of this array.
        popup.commentText =
        [
            Text(Box(panel, "Comment", 50f, 288f, PanelWidth - 100f, 62f), string.Empty, 25f, Palette.GoldDeep),
        ];
        popup.closeButton = BuildHoldButton(panel, texts[UIText.TutorialClose]);
        return popup;
    }

    private static HoldUIButton BuildHoldButton(RectTransform panel, string label)
    {
        var hold = Centred(panel, "Close Button", PanelWidth * 0.5f, 404f, 300f, 78f, active: false);
        var plate = UIElements.Plate(hold.SceneObject, SpriteNames.Button, Palette.Leaf);
        var fill = UIElements.Stretched("Fill", hold.Transform, active: false);
        var fillImage = UIElements.Plate(fill.SceneObject, SpriteNames.Button, Palette.Gold);
        // The fill lies over the plate, so it must let the pointer through to it.
        fillImage.RaycastTarget = false;
        fillImage.Color = Palette.GoldLight;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        fillImage.FillAmount = 0f;
        Text(UIElements.Stretched("Label", hold.Transform), label, 30f, Palette.Cream);
        var button = hold.SceneObject.AddComponent<HoldUIButton>();
        button.button = plate;
        button.fill = fillImage;
        button.holdDuration = 0.6f;
        // The plate, fill and duration are assigned before the button becomes active.
        hold.SceneObject.SetActive(true);
        return button;
    }

    /// <summary>The hint ribbon above the hand; only its close button takes the pointer, so the
    /// cards and the island stay playable around it.</summary>
    private static CombineTutorial BuildCombineHint(RectTransform parent, UITexts texts)
    {
        var root = UIElements.Stretched("Combine Tutorial", parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;

        var ribbon = UIElements.Element("Hint", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -290f), HintSize);
        var plate = UIElements.Plate(ribbon.SceneObject, SpriteNames.PanelFrame, Palette.Cream);
        plate.RaycastTarget = false;
        // The text spans 30 to 740 of the 820 width; the 56-wide close button, centred at 780,
        // begins at 752.
        Text(Box(ribbon, "Text", 30f, 0f, HintSize.X - 110f, HintSize.Y), texts[UIText.CombineHint], 30f, Palette.WoodDeep);
        var animation = ribbon.SceneObject.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.ScalePop;
        animation.Outro = UIAnimationPreset.ScalePop;

        var tutorial = root.AddComponent<CombineTutorial>();
        var close = SpriteButton(ribbon, "Close Hint", JournalSpriteNames.Close, HintSize.X - 40f, HintSize.Y * 0.5f, 56f);
        close.onClick += tutorial.ClosePopup;
        tutorial.closeButton = close;
        tutorial.tutorialPopup = ribbon.SceneObject;
        tutorial.animationPlayer = animation;
        root.SetActive(true);
        return tutorial;
    }
}
