/*
 * Checks MipChain against values worked out by hand for a 4 by 2 image, whose levels lie end to
 * end in one array: 32 bytes, then 8, then 4.
 */
using OrchardIsle.Engine.Graphics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Graphics;

public class MipChainTests
{
    [Fact]
    public void Each_level_premultiplies_then_averages_four_texels_of_the_one_above_down_to_one()
    {
        // 4x2: opaque red, clear, half-transparent white, opaque blue / four opaque greys.
        byte[] pixels =
        [
            255, 0, 0, 255, 9, 9, 9, 0, 255, 255, 255, 128, 0, 0, 255, 255,
            100, 100, 100, 255, 100, 100, 100, 255, 40, 40, 40, 255, 40, 40, 40, 255,
        ];

        var chain = MipChain.Build(pixels, 4, 2);

        Assert.Equal(3, MipChain.LevelCount(4, 2));
        Assert.Equal((4 * 2 * 4) + (2 * 1 * 4) + 4, chain.Length);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[8..12]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, chain[4..8]);

        // (255 + 0 + 100 + 100 + 2) / 4 for red; the clear texel counts as nothing.
        Assert.Equal(new byte[] { 114, 50, 50, 191 }, chain[32..36]);
        // Red is (128 + 0 + 40 + 40 + 2) / 4 = 52, rounded down after the 2 is added.
        Assert.Equal(new byte[] { 52, 52, 116, 223 }, chain[36..40]);
        // The level above is only one row high, so its two texels alone are averaged: red is (114
        // + 52) / 2 = 83.
        Assert.Equal(new byte[] { 83, 51, 83, 207 }, chain[40..44]);
    }
}
