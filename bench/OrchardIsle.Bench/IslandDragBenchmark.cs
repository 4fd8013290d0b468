using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of the game's own scene while a crop card of a hand of 5, 10 or 20 is dragged over a
/// free tile of the island: the card parked at the placement point, the targeting arrow, the
/// island picking the tile under the pointer, the crop's preview with its tile indicators and the
/// quick-info bubble over it showing the harvest it would give. The pointer sways a few pixels each
/// frame without leaving the tile. Budget: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class IslandDragBenchmark
{
    private GameBenchScene game = null!;
    private Vector2 dragPoint;
    private int frame;

    [Params(5, 10, 20)]
    public int HandSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new GameBenchScene();
        var userData = GameManager.Instance.userData;
        while (game.Hand.CardCount < HandSize)
        {
            userData.AddCardToHand(Game.Config.CardID.Lemon);
        }

        game.Settle();
        var card = game.Hand.cards[game.Hand.cards.Count / 2];
        dragPoint = game.Parts.Camera.WorldToScreen(FreeTileInView().Transform.Position);
        BenchPointer.PressAndDrag(game.Host, card.ScreenPosition, dragPoint);

        for (var i = 0; i < 120; i++)
        {
            DragFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void DragFrame()
    {
        frame++;
        game.Host.Input.MovePointer(dragPoint + new Vector2((frame & 7) - 4f, 0f));
        game.Host.RunFrame();
    }

    // The free ground tile nearest the middle of the view above the hand.
    private GridTile FreeTileInView()
    {
        var camera = game.Parts.Camera;
        var aim = new Vector2(640f, 260f);
        GridTile? best = null;
        var bestDistance = float.MaxValue;
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var distance = Vector2.Distance(camera.WorldToScreen(tile.Transform.Position), aim);
            if (!tile.HasObject && tile.coord.Z == 0 && distance < bestDistance)
            {
                best = tile;
                bestDistance = distance;
            }
        }

        return best!;
    }
}
