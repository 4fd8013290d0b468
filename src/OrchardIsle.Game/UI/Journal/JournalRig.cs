using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Engine.UI.Animation;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Tabs;
using OrchardIsle.Game.UI.Views;
using static OrchardIsle.Game.UI.Journal.JournalElements;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Journal;

/// <summary>
/// Builds the journal on the 1920×1080 reference canvas: a dimmed backdrop, the open book with its
/// tab ribbons along the top edge and a close button, and one page spread per tab (techniques,
/// logistics with the orchard upgrade, reputation, objectives). The view starts closed.
/// </summary>
public static partial class JournalRig
{
    /// <summary>Sort order of the journal: above the HUD and the hand, below the start screen.</summary>
    public const int SortOrder = 250;

    public const float BookWidth = 1560f;
    public const float BookHeight = 880f;

    /// <summary>Where the pages lie inside the book.</summary>
    internal const float PageInset = 40f;
    internal const float SpreadWidth = BookWidth - (2f * PageInset);
    internal const float SpreadHeight = BookHeight - (2f * PageInset) - 10f;
    internal const float PageWidth = SpreadWidth * 0.5f;

    private const float TabWidth = 220f;
    private const float TabHeight = 96f;
    private const float TabSpacing = 236f;
    private const float TabInactiveDrop = 16f;

    internal static readonly Color InkText = Palette.Ink;
    internal static readonly Color SoftText = Palette.Ink.WithAlpha(0.78f);

    private static readonly Color[] TabTints =
    [
        Palette.Gold,
        Palette.Sky,
        Palette.Leaf,
        Palette.Ember,
    ];

    /// <summary>Builds the journal under <paramref name="parent"/>, closed.</summary>
    public static JournalParts Build(RectTransform parent, JournalTexts texts)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(texts);
        var root = UIElements.Stretched("Journal View", parent.Transform, active: false);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = SortOrder;

        // The backdrop catches the pointer, so nothing behind the open journal can be played.
        var backdrop = UIElements.Stretched("Backdrop", root.Transform).SceneObject.AddComponent<Image>();
        backdrop.Color = Palette.Ink.WithAlpha(0.55f);

        var bookRect = UIElements.Element("Book", root.Transform, new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(BookWidth, BookHeight));
        var tabRow = Box(bookRect, "Tab Row", 90f, -TabHeight + 24f, TabSpacing * 4f, TabHeight);
        Picture(UIElements.Stretched("Cover", bookRect.Transform), JournalSpriteNames.Cover, JournalArt.Leather, sliced: true);
        var spread = Box(bookRect, "Spread", PageInset, PageInset, SpreadWidth, SpreadHeight);
        Picture(Box(spread, "Left Page", 0f, 0f, PageWidth + 6f, SpreadHeight), JournalSpriteNames.Page, Palette.Parchment, sliced: true);
        Picture(Box(spread, "Right Page", PageWidth - 6f, 0f, PageWidth + 6f, SpreadHeight), JournalSpriteNames.Page, Palette.Parchment, sliced: true);
        Picture(Centred(spread, "Spine", PageWidth, SpreadHeight * 0.5f, 64f, SpreadHeight), JournalSpriteNames.Spine, Color.White, sliced: true);

        var techniques = BuildTechniquesPage(spread, texts);
        var (logistics, tracks, panel) = BuildLogisticsPage(spread, texts);
        var reputation = BuildReputationPage(spread, texts);
        var objectives = BuildObjectivesPage(spread, texts);

        var menu = root.SceneObject.AddComponent<CustomTabMenu>();
        var buttons = new List<JournalTabButton>();
        AddTab(menu, buttons, tabRow, 0, texts[JournalText.TechniquesTab], techniques);
        AddTab(menu, buttons, tabRow, 1, texts[JournalText.LogisticsTab], logistics);
        AddTab(menu, buttons, tabRow, 2, texts[JournalText.ReputationTab], reputation.Page);
        AddTab(menu, buttons, tabRow, 3, texts[JournalText.ObjectivesTab], objectives.Page);

