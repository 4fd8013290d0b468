/*
 * Checks where layout groups and content size fitters put and size their children, and when a
 * canvas runs that layout by itself. The first tests set up a group and call
 * ForceRebuildLayoutImmediate, so the rectangles can be read without a frame. The later ones run a
 * frame and then Draw, because they are about the canvas noticing new children, moved groups or
 * groups that become active. Children come from UITestScene.Element, whose position and size are
 * the starting values a group may override.
 */
using System.Numerics;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void Vertical_group_stacks_children_with_padding_and_spacing()
    {
        using var ui = new UITestScene();
        var list = ui.Element("List", new Vector2(100f, 100f), new Vector2(300f, 500f));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 20f, 5f, 0f);
        group.Spacing = 8f;
        group.ControlChildWidth = true;
        group.ChildForceExpandHeight = false;
        var first = ui.Element("First", Vector2.Zero, new Vector2(50f, 40f), list);
        var second = ui.Element("Second", Vector2.Zero, new Vector2(50f, 60f), list);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        // The padding reads left 10, right 20, top 5, bottom 0. That gives X 100 + 10, width 300 -
        // 10 - 20 = 270 and a first Y of 100 + 5. The second child follows at 105 + 40 + 8 = 153,
        // and the preferred height is 5 + 40 + 8 + 60 = 113.
        Assert.Equal(new Rect(110f, 105f, 270f, 40f), first.Rect);
        Assert.Equal(new Rect(110f, 153f, 270f, 60f), second.Rect);
        Assert.Equal(113f, group.PreferredHeight);
    }

    [Fact]
    public void Horizontal_group_shares_surplus_by_flexible_size_and_skips_ignored_and_inactive_children()
    {
        using var ui = new UITestScene();
        var row = ui.Element("Row", Vector2.Zero, new Vector2(400f, 50f));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ChildForceExpandWidth = false;
        var fixedWidth = ui.Element("Fixed", Vector2.Zero, Vector2.Zero, row);
        fixedWidth.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100f;
        var stretchy = ui.Element("Stretchy", Vector2.Zero, Vector2.Zero, row);
        var stretch = stretchy.SceneObject.AddComponent<LayoutElement>();
        stretch.PreferredWidth = 50f;
        stretch.FlexibleWidth = 1f;
        var floating = ui.Element("Floating", new Vector2(7f), new Vector2(5f), row);
        floating.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Made 1000 wide so that counting it by mistake would use up the row and upset the widths
        // below.
        ui.Element("Hidden", Vector2.Zero, new Vector2(1000f), row).SceneObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        Assert.Equal(new Rect(0f, 0f, 100f, 50f), fixedWidth.Rect);
        // The preferred widths take 150 of 400. The remaining 250 goes to the one child with a
        // flexible width, giving 50 + 250 = 300.
        Assert.Equal(new Rect(100f, 0f, 300f, 50f), stretchy.Rect);
        Assert.Equal(new Rect(7f, 7f, 5f, 5f), floating.Rect);
    }

    [Theory]
    [InlineData(ChildAlignment.UpperLeft, 0f, 0f)]
    [InlineData(ChildAlignment.MiddleCenter, 150f, 75f)]
    [InlineData(ChildAlignment.LowerRight, 300f, 150f)]
    public void Child_alignment_places_children_that_do_not_fill_the_group(ChildAlignment alignment, float x, float y)
    {
        using var ui = new UITestScene();
        var box = ui.Element("Box", Vector2.Zero, new Vector2(400f, 200f));
        var group = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildAlignment = alignment;
        // Force expand is turned off on both axes so that free space is left to align in: 400 -
        // 100 = 300 across and 200 - 50 = 150 down. The alignment then takes none, half or all of
        // it.
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        var child = ui.Element("Child", Vector2.Zero, new Vector2(100f, 50f), box);

        LayoutRebuilder.ForceRebuildLayoutImmediate(box);

        Assert.Equal(new Rect(x, y, 100f, 50f), child.Rect);
    }

    [Fact]
    public void Content_size_fitter_grows_a_group_to_its_children()
    {
        using var ui = new UITestScene();
        var panel = ui.Element("Panel", Vector2.Zero, new Vector2(10f));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(10f);
        group.Spacing = 5f;
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Element("A", Vector2.Zero, new Vector2(120f, 30f), panel);
        ui.Element("B", Vector2.Zero, new Vector2(80f, 30f), panel);

        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Width is the widest child plus padding, 120 + 20 = 140. Height is 30 + 5 + 30 + 20 = 85.
        Assert.Equal(new Vector2(140f, 85f), panel.Size);
    }

    [Fact]
    public void Canvas_lays_out_before_drawing_and_follows_added_children()
    {
        using var ui = new UITestScene();
        var list = ui.Element("List", Vector2.Zero, new Vector2(100f, 400f));
        var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        ui.Image("A", Vector2.Zero, new Vector2(100f, 20f), list);
        // Drawing once with a single child settles the layout first, so the second pass has to
        // react to the added child.
        ui.Host.RunFrame();
        ui.Draw();

        var added = ui.Image("B", Vector2.Zero, new Vector2(100f, 30f), list);
        ui.Host.RunFrame();
        var drawn = ui.Draw();

        // B starts at Y 0 and reaches 20 only if the group places it below A. The drawn quad is
        // checked too, since layout must come before the commands are emitted.
        Assert.Equal(20f, added.RectTransform.Rect.Y);
        Assert.Equal(new Vector2(0f, 20f), drawn[1].TopLeft);
    }

    [Fact]
    public void A_group_built_elsewhere_and_moved_under_the_canvas_is_laid_out_there()
    {
        using var ui = new UITestScene();
        var list = ui.Scene.CreateObject("Built apart").AddComponent<RectTransform>();
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.Zero;
        list.Pivot = Vector2.Zero;
        list.SizeDelta = new Vector2(100f, 300f);
        list.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        ui.Element("A", Vector2.Zero, new Vector2(100f, 40f), list);
        var second = ui.Element("B", Vector2.Zero, new Vector2(100f, 40f), list);

        // The group and its children exist before any canvas is above them, so the canvas has to
        // pick the group up from the move itself.
        list.Transform.SetParent(ui.CanvasRect.Transform, keepWorldPosition: false);
        ui.Host.RunFrame();
        ui.Draw();

        Assert.Equal(40f, second.Rect.Y);
    }

    /// <summary>
    /// Three ways for a group to arrive late: the component is added, an existing one is enabled,
    /// or an inactive parent is shown. In the last case the change happens on the holder, not on
    /// the group's own object.
    /// </summary>
    [Theory]
    [InlineData("added")]
    [InlineData("enabled")]
    [InlineData("shown")]
    public void A_group_that_comes_to_a_canvas_already_drawn_is_laid_out_from_the_next_draw(string arrival)
    {
        using var ui = new UITestScene();
        var holder = ui.Element("Holder", Vector2.Zero, new Vector2(100f, 300f));
        var list = ui.Element("List", Vector2.Zero, new Vector2(100f, 300f), holder);
        ui.Element("A", Vector2.Zero, new Vector2(100f, 40f), list);
        var second = ui.Element("B", Vector2.Zero, new Vector2(100f, 40f), list);
        if (arrival != "added")
        {
            var group = list.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.ChildForceExpandHeight = false;
            group.Enabled = arrival != "enabled";
            holder.SceneObject.SetActive(arrival != "shown");
        }

        ui.Host.RunFrame();
        ui.Draw();
        // Proves that no layout has run yet; otherwise the final check could pass without the late
        // arrival being noticed.
        Assert.Equal(0f, second.Rect.Y);

        switch (arrival)
        {
            case "added":
                list.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
                break;
            case "enabled":
                list.SceneObject.GetComponent<VerticalLayoutGroup>()!.Enabled = true;
                break;
            default:
                holder.SceneObject.SetActive(true);
                break;
        }

        ui.Host.RunFrame();
        ui.Draw();

        Assert.Equal(40f, second.Rect.Y);
    }
}
