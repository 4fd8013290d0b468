/*
 * Assembles the scene objects of the radial menu from a loaded RadialMenuContent and returns the
 * view that drives them. Build makes the view's root, has BuildMenu create the ring beneath it,
 * links view and menu to each other, and adds the hold ring as a separate layer under the same
 * parent. No slices or dividers are made here: the menu receives templates and empty holders,
 * which RadialMenu.Refresh fills from its entries. Roots are built inactive and switched on once
 * their parts are in place.
 */
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>
/// Builds the radial menu on the interface canvas: the view (a screen-wide catcher so nothing
/// behind takes the pointer while it shows, and the ring: backdrop, selection bar, dividers, hub,
/// slices and title), and the hold ring on a canvas of its own that never takes the pointer.
/// </summary>
public static class RadialMenuRig
{
    /// <summary>
    /// In canvas units.
    /// </summary>
    private const float DividerWidth = 5f;
    private const float IntroSeconds = 0.22f;
    private const float OutroSeconds = 0.14f;

    /// <summary>
    /// Needs a parent and content, and throws on null for either. The hold ring ends up beside the
    /// view's root, not under it.
    /// </summary>
    public static RadialMenuView Build(RectTransform parent, RadialMenuContent content)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(content);
        var style = content.Style;
        // Stays inactive until the last step, by which time the menu, items, timings and hold ring
        // are assigned.
        var root = UIElements.Stretched("Radial Menu View", parent.Transform, active: false).SceneObject;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = style.SortOrder;
        // The root itself ends up active, so it is the disabled canvas that keeps a closed menu
        // off the screen, and the next line that keeps it from taking the pointer.
        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        // The one image built here whose RaycastTarget is left as it comes; the others switch it
        // off, so they never compete with it for the pointer.
        UIElements.Stretched("Catcher", root.Transform).SceneObject.AddComponent<Image>().Color = Color.Clear;

