/*
 * Registers the crop sprites with the atlas builder, giving each a name, a size and a paint
 * callback, plus a pivot for what stands or lies on a tile. AddTo goes through the crop kinds
 * first, then the tile corners, then the single sprites for wheel, health bar and particles. Two
 * densities are in play: things on the island use the tiles' own PixelsPerUnit, while icons, wheel
 * and bars use the density the caller passes for the interface.
 */
using OrchardIsle.Engine.Graphics;
using N = OrchardIsle.Game.Art.CropSpriteNames;
using T = OrchardIsle.Game.Art.IslandTileArt;

namespace OrchardIsle.Game.Art;

/// <summary>Adds the crops' sprites to the atlas: per kind its sprout, plant and icon; plots and
/// their rims per corner shape; the growth wheel and health bar; the crops' particles.</summary>
internal static class CropArt
{
    public static void AddTo(AtlasBuilder builder, float interfacePixelsPerUnit)
    {
        foreach (var (kind, form) in CropPlantLooks.Kinds)
        {
            // Throws when no card icon carries this kind's name, so a kind added to Kinds without
            // an entry in CardIconArt.Crops stops the atlas from being built.
            var fruit = CropPlantLooks.FruitOf(kind);
            var plantForm = form;
            builder.Add(N.Sprout(kind), CropPlantArt.SproutSize, CropPlantArt.SproutSize, c => CropPlantArt.Sprout(c, plantForm, fruit), CropPlantArt.SproutPivot, T.PixelsPerUnit);
            builder.Add(N.Plant(kind), CropPlantArt.PlantWidth, CropPlantArt.PlantHeight, c => CropPlantArt.Plant(c, plantForm, fruit), CropPlantArt.PlantPivot, T.PixelsPerUnit);
            // The same painter and look as the card, so the crop's small icon and its card show
            // the same picture.
            builder.Add(N.Icon(kind), CropIconArt.Size, CropIconArt.Size, c => CropIconArt.Paint(c, fruit), pixelsPerUnit: interfacePixelsPerUnit);
        }

        // Plot and border share this pivot and the same size, so a border placed at its plot's
        // position lines up with it.
        var flatPivot = T.Pivot(T.DiamondHeight, 0);
        foreach (var corner in IslandSpriteNames.Corners)
        {
            var shape = corner;
            builder.Add(N.Plot(shape), T.Width, T.DiamondHeight, c => PlotArt.Plot(c, shape), flatPivot, T.PixelsPerUnit);
            builder.Add(N.PlotBorder(shape), T.Width, T.DiamondHeight, c => PlotArt.Border(c, shape), flatPivot, T.PixelsPerUnit);
        }

        const int wheel = GrowthWheelArt.WheelSize;
        builder.Add(N.WheelRing, wheel, wheel, GrowthWheelArt.Ring, pixelsPerUnit: interfacePixelsPerUnit);
        builder.Add(N.WheelFill, wheel, wheel, GrowthWheelArt.Fill, pixelsPerUnit: interfacePixelsPerUnit);
        builder.Add(N.WheelIconSpot, GrowthWheelArt.IconSpotSize, GrowthWheelArt.IconSpotSize, GrowthWheelArt.IconSpot, pixelsPerUnit: interfacePixelsPerUnit);
        builder.Add(N.CyclesLeftIcon, GrowthWheelArt.HourglassSize, GrowthWheelArt.HourglassSize, GrowthWheelArt.Hourglass, pixelsPerUnit: interfacePixelsPerUnit);
        const int barWidth = GrowthWheelArt.BarWidth;
        const int barHeight = GrowthWheelArt.BarHeight;
        builder.Add(N.HealthBarBack, barWidth, barHeight, GrowthWheelArt.BarBack, pixelsPerUnit: interfacePixelsPerUnit);
        builder.Add(N.HealthBarFill, barWidth, barHeight, GrowthWheelArt.BarFill, pixelsPerUnit: interfacePixelsPerUnit);
        builder.Add(N.HealthBarTrail, barWidth, barHeight, GrowthWheelArt.BarTrail, pixelsPerUnit: interfacePixelsPerUnit);
        // Particles belong to the island, hence the tiles' density again.
        builder.Add(N.Puff, CropParticleLooks.PuffSize, CropParticleLooks.PuffSize, CropParticleLooks.Puff, pixelsPerUnit: T.PixelsPerUnit);
        builder.Add(N.SoilClod, CropParticleLooks.ClodSize, CropParticleLooks.ClodSize, CropParticleLooks.Clod, pixelsPerUnit: T.PixelsPerUnit);
    }
}
