using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class RenderPipelineTests
{
    [Fact]
    public void A_sprite_is_drawn_at_its_pivot_with_its_texel_size()
    {
        using var scene = new RenderTestScene();
        scene.AddSprite("Square", new Vector3(1f, 1f, 0f));

        scene.Render();

        var quad = Assert.Single(Quads(scene.DrawList));
        Assert.Equal(new Vector2(690f, 210f), quad.TopLeft);
        Assert.Equal(new Vector2(790f, 310f), quad.BottomRight);
        Assert.Equal(new Vector4(0f, 0f, 100f, 100f), quad.Source);
    }

    [Fact]
    public void Scale_rotation_and_parents_place_the_corners()
    {
        using var scene = new RenderTestScene();
        var parent = scene.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        var sprite = scene.AddSprite("Wide", new Vector3(1f, 0f, 0f), sprite: "wide", parent: parent.Transform);
        sprite.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        sprite.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        scene.Render();

        // Pivot at the bottom left, at the world origin; turned a quarter to the left, the picture's
        // bottom edge (4 units long after scaling) points up the screen.
        var quad = Assert.Single(Quads(scene.DrawList));
        AssertClose(new Vector2(640f, 360f), quad.BottomLeft);
        AssertClose(new Vector2(640f, -40f), quad.BottomRight);
        AssertClose(new Vector2(540f, 360f), quad.TopLeft);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Flips_mirror_the_picture_about_the_pivot(bool flipX, bool flipY)
    {
        using var scene = new RenderTestScene();
        var sprite = scene.AddSprite("Square", Vector3.Zero);
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        scene.Render();

        var quad = Assert.Single(Quads(scene.DrawList));
        Assert.Equal(flipX ? 690f : 590f, quad.TopLeft.X);
        Assert.Equal(flipY ? 410f : 310f, quad.TopLeft.Y);
    }

    [Fact]
    public void Layers_then_orders_then_scene_order_decide_what_is_on_top()
    {
        using var scene = new RenderTestScene();
        scene.Pipeline.SortingLayers.Set("Tiles", "Objects", "Effects");
        scene.AddSprite("Effect", Vector3.Zero, layer: "Effects", order: -5).Color = Tinted(0);
        scene.AddSprite("Object high", Vector3.Zero, layer: "Objects", order: 3).Color = Tinted(1);
        scene.AddSprite("Object low, first", Vector3.Zero, layer: "Objects", order: 1).Color = Tinted(2);
        scene.AddSprite("Object low, second", Vector3.Zero, layer: "Objects", order: 1).Color = Tinted(3);
        scene.AddSprite("Tile", Vector3.Zero, layer: "Tiles", order: 100).Color = Tinted(4);
        scene.AddSprite("Unknown layer", Vector3.Zero, layer: "Nowhere").Color = Tinted(5);

        scene.Render();

        // "Default" is added at the back; an unknown layer sorts with it.
        Assert.Equal([5, 4, 2, 3, 1, 0], DrawOrder(scene.DrawList));
    }

    [Fact]
    public void Changing_the_layer_list_or_a_sprite_layer_resorts_the_next_frame()
    {
        using var scene = new RenderTestScene();
        scene.Pipeline.SortingLayers.Set("Back", "Front");
        var first = scene.AddSprite("First", Vector3.Zero, layer: "Front");
        first.Color = Tinted(0);
        scene.AddSprite("Second", Vector3.Zero, layer: "Back").Color = Tinted(1);
        scene.Render();
        Assert.Equal([1, 0], DrawOrder(scene.DrawList));

        scene.Pipeline.SortingLayers.Set("Front", "Back");
        scene.Render();
        Assert.Equal([0, 1], DrawOrder(scene.DrawList));

        first.SortingLayer = "Back";
        scene.Render();
        Assert.Equal([0, 1], DrawOrder(scene.DrawList));
    }

    [Fact]
    public void Sprites_outside_the_view_are_culled_and_those_touching_it_are_kept()
    {
        using var scene = new RenderTestScene();
        scene.AddSprite("Inside", Vector3.Zero);
        scene.AddSprite("Touching the right edge", new Vector3(6.8f, 0f, 0f));
        scene.AddSprite("Far right", new Vector3(7f, 0f, 0f));
        scene.AddSprite("Below", new Vector3(0f, -4.2f, 0f));

        scene.Render();

        Assert.Equal(2, scene.Pipeline.DrawnSpriteCount);
        Assert.Equal(2, scene.Pipeline.CulledSpriteCount);
    }

    [Fact]
    public void Inactive_disabled_invisible_and_unknown_sprites_draw_nothing()
    {
        using var scene = new RenderTestScene();
        scene.AddSprite("Inactive", Vector3.Zero).SceneObject.SetActive(false);
        scene.AddSprite("Disabled", Vector3.Zero).Enabled = false;
        scene.AddSprite("Transparent", Vector3.Zero).Alpha = 0f;
        scene.AddSprite("Unknown", Vector3.Zero, sprite: "no such sprite");
        var hidden = scene.AddSprite("Filtered", Vector3.Zero);
        hidden.SceneObject.Layer = 5;
        scene.Camera.CullingMask = new LayerMask(~(1 << 5));

        scene.Render();

        Assert.Empty(Quads(scene.DrawList));
    }

    [Fact]
    public void Tint_and_alpha_reach_the_quad()
    {
        using var scene = new RenderTestScene();
        var sprite = scene.AddSprite("Square", Vector3.Zero);
        sprite.Color = new Color(1f, 0.5f, 0.25f);
        sprite.Alpha = 0.5f;

        scene.Render();

        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), Assert.Single(Quads(scene.DrawList)).Tint);
    }

    [Fact]
    public void Without_a_camera_only_screen_drawables_draw_and_the_fallback_colour_clears()
    {
        using var scene = new RenderTestScene();
        scene.AddSprite("Square", Vector3.Zero);
        scene.Camera.Enabled = false;
        scene.Scene.CreateObject("Overlay").AddComponent<ScreenQuad>().Order = 0;

        scene.Render();

        Assert.Equal(scene.Pipeline.FallbackClearColor, scene.Pipeline.ClearColor);
        Assert.Equal([1000], DrawOrder(scene.DrawList));
    }

    [Fact]
    public void Screen_drawables_come_after_the_world_in_sort_order_with_ties_in_scene_order()
    {
        using var scene = new RenderTestScene();
        scene.Scene.CreateObject("Top").AddComponent<ScreenQuad>().Order = 10;
        scene.Scene.CreateObject("Bottom, first").AddComponent<ScreenQuad>().Order = -1;
        scene.Scene.CreateObject("Bottom, second").AddComponent<ScreenQuad>().Order = -1;
        scene.AddSprite("World", Vector3.Zero).Color = Tinted(7);

        scene.Render();

        Assert.Equal([7, 999, 999, 1010], DrawOrder(scene.DrawList));
        Assert.Equal(["Bottom, first", "Bottom, second", "Top"], ScreenQuad.DrawnNames(scene.DrawList, scene.Scene));
    }

    [Fact]
    public void World_drawables_are_sorted_among_the_sprites_and_get_the_camera()
    {
        using var scene = new RenderTestScene();
        scene.Pipeline.SortingLayers.Set("Back", "Front");
        scene.AddSprite("Front sprite", Vector3.Zero, layer: "Front").Color = Tinted(0);
        var drawable = scene.Scene.CreateObject("Particles").AddComponent<WorldQuad>();
        drawable.SortingLayer = "Back";
        scene.AddSprite("Back sprite", Vector3.Zero, layer: "Back", order: -1).Color = Tinted(1);

        scene.Render();

        Assert.Equal([1, 500, 0], DrawOrder(scene.DrawList));
        Assert.Same(scene.Camera, drawable.LastCamera);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        using var scene = new RenderTestScene();
        scene.Scene.Sprites.Add(new Sprite("frame", new TextureHandle(1, 256, 256), new Vector4(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f), 100f, new Vector4(10f, 20f, 30f, 40f)));
        var frame = scene.AddSprite("Frame", Vector3.Zero, sprite: "frame");
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(4f, 2f);

        scene.Render();

        var quads = Quads(scene.DrawList);
        Assert.Equal(9, quads.Count);

        // Top-left corner: 10 texels wide and 40 tall on screen as in the texture, at the frame's corner.
        Assert.Equal(new Vector4(0f, 0f, 10f, 40f), quads[0].Source);
        AssertClose(new Vector2(440f, 260f), quads[0].TopLeft);
        AssertClose(new Vector2(450f, 300f), quads[0].BottomRight);

        // The middle stretches between the borders.
        Assert.Equal(new Vector4(10f, 40f, 60f, 40f), quads[4].Source);
        AssertClose(new Vector2(450f, 300f), quads[4].TopLeft);
        AssertClose(new Vector2(810f, 440f), quads[4].BottomRight);
    }

    [Fact]
    public void Sliced_borders_wider_than_the_area_shrink_so_corners_meet()
    {
        using var scene = new RenderTestScene();
        scene.Scene.Sprites.Add(new Sprite("frame", new TextureHandle(1, 256, 256), new Vector4(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f), 100f, new Vector4(40f)));
        var frame = scene.AddSprite("Frame", Vector3.Zero, sprite: "frame");
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(0.4f, 2f);

        scene.Render();

        // No middle column is left, and the two corner columns share their edge at the centre.
        var quads = Quads(scene.DrawList);
        Assert.Equal(6, quads.Count);
        AssertClose(new Vector2(640f, 260f), quads[0].TopRight);
        AssertClose(new Vector2(640f, 260f), quads[1].TopLeft);
    }

    private static Color Tinted(int tag) => new(tag / 1000f, 0f, 0f);

    private static int[] DrawOrder(DrawList drawList)
    {
        var order = new List<int>();
        foreach (var quad in Quads(drawList))
        {
            order.Add((int)System.MathF.Round(quad.Tint.R * 1000f));
        }

        return [.. order];
    }

    private static List<DrawCommand> Quads(DrawList drawList)
    {
        var quads = new List<DrawCommand>();
        for (var i = 0; i < drawList.Count; i++)
        {
            if (drawList[i].Kind == DrawCommandKind.Quad)
            {
                quads.Add(drawList[i]);
            }
        }

        return quads;
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    /// <summary>A screen drawable that adds one quad tinted 1000 + its order (so red channel tags survive as over 1).</summary>
    private sealed class ScreenQuad : Component, IScreenDrawable
    {
        public int Order { get; set; }

        public int SortOrder => Order;

        public static string[] DrawnNames(DrawList drawList, Scene scene)
        {
            var names = new List<string>();
            for (var i = 0; i < drawList.Count; i++)
            {
                if (drawList[i].Kind == DrawCommandKind.Quad && drawList[i].Texture.Id < 0)
                {
                    names.Add(scene.Roots[-drawList[i].Texture.Id].SceneObject.Name);
                }
            }

            return [.. names];
        }

        public void Draw(DrawList drawList, Screen screen)
        {
            var rootIndex = SceneObject.Transform.GetSiblingIndex();
            drawList.AddRectangle(new TextureHandle(-rootIndex, 1, 1), default, new Vector4(0f, 0f, screen.Width, screen.Height), new Color((1000f + Order) / 1000f, 0f, 0f));
        }
    }

    private sealed class WorldQuad : Component, IWorldDrawable
    {
        public string SortingLayer { get; set; } = SortingLayerList.Default;

        public int SortingOrder { get; set; }

        public Camera? LastCamera { get; private set; }

        public void Draw(DrawList drawList, Camera camera)
        {
            LastCamera = camera;
            drawList.AddRectangle(TextureHandle.None, default, new Vector4(0f, 0f, 1f, 1f), new Color(0.5f, 0f, 0f));
        }
    }
}
