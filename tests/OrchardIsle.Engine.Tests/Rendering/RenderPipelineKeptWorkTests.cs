using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

/// <summary>The pipeline keeps its walk, quads, order and commands from frame to frame; after
/// any change, its frame must be the one a pipeline that never saw the scene before draws.</summary>
public class RenderPipelineKeptWorkTests
{
    public static TheoryData<string> Changes => new(
        "move",
        "move parent",
        "turn",
        "scale parent",
        "tint",
        "fade out",
        "fade out and in",
        "other sprite",
        "flip",
        "sorting order",
        "sorting layer",
        "layer list",
        "deactivate",
        "deactivate parent",
        "disable renderer",
        "destroy",
        "add sprite",
        "reparent",
        "sibling order",
        "culled layer",
        "camera pan",
        "camera zoom",
        "screen resize",
        "sliced",
        "drawable order",
        "list refilled elsewhere");

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_frame_is_the_one_drawn_afresh(string change)
    {
        using var scene = new RenderTestScene();
        scene.Pipeline.SortingLayers.Set("Back", SortingLayerList.Default, "Front");
        var parent = scene.Scene.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(-1f, 0.5f, 0f);
        var first = scene.AddSprite("First", new Vector3(0.5f, 0f, 0f), order: 2, parent: parent.Transform);
        var second = scene.AddSprite("Second", new Vector3(1f, 1f, 0f), sprite: "wide", order: 1);
        var third = scene.AddSprite("Third", new Vector3(-2f, -1f, 0f), order: 1, parent: parent.Transform);
        var texture = scene.Scene.Graphics.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        scene.Scene.Sprites.Add(new Sprite("framed", texture, new Vector4(0f, 0f, 48f, 48f), new Vector2(0.5f, 0.5f), border: new Vector4(12f)));
        var frame = scene.AddSprite("Frame", new Vector3(2f, -2f, 0f), sprite: "framed", order: 1);
        var marker = scene.Scene.CreateObject("Marker").AddComponent<Marker>();
        marker.SortingOrder = 1;
        scene.Render();
        scene.Render();

        Apply(change, scene, parent, first, second, third, frame, marker);
        scene.Render();

        var fresh = new RenderPipeline();
        fresh.SortingLayers.Set([.. scene.Pipeline.SortingLayers.Names]);
        var freshList = new DrawList();
        fresh.Render(scene.Scene, freshList);
        Assert.Equal(Commands(freshList), Commands(scene.DrawList));
        Assert.Equal(fresh.DrawnSpriteCount, scene.Pipeline.DrawnSpriteCount);
        Assert.Equal(fresh.CulledSpriteCount, scene.Pipeline.CulledSpriteCount);
    }

    [Fact]
    public void A_still_scene_draws_the_same_frame_again()
    {
        using var scene = new RenderTestScene();
        scene.AddSprite("First", new Vector3(0.5f, 0f, 0f));
        scene.AddSprite("Second", new Vector3(1f, 1f, 0f), sprite: "wide");
        scene.Render();
        var before = Commands(scene.DrawList);

        scene.Render();

        Assert.Equal(before, Commands(scene.DrawList));
    }

    private static void Apply(string change, RenderTestScene scene, SceneObject parent, SpriteRenderer first, SpriteRenderer second, SpriteRenderer third, SpriteRenderer frame, Marker marker)
    {
        switch (change)
        {
            case "move":
                first.Transform.LocalPosition = new Vector3(0.25f, -0.5f, 0f);
                break;
            case "move parent":
                parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
                break;
            case "turn":
                second.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
                break;
            case "scale parent":
                parent.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
                break;
            case "tint":
                third.Color = new Color(1f, 0.5f, 0.25f, 0.75f);
                break;
            case "fade out":
                first.Alpha = 0f;
                break;
            case "fade out and in":
                first.Alpha = 0f;
                scene.Render();
                first.Transform.LocalPosition = new Vector3(-0.5f, 0f, 0f);
                first.Alpha = 1f;
                break;
            case "other sprite":
                third.SpriteName = "wide";
                break;
            case "flip":
                second.FlipX = true;
                break;
            case "sorting order":
                third.SortingOrder = 5;
                break;
            case "sorting layer":
                second.SortingLayer = "Back";
                break;
            case "layer list":
                scene.Pipeline.SortingLayers.Set("Front", SortingLayerList.Default, "Back");
                first.SortingLayer = "Front";
                break;
            case "deactivate":
                second.SceneObject.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            case "disable renderer":
                first.Enabled = false;
                break;
            case "destroy":
                third.SceneObject.DestroyImmediate();
                break;
            case "add sprite":
                scene.AddSprite("Fourth", new Vector3(0f, -1f, 0f), order: 1);
                break;
            case "reparent":
                second.Transform.SetParent(parent.Transform);
                break;
            case "sibling order":
                third.Transform.SetAsFirstSibling();
                break;
            case "culled layer":
                scene.Camera.CullingMask = LayerMask.Of(0);
                scene.Render();
                second.SceneObject.Layer = 3;
                break;
            case "camera pan":
                scene.Camera.Transform.LocalPosition = new Vector3(4f, 0f, -10f);
                break;
            case "camera zoom":
                scene.Camera.OrthographicSize = 1.5f;
                break;
            case "screen resize":
                scene.Scene.Screen.Resize(800f, 600f);
                break;
            case "sliced":
                frame.DrawMode = SpriteDrawMode.Sliced;
                frame.Size = new Vector2(3f, 1.5f);
                break;
            case "drawable order":
                marker.SortingOrder = 0;
                break;
            case "list refilled elsewhere":
                first.Color = Color.White;
                new RenderPipeline().Render(scene.Scene, scene.DrawList);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private static List<DrawCommand> Commands(DrawList drawList)
    {
        var commands = new List<DrawCommand>();
        for (var i = 0; i < drawList.Count; i++)
        {
            commands.Add(drawList[i]);
        }

        return commands;
    }

    private sealed class Marker : Component, IWorldDrawable
    {
        public string SortingLayer { get; set; } = SortingLayerList.Default;

        public int SortingOrder { get; set; }

        public void Draw(DrawList drawList, Camera camera) =>
            drawList.AddRectangle(TextureHandle.None, default, new Vector4(0f, 0f, 1f, 1f), new Color(0.5f, 0f, 0f));
    }
}
