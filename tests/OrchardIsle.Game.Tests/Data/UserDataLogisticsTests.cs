/*
 * Checks the numbers UserData derives from the logistics table: a track's level picks a row, and
 * the row's value is cut to an int. Biodiversity is further capped by the crop pool, and it in
 * turn sets the size of the draw pool. Tests that edit table rows or the static random stream put
 * the old state back in a finally block.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.Data;

public sealed class UserDataLogisticsTests
{
    /// <summary>
    /// Level -1 reads row 0 and level 99 reads the last row, which an expectedRow of -1 stands for
    /// in Expected.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(99, -1)]
    public void Derived_values_read_each_track_at_its_level_clamped_to_the_table(int level, int expectedRow)
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        data.DeliveryVolumeLevel = level;
        data.EnergyLevel = level;
        data.SoilQualityLevel = level;

        Assert.Equal(Expected(scene, LogisticsType.Supply, expectedRow), data.DeliveryVolume);
        Assert.Equal(Expected(scene, LogisticsType.Stamina, expectedRow), data.MaxStamina);
        Assert.Equal(Expected(scene, LogisticsType.SoilQuality, expectedRow), data.SoilQualityBonus);
    }

    [Fact]
    public void Logistics_values_are_truncated_toward_zero()
    {
        using var scene = new ContentScene();
        var supply = scene.Config.logisticsConfig.GetConfig(LogisticsType.Supply)!;
        var soil = scene.Config.logisticsConfig.GetConfig(LogisticsType.SoilQuality)!;
        // The rows are edited in place, so the old values are kept here and written back even when
        // an assert throws.
        var (oldSupply, oldSoil) = (supply.levelData[0].value, soil.levelData[0].value);
        try
        {
            // The signs differ on purpose: 6.9 gives 6, where rounding would give 7, and -1.7
            // gives -1, where rounding down would give -2.
            supply.levelData[0].value = 6.9f;
            soil.levelData[0].value = -1.7f;
            Assert.Equal(6, scene.UserData.DeliveryVolume);
            Assert.Equal(-1, scene.UserData.SoilQualityBonus);
        }
        finally
        {
            (supply.levelData[0].value, soil.levelData[0].value) = (oldSupply, oldSoil);
        }
    }

    [Fact]
    public void Biodiversity_never_exceeds_the_crops_in_the_pool()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        // Level 99 is clamped to the last row, so the table alone would give top.
        data.BiodiversityLevel = 99;
        var top = (int)scene.Config.logisticsConfig.GetConfig(LogisticsType.Biodiversity)!.levelData[^1].value;

        Assert.Equal(data.AvailableCrops.Count, data.Biodiversity);
        data.UpgradeOrchard();
        data.UpgradeOrchard();
        data.UpgradeOrchard();
        // Three upgrades bring the pool to five crops, so the result is the smaller of top and 5.
        Assert.Equal(System.Math.Min(top, 5), data.Biodiversity);
    }

    [Fact]
    public void The_draw_pool_is_a_new_list_of_distinct_kinds_from_the_shuffled_crop_pool()
    {
        using var scene = new ContentScene();
        var data = scene.UserData;
        data.UpgradeOrchard();
        data.UpgradeOrchard();
        data.UpgradeOrchard();
        data.BiodiversityLevel = 0;
        // The random stream is static and outlives this scene; seed 7 makes the fifty shuffles
        // repeatable.
        var previousRng = CustomExtensions.rng;
        CustomExtensions.rng = new OrchardIsle.Engine.Randomness.RandomStream(7);
        try
        {
            var seen = new HashSet<string>();
            for (var i = 0; i < 50; i++)
            {
                // Reading the property reorders AvailableCrops and copies its front, so it is read
                // once per pass and kept; a second read could give another order.
                var pool = data.CropDrawPool;
                Assert.Equal(data.Biodiversity, pool.Count);
                Assert.Equal(pool, data.AvailableCrops.GetRange(0, pool.Count));
                Assert.Equal(pool.Count, new HashSet<CardID>(pool).Count);
                // Emptying the result must leave the five crops in place, which a shared list
                // would not.
                pool.Clear();
                Assert.Equal(5, data.AvailableCrops.Count);
                seen.Add(string.Join(",", data.AvailableCrops));
            }

            Assert.True(seen.Count > 1, "The crop pool was never reordered.");
        }
        finally
        {
            CustomExtensions.rng = previousRng;
        }
    }

    [Fact]
    public void Delivery_volume_falls_back_to_the_default_when_no_content_is_loaded()
    {
        // A bare host with only a GameManager, so there is no table to read a level from.
        using var host = new HeadlessHost();
        var gameManager = host.Scene.CreateObject("Managers").AddComponent<GameManager>();

        Assert.Equal(UserData.DefaultDeliveryVolume, gameManager.userData.DeliveryVolume);
        Assert.Empty(gameManager.userData.tutorialData);
    }

    /// <summary>
    /// Looks the value up straight from the table, with the same cut toward zero as the property; a
    /// negative row means the last one.
    /// </summary>
    private static int Expected(ContentScene scene, LogisticsType type, int row)
    {
        var levels = scene.Config.logisticsConfig.GetConfig(type)!.levelData;
        return (int)levels[row < 0 ? levels.Count - 1 : row].value;
    }
}
