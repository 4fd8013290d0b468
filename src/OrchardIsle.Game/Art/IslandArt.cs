/*
 * Pairs each island sprite name with its size, its painter and a pivot, and registers them in the
 * atlas at one scale. The pivots carry the alignment: for tiles, water and outlines they mark the
 * centre of the diamond, however much earth hangs below it, so all of them can be placed at the
 * same point. The drawing itself is left to the tile and prop painters.
 */
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Game.Config;
using N = OrchardIsle.Game.Art.IslandSpriteNames;
using T = OrchardIsle.Game.Art.IslandTileArt;

namespace OrchardIsle.Game.Art;

/// <summary>Adds the island's sprites to the atlas: tiles per terrain and corner shape, the plateau,
/// the sea, props, starting objects whole and cracked, and the outlines.</summary>
internal static class IslandArt
{
    public static void AddTo(AtlasBuilder builder)
    {
        // With 12 texels of lip under the diamond this is (12 + 33) / 78, about 0.58 up the
        // sprite; the flat sprites below get 33 / 66 = 0.5.
        var tilePivot = T.Pivot(T.TileHeight, T.LipHeight);
        var flatPivot = T.Pivot(T.DiamondHeight, 0);
        foreach (var corner in N.Corners)
        {
            // The painters take only a canvas, so the lambdas capture the corner of their own
            // pass.
            var shape = corner;
            builder.Add(N.Tile(TerrainType.Soil, shape), T.Width, T.TileHeight, c => T.Soil(c, shape), tilePivot, T.PixelsPerUnit);
            builder.Add(N.Tile(TerrainType.Coastal, shape), T.Width, T.TileHeight, c => T.Coast(c, shape), tilePivot, T.PixelsPerUnit);
            builder.Add(N.HoverOutline(shape), T.Width, T.DiamondHeight, c => T.HoverOutline(c, shape), flatPivot, T.PixelsPerUnit);
            builder.Add(N.PlacementIndicator(shape), T.Width, T.DiamondHeight, c => T.PlacementIndicator(c, shape), flatPivot, T.PixelsPerUnit);
        }

        // A full step and the lip lie below, so the pivot rises to (44 + 33) / 110 = 0.7.
        builder.Add(N.Plateau, T.Width, T.PlateauHeight, T.Plateau, T.Pivot(T.PlateauHeight, T.StepHeight + T.LipHeight), T.PixelsPerUnit);
        builder.Add(N.ShallowWater, T.Width, T.DiamondHeight, T.ShallowWater, flatPivot, T.PixelsPerUnit);
        builder.Add(N.DeepWater, T.Width, T.DiamondHeight, T.DeepWater, flatPivot, T.PixelsPerUnit);

        const int pw = IslandPropArt.PropWidth;
        const int ph = IslandPropArt.PropHeight;
        builder.Add(N.GrassTuft, pw, ph, IslandPropArt.GrassTuft, IslandPropArt.PropPivot, T.PixelsPerUnit);
        builder.Add(N.Flowers, pw, ph, IslandPropArt.Flowers, IslandPropArt.PropPivot, T.PixelsPerUnit);
        builder.Add(N.Shell, pw, ph, IslandPropArt.Shell, IslandPropArt.PropPivot, T.PixelsPerUnit);

        const int os = IslandPropArt.ObjectSize;
        var op = IslandPropArt.ObjectPivot;
        builder.Add(N.Rock, os, os, IslandPropArt.Rock, op, T.PixelsPerUnit);
        // The name is the whole object's plus the suffix, here object_rock_cracked. The chest is
        // registered without a cracked form.
        builder.Add(N.Rock + N.CrackedSuffix, os, os, IslandPropArt.RockCracked, op, T.PixelsPerUnit);
        builder.Add(N.Stump, os, os, IslandPropArt.Stump, op, T.PixelsPerUnit);
        builder.Add(N.Stump + N.CrackedSuffix, os, os, IslandPropArt.StumpCracked, op, T.PixelsPerUnit);
        builder.Add(N.Chest, os, os, IslandPropArt.Chest, op, T.PixelsPerUnit);
    }
}
