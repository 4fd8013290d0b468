using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Engine.Rendering;

/// <summary>
/// Turns a scene into one frame's <see cref="DrawList"/>: walks the objects in scene order, takes
/// the first enabled camera, culls the sprites outside its view, sorts sprites and world
/// drawables by sorting layer, order and scene order, draws them through the camera, then draws
/// the screen drawables in ascending sort order. Its lists are reused: a steady frame allocates
/// nothing.
/// </summary>
public sealed partial class RenderPipeline
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<IWorldDrawable> worldDrawables = [];
    private readonly List<IScreenDrawable> screenDrawables = [];
    private WorldItem[] worldItems = new WorldItem[256];
    private ScreenItem[] screenItems = new ScreenItem[16];
    private Camera? walkCamera;

    public SortingLayerList SortingLayers { get; } = new();

    /// <summary>The camera to draw through; when null, the first enabled camera in the scene.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The colour the frame is cleared to: the camera's background, or this when there is no camera.</summary>
    public Color ClearColor { get; private set; }

    public Color FallbackClearColor { get; set; } = Color.FromBytes(0x1B, 0x2A, 0x33);

    /// <summary>Sprites drawn in the last frame.</summary>
    public int DrawnSpriteCount { get; private set; }

    /// <summary>Sprites skipped in the last frame because they lay outside the view.</summary>
    public int CulledSpriteCount { get; private set; }

    /// <summary>Clears <paramref name="drawList"/> and fills it with the scene's frame.</summary>
    public void Render(Scene scene, DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(drawList);
        drawList.Clear();
        sprites.Clear();
        worldDrawables.Clear();
        screenDrawables.Clear();
        walkCamera = null;

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }

        var camera = Camera is { IsActiveAndEnabled: true } chosen ? chosen : walkCamera;
        ClearColor = camera?.BackgroundColor ?? FallbackClearColor;
        DrawnSpriteCount = 0;
        CulledSpriteCount = 0;
        if (camera is not null)
        {
            DrawWorld(camera, drawList);
        }

        DrawScreen(scene.Screen, drawList);

        // Drop the references so destroyed objects are not kept alive until the next frame.
        sprites.Clear();
        worldDrawables.Clear();
        screenDrawables.Clear();
        walkCamera = null;
    }

    private void Collect(Transform transform)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
            {
                continue;
            }

            switch (component)
            {
                case SpriteRenderer sprite:
                    sprites.Add(sprite);
                    break;
                case Camera camera:
                    walkCamera ??= camera;
                    break;
                case IWorldDrawable world:
                    worldDrawables.Add(world);
                    break;
            }

            if (component is IScreenDrawable screen)
            {
                screenDrawables.Add(screen);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i));
        }
    }
}
