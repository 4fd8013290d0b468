using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Small widgets that stand over island objects, drawn on an interface canvas above the world so
/// they can use radial fills and rich text. Every frame, after the camera has moved, the layer
/// scales itself to the camera's zoom (so a widget keeps its size on the island) and puts each
/// child with a <see cref="WorldAnchor"/> over its world point. Children draw in sibling order.
/// </summary>
public sealed class WorldWidgetLayer : Component, ILateUpdatable
{
    /// <summary>Interface units in one world unit: widgets are authored at this size.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Below the hand and every panel, above the island.</summary>
    public const int CanvasSortOrder = -100;

    private Canvas? canvas;

    /// <summary>A canvas of its own with the layer named <paramref name="name"/>;
    /// the layer's object is where the widgets go.</summary>
    public static WorldWidgetLayer Create(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvasObject = scene.CreateObject(name + " Canvas");
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;

        // The widgets only show; the pointer goes through them to the island.
        canvas.ReceivesPointer = false;
        var layerObject = scene.CreateObject(name, canvasObject.Transform);
        layerObject.AddComponent<RectTransform>().StretchToParent();
        var layer = layerObject.AddComponent<WorldWidgetLayer>();
        layer.canvas = canvas;
        return layer;
    }

    public void LateUpdate()
    {
        var camera = Camera.Main;
        canvas ??= SceneObject.GetComponentInParent<Canvas>();
        if (camera is null || canvas is null || canvas.ScaleFactor <= 0f)
        {
            return;
        }

        var scale = camera.PixelsPerUnit / (canvas.ScaleFactor * UnitsPerWorldUnit);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.TryGetComponent<WorldAnchor>(out var anchor) && child.TryGetComponent<RectTransform>(out var rect))
            {
                rect.SetScreenPosition(camera.WorldToScreen(anchor.WorldPoint));
            }
        }
    }
}
