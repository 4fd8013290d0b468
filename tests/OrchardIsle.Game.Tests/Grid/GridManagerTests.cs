/*
 * Checks how an island map becomes a grid of tiles and how objects claim and release them. Each
 * test parses a small text map into its own scene; most use Square, a three by three island ringed
 * by sea. The first tests read what building produced: tile count, terrain and corner shapes. The
 * later ones place and remove footprint objects through the grid and look at the tiles, the
 * decorations and the events raised.
 */
using System.Linq;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Grid;

public sealed class GridManagerTests
{
    /// <summary>
    /// The blank last line gives the text a closing line break, so the section appended to it
    /// starts on a line of its own.
    /// </summary>
    private const string Header = """
        [island]
        name: Test
        ground: soil
        shallow: shallow
        deep: deep
        [legend]
        f = decor Flowers

        """;

    /// <summary>A 3 x 3 island in a ring of sea, with a raised tile on its north-east corner
    /// (cell 2, 2) and flowers in the middle (1, 1) and at (2, 1).</summary>
    private const string Square = Header + """
        [layer 0]
        ~~~~~
        ~###~
        ~###~
        ~###~
        ~~~~~
        [layer 1]
        .....
        ...#.
        .....
        .....
        .....
        [soil]
        .....
        .123.
        .456.
        .789.
        .....
        [decor]
        .....
        .....
        ..ff.
        .....
        .....
        """;

    /// <summary>
    /// Nine land cells on layer 0 and one raised cell on layer 1 make ten tiles. Coordinates here
    /// count the sea ring, so land runs from 1 to 3 and the raised cell is (3, 3, 1) above (3, 3,
    /// 0).
    /// </summary>
    [Fact]
    public void Every_land_cell_becomes_a_named_tile_and_a_raised_cell_makes_two()
    {
        using var island = new IslandTestScene(Square);

        Assert.Equal(10, island.Grid.grid.Count);
        Assert.True(island.Grid.grid.ContainsKey(new CellCoordinate(3, 3, 1)));
        Assert.True(island.Grid.grid.ContainsKey(new CellCoordinate(3, 3, 0)));
        Assert.Equal("Tile [1,2]", island.Tile(1, 2).SceneObject.Name);
        Assert.All(island.Grid.grid, pair => Assert.Equal(pair.Key, pair.Value.coord));
        Assert.Equal(10, island.Tile(2, 2).sr!.SortingOrder);
    }

    [Fact]
    public void Only_the_middle_of_a_ringed_island_is_plain_soil()
    {
        using var island = new IslandTestScene(Square);

        Assert.Equal(TerrainType.Soil, island.Tile(2, 2).terrainType);
        // Dropping to layer 0 before comparing lets the raised tile be judged by its column, so it
        // is expected to be coastal like the tile beneath it.
        Assert.All(island.Grid.grid.Values.Where(t => t.coord.OnLayer(0) != new CellCoordinate(2, 2)), tile => Assert.Equal(TerrainType.Coastal, tile.terrainType));
    }

    [Fact]
    public void Water_under_land_does_not_make_a_coast()
    {
        using var island = new IslandTestScene(Square);

        // Sea painted under the land around the middle still leaves the middle plain soil.
        island.Water.SetTile(new CellCoordinate(1, 1), "shallow");

        Assert.False(island.Grid.IsAdjacentWater(new CellCoordinate(2, 2)));
        // This cell borders open sea at (0, 1) and (1, 0), where there is no land, so it stays a
        // coast.
        Assert.True(island.Grid.IsAdjacentWater(new CellCoordinate(1, 1)));
    }

    /// <summary>
    /// Up means y + 1. Cell (3, 3) has land only at (2, 3) and (3, 2), which makes it Top, while
    /// (1, 2) has land on three sides and gets no corner.
    /// </summary>
    [Theory]
    [InlineData(3, 3, CornerType.Top)]      // left and down neighbours only
    [InlineData(1, 1, CornerType.Bottom)]   // up and right only, and the island's bottom corner
    [InlineData(1, 3, CornerType.Left)]     // right and down only
    [InlineData(3, 1, CornerType.Right)]    // up and left only
    [InlineData(2, 2, CornerType.None)]     // all four neighbours
    [InlineData(1, 2, CornerType.None)]     // an edge matches no row
    public void Corner_shapes_follow_the_neighbours(int x, int y, CornerType expected)
    {
        using var island = new IslandTestScene(Square);

        Assert.Equal(expected, island.Tile(x, y).cornerType);
    }

