using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class HalftoneOverlayTests
{
    [Theory]
    [InlineData(false, 0f, 1f, true)]
    [InlineData(false, 0.01f, 1f, false)]
    [InlineData(true, 0f, 1f, false)]
    [InlineData(true, 1f, 1f, true)]
    [InlineData(true, 79f, 80f, false)]
    [InlineData(true, 80f, 80f, true)]
    public void The_overlay_draws_only_while_some_of_the_screen_is_covered(bool invert, float fade, float fadeFull, bool clear)
    {
        using var scene = new RenderTestScene();
        var overlay = scene.Scene.CreateObject("Overlay").AddComponent<HalftoneOverlay>();
        overlay.Invert = invert;
        overlay.Fade = fade;
        overlay.Material.SetFloat(HalftoneParameters.FadeFull, fadeFull);

        scene.Render();

        Assert.Equal(clear, overlay.IsClear);
        Assert.Equal(clear ? 0 : 3, scene.DrawList.Count);
    }

    [Fact]
    public void The_overlay_covers_the_whole_screen_in_its_colour_through_its_own_material()
    {
        using var scene = new RenderTestScene();
        var overlay = scene.Scene.CreateObject("Overlay").AddComponent<HalftoneOverlay>();
        var other = scene.Scene.CreateObject("Other").AddComponent<HalftoneOverlay>();
        overlay.Color = new Color(0.3f, 0.2f, 0.1f);
        overlay.Fade = 0.5f;

        scene.Render();

        Assert.NotSame(overlay.Material, other.Material);
        Assert.Equal(0f, other.Fade);
        Assert.Equal(DrawCommandKind.BeginMaterial, scene.DrawList[0].Kind);
        Assert.Equal(HalftoneParameters.ShaderName, scene.DrawList[0].Material!.ShaderName);
        Assert.Equal(0.5f, scene.DrawList[0].Material!.GetFloat(HalftoneParameters.Fade));
        Assert.Equal(new System.Numerics.Vector2(1280f, 720f), scene.DrawList[1].BottomRight);
        Assert.Equal(new Color(0.3f, 0.2f, 0.1f), scene.DrawList[1].Tint);
        Assert.Equal(DrawCommandKind.EndMaterial, scene.DrawList[2].Kind);
    }
}
