/*
 * Drives the tab menu and the animated menu icon in a headless scene, without the game's managers.
 * The constructor wires three tabs, each with a button and a page, and runs one frame, so every
 * test begins with the menu already started and its first tab open. The counting subclasses record
 * calls before passing them to the base class, which lets the tests tell a repeated call from a
 * change of state.
 */
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Tabs;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The tab framework on its own: a menu of three tabs with counting pages.</summary>
public sealed class CustomTabTests : System.IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CustomTabMenu menu;
    private readonly CountingPage[] pages = new CountingPage[3];
    private readonly CountingButton[] buttons = new CountingButton[3];

    public CustomTabTests()
    {
        // The root stays inactive until tabs, pages and mask are wired, so the menu does not start
        // with a half-filled tab list.
        var root = host.Scene.CreateObject("Menu", active: false);
        root.AddComponent<RectTransform>();
        menu = root.AddComponent<CustomTabMenu>();
        for (var i = 0; i < 3; i++)
        {
            var tabObject = host.Scene.CreateObject("Tab " + i, root.Transform);
            buttons[i] = tabObject.AddComponent<CountingButton>();
            var pageObject = host.Scene.CreateObject("Page " + i, root.Transform);
            pageObject.AddComponent<RectTransform>();
            pages[i] = pageObject.AddComponent<CountingPage>();
            var tab = tabObject.AddComponent<CustomTab>();
            tab.tabButton = buttons[i];
            tab.tabPage = pages[i];
            menu.tabs.Add(tab);
        }

        // Only the middle page gets a mask; the other two cover pages that open without one.
        var maskObject = host.Scene.CreateObject("Mask", pages[1].Transform);
        maskObject.AddComponent<RectTransform>();
        pages[1].mask = maskObject.AddComponent<Image>();
        root.SetActive(true);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_menu_opens_its_first_tab_directly_and_closes_the_others()
    {
        Assert.Equal(menu.tabs[0], menu.OpenedTab);
        // The pairs are opens and closes. Starting the menu closes the tabs it does not open, so
        // pages 1 and 2 begin with one close already counted.
        Assert.Equal((1, 0), (pages[0].Opens, pages[0].Closes));
        Assert.Equal(0, buttons[0].Closes);
        Assert.Equal((0, 1), (pages[1].Opens, pages[1].Closes));
        Assert.Equal(1, buttons[2].Closes);
        Assert.False(pages[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_button_s_open_request_opens_its_tab_once_and_a_closed_tab_closes_again_when_asked()
    {
        buttons[2].OnOpenTab();
        // The second request finds the tab already open and must not count as another opening.
        buttons[2].OnOpenTab();
        Assert.Equal(1, pages[2].Opens);
        Assert.Equal(1, pages[0].Closes);
        // One close comes from the menu's start and one from the switch to tab 2: switching closes
        // tab 1 although it was closed already.
        Assert.Equal(2, pages[1].Closes);

        menu.tabs[1].CloseTab();
        Assert.Equal(3, pages[1].Closes);
        Assert.Equal(3, buttons[1].Closes);
    }

    [Fact]
    public void A_page_with_a_mask_fills_it_in_from_empty_as_it_opens()
    {
        buttons[1].OnOpenTab();
        // No frame has run since the request, so the fill must be emptied at once rather than by
        // the first step of the animation.
        Assert.Equal(0f, pages[1].mask!.FillAmount);
        host.RunFor(0.15);
        // The wide range only asks that the fill is under way at 0.15 seconds; by 0.45 seconds in
        // total it must be exactly full.
        Assert.InRange(pages[1].mask!.FillAmount, 0.2f, 0.95f);
        host.RunFor(0.3);
        Assert.Equal(1f, pages[1].mask!.FillAmount);
        Assert.True(pages[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_icon_spreads_into_bars_and_folds_into_a_cross()
    {
        var icon = host.Scene.CreateObject("Icon", active: false);
        icon.AddComponent<RectTransform>();
        var animation = icon.AddComponent<OpenMenuAnimation>();
        animation.topBar = Bar(icon);
        animation.midBar = Bar(icon);
        animation.bottomBar = Bar(icon);
        animation.openBarSize = new Vector2(34f, 4f);
        icon.SetActive(true);
        host.RunFrame();
        // The icon starts folded, with its top bar turned by -45 degrees, before any animation is
        // played.
        Assert.Equal(-45f, animation.topBar.Transform.LocalEulerAngles.Z);

        // Each call toggles the icon. The first spreads the bars level, 10 units either side of
        // the middle, and sets isOpen.
        animation.PlayAnimation();
        host.RunFor(0.3);
        Assert.True(animation.isOpen);
        Assert.Equal(0f, animation.topBar.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(-10f, animation.topBar.Transform.LocalPosition.Y, 3);
        Assert.Equal(10f, animation.bottomBar.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(20f, 2f), animation.midBar.Size);

        // The second call folds the bars back: isOpen clears, the angles return to 45 degrees, and
        // the top bar takes the size given in openBarSize.
        animation.PlayAnimation();
        host.RunFor(0.3);
        Assert.False(animation.isOpen);
        Assert.Equal(45f, animation.bottomBar.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector2(34f, 4f), animation.topBar.Size);
    }

    private static Image Bar(SceneObject parent)
    {
        var bar = parent.Scene.CreateObject("Bar", parent.Transform);
        bar.AddComponent<RectTransform>();
        return bar.AddComponent<Image>();
    }

    private sealed class CountingPage : CustomTabPage
    {
        public int Opens { get; private set; }

        public int Closes { get; private set; }

        public override void OnOpenTab()
        {
            Opens++;
            base.OnOpenTab();
        }

        public override void OnCloseTab()
        {
            Closes++;
            base.OnCloseTab();
        }
    }

    private sealed class CountingButton : CustomTabButton
    {
        public int Closes { get; private set; }

        /// <summary>
        /// Counts calls, not changes of state, so closing a closed tab raises the number again.
        /// </summary>
        public override void OnCloseTab()
        {
            Closes++;
            base.OnCloseTab();
        }
    }
}
