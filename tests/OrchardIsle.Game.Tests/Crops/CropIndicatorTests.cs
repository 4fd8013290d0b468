/*
 * Checks how progress wheels are pooled, bound to crops and given back. Each test gets its own
 * headless scene: the constructor adds the config and crop managers, then builds the wheels, then
 * runs one frame before anything is bound. Tests make crops with Plant, hand them to
 * BindProgressWheel and read the outcome from progressWheelList, whose order decides which free
 * wheel is taken. Only the content tables are shared between tests.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropIndicatorTests : IDisposable
{
    private static readonly ContentTables Tables = ContentLoader.Load(RepositoryPaths.Content);
    private readonly HeadlessHost host = new();
    private readonly CropIndicatorManager wheels;

    public CropIndicatorTests()
    {
        var managers = host.Scene.CreateObject("Managers");
        managers.AddComponent<ConfigManager>().Use(Tables);
        managers.AddComponent<CropManager>();
        wheels = CropIndicatorRig.Build(host.Scene);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_bound_wheel_shows_cycles_left_and_pops_away_when_the_crop_matures()
    {
        var crop = Plant(CardID.Lemon, duration: 1f);
        wheels.BindProgressWheel(crop);
        var wheel = Assert.Single(wheels.progressWheelList);
        Assert.True(wheel.SceneObject.ActiveSelf);
        Assert.Equal("<sprite=0>1", wheel.durationText!.Text);

        // On the wheel, icon 0 is an hourglass: the count is of cycles, not of gold leaf.
        Assert.Equal(OrchardIsle.Game.Art.CropSpriteNames.CyclesLeftIcon, wheel.durationText.SpriteTable?.NameOf(0));
        Assert.Same(host.Scene.Sprites.TryGet("crop_lemon", out var icon) ? icon : null, wheel.cropIcon!.Sprite);

        // The last step leaves no cycles: the text keeps its last count while the wheel pops.
        crop.Duration = 0f;
        // With Duration at 0 this refresh must leave the text alone, which is why the count below
        // is still 1 and not 0.
        wheel.Refresh();
        crop.OnCropMatured();
        Assert.Equal("<sprite=0>1", wheel.durationText.Text);
        Assert.False(wheel.IsAvailable);

        // The pop lasts between 0.5 and 0.6 seconds. Until it ends the wheel stays active and
        // unavailable, so a new crop cannot take a wheel that is still animating.
        host.RunFor(0.5);
        Assert.True(wheel.SceneObject.ActiveSelf);
        host.RunFor(0.1);
        Assert.False(wheel.SceneObject.ActiveSelf);
        Assert.True(wheel.IsAvailable);
    }

    [Fact]
    public void With_every_wheel_in_use_binding_makes_a_new_one_and_the_pool_never_shrinks()
    {
        var first = Plant(CardID.Lemon, 2f);
        var second = Plant(CardID.Blueberry, 2f);
        wheels.BindProgressWheel(first);
        wheels.BindProgressWheel(second);
        Assert.Equal(2, wheels.progressWheelList.Count);
        Assert.NotSame(wheels.progressWheelList[0], wheels.progressWheelList[1]);

        // A crop removed while growing frees its wheel for the next crop.
        first.SceneObject.Destroy();
        // Destroy takes effect at the end of the frame, so the wheel is free only after one has
        // run.
        host.RunFrame();
        Assert.True(wheels.progressWheelList[0].IsAvailable);
        var third = Plant(CardID.Lychee, 2f);
        wheels.BindProgressWheel(third);
        Assert.Equal(2, wheels.progressWheelList.Count);
        Assert.Same(third, wheels.progressWheelList[0].linkedCrop);
    }

    [Fact]
    public void The_first_free_wheel_in_the_pool_is_bound_even_one_whose_crop_was_still_leaving_at_the_last_binding()
    {
        var crops = new[] { Plant(CardID.Lemon, 2f), Plant(CardID.Lemon, 2f), Plant(CardID.Lemon, 2f) };
        foreach (var crop in crops)
        {
            wheels.BindProgressWheel(crop);
        }

        // Leaving at the end of this frame: not free yet, so the crop planted meanwhile gets a new wheel.
        crops[0].SceneObject.Destroy();
        var meanwhile = Plant(CardID.Lemon, 2f);
        wheels.BindProgressWheel(meanwhile);
        // Three bound wheels plus one for the crop planted meanwhile.
        Assert.Equal(4, wheels.progressWheelList.Count);
        host.RunFrame();

        var next = Plant(CardID.Lemon, 2f);
        wheels.BindProgressWheel(next);
        // The last binding passed over wheel 0, so a search that resumed from there would miss it;
        // it must start again at the front.
        Assert.Same(next, wheels.progressWheelList[0].linkedCrop);

        // Unbind frees the wheel at once, with no frame in between. Wheels 0, 1 and 3 still hold
        // crops, so wheel 2 is the first free one.
        wheels.progressWheelList[2].Unbind();
        var after = Plant(CardID.Lemon, 2f);
        wheels.BindProgressWheel(after);
        Assert.Same(after, wheels.progressWheelList[2].linkedCrop);
        Assert.Equal(4, wheels.progressWheelList.Count);
    }

    [Fact]
    public void A_growth_step_refreshes_the_count()
    {
        var crop = Plant(CardID.Lemon, 2f);
        wheels.BindProgressWheel(crop);
        var wheel = wheels.progressWheelList[0];

        crop.Duration = 1f;
        wheel.Refresh();
        Assert.Equal("<sprite=0>1", wheel.durationText!.Text);
    }

    /// <summary>
    /// Sets the growth fields by hand instead of confirming a placement, so the crop has no tile
    /// from here and its count changes only when a test changes it.
    /// </summary>
    private Crop Plant(CardID card, float duration)
    {
        var crop = CropTemplate.Create("crop", card).Instantiate<Crop>(host.Scene);
        crop.Duration = duration;
        crop.hasStartedGrowing = true;
        return crop;
    }
}
