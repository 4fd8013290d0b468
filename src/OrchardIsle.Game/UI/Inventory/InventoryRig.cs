/*
 * Builds the inventory drawer and the placement view as trees of scene objects and joins their
 * components. Build makes the placement view and its grid first, then the drawer's parts from left
 * to right, then one item per row of the table, and last the system that links the drawer to
 * placement mode. Later steps use what earlier ones return: the edge zones call the pager, and the
 * items need the view, the pager and the drag layer. Objects are mostly made inactive, given their
 * components and references, and only then activated. The finished parts go back to the caller in
 * an InventoryParts.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.UI.Buttons;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Inventory;

/// <summary>
/// Builds the inventory on the 1920×1080 reference canvas: a drawer along the bottom edge with its
/// handle and title, the pages of slots between two edge zones, the page dots, the item card and
/// the tools; and the placement view, whose hint slides in along the bottom, where the hand was. Both start closed.
/// </summary>
public static partial class InventoryRig
{
    /// <summary>Sort order of the inventory: above the hand, below the journal.</summary>
    public const int SortOrder = 240;

    /// <summary>Sort order of placement mode, in front of the inventory it was opened for.</summary>
    public const int PlacementSortOrder = 245;

    /// <summary>
    /// Positions in the drawer are measured from its top left corner, with y growing downwards.
    /// Across, the previous zone covers 24 to 94, the pages 100 to 860, the next zone 866 to 936
    /// and the item card 940 to 1290, which leaves 30 of the 1320 free. Widening one of them means
    /// moving its neighbours.
    /// </summary>
    private const float PanelWidth = 1320f;
    private const float PanelHeight = 430f;
    private const float PagesX = 100f;
    private const float PagesY = 78f;
    private const float PagesWidth = 760f;
    private const float PagesHeight = 290f;
    private const float InfoX = 940f;
    private const float InfoWidth = 350f;

    /// <summary>The drawer sits left of centre, clear of the end-cycle button at the right.</summary>
    private const float PanelShift = -100f;

    /// <summary>
    /// Fully transparent, for images that are there to take the pointer and not to be seen.
    /// </summary>
    private static readonly Color Hit = Color.White.WithAlpha(0f);

    /// <summary>Builds the inventory and placement mode under <paramref name="parent"/>, both closed.</summary>
    public static InventoryParts Build(RectTransform parent, Island island, InventoryLook look, InventoryConfig table)
    {
        // The arguments are checked before anything is made, so a null one leaves no half-built
        // objects under the parent.
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(island);
        System.ArgumentNullException.ThrowIfNull(look);
        System.ArgumentNullException.ThrowIfNull(table);
        var placement = BuildPlacementView(parent, look);
        var overlay = IslandBuilder.AddPlacementGrid(parent.Scene, island, Color.White.WithAlpha(0.8f));
        // The view gets the grid's scene object, while the placement system below gets the
        // PlacementGrid component itself.
        placement.grid = overlay.SceneObject;

        // Stays inactive until the end of the method, so that the view, its slots and its items
        // are joined before the tree goes live.
        var root = UIElements.Stretched("Inventory View", parent.Transform, active: false);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;

        // Anchor y 1 is the bottom edge. The centre lies 430 / 2 + 12 = 227 above it, so the
        // drawer covers the stretch from 12 to 442 above the edge.
        var panel = UIElements.Element("Panel", root.Transform, new Vector2(0.5f, 1f), new Vector2(PanelShift, (-PanelHeight * 0.5f) - 12f), new Vector2(PanelWidth, PanelHeight));
        UIElements.Plate(panel.SceneObject, SpriteNames.PanelFrame, Palette.Parchment);
        var slide = panel.SceneObject.AddComponent<UIAnimation>();
        slide.Intro = UIAnimationPreset.SlideFromBottom;
        slide.Outro = UIAnimationPreset.SlideFromBottom;
        // The top of the drawer is 442 above the canvas edge, so a slide of 470 takes all of it
        // out of sight. A taller panel keeps this, as the distance grows with it.
        slide.SlideDistance = PanelHeight + 40f;
        slide.IntroSeconds = 0.3f;
        slide.OutroSeconds = 0.25f;
        slide.IntroEase = Engine.Tweening.Ease.OutCubic;
        slide.OutroEase = Engine.Tweening.Ease.InCubic;

        var handle = BuildHandle(panel, look);
        // Must come before the edge zones, whose clicks are bound to this pager's Previous and
        // Next.
        var (pagesArea, pager, slots) = BuildPages(panel, look, table);
        var previous = EdgeZone(panel, "Previous Page Zone", InventoryItem.PreviousPageZoneTag, 24f, JournalSpriteNames.ArrowLeft, pager.Previous);
        var next = EdgeZone(panel, "Next Page Zone", InventoryItem.NextPageZoneTag, PagesX + PagesWidth + 6f, JournalSpriteNames.Arrow, pager.Next);
        var info = BuildItemInfo(panel, look);
        var (tools, close, tag) = BuildTools(panel, look);

        // Added after the panel, so a dragged item moved under it is drawn over the drawer and is
        // not clipped by the mask of the pages.
        var dragLayer = UIElements.Stretched("Drag Layer", root.Transform);
        // The items begin under this inactive holder, and nothing in this class puts them into
        // slots.
        var holder = UIElements.Element("Items Not Owned", root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, active: false);

        var view = root.SceneObject.AddComponent<InventoryView>();
        view.itemInfo = info;
        view.tools = tools;
        view.slots.AddRange(slots);
        close.onClick += view.Close;
        foreach (var row in table.Collection)
        {
            view.items.Add(BuildItem(holder, row, view, pager, dragLayer, look));
        }

        var system = panel.SceneObject.AddComponent<PlaceableInventorySystem>();
        system.animator = slide;
        system.placementMode = placement;
        system.grid = overlay;
        system.dragDetector = handle.SceneObject;
        system.owner = view;
        view.placementSwitch = system;

        // Closed means that the canvas neither draws nor takes the pointer, while the object
        // itself is active. Both are switched off before the activation, so the drawer does not
        // show or catch clicks on the way.
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        root.SceneObject.SetActive(true);
        return new InventoryParts
        {
            View = view,
            Pager = pager,
            PlacementSwitch = system,
            PlacementView = placement,
            Overlay = overlay,
            NextPageZone = next,
            PreviousPageZone = previous,
            PagesArea = pagesArea,
            CloseButton = close,
            PutBackTag = tag,
        };
    }

    /// <summary>The strip along the top of the drawer with its title; swiped down, it closes the drawer.</summary>
    private static RectTransform BuildHandle(RectTransform panel, InventoryLook look)
    {
        // Leaves 90 at the right for the close button, and ends at 72, just above the pages at 78.
        var handle = Box(panel, "Handle", 0f, 0f, PanelWidth - 90f, 72f, active: false);
        handle.SceneObject.AddComponent<Image>().Color = Hit;
        Text(Box(handle, "Title", 40f, 14f, 500f, 56f), look.Title, 44f, Palette.WoodDeep, HorizontalAlignment.Left);
        // Placed by the panel's width, not the handle's, so the grip is in the middle of the
        // drawer.
        Round(Centred(handle, "Grip", PanelWidth * 0.5f, 18f, 120f, 10f), Palette.ParchmentDeep);
        var swipe = handle.SceneObject.AddComponent<DragDetector>();
        swipe.draggedDirection = DraggedDirection.Down;
        handle.SceneObject.SetActive(true);
        // The handle is built before the view exists, so the view is looked up when the swipe
        // happens. With no instance the swipe does nothing.
        swipe.onDetectDraggedEvent = static () => InventoryView.Instance?.Close();
        return handle;
    }

    private static (RectTransform Area, SwipeController Pager, System.Collections.Generic.List<InventorySlot> Slots) BuildPages(RectTransform panel, InventoryLook look, InventoryConfig table)
    {
        var area = Box(panel, "Pages", PagesX, PagesY, PagesWidth, PagesHeight, active: false);
        area.SceneObject.AddComponent<Image>().Color = Hit;
        area.SceneObject.AddComponent<RectMask>();
        var pagesRoot = Box(area, "Page Root", 0f, 0f, PagesWidth, PagesHeight);
        var perPage = look.SlotsPerPage;
        // Rounds up, so there is a slot for each row of the table: with 8 per page, 8 rows give (8
        // + 7) / 8 = 1 page and 9 rows give 16 / 8 = 2. An empty table still gets one page.
        var pageCount = System.Math.Max(1, (table.Collection.Count + perPage - 1) / perPage);
        var slots = new System.Collections.Generic.List<InventorySlot>(pageCount * perPage);
        var cellWidth = PagesWidth / look.Columns;
        var cellHeight = PagesHeight / look.Rows;
        for (var p = 0; p < pageCount; p++)
        {
            // Pages stand side by side, each one page width further right, and the mask on the
            // area shows just the one in its window.
            var page = Box(pagesRoot, "Page " + (p + 1), p * PagesWidth, 0f, PagesWidth, PagesHeight);
            for (var i = 0; i < perPage; i++)
            {
                var column = i % look.Columns;
                var row = i / look.Columns;
                // slots.Count is read before the slot is added, so indices start at 0 and run on
                // across pages. On a 4 by 2 page the cells are 190 by 145; i = 5 falls in column
                // 1, row 1, centred at (285, 217.5), and the slot is 170 by 129.
                slots.Add(BuildSlot(page, slots.Count, (column + 0.5f) * cellWidth, (row + 0.5f) * cellHeight, new Vector2(cellWidth - 20f, cellHeight - 16f)));
            }
        }

        var pager = area.SceneObject.AddComponent<SwipeController>();
        pager.pagesRoot = pagesRoot;
        // Negative, because the root moves left to bring the next page in. It must match the
        // spacing of the pages above.
        pager.pageStep = new Vector3(-PagesWidth, 0f, 0f);
        pager.moveDuration = look.PageSeconds;
        pager.easeType = look.PageEase;
        pager.activeColor = look.ActiveDot;
        pager.inactiveColor = look.InactiveDot;
        const float dotSpacing = 40f;
        for (var p = 0; p < pageCount; p++)
        {
            // Centres the row of dots under the pages, whose middle is at 480: two dots stand at
            // 460 and 500, three at 440, 480 and 520. They are added in page order.
            var x = PagesX + (PagesWidth * 0.5f) + ((p - ((pageCount - 1) * 0.5f)) * dotSpacing);
            pager.barImage.Add(Round(Centred(panel, "Page Dot " + (p + 1), x, PagesY + PagesHeight + 28f, 22f, 22f), look.InactiveDot));
        }

        area.SceneObject.SetActive(true);
        return (area, pager, slots);
    }

    private static InventorySlot BuildSlot(RectTransform page, int index, float x, float y, Vector2 size)
    {
        var rect = Centred(page, "Slot " + (index + 1), x, y, size.X, size.Y, active: false);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Hit;
        var bg = Picture(UIElements.Element("Background", rect.Transform, new Vector2(0.5f), Vector2.Zero, size), JournalSpriteNames.Page, Palette.ParchmentDeep, sliced: true);
        var button = rect.SceneObject.AddComponent<CustomUIButton>();
        button.image = hit;
        button.isIgnoreAnimate = true;
        var slot = rect.SceneObject.AddComponent<PlaceableInventorySlot>();
        slot.button = button;
        slot.bg = bg;
        // The index an item is told through OnMovedToSlot when it moves here, so it must agree
        // with the slot's place in the view's list.
        slot.index = index;
        rect.SceneObject.SetActive(true);
        return slot;
    }

    private static PlaceableItem BuildItem(RectTransform holder, InventoryConfigData row, InventoryView view, SwipeController pager, RectTransform dragLayer, InventoryLook look)
    {
        // The size is fixed and does not follow the look's grid; at 4 by 2 it fits inside a slot
        // of 170 by 129. The item is returned inactive.
        var rect = UIElements.Element(row.title, holder.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(150f, 120f), active: false);
        rect.SceneObject.Tag = InventoryItem.ItemTag;
        var body = rect.SceneObject.AddComponent<Image>();
        body.Color = Hit;
        var icon = Picture(UIElements.Element("Icon", rect.Transform, new Vector2(0.5f), new Vector2(0f, -4f), new Vector2(118f, 118f)), row.sprite, Color.White);
        var mark = UIElements.Element("Placed Mark", rect.Transform, new Vector2(1f, 0f), new Vector2(-10f, 14f), new Vector2(40f, 40f), active: false);
        Picture(mark, JournalSpriteNames.Checkmark, Color.White);
        var item = rect.SceneObject.AddComponent<PlaceableItem>();
        item.data = row;
        item.cropPrefab = Decoration.TemplateOf(row);
        // InventoryItem turns off pointer hits on both body and icon during a drag, so that the
        // slot or edge zone beneath is found. Another image on the item that takes the pointer
        // would have to be switched there too.
        item.image = body;
        item.icon = icon;
        item.placedMark = mark.SceneObject;
        item.view = view;
        // Set here so that the item need not search the scene for a pager when it starts.
        item.swipeController = pager;
        item.dragLayer = dragLayer.Transform;
        item.movePageThreshold = look.EdgeSeconds;
        return item;
    }

    /// <summary>A rounded plate of one colour that lets the pointer through.</summary>
    private static Image Round(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        // Half the shorter side gives fully round ends: a 22 by 22 dot becomes a circle, the 120
        // by 10 grip a bar with radius 5.
        image.CornerRadius = System.MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y) * 0.5f;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A strip beside the pages: resting a dragged item on it turns the page, and a click does too.</summary>
    private static RectTransform EdgeZone(RectTransform panel, string name, string tag, float x, string arrow, System.Action turn)
    {
        var zone = Box(panel, name, x, PagesY, 70f, PagesHeight, active: false);
        // The two ways to turn a page are separate: a dragged item finds the zone by this tag and
        // calls the pager itself after its wait, while a click runs turn through the button.
        zone.SceneObject.Tag = tag;
        var image = zone.SceneObject.AddComponent<Image>();
        image.Color = Hit;
        Picture(Centred(zone, "Arrow", 35f, PagesHeight * 0.5f, 56f, 56f), arrow, Color.White);
        var button = zone.SceneObject.AddComponent<CustomUIButton>();
        button.image = image;
        button.isIgnoreAnimate = true;
        button.onClick += turn;
        zone.SceneObject.SetActive(true);
        return zone;
    }

    private static ItemInfoView BuildItemInfo(RectTransform panel, InventoryLook look)
    {
        // Ends at 78 + 240 = 318, which leaves a gap of 10 above the put-back tag at 328.
        var rect = Box(panel, "Item Info", InfoX, PagesY, InfoWidth, PagesHeight - 50f, active: false);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        Picture(UIElements.Stretched("Card", rect.Transform), JournalSpriteNames.Page, Palette.Cream, sliced: true);
        var view = rect.SceneObject.AddComponent<ItemInfoView>();
        view.look = look;
        view.picture = Picture(Centred(rect, "Picture", 70f, 66f, 110f, 110f), DecorationSpriteNames.Fence, Color.White);
        view.title = Text(Box(rect, "Title", 132f, 16f, InfoWidth - 148f, 52f), string.Empty, 32f, Palette.WoodDeep, HorizontalAlignment.Left);
        view.source = Text(Box(rect, "Source", 132f, 68f, InfoWidth - 148f, 56f), string.Empty, 22f, Palette.Ink.WithAlpha(0.7f), HorizontalAlignment.Left);
        view.description = Text(Box(rect, "Description", 20f, 128f, InfoWidth - 40f, 104f), look.EmptyInfo, 21f, Palette.Ink, HorizontalAlignment.Left, VerticalAlignment.Top);
        // The card has its own canvas, so it can stay hidden while the drawer is open.
        canvas.Enabled = false;
        rect.SceneObject.SetActive(true);
        return view;
    }

    private static (ToolView Tools, CustomUIButton Close, PuillTag Tag) BuildTools(RectTransform panel, InventoryLook look)
    {
        var rect = UIElements.Stretched("Tools", panel.Transform, active: false);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        var close = SpriteButton(rect, "Close Button", JournalSpriteNames.Close, PanelWidth - 44f, 40f, 72f);

        // Inset by 40 on both sides, which centres it under the item card.
        var tagRect = Box(rect, "Put Back Tag", InfoX + 40f, PagesY + PagesHeight - 40f, InfoWidth - 80f, 60f, active: false);
        UIElements.Plate(tagRect.SceneObject, SpriteNames.Button, Palette.Ember);
        Picture(Centred(tagRect, "Arrow", 34f, 30f, 40f, 40f), JournalSpriteNames.ArrowLeft, Color.White);
        Text(Box(tagRect, "Label", 56f, 2f, InfoWidth - 150f, 56f), look.PutBack, 26f, Palette.Cream);
        var tag = tagRect.SceneObject.AddComponent<PuillTag>();
        tag.axis = Vector2.UnitX;
        tag.maxDragDistance = 150f;

        var tools = rect.SceneObject.AddComponent<ToolView>();
        tools.closeButton = close;
        tools.putBackTag = tag;
        canvas.Enabled = false;
        rect.SceneObject.SetActive(true);
        return (tools, close, tag);
    }

    private static PlacementView BuildPlacementView(RectTransform parent, InventoryLook look)
    {
        var root = UIElements.Stretched("Placement View", parent.Transform, active: false);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = PlacementSortOrder;

        // The view opens and closes at once; only its hint slides.
        var still = root.SceneObject.AddComponent<UIAnimation>();
        still.Intro = UIAnimationPreset.None;
        still.Outro = UIAnimationPreset.None;

        // Covers the stretch from 64 to 156 above the bottom edge, so the slide of 240 hides it
        // fully. It is left inactive here, even when the root is activated below.
        var hint = UIElements.Element("Action Panel", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1040f, 92f), active: false);
        // The plate lets the pointer through, so it does not block the island behind it.
        UIElements.Plate(hint.SceneObject, SpriteNames.PanelFrame, Palette.Parchment).RaycastTarget = false;
        Text(Box(hint, "Hint", 30f, 8f, 980f, 76f), look.PlacingHint, 30f, Palette.Ink);
        var slide = hint.SceneObject.AddComponent<UIAnimation>();
        slide.Intro = UIAnimationPreset.SlideFromBottom;
        slide.Outro = UIAnimationPreset.SlideFromBottom;
        slide.SlideDistance = 240f;
        slide.IntroSeconds = 0.25f;
        slide.OutroSeconds = 0.2f;
        var panel = hint.SceneObject.AddComponent<PlacementActionPanel>();
        panel.animator = slide;

        var view = root.SceneObject.AddComponent<PlacementView>();
        view.animator = still;
        view.actionPanel = panel;
        view.openSFX = Audio.Sounds.SoundNames.Hover;
        view.closeSFX = Audio.Sounds.SoundNames.Click;
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        root.SceneObject.SetActive(true);
        return view;
    }
}
