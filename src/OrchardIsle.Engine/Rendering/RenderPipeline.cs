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
/// <remarks>
/// Work is kept from frame to frame while its inputs stand still: the walk's findings until the
/// scene's structure changes, each sprite's world quad until its renderer or transform changes,
/// the sorted order until a sorting key changes, and the sprites' commands at the head of the
/// list until anything in the world or the view changes. The walk's findings are let go at the
/// first frame after an object is destroyed.
/// </remarks>
public sealed partial class RenderPipeline
{
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<Transform> spriteTransforms = [];
    private readonly List<IWorldDrawable> worldDrawables = [];
    private readonly List<IScreenDrawable> screenDrawables = [];
    private ScreenItem[] screenItems = new ScreenItem[16];
    private Camera? walkCamera;
    private Scene? walkedScene;
    private int walkedVersion;
    private bool walkChanged = true;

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
        if (!ReferenceEquals(walkedScene, scene) || walkedVersion != scene.StructureVersion)
        {
            Walk(scene);
        }

        var camera = Camera is { IsActiveAndEnabled: true } chosen ? chosen : walkCamera;
        ClearColor = camera?.BackgroundColor ?? FallbackClearColor;
        DrawnSpriteCount = 0;
        CulledSpriteCount = 0;
        if (camera is not null)
        {
            DrawWorld(scene, camera, drawList);
        }
        else
        {
            ForgetKeptCommands();
            drawList.Clear();
        }

        DrawScreen(scene.Screen, drawList);
    }

    private void Walk(Scene scene)
    {
        sprites.Clear();
        spriteTransforms.Clear();
        worldDrawables.Clear();
        screenDrawables.Clear();
        walkCamera = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }

        walkedScene = scene;
        walkedVersion = scene.StructureVersion;
        walkChanged = true;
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
                    spriteTransforms.Add(transform);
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
