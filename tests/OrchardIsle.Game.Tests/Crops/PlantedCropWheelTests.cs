/*
 * Plants one crop that is ready at once and one that needs a cycle, and follows the wheel list
 * through planting and ripening.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

/// <summary>Growth wheels over crops planted the way the game plants them.</summary>
public sealed class PlantedCropWheelTests
{
    [Fact]
    public void A_growing_crop_gets_a_wheel_that_pops_when_it_matures_while_one_ready_at_planting_never_gets_one()
    {
        using var field = new CropIslandScene();
        var wheels = CropIndicatorRig.Build(field.Host.Scene);
        field.Host.RunFrame();

        var lychee = field.Plant(CardID.Lychee, 0, 1);
        field.Host.RunFor(0.5);
        Assert.Equal(CropState.ReadyToHarvest, lychee.currentState);
        Assert.Empty(wheels.progressWheelList);

        var blueberry = field.Plant(CardID.Blueberry, 3, 1);
        field.Host.RunFor(0.5);
        // Planting the lychee first makes the earlier empty list speak for it alone, and this
        // single entry shows that it still has no wheel once the blueberry gets one.
        var wheel = Assert.Single(wheels.progressWheelList);
        Assert.Same(blueberry, wheel.linkedCrop);

        field.StartCycle();
        field.Host.RunFor(1.0);
        Assert.Equal(CropState.ReadyToHarvest, blueberry.currentState);
        Assert.True(wheel.IsAvailable);
    }
}
