using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.UI;

namespace OrchardIsle;

/// <summary>
/// The home island on its own, for <c>--island</c>: the level from content with its rocks, stump
/// and chest, the camera centred over it (drag to pan, wheel to zoom), the hover outline and the
/// placement controller with its indicators, and the first hand of cards dealt by the opening
/// cycle action (hover, drag, reorder and release them).
/// </summary>
internal static class IslandScene
{
    public const string Flag = "--island";

    private const int PlacementIndicators = 4;

    public static void Build(Scene scene, LaunchOptions options)
    {
        var managers = scene.CreateObject("Managers", active: false);
        managers.AddComponent<ConfigManager>().Use(options.Tables);
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        managers.AddComponent<CycleSystem>();
        managers.AddComponent<CardSystem>();
        managers.AddComponent<EffectSystem>();
        var placement = managers.AddComponent<PlacementSystem>();
        managers.SetActive(true);
        var events = scene.CreateObject("Event System").AddComponent<EventSystem>();

        GameArt.Build(scene.Graphics, scene.Sprites);
        var level = IslandLevelParser.Load(Path.Combine(options.ContentFolder, "islands", "home.island"));
        var island = IslandBuilder.Build(scene, level, IslandObjectTable.Load(options.ContentFolder));
        HealthBarRig.Build(scene);
        CropIndicatorRig.Build(scene);

        var center = IslandBuilder.CenterOf(island.gridManager!);
        var cameraObject = scene.CreateObject("Camera", active: false);
        cameraObject.Transform.Position = new Vector3(center.X, center.Y - 0.2f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 4.4f;
        camera.BackgroundColor = IslandPalette.Sea;
        var touch = cameraObject.AddComponent<TouchCameraController>();
        touch.MinOrthographicSize = 2f;
        touch.MaxOrthographicSize = 6f;
        touch.PositionLimits = new Vector4(center.X - 6f, center.Y - 4f, center.X + 6f, center.Y + 4f);
        cameraObject.AddComponent<CameraController>().touchCamera = touch;
        cameraObject.SetActive(true);

        IslandBuilder.AddInput(scene, island).mainCamera = camera;
        IslandBuilder.AddPlacementIndicators(scene, island, placement, PlacementIndicators).mainCamera = camera;

        BuildHand(scene, events);
    }

    /// <summary>The hand on its own canvas, dealt by the opening cycle action as a new game is.</summary>
    private static void BuildHand(Scene scene, EventSystem events)
    {
        var canvasObject = scene.CreateObject("Hand Canvas");
        canvasObject.Layer = events.UILayer;
        var canvasRoot = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var hand = scene.CreateObject("Hand").AddComponent<CardController>();
        HandRig.Build(hand, canvasRoot);
        scene.CreateObject("Labels").AddComponent<LabellingManager>();
        ActionSystem.Instance.Perform(new EndCycleGA(0));
    }
}