    [Fact]
    public void A_one_tile_island_is_its_own_bottom_corner()
    {
        using var island = new IslandTestScene(Header + """
            [layer 0]
            ~~~
            ~#~
            ~~~
            [soil]
            ...
            .5.
            ...
            """);

        // The tile has no land neighbours at all, yet it gets the same shape as the corner with
        // land above and to the right.
        var tile = Assert.Single(island.Grid.grid.Values);
        Assert.True(island.Grid.IsBottomCorner(tile.coord));
        Assert.Equal(CornerType.Bottom, tile.cornerType);
    }

    [Fact]
    public void Placement_is_refused_outside_the_island_on_an_occupied_tile_and_under_a_raised_tile()
    {
        using var island = new IslandTestScene(Square);
        var placements = 0;
        island.Grid.OnPlaceObject += () => placements++;

        // The offset is added to the root, so this object covers its root and the cell to the
        // right; rooted at (3, 1) it would reach into the sea at (4, 1).
        var wide = island.MakeObject(new CellCoordinate(1, 0, 0));
        Assert.False(island.Grid.CanPlaceObjectAt(new CellCoordinate(3, 1), wide));
        // The ground cell is free but covered by the raised tile, so only the upper layer of this
        // column accepts an object.
        Assert.False(island.Grid.CanPlaceObjectAt(new CellCoordinate(3, 3), island.MakeObject()));
        Assert.True(island.Grid.CanPlaceObjectAt(new CellCoordinate(3, 3, 1), island.MakeObject()));

        var first = island.MakeObject();
        island.Grid.PlaceObjectAt(new CellCoordinate(2, 2), first);
        var second = island.MakeObject();
        // A refused placement does not throw: it raises no event, leaves the first occupant in
        // place and gives the refused object no tiles.
        island.Grid.PlaceObjectAt(new CellCoordinate(2, 2), second);
        island.Grid.PlaceObjectAt(new CellCoordinate(3, 1), wide);

        Assert.Equal(1, placements);
        Assert.Same(first, island.Tile(2, 2).currentObject);
        Assert.Empty(second.occupiedTiles);
        Assert.Empty(wide.occupiedTiles);
    }

    [Fact]
    public void A_placed_object_claims_its_footprint_rooted_on_the_first_tile_and_clears_props_only_under_it()
    {
        using var island = new IslandTestScene(Square);
        var wide = island.MakeObject(new CellCoordinate(0, 1, 0));

        island.Grid.PlaceObjectAt(new CellCoordinate(1, 1), wide);

        // Root (1, 1) plus offset (0, 1) gives (1, 2). Both tiles hold the object, but only the
        // first is its root and becomes its parent in the scene.
        Assert.Equal([island.Tile(1, 1), island.Tile(1, 2)], wide.occupiedTiles);
        Assert.True(island.Tile(1, 1).IsRootTile);
        Assert.False(island.Tile(1, 2).IsRootTile);
        Assert.Same(island.Tile(1, 1).Transform, wide.Transform.Parent);
        Assert.False(island.Decorations.HasTile(new CellCoordinate(1, 2)));
        // The flowers here stand beside the footprint, so they have to survive.
        Assert.True(island.Decorations.HasTile(new CellCoordinate(2, 2)));
    }

    [Fact]
    public void Removing_an_object_frees_its_tiles_before_it_is_announced()
    {
        using var island = new IslandTestScene(Square);
        var wide = island.MakeObject(new CellCoordinate(1, 0, 0));
        island.Grid.PlaceObjectAt(new CellCoordinate(1, 1), wide);
        var freeWhenAnnounced = false;
        // The tiles are read inside the handler because afterwards they would be free whichever
        // order was used. A listener may therefore reuse the cells at once.
        wide.OnObjectRemovedEvent += _ => freeWhenAnnounced = !island.Tile(1, 1).HasObject && !island.Tile(2, 1).HasObject && !island.Tile(1, 1).IsRootTile;

        wide.RemoveObject();
        island.Host.RunFrame();

        Assert.True(freeWhenAnnounced);
        Assert.True(wide.IsDestroyed);
    }
}
