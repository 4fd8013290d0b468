/*
 * Builds a small still life from the game's art, with a camera to look around it. Build paints the
 * art into the scene's sprites first, then sets up the camera, the panel, card and button, and
 * last the icons with their endless bobbing. Objects refer to the art by sprite name. Each one is
 * created inactive and switched on only once its components are configured.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Art;

namespace OrchardIsle;

/// <summary>
/// What the window shows until the game scene arrives: the painted art on a calm sea, icons
/// bobbing gently, and a camera that pans by dragging and zooms with the wheel.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>The sea the showcase is set on.</summary>
    public static readonly Color Sea = Color.FromHex("#3A8FA8");

    /// <summary>
    /// The position in this list picks the cell in Build's two-column grid: left to right, then
    /// down.
    /// </summary>
    private static readonly string[] Icons =
    [
        SpriteNames.GoldLeafIcon,
        SpriteNames.XpIcon,
        SpriteNames.LogisticsPointIcon,
        SpriteNames.StaminaIcon,
    ];

    /// <summary>Paints the art into <paramref name="scene"/>'s sprites and builds the objects.</summary>
    public static void Build(Scene scene)
    {
        GameArt.Build(scene.Graphics, scene.Sprites);

        var cameraObject = scene.CreateObject("Camera", active: false);
        var camera = cameraObject.AddComponent<Camera>();
        // The starting size lies inside the zoom limits of 1.5 to 8 set below.
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = Sea;
        var controller = cameraObject.AddComponent<TouchCameraController>();
        controller.MinOrthographicSize = 1.5f;
        controller.MaxOrthographicSize = 8f;
        controller.PositionLimits = new Vector4(-6f, -4f, 6f, 4f);
        cameraObject.SetActive(true);

        Place(scene, "Panel", SpriteNames.PanelFrame, new Vector3(0.85f, 0.25f, 0f), 0, scale: new Vector3(3.3f, 3.1f, 1f));
        var card = Place(scene, "Card", SpriteNames.CardFrame, new Vector3(-2.6f, 0.2f, 0f), 2);
        card.Transform.LocalEulerAngles = new Vector3(0f, 0f, 6f);
        Place(scene, "Button", SpriteNames.Button, new Vector3(2.4f, -1.2f, 0f), 2);

        for (var i = 0; i < Icons.Length; i++)
        {
            // Column is i % 2 and row is i / 2 in whole numbers, so icon 3 lands at x = 1.6, y =
            // -0.45. The four cells centre on (0.85, 0.25), the panel's own position; move both
            // together.
            var x = 0.1f + ((i % 2) * 1.5f);
            var y = 0.95f - ((i / 2) * 1.4f);
            var icon = Place(scene, Icons[i], Icons[i], new Vector3(x, y, 0f), 3);
            // Each icon swings between y and y + 0.08, and starts 0.25 s after the one before, so
            // they do not move in step.
            icon.Transform.TweenPositionY(y + 0.08f, 1.1f)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo)
                .SetDelay(i * 0.25f);
        }
    }

    /// <summary>
    /// The scale is nullable because Vector3.One is not a compile-time constant and cannot be a
    /// default value; null means full size.
    /// </summary>
    private static SceneObject Place(Scene scene, string name, string sprite, Vector3 position, int order, Vector3? scale = null)
    {
        var sceneObject = scene.CreateObject(name, active: false);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.SortingOrder = order;
        sceneObject.SetActive(true);
        return sceneObject;
    }
}
