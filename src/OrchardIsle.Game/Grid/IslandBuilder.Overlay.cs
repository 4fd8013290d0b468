using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Game.Grid;

public static partial class IslandBuilder
{
    /// <summary>The overlay of placement mode over <paramref name="island"/>: an outline on every
    /// tile with nothing above it, drawn with its tile, under what stands on it. It starts hidden.</summary>
    public static PlacementGrid AddPlacementGrid(Scene scene, Island island, Color tint)
    {
        System.ArgumentNullException.ThrowIfNull(scene);
        System.ArgumentNullException.ThrowIfNull(island);
        var root = scene.CreateObject("Placement Grid", active: false);
        var overlay = root.AddComponent<PlacementGrid>();
        overlay.tint = tint;
        var grid = island.gridManager!;
        foreach (var tile in grid.grid.Values)
        {
            if (grid.HasUpperZTile(tile.coord))
            {
                continue;
            }

            var cell = scene.CreateObject("Cell", root.Transform);
            cell.Transform.Position = tile.Transform.Position;
            var outline = cell.AddComponent<SpriteRenderer>();
            outline.SpriteName = IslandSpriteNames.HoverOutline(tile.cornerType);
            // With its own tile, so what stands on the tiles behind still covers it.
            outline.SortingOrder = tile.sr?.SortingOrder ?? OutlineOrder - 2;
            overlay.cells.Add(outline);
            overlay.tiles.Add(tile);
        }

        overlay.Alpha = 0f;
        return overlay;
    }
}
