using System;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Engine.Tests.UI;

/// <summary>A headless scene with one canvas at the reference size, and helpers to build elements under it.</summary>
internal sealed class UITestScene : IDisposable
{
    public UITestScene(float screenWidth = 1920f, float screenHeight = 1080f)
    {
        Host.Scene.Screen.Resize(screenWidth, screenHeight);
        var root = Host.Scene.CreateObject("Canvas");
        CanvasRect = root.AddComponent<RectTransform>();
        Canvas = root.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; } = new();

    public Scene Scene => Host.Scene;

    public Canvas Canvas { get; }

    public RectTransform CanvasRect { get; }

    public DrawList DrawList { get; } = new();

    /// <summary>A fixed-size element whose top-left corner sits at <paramref name="position"/> in its parent.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var sceneObject = Scene.CreateObject(name, (parent ?? CanvasRect).Transform);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public Image Image(string name, Vector2 position, Vector2 size, RectTransform? parent = null) =>
        Element(name, position, size, parent).SceneObject.AddComponent<Image>();

    /// <summary>Draws the canvas into a fresh draw list.</summary>
    public DrawList Draw()
    {
        DrawList.Clear();
        Canvas.Draw(DrawList, Scene.Screen);
        return DrawList;
    }

    public void Dispose() => Host.Dispose();
}
