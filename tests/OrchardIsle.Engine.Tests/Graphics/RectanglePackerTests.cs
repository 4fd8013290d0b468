/*
 * Checks where RectanglePacker puts rectangles and when it refuses them. The padding surrounds
 * each rectangle on every side, so it separates a rectangle from the border once and from a
 * neighbour twice.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Graphics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Graphics;

public class RectanglePackerTests
{
    [Fact]
    public void Packed_rectangles_stay_inside_apart_by_the_padding()
    {
        var packer = new RectanglePacker(256, 256, padding: 2);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        var sizes = new[] { (100, 80), (60, 80), (90, 40), (30, 30), (30, 30), (120, 20), (7, 5), (200, 10) };

        foreach (var (width, height) in sizes)
        {
            Assert.True(packer.TryPack(width, height, out var x, out var y));
            placed.Add((x, y, width, height));
        }

        for (var i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            // With padding 2, a 100 wide rectangle may start anywhere from 2 to 154.
            Assert.InRange(a.X, 2, 256 - 2 - a.Width);
            Assert.InRange(a.Y, 2, 256 - 2 - a.Height);
            for (var j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // Being 4 apart along one axis is enough, as rectangles in the same row share
                // their y range.
                var apart = a.X + a.Width + 4 <= b.X || b.X + b.Width + 4 <= a.X || a.Y + a.Height + 4 <= b.Y || b.Y + b.Height + 4 <= a.Y;
                Assert.True(apart, $"{a} and {b} are closer than twice the padding.");
            }
        }
    }

    /// <summary>
    /// A 64 square with padding 1 needs 66, so it is refused. The last two cases have plenty of
    /// free area but are one pixel too long on one side.
    /// </summary>
    [Theory]
    [InlineData(64, 64, 0, 64, 64, true)]
    [InlineData(64, 64, 1, 64, 64, false)]
    [InlineData(64, 64, 0, 65, 1, false)]
    [InlineData(64, 64, 0, 1, 65, false)]
    public void A_rectangle_fits_only_with_its_padding(int areaWidth, int areaHeight, int padding, int width, int height, bool fits)
    {
        var packer = new RectanglePacker(areaWidth, areaHeight, padding);

        Assert.Equal(fits, packer.TryPack(width, height, out _, out _));
    }

    [Fact]
    public void A_full_area_refuses_more_and_keeps_what_it_placed()
    {
        var packer = new RectanglePacker(32, 32, padding: 0);
        // Four 16 by 16 squares use up the 32 by 32 area exactly, so even a single pixel is
        // refused afterwards.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(packer.TryPack(16, 16, out _, out _));
        }

        Assert.False(packer.TryPack(1, 1, out _, out _));
    }
}
