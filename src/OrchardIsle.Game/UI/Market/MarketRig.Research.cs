/*
 * Builds the research board and hands its view, close button and slots back to the caller.
 * BuildResearchView lays out the backdrop, panel and scrolling viewport, picks the research types
 * that have a row in the config, and calls BuildSlot once for each. BuildSlot assembles both faces
 * of a card and passes their parts to a ResearchSlot, so text, prices and state are not decided
 * here. ConfigManager must be ready before the build, because the number of rows fixes the height
 * of the scrolled content.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI.Behaviours;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Views;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Market;

public static partial class MarketRig
{
    private const float PanelWidth = 1500f;
    private const float PanelHeight = 900f;
    private const float ViewportWidth = 1380f;
    private const float ViewportHeight = 640f;
    /// <summary>
    /// The grid fills the viewport exactly: three slots of 436 and two gaps of 36 make 1380, the
    /// same as ViewportWidth. Change one of these numbers and the others must follow, or the
    /// columns no longer fit.
    /// </summary>
    private const int Columns = 3;
    private const float SlotWidth = 436f;
    private const float SlotHeight = 330f;
    private const float SlotGap = 36f;

    /// <summary>The research board: a parchment panel over the dimmed market with a heading, a
    /// line on how research works, the gold-leaf counter, a close button and a scrolling grid of
    /// one slot per research item of the table (all but its fallback row), in the table's order.</summary>
    private static (ResearchView View, CustomUIButton Close, List<ResearchSlot> Slots) BuildResearchView(RectTransform parent, MarketTexts texts, HudSettings hud)
    {
        var root = ViewRoot("Research View", parent, ResearchSortOrder);
        var rect = root.GetComponent<RectTransform>()!;
        var backdrop = UIElements.Stretched("Backdrop", root.Transform).SceneObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.55f);

        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(PanelWidth, PanelHeight));
        Picture(panel, JournalSpriteNames.Page, Palette.Parchment, sliced: true);
        Text(Box(panel, "Heading", 0f, 30f, PanelWidth, 80f), texts[MarketText.ResearchHeading], 64f, Palette.WoodDeep);
        Text(Box(panel, "Intro", 160f, 112f, PanelWidth - 320f, 64f), texts[MarketText.ResearchIntro], 28f, Palette.Ink.WithAlpha(0.8f));
        var close = SpriteButton(panel, "Close Button", JournalSpriteNames.Close, PanelWidth - 30f, 30f, 96f);
        Tooltip(close.SceneObject.GetComponent<RectTransform>()!, texts[MarketText.Close], string.Empty);
        // The counter hangs on the view's root rather than on the panel, so it is placed against
        // the whole view and comes after the backdrop and panel among the siblings.
        HudRig.BuildGoldLeafCounter(rect, hud);

        // Centred across the panel with 60 units free on either side; it ends at 200 + 640 = 840,
        // which leaves 60 below it as well.
        var viewport = Box(panel, "Viewport", (PanelWidth - ViewportWidth) * 0.5f, 200f, ViewportWidth, ViewportHeight);
        viewport.SceneObject.AddComponent<RectMask>();
        // An image with zero alpha draws nothing but still covers the viewport, so the gaps
        // between slots have a graphic under the pointer too.
        var catcher = viewport.SceneObject.AddComponent<Image>();
        catcher.Color = Color.White.WithAlpha(0f);
        var slots = new List<ResearchSlot>();
        var rows = new List<ResearchType>();
        // Enum.GetValues returns the members sorted by numeric value, so the enum's values set the
        // order of the slots, not the order in which the collection holds its rows.
        foreach (var type in System.Enum.GetValues<ResearchType>())
        {
            // A type without a config row gets no slot, so an enum member can exist before its
            // data does.
            if (type != ResearchType.None && ConfigManager.Instance.researchConfig.Collection.ContainsKey(type))
            {
                rows.Add(type);
            }
        }

        // Integer division rounded up, so a part-filled last row still counts: 7 items give (7 +
        // 2) / 3 = 3 rows and a content height of 3 * 366 + 36 = 1134. With no items there are 0
        // rows and only the gap of 36 remains.
        var rowCount = (rows.Count + Columns - 1) / Columns;
        var content = Box(viewport, "Content", 0f, 0f, ViewportWidth, (rowCount * (SlotHeight + SlotGap)) + SlotGap);
        // Half of the width the columns leave over, which centres the grid; with the present sizes
        // it comes to 0.
        var left = (ViewportWidth - ((Columns * SlotWidth) + ((Columns - 1) * SlotGap))) * 0.5f;
        for (var i = 0; i < rows.Count; i++)
        {
            // The remainder picks the column and the quotient the row: item 4 lands in column 1,
            // row 1, at x = 472 and y = 36 + 366 = 402.
            var x = left + ((i % Columns) * (SlotWidth + SlotGap));
            var y = SlotGap + ((i / Columns) * (SlotHeight + SlotGap));
            slots.Add(BuildSlot(content, rows[i], x, y, texts));
        }

        var scroll = viewport.SceneObject.AddComponent<ScrollArea>();
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;

        var animation = root.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.2f;
        animation.OutroSeconds = 0.15f;

        var view = root.AddComponent<ResearchView>();
        view.animator = animation;
        view.scroll = scroll;
        view.closeButton = close;
        // The root is switched on only after the view has its animator, scroll area and close
        // button, so those fields are set before it becomes active.
        Closed(root);
        root.SetActive(true);
        return (view, close, slots);
    }

    /// <summary>A slot: a pinned note with the hidden face (a lock and what to earn) and the
    /// revealed face (icon, title, description, and the price on its buy button, or a checkmark
    /// once bought), a golden glow while affordable, and a tooltip over it all.</summary>
    private static ResearchSlot BuildSlot(RectTransform content, ResearchType type, float x, float y, MarketTexts texts)
    {
        // Built inactive and switched on at the end, so the components added below do not become
        // active before their fields are filled.
        var rect = Box(content, type + " Slot", x, y, SlotWidth, SlotHeight, active: false);
        // Centred on the card, so it pulses about the card's middle and stays even around it.
        var glow = Centred(rect, "Shine", SlotWidth * 0.5f, SlotHeight * 0.5f, SlotWidth + 24f, SlotHeight + 24f);
        // The glow is added before the card and is 24 units larger each way, so the card covers
        // its middle and a rim of 12 shows on every side.
        Picture(glow, InterfaceSpriteNames.ButtonHighlight, Palette.GoldLight, sliced: true);
        var pulse = glow.SceneObject.AddComponent<Pulse>();
        pulse.targetScale = 1.03f;
        pulse.duration = 0.6f;
        // Keeps the pulse running when game time is slowed or stopped.
        pulse.ignoreTimeScale = true;
        var card = Picture(UIElements.Stretched("Card", rect.Transform), SpriteNames.PanelFrame, Palette.Cream, sliced: true);
        // The card spans the whole slot, which gives the tooltip component on the slot's root a
        // surface for the pointer to hit.
        card.RaycastTarget = true;
        var pin = Picture(Centred(rect, "Pin", SlotWidth * 0.5f, 6f, 40f, 40f), MarketSpriteNames.Pin, Color.White);

        // The hidden and revealed faces fill the same area, and ResearchSlot receives both roots
        // so that it can switch between them.
        var hidden = UIElements.Stretched("Hidden", rect.Transform);
        Picture(Centred(hidden, "Lock", SlotWidth * 0.5f, 120f, 96f, 96f), JournalSpriteNames.Lock, Color.White);
        var condition = Text(Box(hidden, "Condition", 14f, 190f, SlotWidth - 28f, 100f), string.Empty, 27f, Palette.WoodDeep);

        var shown = UIElements.Stretched("Revealed", rect.Transform);
        // The first icon is read for every slot, so the icon list must not be empty; the slot
        // keeps the image to change its picture.
        var icon = Picture(Box(shown, "Icon", 24f, 36f, 100f, 100f), ResearchIconArt.Icons[0].Name, Color.White);
        var title = Text(Box(shown, "Title", 140f, 36f, SlotWidth - 160f, 100f), string.Empty, 34f, Palette.Ink, Engine.Text.HorizontalAlignment.Left);
        var description = Text(Box(shown, "Description", 24f, 142f, SlotWidth - 48f, 100f), string.Empty, 21f, Palette.Ink.WithAlpha(0.8f), Engine.Text.HorizontalAlignment.Left, Engine.Text.VerticalAlignment.Top);
        var buy = ButtonRig.BuildButton("Buy Button", shown.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(240f, 64f));
        // The price uses the button's own label. The slot is still inactive here, so the search
        // has to include inactive objects.
        var price = buy.SceneObject.GetComponentInChildren<TextElement>(includeInactive: true)!;
        price.RichText = true;
        price.FontSize = 34f;
        // Centred 44 units above the slot's bottom edge, the same offset the buy button uses,
        // because the checkmark takes the button's place after purchase.
        var check = Centred(shown, "Checkmark", SlotWidth * 0.5f, SlotHeight - 44f, 68f, 68f);
        Picture(check, JournalSpriteNames.Checkmark, Color.White);

        var tooltip = rect.SceneObject.AddComponent<LabelledItem>();
        tooltip.rootPos = rect;
        tooltip.waitDuration = 0.35f;
        tooltip.canClicked = false;
        tooltip.pointerEnterScale = 1.02f;

        var slot = rect.SceneObject.AddComponent<ResearchSlot>();
        slot.researchType = type;
        slot.texts = texts;
        slot.availableRoot = shown.SceneObject;
        slot.unavailableRoot = hidden.SceneObject;
        slot.conditionText = condition;
        slot.titleText = title;
        slot.descriptionText = description;
        slot.icon = icon;
        slot.priceText = price;
        slot.unlockButton = buy;
        slot.checkmark = check.SceneObject;
        slot.shineEffect = glow.SceneObject;
        slot.pin = pin;
        slot.tooltip = tooltip;
        rect.SceneObject.SetActive(true);
        return slot;
    }
}