        var menu = BuildMenu(root.Transform, style);
        var view = root.AddComponent<RadialMenuView>();
        view.radialMenu = menu;
        // Without this link RadialMenu.Close would switch the menu off at once instead of going
        // through the view's outro.
        menu.view = view;
        view.Items = content.Items;
        view.holdDuration = style.HoldSeconds;
        view.movementThreshold = style.MovementThreshold;
        view.progressShowsAt = style.HoldRingShowsAt;
        view.openSFX = style.OpenSound;
        (view.progressBar, view.progressFill) = BuildHoldRing(parent, style);
        // Only the root wakes. The menu object below it was created inactive, so RadialMenu.IsOpen
        // remains false.
        root.SetActive(true);
        return view;
    }

    private static RadialMenu BuildMenu(Transform parent, RadialMenuStyle style)
    {
        // Radii are authored in hundreds of canvas units: an outer radius of 2.2 gives 2.2 * 100 *
        // 2 = 440 across. RadialMenu.SetMenuSize repeats this sum on each refresh, so the two must
        // agree.
        var diameter = new Vector2(style.OuterRadius * RadialMenuGeometry.RadiusUnit * 2f);
        var menuRect = UIElements.Element("Radial Menu", parent, Vector2.Zero, Vector2.Zero, diameter, active: false);
        var menuObject = menuRect.SceneObject;
        var menu = menuObject.AddComponent<RadialMenu>();
        menu.menuAngle = style.MenuAngle;
        menu.innerRadius = style.InnerRadius;
        menu.outerRadius = style.OuterRadius;

        var ring = Disc(menuObject.Transform, "Ring", RadialSpriteNames.Ring, style.RingColor, diameter);
        // The amount and turn come later from SetMenuSize: an arc of 270 degrees fills 0.75 and is
        // turned by 135 to centre it on up.
        ring.FillMethod = FillMethod.Radial360;
        menu.menuBar = ring;
        menu.barRect = ring.RectTransform;

        var selection = Disc(menuObject.Transform, "Selection Bar", RadialSpriteNames.Selection, style.SelectionColor, diameter);
        selection.FillMethod = FillMethod.Radial360;
        // Hidden at first, which makes RadialMenu.SwitchItem place the bar directly on the first
        // slice instead of sweeping it there.
        selection.SceneObject.SetActive(false);
        menu.selectionBar = selection;

        menu.dividerRoot = Centre(menuObject.Transform, "Dividers");
        menu.dividerPrefab = DividerTemplate(style);
        // Created after the dividers, which start at the ring's centre, so that the hub covers
        // their inner ends.
        var hub = Disc(menuObject.Transform, "Hub", RadialSpriteNames.Hub, style.HubColor, new Vector2(style.InnerRadius * RadialMenuGeometry.RadiusUnit * 2f));
        menu.maskRect = hub.RectTransform;
        menu.itemRoot = Centre(menuObject.Transform, "Items");
        // One template serves every slice, because SetItemPosition falls back to the last template
        // in the list.
        menu.menuItemPrefabList.Add(ItemTemplate(style));

        // An inner radius of 0.9 gives a hub of 180 units and a title box of 154.8 by 108.
        var hubSize = style.InnerRadius * RadialMenuGeometry.RadiusUnit * 2f;
        var title = UIElements.Element("Title", menuObject.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(hubSize * 0.86f, hubSize * 0.6f), active: false);
        menu.itemTitleText = UIElements.Label(title.SceneObject, string.Empty, style.TitleSize, style.TitleColor);

        var animation = menuObject.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.ScalePop;
        animation.Outro = UIAnimationPreset.ScalePop;
        animation.IntroSeconds = IntroSeconds;
        animation.OutroSeconds = OutroSeconds;
        // OutBack overshoots the full size slightly before settling, which gives the pop.
        animation.IntroEase = Ease.OutBack;
        animation.OutroEase = Ease.InQuad;
        return menu;
    }

    /// <summary>The standard slice: an upright icon that the menu moves halfway across the ring.</summary>
    private static Template ItemTemplate(RadialMenuStyle style) => new("Radial Menu Item", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        // With no size of its own the root acts as a pivot at the ring's centre, so turning it
        // carries the icon around the ring.
        rect.SizeDelta = Vector2.Zero;
        var icon = UIElements.Element("Icon", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(style.IconSize)).SceneObject.AddComponent<Image>();
        // Slices are picked by angle and distance in RadialMenuGeometry.SliceAt, so the icon needs
        // no pointer hits.
        icon.RaycastTarget = false;
        // Only the shared look is set here; title, action and selection sound differ by slice and
        // are written by RadialMenu.Fill.
        var item = root.AddComponent<RadialMenuItem>();
        item.icon = icon;
        item.unavailableColor = style.UnavailableTint;
        item.highlightScale = style.HighlightScale;
        item.highlightSFX = style.HighlightSound;
        item.refusedSFX = style.RefusedSound;
    });

    /// <summary>A thin bar from the ring's middle out to its rim, turned by the menu onto a boundary.</summary>
    private static Template DividerTemplate(RadialMenuStyle style) => new("Radial Menu Divider", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        // Pivots on the bottom edge, y running downward, so the bar points up from the centre at
        // rotation 0 and swings around it.
        rect.Pivot = new Vector2(0.5f, 1f);
        // Stops 4 units short of the rim: 216 for an outer radius of 2.2.
        rect.SizeDelta = new Vector2(DividerWidth, (style.OuterRadius * RadialMenuGeometry.RadiusUnit) - 4f);
        var image = root.AddComponent<Image>();
        image.Type = ImageType.RoundedRectangle;
        image.CornerRadius = DividerWidth * 0.5f;
        image.Color = style.DividerColor;
        image.RaycastTarget = false;
    });

    /// <summary>
    /// Uses a layer of its own so the ring can show while the view's canvas is disabled. Returns
    /// the ring to show or hide and the image whose fill marks progress.
    /// </summary>
    private static (RectTransform Ring, Image Fill) BuildHoldRing(RectTransform parent, RadialMenuStyle style)
    {
        var layer = UIElements.Stretched("Radial Hold Ring", parent.Transform, active: false).SceneObject;
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // One above the view's order, so the hold ring sorts in front of the menu.
        canvas.SortOrder = style.SortOrder + 1;
        canvas.ReceivesPointer = false;

        var size = new Vector2(style.HoldRingSize);
        var ring = UIElements.Element("Hold Ring", layer.Transform, Vector2.Zero, Vector2.Zero, size, active: false);
        Disc(ring.Transform, "Track", RadialSpriteNames.HoldTrack, Color.White, size);
        var fill = Disc(ring.Transform, "Fill", RadialSpriteNames.HoldFill, Color.White, size);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        // The layer wakes but the ring inside it remains inactive.
        layer.SetActive(true);
        return (ring, fill);
    }

    /// <summary>A centred image of a round sprite, filling clockwise from the top when given a fill.</summary>
    private static Image Disc(Transform parent, string name, string sprite, Color tint, Vector2 size)
    {
        var image = UIElements.Element(name, parent, new Vector2(0.5f), Vector2.Zero, size).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = tint;
        // RadialMenuGeometry.SelectionRotation relies on this start and direction: with four
        // slices in a full ring, slice 0 has its middle at 135 and the bar is turned to 180 to
        // cover it.
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = true;
        if (parent.SceneObject.Scene.Sprites.TryGet(sprite, out var found))
        {
            image.Sprite = found;
        }
        else
        {
            // Without the sprite, a corner radius of half the width still draws a square size as a
            // circle: 220 for 440.
            image.Type = ImageType.RoundedRectangle;
            image.CornerRadius = size.X * 0.5f;
        }

        return image;
    }

    /// <summary>
    /// Makes an empty holder of zero size. RadialMenu destroys all children of both holders when it
    /// rebuilds, so nothing lasting may be put in them.
    /// </summary>
    private static Transform Centre(Transform parent, string name) =>
        UIElements.Element(name, parent, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).Transform;
}
