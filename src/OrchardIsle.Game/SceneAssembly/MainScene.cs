/*
 * Assembles the game's scene in one call to Build, which makes the managers first, then the art,
 * the island with its camera and input, and last the interface. The steps run in that order
 * because later ones use what earlier ones made: the interface code reads ConfigManager.Instance
 * and ActionSystem.Instance, and the camera is placed from the island's grid. The helpers keep no
 * state of their own; they pass objects on as arguments, and BuildInterface gathers the results
 * into the MainSceneParts that the caller gets. Autosave joins at the end, as it takes those
 * parts.
 */
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Debugging;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Dialogue;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Buttons;
using OrchardIsle.Game.UI.Contracts;
using OrchardIsle.Game.UI.Inventory;
using OrchardIsle.Game.UI.Journal;
using OrchardIsle.Game.UI.Market;
using OrchardIsle.Game.UI.Options;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>
/// The game's one scene, wired by code the way an editor scene would be: the managers, the island
/// with its camera and pointer picking, the hand, the interface canvases, and the views. Sound is
/// added by the host, which owns the audio device.
/// </summary>
public static partial class MainScene
{
    private const int PlacementIndicators = 4;
    /// <summary>
    /// The size the camera starts with. It lies inside the 2 to 6 zoom range that BuildCamera gives
    /// the touch controller, and a new value should stay within it.
    /// </summary>
    private const float CameraSize = 4.4f;

    /// <summary>Builds the whole scene into <paramref name="scene"/> and returns its parts.</summary>
    public static MainSceneParts Build(Scene scene, MainSceneContent content)
    {
        // Both arguments are checked before the first object is created, so a null one leaves the
        // scene untouched.
        System.ArgumentNullException.ThrowIfNull(scene);
        System.ArgumentNullException.ThrowIfNull(content);

        // The object stays inactive until the last manager is on it and the config tables are
        // handed over, so no manager becomes active while its neighbours are still missing. A new
        // manager belongs before SetActive(true).
        var managers = scene.CreateObject("Managers", active: false);
        managers.AddComponent<ConfigManager>().Use(content.Tables);
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        managers.AddComponent<CycleSystem>();
        managers.AddComponent<GameSpeed>();
        managers.AddComponent<CardSystem>();
        managers.AddComponent<EffectSystem>();
        managers.AddComponent<TechniqueManager>();
        managers.AddComponent<ContractManager>();
        managers.AddComponent<StaminaManager>();
        managers.AddComponent<XpManager>();
        managers.AddComponent<HarvestManager>();
        managers.AddComponent<CropManager>();
        // The library and the placement system are kept in locals because later steps need them:
        // the crop templates go into the one, and the placement indicators are tied to the other.
        var library = managers.AddComponent<GridObjectLibrary>();
        var placement = managers.AddComponent<PlacementSystem>();
        managers.SetActive(true);
        var events = scene.CreateObject("Event System").AddComponent<EventSystem>();
        // Draws on the same tables that ConfigManager was given above, so the templates and the
        // config describe the same cards.
        CropTemplate.RegisterAll(library, content.Tables.cardObjectConfig);

        if (content.Art is { } art)
        {
            // Blocks until the art being prepared elsewhere is ready; if that work failed, its
            // exception comes out here and ends the build. The upload then runs on the thread that
            // called Build.
            art.GetAwaiter().GetResult().Upload(scene.Graphics, scene.Sprites);
        }
        else
        {
            // With no prepared art in the content, the art is built here on the spot, and the
            // build goes on only once this call returns.
            GameArt.Build(scene.Graphics, scene.Sprites);
        }
        // The island comes after the art, so the scene's sprites are filled by then, and before
        // the camera, which is centred on its grid. Input and placement indicators are then given
        // that one camera.
        var island = IslandBuilder.Build(scene, content.Level, content.Objects);
        var camera = BuildCamera(scene, island);
        var input = IslandBuilder.AddInput(scene, island);
        input.mainCamera = camera;
        IslandBuilder.AddPlacementIndicators(scene, island, placement, PlacementIndicators).mainCamera = camera;
        HealthBarRig.Build(scene);
        CropIndicatorRig.Build(scene);

        var parts = BuildInterface(scene, content, events, island, camera, input);
        // The with expression makes a copy, so only the returned parts carry Autosave; the
        // instance handed to the autosave itself has it unset. Without a save slot the parts go
        // back as they are, and SaveRunNow then has nothing to write and returns true.
        return content.Saves is { } saves ? parts with { Autosave = AttachAutosave(scene, parts, saves) } : parts;
    }

    private static RunAutosave AttachAutosave(Scene scene, MainSceneParts parts, SaveSlot saves)
    {
        var autosave = scene.CreateObject("Autosave").AddComponent<RunAutosave>();
        autosave.Begin(parts, saves);
        return autosave;
    }

