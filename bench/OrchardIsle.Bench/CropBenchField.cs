using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.Tilemaps;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;

namespace OrchardIsle.Bench;

/// <summary>
/// A headless island of <c>width × height</c> land tiles with the managers crops talk to, and a
/// small crop rig (plot, plant, sprout, collider) to plant on it. Lemons and Blueberries never
/// mature here, so a field of them keeps growing cycle after cycle; Lychees are ready at planting.
/// </summary>
internal sealed class CropBenchField
{
    private readonly Template cropTemplate = new("Crop", BuildCrop);
    private readonly Dictionary<CardID, Template> gameTemplates = [];
    private readonly bool withWheels;
    private readonly Card card;

    /// <summary>With <paramref name="withWheels"/>, crops are the game's own (plot shapes, particles,
    /// anchors) and every growing crop shows its growth wheel.</summary>
    public CropBenchField(int width, int height, bool withWheels = false)
    {
        this.withWheels = withWheels;
        QuietLog.Install();
        Host = new HeadlessHost();
        var scene = Host.Scene;
        var managers = scene.CreateObject("Managers", active: false);
        var config = managers.AddComponent<ConfigManager>();
        config.Use(ContentLoader.Load(ContentFolders.Content()));
        config.cropYieldConfig = new CropYieldConfig
        {
            Collection =
            {
                new CropYieldConfigData { id = CardID.Lemon, matureDuration = 1_000_000, goldYield = 4, expYield = 2 },
                new CropYieldConfigData { id = CardID.Blueberry, matureDuration = 1_000_000, goldYield = 3, expYield = 2 },
                new CropYieldConfigData { id = CardID.Lychee, matureDuration = 0, goldYield = 7, expYield = 3 },
            },
        };
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        Stamina = managers.AddComponent<StaminaManager>();
        managers.AddComponent<XpManager>();
        Crops = managers.AddComponent<CropManager>();
        managers.SetActive(true);
        if (withWheels)
        {
            scene.CreateObject("Camera").AddComponent<Camera>().OrthographicSize = height;
            CropIndicatorRig.Build(scene);
        }

        Grid = IslandBuilder.Build(scene, Level(width, height), IslandObjectTable.Parse("[]")).gridManager!;
        card = scene.CreateObject("Card", active: false).AddComponent<Card>();
        card.instantiateVisual = false;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    /// <summary>Width and height of a field of about <paramref name="crops"/> tiles: 100 on 10 × 10,
    /// 1,000 on 40 × 25, 10,000 on 100 × 100.</summary>
    public static (int Width, int Height) FieldFor(int crops) => crops switch
    {
        <= 100 => (10, 10),
        <= 1_000 => (40, 25),
        _ => (100, 100),
    };

    /// <summary>The kind planted at column <paramref name="x"/>: bands five columns wide of Lemons
    /// and Blueberries, so the field holds chains of a few hundred crops rather than one.</summary>
    public static CardID KindAt(int x) => (x / 5) % 2 == 0 ? CardID.Lemon : CardID.Blueberry;

    public GridManager Grid { get; }

    public CropManager Crops { get; }

    public StaminaManager Stamina { get; }

    public Crop Plant(CardID kind, int x, int y)
    {
        card.cardID = kind;
        var crop = TemplateFor(kind).Instantiate<Crop>(Host.Scene);
        crop.InitData(card);
        crop.rootTile = Grid.grid[new(x, y, 0)];
        crop.OnConfirmPlacement();
        return crop;
    }

    private Template TemplateFor(CardID kind)
    {
        if (!withWheels)
        {
            return cropTemplate;
        }

        if (!gameTemplates.TryGetValue(kind, out var template))
        {
            template = CropTemplate.Create("crop", kind);
            gameTemplates[kind] = template;
        }

        return template;
    }

    private static void BuildCrop(SceneObject root)
    {
        root.Layer = IslandBuilder.ObjectLayer;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var crop = root.AddComponent<Crop>();
        crop.plot = root.Scene.CreateObject("Plot", root.Transform).AddComponent<SpriteRenderer>();
        var plant = root.Scene.CreateObject("Plant", root.Transform);
        crop.crop = plant.Transform;
        crop.cropRenderer = plant.AddComponent<SpriteRenderer>();
        crop.sprout = root.Scene.CreateObject("Sprout", root.Transform).Transform;
    }

    /// <summary>An all-land island of soil quality 0, made directly rather than read from a level
    /// file, since a level file is bounded to the sizes the game ships and the largest field is
    /// bigger.</summary>
    private static IslandLevel Level(int width, int height)
    {
        var ground = new List<CellCoordinate>(width * height);
        var soil = new Dictionary<(int X, int Y), int>(width * height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                ground.Add(new CellCoordinate(x, y, 0));
                soil[(x, y)] = 0;
            }
        }

        return new IslandLevel
        {
            Name = "Bench",
            Width = width,
            Height = height,
            GroundTile = "tile_soil",
            ShallowWaterTile = "water_shallow",
            DeepWaterTile = "water_deep",
            Ground = ground,
            Water = [],
            SoilQuality = soil,
            Decorations = [],
            Objects = [],
        };
    }
}
