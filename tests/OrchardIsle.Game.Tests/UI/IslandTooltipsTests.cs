/*
 * Checks how tooltips follow the pointer over a small built island: a bare tile after a wait, a
 * crop, and a tooltip put up by other code. Each test builds the island from the same map, adds
 * its input, and joins that input to a label rig through IslandTooltips.Attach before the pointer
 * moves. From there the tests only move the pointer and let the host run, then read what the
 * labels show and where.
 */
using System.Numerics;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class IslandTooltipsTests
{
    /// <summary>
    /// Both grids are five by four, with ground and soil only in columns 1 to 3 of rows 1 and 2, so
    /// the tiles used below all lie on soil.
    /// </summary>
    private const string Meadow = """
        [island]
        name: Meadow
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [layer 0]
        ~~~~~
        ~###~
        ~###~
        ~~~~~
        [soil]
        .....
        .111.
        .111.
        .....
        """;

    [Fact]
    public void Resting_on_a_bare_tile_shows_its_tooltip_beside_it_and_moving_off_the_island_hides_it()
    {
        using var island = new BuiltIslandScene(Meadow);
        var input = island.AddInput();
        var labels = TooltipRig.Build(island.Host.Scene, new TooltipStyle());
        IslandTooltips.Attach(input, labels);
        var tile = island.Tile(1, 1);

        island.PointAt(island.ScreenOf(tile));
        // The extra 0.2 seconds carries the rest past the hover threshold, whatever its value.
        island.Host.RunFor(input.hoverThreshold + 0.2);

        Assert.True(labels.IsShowing);
        Assert.Equal(LabellingManager.GetTileInfo(tile)[0], labels.ShownEntries[0]);
        var expected = island.Camera.WorldToScreen(tile.Transform.Position + new Vector3(1.2f, 0.75f, 0f));
        Assert.Equal(expected, labels.ShownAt);

        island.PointAt(new Vector2(2f, 2f));
        Assert.False(labels.IsShowing);
    }

    [Fact]
    public void The_island_leaves_alone_a_tooltip_that_something_else_showed_since()
    {
        using var island = new BuiltIslandScene(Meadow);
        var input = island.AddInput();
        var labels = TooltipRig.Build(island.Host.Scene, new TooltipStyle());
        IslandTooltips.Attach(input, labels);
        island.PointAt(island.ScreenOf(island.Tile(1, 1)));
        island.Host.RunFor(input.hoverThreshold + 0.2);

        labels.ShowLabel(new Vector2(100f, 100f), [new LabelData("Stamina", "")]);
        // No time is run after this move, so the check covers leaving the old tile rather than a
        // new wait ending.
        island.PointAt(island.ScreenOf(island.Tile(3, 2)));

        Assert.True(labels.IsShowing);
        Assert.Equal("Stamina", labels.ShownEntries[0].title);
    }

    [Fact]
    public void A_ripe_crop_shows_its_tooltip_as_the_pointer_reaches_it_and_keeps_it_while_the_pointer_stays()
    {
        using var island = new BuiltIslandScene(Meadow);
        var input = island.AddInput();
        var labels = TooltipRig.Build(island.Host.Scene, new TooltipStyle());
        IslandTooltips.Attach(input, labels);
        island.Host.Scene.CreateObject("Config").AddComponent<ConfigManager>().Use(ContentLoader.Load(RepositoryPaths.Content));
        var cropObject = island.Host.Scene.CreateObject("Ripe Crop");
        cropObject.Layer = IslandBuilder.ObjectLayer;
        // The crop shares its position with the tile beneath, so one pointer position reaches
        // both. The "Yield" entry and the offset of (1.3, 1), where a tile has (1.2, 0.75), prove
        // that the crop's tooltip won.
        cropObject.Transform.Position = island.Tile(2, 1).Transform.Position;
        cropObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var crop = cropObject.AddComponent<Crop>();
        island.Host.RunFrame();

        island.PointAt(island.ScreenOf(island.Tile(2, 1)));
        island.Host.RunFor(0.5);

        Assert.True(labels.IsShowing);
        Assert.Equal("Yield", labels.ShownEntries[1].title);
        Assert.Equal(island.Camera.WorldToScreen(crop.Transform.Position + new Vector3(1.3f, 1f, 0f)), labels.ShownAt);

        island.PointAt(new Vector2(2f, 2f));
        island.Host.RunFrame();
        Assert.False(labels.IsShowing);
    }
}
