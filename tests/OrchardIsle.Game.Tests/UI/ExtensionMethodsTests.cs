/*
 * Checks Remap as a straight-line mapping from one range to another, without clamping.
 */
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class ExtensionMethodsTests
{
    /// <summary>
    /// A falling target range works too: 2 lies halfway from 1 to 3, so 10 to 0 gives 5. Outside
    /// the range, 15 on 0 to 10 is 1.5 of the way, giving 150.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(0f, 0f, 10f, 20f, 40f, 20f)]
    [InlineData(10f, 0f, 10f, 20f, 40f, 40f)]
    [InlineData(2f, 1f, 3f, 10f, 0f, 5f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(-5f, 0f, 10f, 0f, 100f, -50f)]
    public void Remap_maps_linearly_and_extrapolates_outside_the_first_range(
        float value, float from1, float to1, float from2, float to2, float expected)
    {
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2));
    }
}
