using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Tests.Rendering;

/// <summary>A headless scene at 1280x720 with a camera at the origin showing 100 logical pixels
/// per world unit, a 100x100-texel sprite "square" and a 200x100 one "wide" in a 256x256 texture.</summary>
internal sealed class RenderTestScene : IDisposable
{
    public RenderTestScene()
    {
        var texture = Host.Scene.Graphics.CreateTexture(256, 256, new byte[256 * 256 * 4]);
        Host.Scene.Sprites.Add(new Sprite("square", texture, new Vector4(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f)));
        Host.Scene.Sprites.Add(new Sprite("wide", texture, new Vector4(0f, 100f, 200f, 100f), new Vector2(0f, 0f)));
        var cameraObject = Host.Scene.CreateObject("Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 3.6f;
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Scene;

    public Camera Camera { get; }

    public RenderPipeline Pipeline { get; } = new();

    public DrawList DrawList { get; } = new();

    public SpriteRenderer AddSprite(string name, Vector3 position, string sprite = "square", int order = 0, string layer = SortingLayerList.Default, Transform? parent = null)
    {
        var sceneObject = Scene.CreateObject(name, parent);
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.SortingOrder = order;
        renderer.SortingLayer = layer;
        return renderer;
    }

    public void Render()
    {
        Host.RunFrame();
        Pipeline.Render(Scene, DrawList);
    }

    public void Dispose() => Host.Dispose();
}
