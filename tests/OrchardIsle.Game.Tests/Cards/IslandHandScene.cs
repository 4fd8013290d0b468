using System;
using System.Numerics;
using OrchardIsle.Engine.Cameras;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Grid.Levels;
using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Cards;

/// <summary>
/// The real hand over a small island: placement with its indicators, pointer picking, stamina and
/// experience, and a stand-in grid object registered under the lemon's and blueberry's object
/// names, so dragging those cards out of the hand places a <see cref="PlantedObject"/>.
/// </summary>
internal sealed class IslandHandScene : IDisposable
{
    private const string Field = """
        [island]
        name: Field
        ground: tile_soil
        shallow: water_shallow
        deep: water_deep
        [legend]
        r = object Rock
        [layer 0]
        ~~~~~~
        ~####~
        ~####~
        ~~~~~~
        [soil]
        ......
        .1111.
        .1111.
        ......
        [objects]
        ......
        ......
        ...r..
        ......
        """;

    /// <param name="placementUpdatesFirst">Whether the placement controller hears a release before
    /// the cards do; the event system is made again after it when true.</param>
    /// <param name="audibleSounds">The sounds the audio library holds.</param>
    public IslandHandScene(bool placementUpdatesFirst, params string[] audibleSounds)
    {
        Cards = new HandScene(audibleSounds);
        var scene = Host.Scene;
        var managers = scene.CreateObject("Island managers", active: false);
        Placement = managers.AddComponent<PlacementSystem>();
        Stamina = managers.AddComponent<StaminaManager>();
        managers.AddComponent<XpManager>();
        var library = managers.AddComponent<GridObjectLibrary>();
        managers.SetActive(true);
        var template = new Template("Planted", root => root.AddComponent<PlantedObject>());
        library.Register(ConfigManager.Instance.cardObjectConfig.Collection[CardID.Lemon], template);
        library.Register(ConfigManager.Instance.cardObjectConfig.Collection[CardID.Blueberry], template);

        if (placementUpdatesFirst)
        {
            scene.FindFirst<EventSystem>()!.SceneObject.Destroy();
            Host.RunFrame();
            scene.CreateObject("Event System").AddComponent<EventSystem>();
        }

        var level = IslandLevelParser.Parse("test.island", Field);
        Island = IslandBuilder.Build(scene, level, IslandObjectTable.Parse(BuiltIslandScene.ObjectTable));
        Camera = scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 3f;
        var center = IslandBuilder.CenterOf(Grid);
        Camera.Position = new Vector2(center.X, center.Y);
        IslandBuilder.AddInput(scene, Island).mainCamera = Camera;
        IslandBuilder.AddPlacementIndicators(scene, Island, Placement, 2).mainCamera = Camera;
        Host.RunFrame();
    }

    public HandScene Cards { get; }

    public HeadlessHost Host => Cards.Host;

    public CardController Hand => Cards.Hand;

    public Island Island { get; }

    public GridManager Grid => Island.gridManager!;

    public Camera Camera { get; }

    public PlacementSystem Placement { get; }

    public StaminaManager Stamina { get; }

    public GridTile Tile(int x, int y) => Grid.grid[new Engine.Tilemaps.CellCoordinate(x, y, 0)];

    /// <summary>Deals one card of <paramref name="id"/> at <paramref name="generation"/> and returns it.</summary>
    public Card Deal(CardID id, int generation = 1)
    {
        Cards.Deal(1, id);
        var card = Hand.cards[^1];
        card.SetGeneration(generation);
        return card;
    }

    /// <summary>Presses on <paramref name="card"/>, drags it to <paramref name="screen"/> and holds there a moment.</summary>
    public void DragTo(Card card, Vector2 screen)
    {
        Host.Input.MovePointer(card.ScreenPosition);
        Host.RunFrame();
        Host.Input.Press();
        Host.RunFrame();
        Cards.MovePointer(screen, 12);
        Host.RunFor(0.3);
    }

    public void DragTo(Card card, GridTile tile) => DragTo(card, Camera.WorldToScreen(tile.Transform.Position));

    public void DragOnto(Card card, Card other) => DragTo(card, other.ScreenPosition);

    /// <summary>Releases the pointer and lets what follows play out.</summary>
    public void ReleaseAndSettle()
    {
        Cards.Release();
        Cards.Settle();
    }

    public void Dispose() => Cards.Dispose();
}