        var close = SpriteButton(bookRect, "Close Button", JournalSpriteNames.Close, BookWidth - 18f, 18f, 96f);

        var animation = root.SceneObject.AddComponent<UIAnimation>();
        animation.Intro = UIAnimationPreset.Fade;
        animation.Outro = UIAnimationPreset.Fade;
        animation.IntroSeconds = 0.2f;
        animation.OutroSeconds = 0.15f;
        var bookPop = bookRect.SceneObject.AddComponent<UIAnimation>();
        bookPop.Intro = UIAnimationPreset.SlideFromBottom;
        bookPop.Outro = UIAnimationPreset.None;
        bookPop.SlideDistance = 80f;
        bookPop.IntroSeconds = 0.25f;

        var view = root.SceneObject.AddComponent<JournalView>();
        view.animator = animation;
        view.tabMenu = menu;
        view.techniquePage = techniques;
        close.onClick += view.Close;
        view.bookIntro = bookPop;

        canvas.Enabled = false;
        canvas.ReceivesPointer = false;
        root.SceneObject.SetActive(true);
        return new JournalParts
        {
            View = view,
            Tabs = menu,
            TabButtons = buttons,
            CloseButton = close,
            Techniques = techniques,
            Logistics = logistics,
            Tracks = tracks,
            UpgradePanel = panel,
            Reputation = reputation.Panel,
            Objectives = objectives.Page,
            ObjectiveManager = objectives.Manager,
        };
    }

    /// <summary>A ribbon tab at place <paramref name="index"/> of the row: the ribbon (the tag)
    /// rises when its tab opens and sinks behind the cover when another does.</summary>
    private static void AddTab(CustomTabMenu menu, List<JournalTabButton> buttons, RectTransform row, int index, string label, CustomTabPage page)
    {
        var rect = Box(row, label + " Tab", index * TabSpacing, 0f, TabWidth, TabHeight, active: false);
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0f);

        var activeAt = rect.Scene.CreateObject("Active Tag Position", rect.Transform).Transform;
        var inactiveAt = rect.Scene.CreateObject("Inactive Tag Position", rect.Transform).Transform;
        inactiveAt.LocalPosition = new Vector3(0f, TabInactiveDrop, 0f);

        var tag = UIElements.Stretched("Tag", rect.Transform);
        Picture(tag, JournalSpriteNames.Tab, TabTints[index], sliced: true);
        var text = Box(tag, "Label", 0f, 4f, TabWidth, 50f);
        Text(text, label, 34f, Palette.Ink);
        // The menu opens its first tab without a click, so that tab's tag starts raised.
        tag.Transform.LocalPosition = index == 0 ? activeAt.LocalPosition : inactiveAt.LocalPosition;

        var click = rect.SceneObject.AddComponent<CustomUIButton>();
        click.image = hit;
        click.isIgnoreAnimate = true;
        var tabButton = rect.SceneObject.AddComponent<JournalTabButton>();
        tabButton.button = click;
        tabButton.tag = tag.Transform;
        tabButton.activeTabPos = activeAt;
        tabButton.inactiveTagTabPos = inactiveAt;

        var tab = rect.SceneObject.AddComponent<CustomTab>();
        tab.tabButton = tabButton;
        tab.tabPage = page;
        rect.SceneObject.SetActive(true);
        menu.tabs.Add(tab);
        buttons.Add(tabButton);
    }

    /// <summary>A stretched page object over the whole spread for one tab, of page type <typeparamref name="T"/>.</summary>
    private static T TabPage<T>(RectTransform spread, string name)
        where T : CustomTabPage, new()
    {
        var rect = UIElements.Stretched(name, spread.Transform);
        return rect.SceneObject.AddComponent<T>();
    }
}
