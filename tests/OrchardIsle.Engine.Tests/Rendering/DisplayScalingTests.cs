using System.Numerics;
using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class DisplayScalingTests
{
    [Theory]
    [InlineData(1280, 1280, 1f)]
    [InlineData(1280, 1600, 1.25f)]
    [InlineData(1280, 1920, 1.5f)]
    [InlineData(1280, 2560, 2f)]
    public void The_scale_is_device_pixels_per_logical_pixel(int logicalWidth, int deviceWidth, float expected)
    {
        Assert.Equal(expected, DisplayScaling.ScaleFrom(logicalWidth, deviceWidth), 4);
    }

    [Theory]
    [InlineData(0, 1920)]
    [InlineData(1280, 0)]
    public void A_window_without_size_counts_as_unscaled(int logicalWidth, int deviceWidth)
    {
        Assert.Equal(1f, DisplayScaling.ScaleFrom(logicalWidth, deviceWidth));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void A_pointer_on_a_logical_point_lands_on_the_device_pixels_drawn_for_it(float scale)
    {
        // A sprite drawn at logical (400, 300) covers device pixels from (400, 300) x scale; the
        // pointer the system reports there in device pixels must come back as (400, 300).
        var logical = new Vector2(400f, 300f);
        var device = DisplayScaling.ToDevice(logical, scale);

        Assert.Equal(logical, DisplayScaling.ToLogical(device, scale));
        Assert.Equal(new Vector2(1280f, 720f), DisplayScaling.LogicalSize((int)(1280 * scale), (int)(720 * scale), scale));
    }

    [Fact]
    public void A_broken_scale_is_treated_as_one()
    {
        Assert.Equal(new Vector2(10f, 20f), DisplayScaling.ToLogical(new Vector2(10f, 20f), float.NaN));
        Assert.Equal(new Vector2(10f, 20f), DisplayScaling.ToDevice(new Vector2(10f, 20f), 0f));
    }
}
