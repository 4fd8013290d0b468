/*
 * Builds the sprite atlas on a headless graphics device and checks that crop, plot, wheel, health
 * bar and particle sprites hold visible texels. Each test gathers sprite names, looks them up in
 * the library that GameArt.Build fills, and has OpaqueTexels count the solid texels in the
 * sprite's part of the atlas. The crop names come from the shipped content tables, so a new crop
 * row is tested without a change here.
 */
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Art;

public class CropArtTests
{
    private static readonly ContentTables Tables = ContentLoader.Load(RepositoryPaths.Content);

    [Fact]
    public void Every_crop_kind_has_a_painted_icon_sprout_and_plant()
    {
        var library = new SpriteLibrary();
        var atlas = GameArt.Build(new HeadlessGraphicsDevice(), library);

        foreach (var row in Tables.cropConfig.Collection)
        {
            var kind = CropTemplate.KindOf(row.id);
            // The icon name written in the config must match the one derived from the crop kind,
            // since both are used to find the same sprite.
            Assert.Equal(row.cropIcon, CropSpriteNames.Icon(kind));
            foreach (var name in new[] { row.cropIcon, CropSpriteNames.Sprout(kind), CropSpriteNames.Plant(kind) })
            {
                // Tested before Get so that an unregistered name fails with its own message.
                Assert.True(library.Contains(name), $"{name} is not painted.");
                Assert.True(OpaqueTexels(atlas, library.Get(name)) > 0, $"{name} is empty.");
            }
        }
    }

    [Fact]
    public void Plots_wheel_bar_and_particles_are_painted()
    {
        var library = new SpriteLibrary();
        var atlas = GameArt.Build(new HeadlessGraphicsDevice(), library);
        var names = new System.Collections.Generic.List<string>
        {
            CropSpriteNames.WheelRing, CropSpriteNames.WheelFill, CropSpriteNames.WheelIconSpot,
            CropSpriteNames.HealthBarBack, CropSpriteNames.HealthBarFill, CropSpriteNames.HealthBarTrail,
            CropSpriteNames.Puff, CropSpriteNames.SoilClod,
        };
        foreach (var corner in IslandSpriteNames.Corners)
        {
            names.Add(CropSpriteNames.Plot(corner));
            names.Add(CropSpriteNames.PlotBorder(corner));
        }

        foreach (var name in names)
        {
            Assert.True(OpaqueTexels(atlas, library.Get(name)) > 0, $"{name} is empty.");
        }
    }

    /// <summary>
    /// Source holds left and top in X and Y, width and height in Z and W.
    /// </summary>
    private static int OpaqueTexels(Engine.Graphics.AtlasImage atlas, Sprite sprite)
    {
        var count = 0;
        for (var y = (int)sprite.Source.Y; y < sprite.Source.Y + sprite.Source.W; y++)
        {
            for (var x = (int)sprite.Source.X; x < sprite.Source.X + sprite.Source.Z; x++)
            {
                // Texels take four bytes with alpha last, so in an atlas 100 wide texel (2, 1) has
                // its alpha at (100 + 2) * 4 + 3 = 411. Alpha of 128 or less does not count.
                count += atlas.Rgba[(((y * atlas.Width) + x) * 4) + 3] > 128 ? 1 : 0;
            }
        }

        return count;
    }
}
