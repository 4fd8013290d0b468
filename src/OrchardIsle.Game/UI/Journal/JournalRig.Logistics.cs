/*
 * Builds the journal's logistics tab as a tree of scene objects and hands each controller
 * component references to the pieces it drives. BuildLogisticsPage is the entry: it lays the
 * tracks down the left page through BuildTrack, then fills the right page with rating stars, the
 * toggle and the upgrade panel. Nothing here reads game state; texts that depend on it start blank
 * and are passed to LogisticsUI or OrchardUpgradePanel. Boxes that carry such components are
 * mostly created inactive, wired, and only then activated, so keep that order when adding fields.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Journal;

public static partial class JournalRig
{
    /// <summary>Perk slots of the upgrade panel: the logistics points and up to four perk lines.</summary>
    public const int PerkSlotCount = 5;

    /// <summary>
    /// Distance from the top of one track to the top of the next; the track's own box is 8 shorter,
    /// which leaves the gap between rows.
    /// </summary>
    private const float TrackHeight = 152f;
    private const float NotchSize = 40f;
    /// <summary>
    /// Measured from left edge to left edge, so notches of size 40 stand 6 apart. Keep it above
    /// NotchSize or they overlap.
    /// </summary>
    private const float NotchSpacing = 46f;

    /// <summary>
    /// The order here is the order down the page. Row i starts at 24 + i * 152, so Supply is at 24
    /// and CardRarity at 632; a sixth entry would start at 784 and needs room on the page.
    /// </summary>
    private static readonly LogisticsType[] TrackOrder =
    [
        LogisticsType.Supply,
        LogisticsType.Stamina,
        LogisticsType.SoilQuality,
        LogisticsType.Biodiversity,
        LogisticsType.CardRarity,
    ];

    /// <summary>
    /// One template shared by all the tracks, so a change in BuildNotch shows in each of them.
    /// </summary>
    private static readonly Template Notch = new("Notch", BuildNotch);

    /// <summary>The logistics tab: the tracks on the left page, the orchard with its rating
    /// stars, its toggle and the upgrade panel on the right.</summary>
    private static (LogisticsTabPage Page, List<LogisticsUI> Tracks, OrchardUpgradePanel Panel) BuildLogisticsPage(RectTransform spread, JournalTexts texts)
    {
        var page = TabPage<LogisticsTabPage>(spread, "Logistics Page");
        var pageRect = page.SceneObject.GetComponent<RectTransform>()!;
        var tracks = new List<LogisticsUI>();
        for (var i = 0; i < TrackOrder.Length; i++)
        {
            tracks.Add(BuildTrack(pageRect, TrackOrder[i], 24f + (i * TrackHeight), texts));
        }

        var right = Box(pageRect, "Orchard", PageWidth + 20f, 0f, PageWidth - 40f, SpreadHeight);
        var width = PageWidth - 40f;
        Text(Box(right, "Heading", 0f, 24f, width, 56f), texts[JournalText.OrchardButton], 44f, InkText);
        // Level 3 sits on the page's centre line and the others step 70 to either side, so level 1
        // is at -140 and level 5 at +140. The loop bound and the 3 belong together: another star
        // count needs a new middle value.
        for (var level = 1; level <= 5; level++)
        {
            BuildRatingStar(right, level, (width * 0.5f) + ((level - 3) * 70f), 116f);
        }

        // The toggle gets an empty caption of its own because the label is a separate text
        // starting at x = 80, clear of the menu icon, which spans 28 to 68.
        var toggle = ButtonRig.BuildButton("Upgrade Toggle", right.Transform, string.Empty, Vector2.Zero, new Vector2(width * 0.5f, 206f), new Vector2(300f, 86f));
        var toggleRect = toggle.SceneObject.GetComponent<RectTransform>()!;
        Text(Box(toggleRect, "Label", 80f, -4f, 200f, 86f), texts[JournalText.UpgradeButton], 34f, Palette.Cream);
        var menuIcon = BuildMenuIcon(toggleRect);
        page.upgradeButton = toggle;

        // The icon has to exist before this call, since the panel keeps a reference to its
        // animation although the icon lives on the toggle.
        var panel = BuildUpgradePanel(right, width, texts, menuIcon);
        page.upgradePanel = panel;

        // Stays inactive after building, centred on the whole spread and not on one page; the page
        // receives the sweep component, whose distance is the full spread width.
        var shine = Centred(pageRect, "Shine", SpreadWidth * 0.5f, SpreadHeight * 0.5f, 180f, SpreadHeight, active: false);
        Picture(shine, JournalSpriteNames.Shine, Color.White.WithAlpha(0.8f));
        var sweep = shine.SceneObject.AddComponent<UIShine>();
        sweep.distance = SpreadWidth;
        page.shinyEffect = sweep;
        return (page, tracks, panel);
    }

    /// <summary>
    /// Builds one track row: icon, title and description, notches with the max label after them,
    /// and the sell, price and buy controls at the right end. The type is what tells one track from
    /// another; the layout is the same for all.
    /// </summary>
    private static LogisticsUI BuildTrack(RectTransform pageRect, LogisticsType type, float y, JournalTexts texts)
    {
        var width = PageWidth - 40f;
        var rect = Box(pageRect, type + " Track", 20f, y, width, TrackHeight - 8f, active: false);
        var track = rect.SceneObject.AddComponent<LogisticsUI>();
        track.type = type;
        track.texts = texts;
        track.notchPrefab = Notch;
        track.notchSpacing = NotchSpacing;

        var iconRect = Box(rect, "Icon", 4f, 14f, 92f, 92f);
        track.icon = Picture(iconRect, string.Empty, Color.White);
        track.titleText = Text(Box(rect, "Title", 112f, 4f, 330f, 42f), string.Empty, 32f, InkText, HorizontalAlignment.Left);
        track.descriptionText = Text(Box(rect, "Description", 112f, 44f, width - 120f, 52f), string.Empty, 21f, SoftText, HorizontalAlignment.Left, VerticalAlignment.Top);
        // Only an empty holder: the track gets the template and spacing to fill it. It is 5 * 46 =
        // 230 wide, room for five notches, and the max label begins 4 past its end, so more
        // notches would run under that label.
        track.progressBarRoot = Box(rect, "Notches", 112f, 100f, NotchSpacing * 5f, NotchSize);
        var max = Box(rect, "Max", 112f + (NotchSpacing * 5f) + 4f, 100f, 90f, NotchSize);
        Text(max, texts[JournalText.Max], 26f, Palette.GoldDeep, HorizontalAlignment.Left);
        track.maxLabel = max.SceneObject;

        track.decreaseButton = ButtonRig.BuildButton("Sell Button", rect.Transform, "-", Vector2.Zero, new Vector2(width - 200f, 116f), new Vector2(72f, 62f));
        var price = Text(Box(rect, "Price", width - 164f, 96f, 104f, 44f), string.Empty, 28f, GameDefine.BROWN);
        price.SpriteTable = InlineIcons.Crate;
        // Keeps the figure and its inline crate icon on one line in the narrow gap between the two
        // buttons.
        price.Wrap = false;
        track.upgradePriceText = price;
        track.increaseButton = ButtonRig.BuildButton("Buy Button", rect.Transform, "+", Vector2.Zero, new Vector2(width - 36f, 116f), new Vector2(72f, 62f));
        // Must come last, so that code run on activation finds the type, texts, template and
        // controls already set.
        rect.SceneObject.SetActive(true);
        return track;
    }

    /// <summary>A notch: a sunken slot, its lit fill (tinted per level) and a lock.</summary>
    private static void BuildNotch(SceneObject root)
    {
        // Takes the parent's layer so that the notch is treated like the track around it; a root
        // without a parent keeps its own.
        root.Layer = root.Transform.Parent?.SceneObject.Layer ?? root.Layer;
        var rect = root.AddComponent<RectTransform>();
        // Both anchors on one corner make SizeDelta the notch's actual size, and the zero pivot
        // makes its position that of its top-left corner, as with Box.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(NotchSize, NotchSize);
        Picture(UIElements.Stretched("Slot", root.Transform), JournalSpriteNames.NotchSlot, Color.White);
        var fill = UIElements.Stretched("Fill", root.Transform);
        var fillImage = Picture(fill, JournalSpriteNames.NotchFill, Color.White);
        var locked = UIElements.Stretched("Lock", root.Transform);
        Picture(locked, JournalSpriteNames.NotchLock, Color.White);
        var notch = root.AddComponent<ProgressNotch>();
        // The fill serves twice: its object is the part to switch on and off, its image the part
        // to tint. Fill and lock are both left active here, so ProgressNotch has to be given both.
        notch.activeRoot = fill.SceneObject;
        notch.activeColor = fillImage;
        notch.lockedRoot = locked.SceneObject;
    }

    /// <summary>
    /// Stacks a lit star over an unlit one in the same box, with the lit one switched off at first.
    /// The index is the level itself, counted from 1, and the lit star's transform doubles as the
    /// target of the upgrade effect.
    /// </summary>
    private static void BuildRatingStar(RectTransform parent, int level, float x, float y)
    {
        var rect = Centred(parent, "Star " + level, x, y, 60f, 60f, active: false);
        var unlit = UIElements.Stretched("Unlit", rect.Transform);
        Picture(unlit, JournalSpriteNames.StarUnlit, Color.White);
        var lit = UIElements.Stretched("Lit", rect.Transform, active: false);
        Picture(lit, JournalSpriteNames.StarLit, Color.White);
        var star = rect.SceneObject.AddComponent<OrchardRatingStar>();
        star.index = level;
        star.inactiveRoot = unlit.SceneObject;
        star.activeRoot = lit.SceneObject;
        star.upgradeFX = lit.Transform;
        rect.SceneObject.SetActive(true);
    }

    /// <summary>The three-bar icon at the toggle's left end.</summary>
    private static OpenMenuAnimation BuildMenuIcon(RectTransform toggle)
    {
        var icon = Centred(toggle, "Menu Icon", 48f, 38f, 40f, 40f, active: false);
        var bars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // All three bars start on the same centre of the 40 by 40 icon; only their order in
            // the array tells top, middle and bottom apart. A corner radius of 2 on a height of 4
            // gives round ends.
            var bar = Centred(icon, "Bar " + i, 20f, 20f, 30f, 4f);
            var image = bar.SceneObject.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Type = ImageType.RoundedRectangle;
            image.CornerRadius = 2f;
            image.Color = Palette.Cream;
            bars[i] = image;
        }

        var animation = icon.SceneObject.AddComponent<OpenMenuAnimation>();
        animation.topBar = bars[0];
        animation.midBar = bars[1];
        animation.bottomBar = bars[2];
        animation.normalBarSize = new Vector2(30f, 4f);
        animation.openBarSize = new Vector2(34f, 4f);
        icon.SceneObject.SetActive(true);
        return animation;
    }

    /// <summary>The upgrade panel below the toggle, closed: the next level's description, its perk
    /// lines (the logistics points first), the price and the hold button.</summary>
    private static OrchardUpgradePanel BuildUpgradePanel(RectTransform parent, float width, JournalTexts texts, OpenMenuAnimation menuIcon)
    {
        // Unlike the tracks and stars, this box is not activated at the end of its method, which
        // is what leaves the panel closed.
        var rect = Box(parent, "Upgrade Panel", 20f, 270f, width - 40f, 500f, active: false);
        var panelWidth = width - 40f;
        UIElements.Plate(rect.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        var panel = rect.SceneObject.AddComponent<OrchardUpgradePanel>();
        panel.texts = texts;
        panel.animation = menuIcon;
        var intro = rect.SceneObject.AddComponent<UIAnimation>();
        intro.Intro = UIAnimationPreset.ScalePop;
        intro.Outro = UIAnimationPreset.ScalePop;
        panel.animationPlayer = intro;

        // The group places the children, hence their 0, 0 positions, but keeps their own heights.
        // Title 70, first perk 46, four perks of 40 and five gaps of 6 make 306 of the 330
        // available; one more perk line would need 352 and reach the price below.
        var layout = Box(rect, "Layout", 30f, 24f, panelWidth - 60f, 330f);
        var column = layout.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = false;
        column.ChildForceExpandHeight = false;
        panel.layoutRoot = layout;
        panel.titleText = Text(Box(layout, "Title", 0f, 0f, panelWidth - 60f, 70f), string.Empty, 28f, InkText);

        panel.perkSlots = new OrchardPerkSlot[PerkSlotCount];
        // Slot 0 is the logistics points line, so it alone is taller, larger in type and able to
        // show the crate icon. The array order must match the order down the panel.
        for (var i = 0; i < PerkSlotCount; i++)
        {
            var slot = Box(layout, "Perk " + i, 0f, 0f, panelWidth - 60f, i == 0 ? 46f : 40f);
            var text = Text(slot, string.Empty, i == 0 ? 32f : 24f, i == 0 ? Palette.WoodDeep : SoftText);
            if (i == 0)
            {
                text.SpriteTable = InlineIcons.Crate;
            }

            var perk = slot.SceneObject.AddComponent<OrchardPerkSlot>();
            perk.text = text;
            panel.perkSlots[i] = perk;
        }

        var price = Text(Box(rect, "Price", 0f, 356f, panelWidth, 44f), string.Empty, 34f, GameDefine.BROWN);
        panel.upgradePriceText = [price];

        var hold = Centred(rect, "Hold Button", panelWidth * 0.5f, 438f, 300f, 84f, active: false);
        var holdPlate = UIElements.Plate(hold.SceneObject, SpriteNames.Button, Palette.Leaf);
        // The fill covers the button but ignores the pointer, so the plate beneath still receives
        // the press. It starts inactive and at amount 0, and grows from the left.
        var fill = UIElements.Stretched("Fill", hold.Transform, active: false);
        var fillImage = UIElements.Plate(fill.SceneObject, SpriteNames.Button, Palette.Gold);
        fillImage.RaycastTarget = false;
        fillImage.Color = Palette.GoldLight;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        fillImage.FillAmount = 0f;
        Text(UIElements.Stretched("Label", hold.Transform), texts[JournalText.HoldToUpgrade], 30f, Palette.Cream);
        var holdButton = hold.SceneObject.AddComponent<HoldUIButton>();
        holdButton.button = holdPlate;
        holdButton.fill = fillImage;
        holdButton.holdDuration = 0.6f;
        hold.SceneObject.SetActive(true);
        panel.expandButton = holdButton;

        // Shares its centre with the hold button, so the two are meant to be shown one at a time.
        var max = Centred(rect, "Max", panelWidth * 0.5f, 438f, 300f, 70f);
        Text(max, texts[JournalText.Max], 40f, Palette.GoldDeep);
        panel.maxLabel = max.SceneObject;

        // Centred 14 in from the top-right corner with a size of 64, so it overhangs the panel's
        // edges by 18.
        panel.closeButton = SpriteButton(rect, "Close Panel", JournalSpriteNames.Close, panelWidth - 14f, 14f, 64f);
        return panel;
    }
}
