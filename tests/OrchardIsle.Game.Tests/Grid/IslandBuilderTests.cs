/*
 * Builds islands from short level texts through BuiltIslandScene, then checks the tiles, props and
 * objects that come out. Small is the main fixture: a two-by-two block of land with one raised
 * cell, one prop, a rock and a chest. The tests look tiles up by column, y and layer, so they also
 * pin how rows of text become coordinates. Each test disposes its own scene, and the shipped home
 * island is used where real content matters.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class IslandBuilderTests
{
    /// <summary>
    /// Six rows put row r at y = 5 - r, so the land covers x 2 to 3 and y 2 to 3, with (3, 3)
    /// raised. The theory below quotes positions in this text, so adding or removing a line here
    /// changes its expected messages.
    /// </summary>
    private const string Small = """
        [island]
        name: Small
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [legend]
        g = decor GrassTuft
        r = object Rock
        c = object Chest
        [layer 0]
        ......
        .~~~~.
        .~##~.
        .~##~.
        .~~~~.
        ......
        [layer 1]
        ......
        ......
        ...#..
        ......
        ......
        ......
        [soil]
        ......
        ......
        ..25..
        ..37..
        ......
        ......
        [decor]
        ......
        ......
        ..g...
        ......
        ......
        ......
        [objects]
        ......
        ......
        ......
        ..rc..
        ......
        ......
        """;

    [Fact]
    public void The_home_island_builds_one_tile_per_visible_land_cell_with_its_soil()
    {
        using var island = new BuiltIslandScene(BuiltIslandScene.HomeIslandText, BuiltIslandScene.ShippedObjectTable);
        var level = island.Level;
        foreach (var tile in island.Grid.grid.Values)
        {
            // Soil is keyed by column alone, so a raised tile and the tile under it are compared
            // with the same entry.
            Assert.Equal(level.SoilQuality[(tile.coord.X, tile.coord.Y)], tile.soilQuality);
            Assert.NotNull(tile.sr!.SpriteName);
        }

        // Ground lists the cells of both layers, so covered tiles must be in the grid too.
        Assert.Equal(level.Ground.Count, island.Grid.grid.Count);
        Assert.Equal(level.Objects.Count, CountObjects(island));
    }

    [Fact]
    public void Tiles_take_the_soil_of_their_column_and_a_sprite_for_their_shape()
    {
        using var island = new BuiltIslandScene(Small);

        // Rows read from the top: row 2 is y = 3, row 3 is y = 2.
        Assert.Equal(2, island.Tile(2, 3).soilQuality);
        Assert.Equal(7, island.Tile(3, 2).soilQuality);
        // The 5 is written once, for column (3, 3); the raised tile on layer 1 has to inherit it.
        Assert.Equal(5, island.Tile(3, 3, 1).soilQuality);
        Assert.Equal(IslandSpriteNames.Plateau, island.Tile(3, 3, 1).sr!.SpriteName);
        var coast = island.Tile(2, 2);
        Assert.Equal(IslandSpriteNames.Tile(TerrainType.Coastal, coast.cornerType), coast.sr!.SpriteName);
    }

    [Fact]
    public void A_raised_tile_sits_above_and_draws_after_the_tile_it_covers()
    {
        using var island = new BuiltIslandScene(Small);
        var raised = island.Tile(3, 3, 1);
        var covered = island.Tile(3, 3);

        Assert.True(raised.Transform.Position.Z > covered.Transform.Position.Z);
        Assert.True(raised.sr!.SortingOrder > covered.sr!.SortingOrder);
    }

    [Fact]
    public void Starting_objects_stand_on_their_tiles()
    {
        using var island = new BuiltIslandScene(Small);
        var rock = Assert.IsType<BreakableObject>(island.Tile(2, 2).currentObject);

        Assert.Equal(3, rock.currentHP);
        Assert.Equal(3, rock.maxHP);
        Assert.False(rock.canChangePosition);
        Assert.Contains(island.Tile(2, 2), rock.occupiedTiles);
        // The chest has its collectible somewhere below the tile's scene object, hence the search
        // through children.
        Assert.NotNull(island.Tile(3, 2).SceneObject.GetComponentInChildren<CollectibleObject>());
    }

    [Fact]
    public void Placing_over_a_prop_clears_its_sprite()
    {
        using var island = new BuiltIslandScene(Small);
        var decorations = island.Island.SceneObject.GetComponent<IslandDecorations>()!;
        var cell = new CellCoordinate(2, 3, 0);
        Assert.True(decorations.HasSprite(cell));

        island.Grid.PlaceObjectAt(cell, island.Host.Scene.CreateObject("Thing").AddComponent<GridObject>());
        // The check waits one frame after the placement before looking for the sprite.
        island.Host.RunFrame();

        Assert.False(decorations.HasSprite(cell));
        // Small has a single prop, so clearing it leaves none.
        Assert.Equal(0, decorations.Count);
    }

    [Theory]
    [InlineData("r = object Boulder", "test.island:42:3: 'Boulder' is not an object in islands/island-objects.json")]
    [InlineData("g = decor Mushroom", "test.island:34:3: the game has no prop called 'Mushroom'")]
    public void A_name_the_game_does_not_have_is_refused_with_its_place_in_the_file(string legendLine, string message)
    {
        var text = Small.Replace(legendLine.StartsWith('r') ? "r = object Rock" : "g = decor GrassTuft", legendLine, System.StringComparison.Ordinal);
        // Dispose matters only if building wrongly succeeds; the scene is then released before the
        // assertion fails.
        var error = Assert.Throws<LevelFormatException>(() => new BuiltIslandScene(text).Dispose());
        Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
    }

    /// <summary>
    /// Adds up the two component types that the level's starting objects become, so the total
    /// matches the level only if each object yields exactly one of them.
    /// </summary>
    private static int CountObjects(BuiltIslandScene island)
    {
        var breakables = new List<BreakableObject>();
        var collectibles = new List<CollectibleObject>();
        island.Host.Scene.FindAll(breakables);
        island.Host.Scene.FindAll(collectibles);
        return breakables.Count + collectibles.Count;
    }
}
