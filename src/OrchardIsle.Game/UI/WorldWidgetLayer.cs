using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI;

/// <summary>
/// Small widgets that stand over island objects, drawn on an interface canvas above the world so
/// they can use radial fills and rich text. After the camera has moved each frame, the layer scales
/// itself to the camera's zoom (so a widget keeps its size on the island) and puts each active
/// child with a <see cref="WorldAnchor"/> over its world point. Children draw in sibling order.
/// </summary>
/// <remarks>
/// A widget is placed again only when its point or its own offset moved, or when the camera, the
/// screen or the canvas scale changed; a still field of widgets costs a comparison each.
/// </remarks>
public sealed class WorldWidgetLayer : Component, ILateUpdatable
{
    /// <summary>Interface units in one world unit: widgets are authored at this size.</summary>
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Below the hand and every panel, above the island.</summary>
    public const int CanvasSortOrder = -100;

    private readonly List<WorldAnchor> anchors = [];
    private Canvas? canvas;
    private RectTransform? rect;
    private View placedView;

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
        rect ??= SceneObject.GetComponent<RectTransform>();
        if (camera is null || canvas is null || rect is null)
        {
            return;
        }

        var scaleFactor = canvas.ScaleFactor;
        if (scaleFactor <= 0f)
        {
            return;
        }

        var view = new View(camera, camera.Position, camera.OrthographicSize, Scene.Screen.Size, scaleFactor);
        var viewChanged = view != placedView;
        if (viewChanged)
        {
            var scale = camera.PixelsPerUnit / (scaleFactor * UnitsPerWorldUnit);
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            placedView = view;
        }

        var screenToLayer = default(Matrix3x2);
        var hasScreenToLayer = false;
        for (var i = 0; i < anchors.Count; i++)
        {
            var anchor = anchors[i];
            var point = anchor.WorldPoint;
            if ((!viewChanged && anchor.IsPlacedFor(point)) || anchor.Rect is not { } widget)
            {
                continue;
            }

            if (!hasScreenToLayer)
            {
                if (!Matrix3x2.Invert(rect.CanvasToScreenMatrix(), out screenToLayer))
                {
                    return;
                }

                hasScreenToLayer = true;
            }

            // The widget's pivot, with its own offset on top, lands on the point's screen position.
            var offset = anchor.Transform.LocalPosition;
            var target = Vector2.Transform(camera.WorldToScreen(point), screenToLayer) - new Vector2(offset.X, offset.Y);
            widget.AnchoredPosition += target - widget.PivotPoint;
            anchor.MarkPlaced(point);
        }
    }

    /// <summary>Takes an anchor that became active under this layer.</summary>
    internal void Add(WorldAnchor anchor)
    {
        if (anchor.LayerIndex >= 0)
        {
            return;
        }

        anchor.LayerIndex = anchors.Count;
        anchors.Add(anchor);
    }

    /// <summary>Lets go of an anchor that stopped being active; the last one takes its place.</summary>
    internal void Remove(WorldAnchor anchor)
    {
        var index = anchor.LayerIndex;
        if (index < 0 || index >= anchors.Count || anchors[index] != anchor)
        {
            return;
        }

        var last = anchors[^1];
        anchors[index] = last;
        last.LayerIndex = index;
        anchors.RemoveAt(anchors.Count - 1);
        anchor.LayerIndex = -1;
    }

    // What the widgets were last placed for: the camera's view, the screen and the canvas scale.
    private readonly record struct View(Camera? Camera, Vector2 Position, float OrthographicSize, Vector2 ScreenSize, float ScaleFactor);
}
