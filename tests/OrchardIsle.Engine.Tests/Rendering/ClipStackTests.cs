/*
 * Checks how ClipStack narrows nested clips, restores them and rounds them to device pixels.
 * Rectangles are held as X, Y, width and height, and Push returns the clip that is really in
 * force.
 */
using System.Numerics;
using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class ClipStackTests
{
    [Fact]
    public void A_nested_clip_is_cut_to_its_parent_and_popping_restores_the_parent()
    {
        var clips = new ClipStack();
        clips.Push(new Vector4(0f, 0f, 100f, 100f));

        var inner = clips.Push(new Vector4(50f, 80f, 100f, 100f));

        // The inner clip would reach 150 and 180 but is cut at 100, leaving 50 by 20.
        Assert.Equal(new Vector4(50f, 80f, 50f, 20f), inner);
        Assert.True(clips.Pop(out var outer));
        Assert.Equal(new Vector4(0f, 0f, 100f, 100f), outer);
        // Popping the outermost clip returns false because no parent is left to restore.
        Assert.False(clips.Pop(out _));
    }

    [Fact]
    public void Clips_that_do_not_meet_leave_an_empty_rectangle()
    {
        var clips = new ClipStack();
        clips.Push(new Vector4(0f, 0f, 10f, 10f));

        var inner = clips.Push(new Vector4(20f, 20f, 5f, 5f));

        Assert.Equal(0f, inner.Z);
        Assert.Equal(0f, inner.W);
    }

    [Fact]
    public void An_unbalanced_pop_is_ignored_and_a_negative_size_extends_the_other_way()
    {
        var clips = new ClipStack();
        Assert.False(clips.Pop(out _));

        Assert.Equal(new Vector4(10f, 10f, 10f, 10f), clips.Push(new Vector4(20f, 20f, -10f, -10f)));
    }

    /// <summary>
    /// Edges are rounded, not sizes. At 1.25 the left edge 12.5 becomes 13 and the right edge is
    /// 50, so the width is 37, where rounding 37.5 by itself would give 38.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 20, 30, 40)]
    [InlineData(1.25f, 13, 25, 37, 50)]
    [InlineData(1.5f, 15, 30, 45, 60)]
    [InlineData(2f, 20, 40, 60, 80)]
    public void Clips_become_whole_device_pixels(float scale, int x, int y, int width, int height)
    {
        Assert.Equal((x, y, width, height), ClipStack.ToPixels(new Vector4(10f, 20f, 30f, 40f), scale));
    }

    [Fact]
    public void Side_by_side_clips_neither_overlap_nor_leave_a_gap()
    {
        var left = ClipStack.ToPixels(new Vector4(0f, 0f, 33.3f, 10f), 1.25f);
        var right = ClipStack.ToPixels(new Vector4(33.3f, 0f, 33.3f, 10f), 1.25f);

        // Both clips round the shared edge 33.3 * 1.25 = 41.625 to 42, so they meet exactly.
        Assert.Equal(left.X + left.Width, right.X);
    }
}
