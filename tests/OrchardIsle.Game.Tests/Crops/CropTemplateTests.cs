/*
 * Registers a template for the card object names in the loaded content, then builds a crop from
 * each and checks its layer, effects, sprites and plot corners. The configuration drives the loop,
 * so a card added there is tested without a change here.
 */
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public class CropTemplateTests
{
    [Fact]
    public void Every_card_object_name_builds_a_crop_with_all_its_parts()
    {
        var tables = ContentLoader.Load(RepositoryPaths.Content);
        using var host = new HeadlessHost();
        var library = host.Scene.CreateObject("Library").AddComponent<GridObjectLibrary>();

        CropTemplate.RegisterAll(library, tables.cardObjectConfig);

        foreach (var (card, name) in tables.cardObjectConfig.Collection)
        {
            // The name finds the template, while the card's kind decides the expected sprites, so
            // a name registered with the wrong kind fails below.
            Assert.True(library.TryGet(name, out var template), $"{name} is not registered.");
            var crop = template.Instantiate<Crop>(host.Scene);
            var kind = CropTemplate.KindOf(card);
            Assert.Equal(IslandBuilder.ObjectLayer, crop.SceneObject.Layer);
            Assert.NotNull(crop.objectCollider);
            Assert.NotNull(crop.progressWheelPos);
            Assert.NotNull(crop.sproutVFX);
            Assert.NotNull(crop.smokePuffVFX);
            Assert.Equal(CropSpriteNames.Sprout(kind), crop.sprout!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.SpriteName);
            Assert.Equal(CropSpriteNames.Plant(kind), crop.cropRenderer!.SpriteName);
            Assert.Same(crop.plot, crop.sr);
            Assert.NotNull(crop.plotBorder);
            // The equal count together with a match for each corner leaves no room for an extra or
            // doubled entry.
            Assert.Equal(IslandSpriteNames.Corners.Length, crop.plotSpriteList.Count);
            foreach (var corner in IslandSpriteNames.Corners)
            {
                Assert.Contains(crop.plotSpriteList, entry => entry.cornerType == corner && entry.plotSprite == CropSpriteNames.Plot(corner));
            }
        }
    }
}
