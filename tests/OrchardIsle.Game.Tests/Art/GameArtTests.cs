/*
 * Checks the painted icons and frames of the game: that they are registered, have a solid body
 * with soft edges, keep their stretch borders and come out the same on each painting. Most tests
 * call GameArt.Build, which fills a fresh SpriteLibrary and returns the atlas, and then read the
 * atlas bytes at the sprite's Source rectangle. The repeatability test uses GameArt.Paint, which
 * needs neither device nor library, and the resource test only maps names.
 */
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using Xunit;

namespace OrchardIsle.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// The list is kept by hand: a new sprite gets the body and edge test only once its name is
    /// added here.
    /// </summary>
    public static TheoryData<string> AllNames =>
    [
        SpriteNames.GoldLeafIcon,
        SpriteNames.XpIcon,
        SpriteNames.LogisticsPointIcon,
        SpriteNames.StaminaIcon,
        SpriteNames.PanelFrame,
        SpriteNames.Button,
        SpriteNames.CardFrame,
    ];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sprite_is_registered_and_painted_with_a_solid_body_and_soft_edges(string name)
    {
        var library = new SpriteLibrary();
        var atlas = GameArt.Build(new HeadlessGraphicsDevice(), library);

        var sprite = library.Get(name);
        var opaque = 0;
        var partial = 0;
        for (var y = (int)sprite.Source.Y; y < sprite.Source.Y + sprite.Source.W; y++)
        {
            for (var x = (int)sprite.Source.X; x < sprite.Source.X + sprite.Source.Z; x++)
            {
                var alpha = atlas.Rgba[(((y * atlas.Width) + x) * 4) + 3];
                // Fully clear texels count in neither total, so a sprite with hard edges ends with
                // partial at 0 and fails.
                opaque += alpha == 255 ? 1 : 0;
                partial += alpha is > 0 and < 255 ? 1 : 0;
            }
        }

        // More than a fifth of the area must be fully opaque: a 100 by 100 sprite needs over 2000
        // such texels.
        Assert.True(opaque > sprite.Width * sprite.Height / 5, $"{name} has only {opaque} opaque texels.");
        Assert.True(partial > 0, $"{name} has no anti-aliased or shadowed edge.");
    }

    [Fact]
    public void The_frames_that_stretch_have_nine_slice_borders()
    {
        var library = new SpriteLibrary();
        GameArt.Build(new HeadlessGraphicsDevice(), library);

        // Without a border, the corners of a frame would stretch along with its middle.
        Assert.NotEqual(default, library.Get(SpriteNames.PanelFrame).Border);
        Assert.NotEqual(default, library.Get(SpriteNames.Button).Border);
    }

    [Fact]
    public void Painting_gives_the_same_atlas_every_time()
    {
        var first = GameArt.Paint();
        var second = GameArt.Paint();

        // The contents are compared, not the references, so randomness without a fixed seed in the
        // painting would show up here.
        Assert.Equal(first.Rgba, second.Rgba);
        Assert.Equal(first.Regions, second.Regions);
    }

    /// <summary>
    /// The two yield resources share the icon of what they yield, and None has no icon at all.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.GoldLeaf, SpriteNames.GoldLeafIcon)]
    [InlineData(ResourceType.CropYield, SpriteNames.GoldLeafIcon)]
    [InlineData(ResourceType.Xp, SpriteNames.XpIcon)]
    [InlineData(ResourceType.XpYield, SpriteNames.XpIcon)]
    [InlineData(ResourceType.LogisticsPoint, SpriteNames.LogisticsPointIcon)]
    [InlineData(ResourceType.None, null)]
    public void Each_resource_has_its_icon(ResourceType resource, string? expected)
    {
        Assert.Equal(expected, SpriteNames.IconFor(resource));
    }

    [Fact]
    public void The_gold_leaf_icon_is_gold_at_its_heart()
    {
        var library = new SpriteLibrary();
        var atlas = GameArt.Build(new HeadlessGraphicsDevice(), library);
        var leaf = library.Get(SpriteNames.GoldLeafIcon);

        // The offsets are texels from the sprite's top left corner and must land on the leaf's
        // body, so they depend on how the leaf is drawn.
        var x = (int)(leaf.Source.X + 60);
        var y = (int)(leaf.Source.Y + 70);
        // Index of the red byte; green and blue follow at i + 1 and i + 2.
        var i = ((y * atlas.Width) + x) * 4;

        // Warm: more red than green, more green than blue.
        Assert.True(atlas.Rgba[i] > atlas.Rgba[i + 1] && atlas.Rgba[i + 1] > atlas.Rgba[i + 2], "The leaf is not gold.");
    }
}
