/*
 * Places the core HUD widgets and hands each one's images, labels and settings to the component
 * that updates it later; the builders keep no state of their own. Both counters go through
 * Counter, while the stamina jar and the level display are assembled in their own methods. The
 * margin, counter size and corner anchors are shared across the class, so the journal, inventory
 * and market buttons move with them too. Children draw in the order they are made, so creation
 * order inside a widget is also its layering.
 */
using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using static OrchardIsle.Game.UI.HudElements;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Builds the HUD widgets by code, one call each, placed on the 1920×1080 reference canvas: the
/// resource counters and the level top left, the stamina jar left of the hand, the calendar top
/// right. Colours, counter thresholds and the jar's measures come from <see cref="HudSettings"/>.
/// </summary>
public static partial class HudRig
{
    private const float Margin = 24f;
    private const float CounterFontSize = 40f;
    /// <summary>
    /// The column below depends on this height: the counters span 24 to 96 and 108 to 180, and the
    /// button row starts at 204. The width sets where the level display begins.
    /// </summary>
    private static readonly Vector2 CounterSize = new(270f, 72f);
    private static readonly Vector2 CounterIconSize = new(64f, 64f);
    /// <summary>
    /// Y runs downwards from 0 at the top, so elements anchored right or at the bottom need
    /// negative offsets to move inwards.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);

    /// <summary>The gold leaf counter, top left.</summary>
    public static ResourceTextBinder BuildGoldLeafCounter(RectTransform parent, HudSettings settings) =>
        Counter(parent, "Gold Leaf Counter", new Vector2(Margin, Margin), SpriteNames.GoldLeafIcon, ResourceType.GoldLeaf, settings.goldLeafCounter);

    /// <summary>The logistics point counter, below the gold leaf counter.</summary>
    public static ResourceTextBinder BuildLogisticsPointCounter(RectTransform parent, HudSettings settings) =>
        Counter(parent, "Logistics Point Counter", new Vector2(Margin, (Margin * 1.5f) + CounterSize.Y), SpriteNames.LogisticsPointIcon, ResourceType.LogisticsPoint, settings.logisticsPointCounter);

    /// <summary>The stamina jar at the bottom left, beside the hand, with the stamina number under it.</summary>
    public static StaminaBinder BuildStaminaJar(RectTransform parent, HudSettings settings)
    {
        var look = settings.staminaJar;
        // Element also pivots the jar at its bottom-left corner, so its base stays 96 above the
        // canvas edge and a change of height moves only the top. The starting height is the same
        // startY the binder receives below.
        var root = Element(parent, "Stamina Jar", BottomLeft, new Vector2(300f, -96f), new Vector2(look.width, look.startY));
        Picture(Stretched(root, "Inside"), HudSpriteNames.JarInside, ArtPalette.Ink.WithAlpha(0.7f), sliced: true);

        // The fill is clipped to its own rectangle, which the slider raises from the bottom.
        var fillRect = Stretched(root, "Fill");
        // Starts in the gradient's colour at 0; the binder gets both this image and the gradient
        // for later recolouring.
        var fill = Picture(fillRect, HudSpriteNames.JarFill, look.gradient.Evaluate(0f), sliced: true);
        var slider = root.SceneObject.AddComponent<CustomSlider>();
        slider.fill = fillRect;
        slider.minAnchorY = look.minAnchorY;
        slider.maxAnchorY = look.maxAnchorY;
        // Comes after the fill and both anchor limits are assigned, since a refresh before that
        // would work from unset values.
        slider.Refresh();

        // The count comes from the settings; with zero marks the loop is skipped and the binder
        // gets an empty array.
        var marks = new SceneObject[look.marks];
        for (var i = 0; i < marks.Length; i++)
        {
            // Mark i stands at its share of the jar, so marks spread as the jar grows.
            var height = look.minAnchorY + ((look.maxAnchorY - look.minAnchorY) * (i + 1f) / (marks.Length + 1f));
            var markRect = Element(root, "Mark " + i, new Vector2(1f, 1f - height), new Vector2(-10f, 0f), new Vector2(HudArt.MarkWidth, HudArt.MarkHeight));
            // Element left the pivot at the anchor, which differs for each mark and would shift
            // each by a different part of its own height. A pivot at mid-height centres each mark
            // on its line.
            markRect.Pivot = new Vector2(1f, 0.5f);
            Picture(markRect, HudSpriteNames.JarMark, ArtPalette.Cream.WithAlpha(0.85f));
            marks[i] = markRect.SceneObject;
        }

        // Made after the fill and the marks so that the translucent glass covers both; the lid
        // follows and covers the rim.
        Picture(Stretched(root, "Glass"), HudSpriteNames.JarGlass, ArtPalette.SkyLight.WithAlpha(0.25f), sliced: true);
        // The lid's lower 8 units overlap the jar's top, and the extra width lets it stand out 4
        // on each side. Anchored to the top edge, it follows the jar as its height changes.
        var lidRect = Element(root, "Lid", new Vector2(0.5f, 0f), new Vector2(0f, -HudArt.LidHeight + 8f), new Vector2(look.width + 8f, HudArt.LidHeight));
        var lid = Picture(lidRect, HudSpriteNames.JarLid, ArtPalette.Cream);

        // Pivoted at its own bottom, the 48 high text spans 8 to 56 below the jar, within the 96
        // kept free under it.
        var textRect = Element(root, "Stamina Number", new Vector2(0.5f, 1f), new Vector2(0f, 56f), new Vector2(look.width + 60f, 48f));
        textRect.Pivot = new Vector2(0.5f, 1f);
        var number = Label(textRect, 36f, ArtPalette.Cream);
        // This component and the StaminaBinder below both hold the same label, so a change to its
        // text or style concerns both.
        var energy = textRect.SceneObject.AddComponent<EnergyToText>();
        energy.energyText = number;

        var binder = root.SceneObject.AddComponent<StaminaBinder>();
        binder.slider = slider;
        binder.rect = root;
        binder.startY = look.startY;
        binder.endY = look.endY;
        binder.fillColor = fill;
        binder.lid = lid;
        binder.staminaText = number;
        binder.gradient = look.gradient;
        binder.mark = marks;
        return binder;
    }

