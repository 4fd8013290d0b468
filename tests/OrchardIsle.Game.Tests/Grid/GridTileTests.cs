/*
 * Checks what a single tile knows about itself: soil quality and its multiplier, neighbouring
 * cells, visibility, and the bonus it takes before a cycle starts. Most tests set the tile's
 * fields directly and read the result. Two add a ConfigManager to the scene first, one with
 * handmade soil grades and one with the game's real content, because the multiplier and the bonus
 * depend on configuration. The last test checks the sprite lookup of the tile highlighter.
 */
using System.Numerics;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class GridTileTests
{
    /// <summary>
    /// The only tile is at (1, 1) with soil 0, so a test starts from a quality of zero.
    /// </summary>
    private const string OneTile = """
        [island]
        name: Test
        ground: soil
        shallow: shallow
        deep: deep
        [layer 0]
        ~~~
        ~#~
        ~~~
        [soil]
        ...
        .0.
        ...
        """;

    [Fact]
    public void Current_soil_quality_sums_its_three_parts_and_the_description_shows_it()
    {
        using var island = new IslandTestScene(OneTile);
        var tile = island.Tile(1, 1);
        Assert.Equal("Soil Quality: 0", tile.GetSoilQualityDescription());

        tile.soilQuality = 2;
        tile.bonusSoilQuality = 3;
        tile.cropSoilModifier = -1;

        // 2 + 3 - 1 = 4; the crop modifier may be negative and is added like the others.
        Assert.Equal(4, tile.CurrentSoilQuality);
        Assert.Equal("Soil Quality: 4", tile.GetSoilQualityDescription());
    }

    /// <summary>
    /// Upper bounds are exclusive. With bounds 0, 2 and 5, -3 takes the first row, 0 is not below 0
    /// and takes the second, and 4 takes the third. From 5 upwards no row matches and the first one
    /// is used.
    /// </summary>
    [Theory]
    [InlineData(-3, 0.5f)]
    [InlineData(0, 1f)]
    [InlineData(4, 2f)]
    [InlineData(5, 0.5f)]   // at the last upper bound: back to the first row
    [InlineData(40, 0.5f)]
    public void The_soil_multiplier_comes_from_the_first_grade_whose_upper_bound_lies_above(int quality, float expected)
    {
        using var island = new IslandTestScene(OneTile);
        var config = island.Host.Scene.CreateObject("Config").AddComponent<ConfigManager>();
        // The order of the rows matters: they are searched from the top, and the first also serves
        // as the fallback.
        config.soilQualityConfig.Collection.AddRange([
            new SoilQualityConfigData { grade = SoilGrade.Barren, range = new Vector2(-10, 0), multiplier = 0.5f },
            new SoilQualityConfigData { grade = SoilGrade.Poor, range = new Vector2(0, 2), multiplier = 1f },
            new SoilQualityConfigData { grade = SoilGrade.Fertile, range = new Vector2(2, 5), multiplier = 2f },
        ]);
        var tile = island.Tile(1, 1);
        tile.soilQuality = quality;

        Assert.Equal(expected, tile.GetSoilMultiplier());
    }

    [Fact]
    public void Adjacency_is_on_layer_0_and_includes_the_tiles_own_cell()
    {
        using var island = new IslandTestScene(OneTile);
        var tile = island.Tile(1, 1);
        // Raising the tile to layer 1 shows that its neighbours are still sought on layer 0: the
        // ground cell below it counts as adjacent, while its own raised coordinate does not.
        tile.SetTileCoord(new CellCoordinate(1, 1, 1));

        Assert.True(tile.IsAdjacent(new CellCoordinate(1, 1, 0)));
        Assert.True(tile.IsAdjacent(new CellCoordinate(0, 1, 0)));
        Assert.False(tile.IsAdjacent(new CellCoordinate(1, 1, 1)));
        Assert.False(tile.IsAdjacent(new CellCoordinate(2, 2, 0)));
        // The order is left, down, right, up, and unlike IsAdjacent the list leaves out the tile's
        // own cell.
        Assert.Equal([new(0, 1, 0), new(1, 0, 0), new(2, 1, 0), new(1, 2, 0)], tile.GetAdjacentCoord());
    }

    [Fact]
    public void Tiles_take_the_island_wide_soil_bonus_just_before_a_cycle_starts()
    {
        using var island = new IslandTestScene(OneTile);
        var config = island.Host.Scene.CreateObject("Config").AddComponent<ConfigManager>();
        config.Use(ContentLoader.Load(RepositoryPaths.Content));
        var userData = GameManager.Instance.userData;
        userData.SoilQualityLevel = 1;
        var tile = island.Tile(1, 1);
        // A value no bonus would have, so a performer that never ran cannot pass for one that saw
        // the right bonus.
        var bonusSeenByStart = int.MinValue;
        ActionSystem.AttachPerformer<StartCycleGA>(_ => RecordBonus());

        ActionSystem.Instance.Perform(new StartCycleGA());

        // Without this check, a level that gives no bonus would let the two comparisons below pass
        // with zeros.
        Assert.NotEqual(0, userData.SoilQualityBonus);
        Assert.Equal(userData.SoilQualityBonus, tile.bonusSoilQuality);
        Assert.Equal(userData.SoilQualityBonus, bonusSeenByStart);

        System.Collections.IEnumerator RecordBonus()
        {
            // The performer runs as part of the cycle's start, so reading the tile here proves
            // that the bonus arrived before the start and not merely by its end.
            bonusSeenByStart = tile.bonusSoilQuality;
            yield break;
        }
    }

    [Fact]
    public void Showing_and_hiding_a_tile_sets_its_sprite_opaque_white_or_clear()
    {
        using var island = new IslandTestScene(OneTile);
        var tile = island.Tile(1, 1);

        tile.HideTile();
        Assert.Equal(Engine.Mathematics.Color.Clear, tile.sr!.Color);
        tile.ShowTile();
        Assert.Equal(Engine.Mathematics.Color.White, tile.sr.Color);
    }

    [Fact]
    public void A_highlighter_without_a_sprite_for_the_corner_draws_its_first()
    {
        using var island = new IslandTestScene(OneTile);
        var highlighter = island.Host.Scene.CreateObject("Outline").AddComponent<TileHighlighter>();
        highlighter.sprites.AddRange([new CornerSprite(CornerType.None, "outline"), new CornerSprite(CornerType.Top, "outline_top")]);

        Assert.Equal("outline_top", highlighter.GetSprite(CornerType.Top));
        // No entry exists for Left, so the first in the list is used; the plain outline therefore
        // has to be added first.
        Assert.Equal("outline", highlighter.GetSprite(CornerType.Left));
    }
}
