/*
 * Checks which cells a tile map counts as occupied and how the isometric layout converts between
 * cells and world positions. The map test goes through a component on an object in a headless
 * host's scene, while the layout tests are plain arithmetic without a host. No state is shared
 * between tests.
 */
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tilemaps;
using Xunit;

namespace OrchardIsle.Engine.Tests.Tilemaps;

public sealed class TilemapTests
{
    [Fact]
    public void Bounds_cover_the_cells_with_tiles_and_shrink_when_cells_are_cleared()
    {
        using var host = new HeadlessHost();
        var map = host.Scene.CreateObject("Ground").AddComponent<Tilemap>();
        Assert.True(map.CellBounds.IsEmpty);

        map.SetTile(new CellCoordinate(-2, 1, 0), "soil");
        map.SetTile(new CellCoordinate(3, 4, 1), "soil");

        // The maximum corner is exclusive: the highest occupied cell (3, 4, 1) gives (4, 5, 2),
        // one past it on each axis.
        Assert.Equal(new CellBounds(new CellCoordinate(-2, 1, 0), new CellCoordinate(4, 5, 2)), map.CellBounds);
        Assert.True(map.CellBounds.Contains(new CellCoordinate(3, 4, 1)));
        Assert.False(map.CellBounds.Contains(new CellCoordinate(4, 4, 1)));

        // Setting null clears a cell. This one held the maximum, so the bounds must shrink to the
        // remaining cell.
        map.SetTile(new CellCoordinate(3, 4, 1), null);

        Assert.False(map.HasTile(new CellCoordinate(3, 4, 1)));
        Assert.Null(map.GetTile(new CellCoordinate(3, 4, 1)));
        Assert.Equal(new CellBounds(new CellCoordinate(-2, 1, 0), new CellCoordinate(-1, 2, 1)), map.CellBounds);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, -2, 0)]
    [InlineData(-5, 7, 1)]
    public void A_cell_centre_maps_back_to_its_cell(int x, int y, int z)
    {
        var layout = IsometricLayout.Standard;
        var cell = new CellCoordinate(x, y, z);

        var centre = layout.CellToWorld(cell);

        Assert.Equal(cell, layout.WorldToCell(new Vector2(centre.X, centre.Y), z));
        // Still inside the diamond, whose half extents are 0.5 and 0.25: 0.2 / 0.5 + 0.05 / 0.25 =
        // 0.6, below 1.
        Assert.Equal(cell, layout.WorldToCell(new Vector2(centre.X + 0.2f, centre.Y + 0.05f), z));
    }

    [Fact]
    public void Neighbours_in_x_run_down_right_and_in_y_up_right_and_layers_stand_higher()
    {
        var layout = IsometricLayout.Standard;

        Assert.Equal(new Vector3(0.5f, -0.25f, 0f), layout.CellToWorld(new CellCoordinate(1, 0)));
        Assert.Equal(new Vector3(0.5f, 0.25f, 0f), layout.CellToWorld(new CellCoordinate(0, 1)));
        Assert.Equal(new Vector3(0f, 0.25f, 0f), layout.CellToWorld(new CellCoordinate(0, 0, 1)));
    }
}
