/*
 * Tests the shared tooltip panel and the quick info bubble: how entries fill the boxes, which
 * lines appear, what replaces what, and where both are placed. Each test makes its own
 * TooltipScene, calls ShowLabel or ShowQuickInfo on its labels, and reads the resulting objects.
 * Some checks come straight after the call and others after several frames, because the state must
 * be right at once and must stay right once the frames have run. Screen coordinates have Y growing
 * downwards.
 */
using System.Numerics;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class LabellingManagerTests
{
    /// <summary>
    /// The panel has four boxes: six entries fill all four and the last two are dropped, while two
    /// entries leave two boxes hidden. With none, the panel root is still active but has no visible
    /// box.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void Each_entry_takes_one_box_in_order_and_extra_entries_or_boxes_stay_hidden(int entries, int shownBoxes)
    {
        using var scene = new TooltipScene();

        scene.Labels.ShowLabel(new Vector2(300f, 200f), TooltipScene.Entries(entries));
        scene.Host.RunFrame();

        Assert.True(scene.Labels.groupRoot!.SceneObject.ActiveSelf);
        Assert.Equal(4, scene.Labels.labelList.Count);
        Assert.Equal(shownBoxes, scene.ActiveBoxes());
        for (var i = 0; i < shownBoxes; i++)
        {
            Assert.Equal("Title " + i, scene.Labels.labelList[i].titleText!.Text);
            Assert.Equal("Line " + i, scene.Labels.labelList[i].contentText!.Text);
        }
    }

    /// <summary>
    /// An empty string hides its own line only, so a box can consist of a title, a content line or
    /// both.
    /// </summary>
    [Theory]
    [InlineData("", "A <color=#DDFE7E>Lemon</color> was planted here last cycle", false, true)]
    [InlineData("Hybrid Crop", "", true, false)]
    [InlineData("Yield", "Gain 5", true, true)]
    public void An_entry_shows_only_the_lines_it_has_text_for(string title, string content, bool titleShown, bool contentShown)
    {
        using var scene = new TooltipScene();

        scene.Labels.ShowLabel(new Vector2(300f, 200f), [new LabelData(title, content)]);

        var box = scene.Labels.labelList[0];
        Assert.Equal(titleShown, box.titleText!.SceneObject.ActiveSelf);
        Assert.Equal(contentShown, box.contentText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_tooltip_replaces_the_last_and_hiding_takes_the_panel_boxes_and_bubble_away()
    {
        using var scene = new TooltipScene();
        scene.Labels.ShowLabel(new Vector2(300f, 200f), TooltipScene.Entries(3));
        scene.Labels.ShowQuickInfo(Vector3.Zero, scene.MakeCrop());

        scene.Labels.ShowLabel(new Vector2(400f, 250f), TooltipScene.Entries(1));
        // Three boxes were active before, so a count of one proves that the two left over were
        // hidden, not just left with old text. The new label also closes the bubble.
        Assert.Equal(1, scene.ActiveBoxes());
        Assert.False(scene.Labels.quickInfoBubble!.SceneObject.ActiveSelf);

        // The bubble is opened again so that HideLabel has both the panel and the bubble to take
        // away.
        scene.Labels.ShowQuickInfo(Vector3.Zero, scene.MakeCrop());
        scene.Labels.HideLabel();
        scene.Host.RunFrames(4);

        Assert.False(scene.Labels.IsShowing);
        Assert.False(scene.Labels.groupRoot!.SceneObject.ActiveSelf);
        Assert.Equal(0, scene.ActiveBoxes());
        Assert.False(scene.Labels.quickInfoBubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_sits_with_its_corner_on_the_point_asked_when_it_fits()
    {
        using var scene = new TooltipScene();

        scene.Labels.ShowLabel(new Vector2(300f, 200f), TooltipScene.Entries(2));
        scene.Host.RunFrames(4);

        var bounds = scene.PanelOnScreen();
        // X and Y are the top left corner, which must land within half a pixel of the requested
        // point.
        Assert.Equal(300f, bounds.X, 0.5f);
        Assert.Equal(200f, bounds.Y, 0.5f);
        Assert.True(bounds.Height > 0f);
    }

    /// <summary>
    /// The values are shares of the screen size: 1.0 is the far edge, and -0.2 lies a fifth of the
    /// screen outside the near one.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(-0.2f, -0.2f)]
    [InlineData(1.0f, 0.0f)]
    [InlineData(0.0f, 0.98f)]
    public void Near_a_corner_or_past_an_edge_the_whole_panel_is_kept_on_screen(float screenX, float screenY)
    {
        using var scene = new TooltipScene();
        var point = scene.ScreenSize * new Vector2(screenX, screenY);

        scene.Labels.ShowLabel(point, TooltipScene.Entries(4));
        // Checked before any frame runs as well as after six, so the panel may not appear outside
        // the screen even briefly.
        AssertInsideScreen(scene, scene.PanelOnScreen());
        scene.Host.RunFrames(6);

        AssertInsideScreen(scene, scene.PanelOnScreen());
    }

    [Fact]
    public void The_quick_info_bubble_is_kept_on_screen_over_a_preview_at_the_edge()
    {
        using var scene = new TooltipScene();
        // The full width with Y at zero is the top right corner, where a bubble centred above the
        // preview would cross two edges.
        var topRight = scene.Camera.ScreenToWorld(new Vector2(scene.ScreenSize.X, 0f));

        scene.Labels.ShowQuickInfo(topRight, scene.MakeCrop());

        AssertInsideScreen(scene, scene.Labels.quickInfoBubble!.ScreenBounds());
    }

    /// <summary>
    /// Touching an edge counts as inside. The size check keeps an empty rectangle from passing.
    /// </summary>
    private static void AssertInsideScreen(TooltipScene scene, Engine.UI.Rect bounds)
    {
        var screen = scene.ScreenSize;
        Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.Right <= screen.X && bounds.Bottom <= screen.Y, $"{bounds} leaves the {screen} screen.");
        Assert.True(bounds.Width > 0f && bounds.Height > 0f);
    }
}