    /// <summary>
    /// Relies on the island having its gridManager set, since the camera's position and its limits
    /// are both worked out from the centre of that grid.
    /// </summary>
    private static Camera BuildCamera(Scene scene, Island island)
    {
        var center = IslandBuilder.CenterOf(island.gridManager!);
        // Inactive while it is set up, so size, limits and the link to the touch controller are in
        // place before the camera is switched on.
        var cameraObject = scene.CreateObject("Camera", active: false);
        cameraObject.Transform.Position = new Vector3(center.X, center.Y - 0.2f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = IslandPalette.Sea;
        var touch = cameraObject.AddComponent<TouchCameraController>();
        touch.MinOrthographicSize = 2f;
        touch.MaxOrthographicSize = 6f;
        // The order is left, bottom, right, top, measured from the grid's centre and not from the
        // camera's slightly lowered start. With the centre at (0, 0) the camera starts at y = -0.2
        // within -4 to 4, which leaves 3.8 to move down and 4.2 to move up.
        touch.PositionLimits = new Vector4(center.X - 6f, center.Y - 4f, center.X + 6f, center.Y + 4f);
        cameraObject.AddComponent<CameraController>().touchCamera = touch;
        cameraObject.SetActive(true);
        return camera;
    }

    /// <summary>
    /// The hand is split over two objects: CardView sits on the view's own object, while the
    /// controller gets a separate one and is joined to the view's rectangle by HandRig. The view
    /// must already have a RectTransform.
    /// </summary>
    private static CardController BuildHand(Scene scene, HandView handView)
    {
        handView.SceneObject.AddComponent<CardView>();
        var hand = scene.CreateObject("Hand").AddComponent<CardController>();
        HandRig.Build(hand, handView.SceneObject.GetComponent<RectTransform>()!);
        return hand;
    }

    /// <summary>The player's figures: gold leaf and logistics points, stamina, level, the calendar
    /// and the harvest tally.</summary>
    private static (ResourceTextBinder GoldLeaf, Calendar Calendar) BuildHud(RectTransform hudRoot, HudSettings settings, HudTooltips tooltips)
    {
        // For this counter and the logistics one the rig returns the text binder, so the tooltip
        // goes on the parent's rectangle; the other figures carry the tooltip on their own object.
        var goldLeaf = HudRig.BuildGoldLeafCounter(hudRoot, settings);
        tooltips.Attach(RectOf(goldLeaf.Transform.Parent!), HudTooltip.GoldLeaf);
        var logistics = HudRig.BuildLogisticsPointCounter(hudRoot, settings);
        tooltips.Attach(RectOf(logistics.Transform.Parent!), HudTooltip.LogisticsPoints);
        tooltips.Attach(RectOf(HudRig.BuildStaminaJar(hudRoot, settings).Transform), HudTooltip.Stamina);
        var level = HudRig.BuildLevelDisplay(hudRoot);
        tooltips.Attach(RectOf(level.Transform), HudTooltip.Level);
        // Reads the level table through the ConfigManager singleton, so the managers must be
        // active before the HUD is built.
        HudRig.AddLevelStars(level, ConfigManager.Instance.userLevelConfig);
        var calendar = HudRig.BuildCalendar(hudRoot);
        tooltips.Attach(RectOf(calendar.Transform), HudTooltip.Calendar);
        HudRig.BuildHarvestInfoPanel(hudRoot);
        return (goldLeaf, calendar);
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: an object without a RectTransform gives
    /// null, which is passed on to the caller. Use it for interface objects only.
    /// </summary>
    private static RectTransform RectOf(Transform transform) => transform.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>The interface canvas and its views: HUD, hand, start screen, notices, the tooltip
    /// and the screen transition.</summary>
    private static MainSceneParts BuildInterface(Scene scene, MainSceneContent content, EventSystem events, Island island, Camera camera, InputManager input)
    {
        var texts = content.Texts;
        var canvasObject = scene.CreateObject("Interface");
        canvasObject.Layer = events.UILayer;
        var root = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();

        var hud = ViewRig.BuildHudView(root);
        var handView = ViewRig.BuildHandView(root);
        var hand = BuildHand(scene, handView);
        var hudRoot = hud.SceneObject.GetComponent<RectTransform>()!;
        var (goldLeaf, calendar) = BuildHud(hudRoot, content.Hud, content.HudTooltips);
        var endCycle = ButtonRig.BuildEndCycleButton(hudRoot, texts);
        content.HudTooltips.Attach(RectOf(endCycle.Transform), HudTooltip.EndCycle);
        HudRig.BuildRewardEffects(root);
        HudRig.BuildParticleEffects(scene);
        NotificationRig.BuildNotificationPopup(root);
        var notices = NoticeRig.Build(root);
        var journalButton = HudRig.BuildJournalButton(hudRoot);
        content.HudTooltips.Attach(RectOf(journalButton.Transform), HudTooltip.Journal);
        var journal = JournalRig.Build(root, JournalTexts.Load(content.ContentFolder));
        var inventory = InventoryRig.Build(root, island, content.Inventory, content.Tables.inventoryConfig);
        var inventoryButton = HudRig.BuildInventoryButton(hudRoot);
        content.HudTooltips.Attach(RectOf(inventoryButton.Transform), HudTooltip.Inventory);
        var contractTexts = ContractTexts.Load(content.ContentFolder);
        var contractSlot = HudRig.BuildContractSlot(hudRoot, contractTexts);
        var contractBoard = ContractBoardRig.Build(root, content.Tables.contractConfig, contractTexts);
        var marketButton = HudRig.BuildMarketButton(hudRoot);
        content.HudTooltips.Attach(RectOf(marketButton.Transform), HudTooltip.Market);
        var market = MarketRig.Build(root, content.MarketTexts, content.Hud);
        var dialogue = DialogueRig.Build(root, content.Dialogue, content.Speech, content.Font);
        // With guidance off all three stay null, and so do Tutorials, CombineHint and
        // Conversations in the returned parts.
        var (tutorials, combineHint, conversations) = content.Guidance ? BuildGuidance(root, content, dialogue) : (null, null, null);
        if (conversations is not null)
        {
            conversations.market = market.View;
        }
        var start = ViewRig.BuildStartView(root, texts);
        var options = OptionsRig.Build(root, content.Options, PlayerSettings.Load(Preferences.Store, content.Options.Steps));
        // Built after the journal button and the start screen because the registered actions hold
        // on to both: one runs the button's click, and the conditions ask whether the start screen
        // is open.
        var radialMenu = BuildRadialMenu(scene, root, content, journalButton, start);
        ViewRig.BuildScreenTransition(scene);

        var views = scene.CreateObject("View Manager").AddComponent<ViewManager>();
        // The start screen is built either way, but the view manager learns of it only when it is
        // to be shown. Otherwise play begins at once with an end-of-cycle action, which needs the
        // ActionSystem that Build has already made active.
        if (content.ShowStartView)
        {
            views.startView = start;
        }
        else
        {
            ActionSystem.Instance.Perform(new EndCycleGA(0));
        }

        views.hudView = handView;
        views.journalView = journal.View;
        views.optionsView = options.Options;
        views.pauseMenuView = options.PauseMenu;
        views.contractView = contractBoard.View;
        views.marketView = market.View;
        views.thankYouView = market.ThankYou;
        // One console is shared by the cheats and the keyboard shortcuts.
        var console = scene.CreateObject("Debug Console").AddComponent<DebugConsole>();
        scene.CreateObject("Debug Cheat").AddComponent<DebugCheat>().console = console;
        scene.CreateObject("Inventory Unlocks").AddComponent<InventoryUnlocks>();
        var shortcuts = scene.CreateObject("Keyboard Shortcuts").AddComponent<KeyboardShortcuts>();
        shortcuts.console = console;

        var labels = TooltipRig.Build(scene, content.TooltipStyle);
        IslandTooltips.Attach(input, labels);
        scene.CreateObject("Drop Refusal Notes").AddComponent<DropRefusalNotes>().texts = texts;

        // Inactive children are searched too, so the button is found even while it is hidden. If
        // there is none, StartButton is null.
        var startButton = start.SceneObject.GetComponentInChildren<CustomUIButton>(includeInactive: true);
        // IsStartViewOpen is a delegate, so callers such as JournalOpener can learn the state at
        // the time they ask, not the one during the build. Autosave is left out here, and Build
        // adds it.
        return new MainSceneParts(island, camera, hand, events)
        {
            StartButton = startButton?.SceneObject.GetComponent<RectTransform>(),
            EndCycleButton = endCycle.SceneObject.GetComponent<RectTransform>(),
            Saves = content.Saves,
            StartView = start,
            IsStartViewOpen = () => start.IsOpen,
            GoldLeafCounter = goldLeaf,
            Calendar = calendar,
            Notices = new HostNotices(notices, texts),
            Journal = journal,
            JournalButton = journalButton,
            Inventory = inventory,
            InventoryButton = inventoryButton,
            ContractBoard = contractBoard,
            ContractSlot = contractSlot,
            Market = market,
            MarketButton = marketButton,
            Dialogue = dialogue,
            Options = options,
            RadialMenu = radialMenu,
            Tutorials = tutorials,
            CombineHint = combineHint,
            Conversations = conversations,
        };
    }

    /// <summary>The tutorial pop-ups and what starts the conversations. Without the start screen
    /// (play started at once, as for pictures of the island) the welcome is left out.</summary>
    private static (TutorialManager, CombineTutorial, ConversationTriggers) BuildGuidance(RectTransform root, MainSceneContent content, DialogueRunner dialogue)
    {
        var (tutorials, combineHint) = TutorialRig.Build(root, content.Texts);
        // The triggers sit on the dialogue runner's own object. Their market is not set here;
        // BuildInterface fills it in after this method returns.
        var conversations = dialogue.SceneObject.AddComponent<ConversationTriggers>();
        conversations.runner = dialogue;
        conversations.table = content.ConversationTriggers;
        // The same flag decides in BuildInterface whether the view manager gets the start screen,
        // so the welcome and that screen come and go together.
        conversations.welcomeOnFirstHand = content.ShowStartView;
        conversations.tutorialPopup = tutorials.tutorialPopup;
        return (tutorials, combineHint, conversations);
    }
}
