using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Tweening;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Fact]
    public void Colour_and_alpha_tweens_animate_the_tint()
    {
        using var scene = new RenderTestScene();
        var coloured = scene.AddSprite("Coloured", Vector3.Zero);
        var fading = scene.AddSprite("Fading", Vector3.Zero);
        coloured.TweenColor(new Color(0f, 0f, 1f), 1f);
        fading.TweenAlpha(0f, 1f);

        scene.Host.RunFor(0.5);
        Assert.InRange(coloured.Color.R, 0.01f, 0.99f);
        Assert.InRange(fading.Color.A, 0.01f, 0.99f);
        scene.Host.RunFor(1);

        Assert.Equal(new Color(0f, 0f, 1f), coloured.Color);
        Assert.Equal(Color.White.WithAlpha(0f), fading.Color);
    }

    [Fact]
    public void A_sprite_set_directly_or_by_name_resolves_from_the_library()
    {
        using var scene = new RenderTestScene();
        var sprite = scene.AddSprite("Square", Vector3.Zero, sprite: "missing");
        Assert.Null(sprite.Sprite);

        scene.Scene.Sprites.Add(new Engine.Rendering.Sprite("missing", default, default, default));
        sprite.SpriteName = "square";
        Assert.Equal("square", sprite.Sprite?.Name);

        sprite.Sprite = scene.Scene.Sprites.Get("wide");
        Assert.Equal("wide", sprite.SpriteName);
    }
}
