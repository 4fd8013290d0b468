using System.Numerics;
using System.Threading.Tasks;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tweening;
using OrchardIsle.Game.Art;

namespace OrchardIsle.Demo;

/// <summary>
/// The world behind the demo's interface: a painted panel of icons bobbing gently on a calm sea,
/// a camera that pans by dragging and zooms with the wheel, and the halftone cover it opens behind.
/// </summary>
internal static class DemoWorld
{
    /// <summary>The sea the world is set on.</summary>
    public static readonly Color Sea = Color.FromHex("#3A8FA8");

    /// <summary>The colour of the opening halftone cover.</summary>
    public static readonly Color IntroColour = Color.FromHex("#4A2E1F");

    /// <summary>How long the cover holds before it breaks up, and how long that takes, in seconds.</summary>
    public const float IntroDelaySeconds = 0.3f;
    public const float IntroSeconds = 1.2f;

    private static readonly string[] Icons =
    [
        SpriteNames.GoldLeafIcon,
        SpriteNames.XpIcon,
        SpriteNames.LogisticsPointIcon,
        SpriteNames.StaminaIcon,
    ];

    /// <summary>Puts the art into <paramref name="scene"/>'s sprites (the prepared art, or painted
    /// here when there is none) and builds the objects.</summary>
    public static void Build(Scene scene, Task<PreparedAtlas>? art = null)
    {
        if (art is null)
        {
            GameArt.Build(scene.Graphics, scene.Sprites);
        }
        else
        {
            art.GetAwaiter().GetResult().Upload(scene.Graphics, scene.Sprites);
        }

        var cameraObject = scene.CreateObject("Camera", active: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = Sea;
        var controller = cameraObject.AddComponent<TouchCameraController>();
        controller.MinOrthographicSize = 1.5f;
        controller.MaxOrthographicSize = 8f;
        controller.PositionLimits = new Vector4(-6f, -4f, 6f, 4f);
        cameraObject.SetActive(true);

        var panel = Place(scene, "Panel", SpriteNames.PanelFrame, new Vector3(1.3f, 0.25f, 0f), 0).GetComponent<SpriteRenderer>()!;
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(3.3f, 3.1f);

        for (var i = 0; i < Icons.Length; i++)
        {
            var x = 0.55f + ((i % 2) * 1.5f);
            var y = 0.95f - ((i / 2) * 1.4f);
            var icon = Place(scene, Icons[i], Icons[i], new Vector3(x, y, 0f), 3);
            icon.Transform.TweenPositionY(y + 0.08f, 1.1f)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo)
                .SetDelay(i * 0.25f);
        }

        // The scene opens behind a halftone cover that breaks up and clears.
        var intro = scene.CreateObject("Intro").AddComponent<HalftoneOverlay>();
        intro.Color = IntroColour;
        intro.Invert = true;
        scene.Tweens.Value(0f, 1f, IntroSeconds, value => intro.Fade = value)
            .SetEase(Ease.InOutSine)
            .SetDelay(IntroDelaySeconds);
    }

    private static SceneObject Place(Scene scene, string name, string sprite, Vector3 position, int order)
    {
        var sceneObject = scene.CreateObject(name, active: false);
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.SortingOrder = order;
        sceneObject.SetActive(true);
        return sceneObject;
    }
}