    /// <summary>The player's level at the top left, right of the counters: badge, title and XP bar.</summary>
    public static LevelDisplay BuildLevelDisplay(RectTransform parent)
    {
        // x = 48 + 270 = 318, one margin past the counters' right edge at 294.
        var root = Element(parent, "Level Display", TopLeft, new Vector2((Margin * 2f) + CounterSize.X, Margin), new Vector2(380f, 100f));
        var badge = Element(root, "Badge", TopLeft, Vector2.Zero, new Vector2(HudArt.BadgeSize, HudArt.BadgeSize));
        Picture(badge, HudSpriteNames.LevelBadge, ArtPalette.Gold);
        var level = Label(Stretched(badge, "Level"), 40f, ArtPalette.Cream);

        var title = Label(Element(root, "Title", TopLeft, new Vector2(HudArt.BadgeSize + 12f, 8f), new Vector2(270f, 40f)), 30f, ArtPalette.Cream, HorizontalAlignment.Left);

        // AddLevelStars puts its row at 84 in this same root, so the bar starting at 52 has 32
        // units of height before it meets the stars.
        var groove = Element(root, "XP Bar", TopLeft, new Vector2(HudArt.BadgeSize + 8f, 52f), new Vector2(270f, HudArt.BarHeight));
        Picture(groove, HudSpriteNames.BarGroove, ArtPalette.WoodDeep, sliced: true);
        var fill = Picture(Stretched(groove, "Fill"), HudSpriteNames.BarFill, ArtPalette.Sky);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Empty until the LevelDisplay sets it; filling from the left makes the amount read as
        // progress.
        fill.FillAmount = 0f;
        var figures = Label(Stretched(groove, "Figures"), 18f, ArtPalette.Cream);

        var display = root.SceneObject.AddComponent<LevelDisplay>();
        display.levelText = level;
        display.titleText = title;
        display.xpFill = fill;
        display.xpText = figures;
        return display;
    }

    /// <summary>
    /// Shared by both resource counters, which differ only in name, place, icon, resource and look.
    /// </summary>
    private static ResourceTextBinder Counter(RectTransform parent, string name, Vector2 position, string icon, ResourceType resource, CounterSettings look)
    {
        var plate = Element(parent, name, TopLeft, position, CounterSize);
        Picture(plate, HudSpriteNames.CounterPlate, ArtPalette.WoodDeep, sliced: true);
        var iconRect = Element(plate, "Icon", new Vector2(0f, 0.5f), new Vector2(6f, 0f), CounterIconSize);
        Picture(iconRect, icon, ArtPalette.Gold);

        // The 30 is made up of 6 before the icon, 20 after the text and a gap of 4: the icon ends
        // at 70 and the 176 wide text runs from 74 to 250.
        var textRect = Element(plate, "Amount", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(CounterSize.X - CounterIconSize.X - 30f, CounterSize.Y));
        var text = Label(textRect, CounterFontSize, look.textColor, HorizontalAlignment.Right);
        // Sits on the label's own object and is given no reference to the text, so keep the two
        // together.
        var binder = textRect.SceneObject.AddComponent<ResourceTextBinder>();
        binder.resourceType = resource;
        binder.increaseColor = look.increaseColor;
        binder.decreaseColor = look.decreaseColor;
        binder.minDifference = look.minDifference;
        binder.postfix = look.postfix;
        return binder;
    }
}
