using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Particles;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Rendering;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Crops;

/// <summary>
/// A field of 6 × 5 land tiles (x 0–5, y 0–4) with water north and east, with one raised tile at (2, 2, 1), built by
/// the island builder, a camera over it and the managers crops talk to. The crop-yield table is
/// small and exact: Lemon grows in 2 cycles for 10 gold leaf, Blueberry in 1 for 5, Lychee at once
/// for 10, Tangerine in 1 for 4, and RubyLime (the Lemon × Blueberry hybrid) in 2 for 10.
/// </summary>
internal sealed class CropIslandScene : IDisposable
{
    private const string Field = """
        [island]
        name: Field
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [layer 0]
        ~~~~~~~~
        ######~~
        ######~~
        ######~~
        ######~~
        ######~~
        [layer 1]
        ........
        ........
        ........
        ..#.....
        ........
        ........
        [soil]
        ........
        000000..
        000000..
        000000..
        000000..
        000000..
        """;

    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    public CropIslandScene()
    {
        Host = new HeadlessHost();
        var managers = Host.Scene.CreateObject("Managers");
        var config = managers.AddComponent<ConfigManager>();
        config.Use(Shipped);
        config.cropYieldConfig = new CropYieldConfig
        {
            Collection =
            {
                Row(CardID.Lemon, 2, 10, 2),
                Row(CardID.Blueberry, 1, 5, 1),
                Row(CardID.Lychee, 0, 10, 3),
                Row(CardID.Tangerine, 1, 4, 1),
                Row(CardID.RubyLime, 2, 10, 4),
            },
        };
        managers.AddComponent<GameManager>();
        managers.AddComponent<ActionSystem>();
        managers.AddComponent<PlacementSystem>();
        Stamina = managers.AddComponent<StaminaManager>();
        managers.AddComponent<XpManager>();
        Crops = managers.AddComponent<CropManager>();
        Island = IslandBuilder.Build(Host.Scene, IslandLevelParser.Parse("field.island", Field), IslandObjectTable.Parse("[]"));
        Camera = Host.Scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 3f;
        var center = IslandBuilder.CenterOf(Grid);
        Camera.Position = new Vector2(center.X, center.Y);
        Host.RunFrame();
        Stamina.CurrentStamina = 100;
    }

    public HeadlessHost Host { get; }

    public Island Island { get; }

    public Camera Camera { get; }

    public StaminaManager Stamina { get; }

    public CropManager Crops { get; }

    public GridManager Grid => Island.gridManager!;

    public UserData UserData => GameManager.Instance.userData;

    public GridTile Tile(int x, int y, int z = 0) => Grid.grid[new(x, y, z)];

    /// <summary>A land tile off the field, at a cell the level cannot reach (such as x or y below 0).</summary>
    public GridTile AddTile(int x, int y)
    {
        var tile = Grid.tilePrefab!.Instantiate<GridTile>(Host.Scene, Grid.gridRoot);
        tile.SetTileCoord(new(x, y, 0));
        Grid.grid[tile.coord] = tile;
        return tile;
    }

    public Vector2 ScreenOf(GridTile tile) => Camera.WorldToScreen(tile.Transform.Position);

    public void Learn(params TechniqueType[] techniques) => UserData.unlockedTechniques.AddRange(techniques);

    /// <summary>A crop taken from a card of <paramref name="kind"/> and planted on the tile at (x, y, z).</summary>
    public Crop Plant(CardID kind, int x, int y, int z = 0, int generation = 0, int bonusYield = 0, params CropTraitType[] traits)
    {
        var crop = Make(kind, generation, bonusYield, traits);
        crop.rootTile = Tile(x, y, z);
        crop.OnConfirmPlacement();
        return crop;
    }

    /// <summary>A crop that took its card but is not planted.</summary>
    public Crop Make(CardID kind, int generation = 0, int bonusYield = 0, params CropTraitType[] traits)
    {
        var card = Host.Scene.CreateObject("Card", active: false).AddComponent<Card>();
        card.instantiateVisual = false;
        card.cardID = kind;
        card.SetGeneration(generation);
        card.bonusYield = bonusYield;
        card.cropTraits.AddRange(traits);
        var crop = Template.Instantiate<Crop>(Host.Scene);
        crop.InitData(card);
        card.SceneObject.DestroyImmediate();
        return crop;
    }

    /// <summary>Performs a cycle start (stamina refill, soil refresh, growth sweep) and runs the sweep out.</summary>
    public void StartCycle()
    {
        BeginCycle();
        Host.RunUntil(() => !Crops.IsSweeping);
    }

    /// <summary>Performs a cycle start and leaves its growth sweep running.</summary>
    public void BeginCycle() => ActionSystem.Instance.Perform(new StartCycleGA());

    /// <summary>Adds the island's pointer handling and runs a frame so it starts.</summary>
    public InputManager AddInput()
    {
        var input = IslandBuilder.AddInput(Host.Scene, Island);
        Host.RunFrame();
        return input;
    }

    /// <summary>Presses on a screen point, then holds for <paramref name="heldFrames"/> more frames and releases.</summary>
    public void HoldAt(Vector2 screen, int heldFrames)
    {
        Host.Input.MovePointer(screen);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrames(1 + heldFrames);
        Host.Input.Release();
        Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();

    private static CropYieldConfigData Row(CardID id, int matureDuration, int goldYield, int expYield) =>
        new() { id = id, matureDuration = matureDuration, goldYield = goldYield, expYield = expYield };

    /// <summary>The smallest crop rig: plot with border, plant, sprout and effects under a collider
    /// on the object layer; the plot starts hidden, as a crop being placed shows only its sprout.</summary>
    public static readonly Template Template = new("Crop", root =>
    {
        root.Layer = IslandBuilder.ObjectLayer;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var crop = root.AddComponent<Crop>();
        var plot = root.Scene.CreateObject("Plot", root.Transform);
        crop.plot = plot.AddComponent<SpriteRenderer>();
        crop.plotBorder = root.Scene.CreateObject("Border", plot.Transform).AddComponent<SpriteRenderer>();
        var plant = root.Scene.CreateObject("Plant", root.Transform);
        plant.Transform.LocalScale = new Vector3(1f, 1.5f, 1f);
        crop.crop = plant.Transform;
        crop.cropRenderer = plant.AddComponent<SpriteRenderer>();
        var sprout = root.Scene.CreateObject("Sprout", root.Transform);
        sprout.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        crop.sprout = sprout.Transform;
        crop.sproutVFX = root.Scene.CreateObject("Sprout VFX", root.Transform).AddComponent<ParticleSystem>();
        crop.plotSpriteList.Add(new PlotSpriteData { cornerType = CornerType.None, localPos = new Vector3(0f, 0.1f, 0f), plotSprite = "plot", plotBorderSprite = "plot_border" });
        plot.SetActive(false);
    });
}
