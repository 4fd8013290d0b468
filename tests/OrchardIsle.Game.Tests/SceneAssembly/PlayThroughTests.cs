/*
 * Plays the real scene from the start screen to a paid harvest and compares the earnings with the
 * yields the crops showed beforehand. The main test drags crop cards onto tiles chosen by
 * FreeTilesInView, ends cycles until AllReady agrees, then holds the pointer on each crop and
 * checks gold, experience, the counters and the log. A second test presses end cycle twice in a
 * row. The helpers read the scene's static managers, so they need a running fixture.
 */
using System.Collections.Generic;
using System.Globalization;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The game played from its start screen to a harvest, through the pointer only.</summary>
public sealed class PlayThroughTests
{
    [Fact]
    public void Three_crops_planted_grown_and_harvested_pay_their_yields_into_the_counter()
    {
        // Opened before the scene, so that lines logged during its start count as well.
        using var log = new LogCapture();
        using var game = new MainSceneFixture();
        Assert.True(game.Parts.StartViewOpen());
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        Assert.False(game.Parts.StartViewOpen());
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);

        var tiles = FreeTilesInView(game, 3);
        for (var i = 0; i < 3; i++)
        {
            // Looked up anew each time, because every placement changes the hand.
            var card = FirstCropCard();
            game.DragCardTo(card, tiles[i]);
            game.Host.RunFor(0.6);
        }

        // A copy, since harvested crops leave cropList while the test still has to walk through
        // them.
        var crops = new List<Crop>(CropManager.Instance.cropList);
        Assert.Equal(3, crops.Count);

        var cycleAtStart = CycleSystem.Instance.currentCycle;
        var endCycle = game.Parts.EndCycleButtonScreen()!.Value;
        // At most 20 cycles are ended; crops that never ripen then fail the assertion below and do
        // not hang the test.
        var guard = 0;
        while (!AllReady(crops) && guard++ < 20)
        {
            game.ClickAt(endCycle);
            game.Host.RunFor(2.0);
        }

        Assert.True(AllReady(crops));
        var cyclesEnded = CycleSystem.Instance.currentCycle - cycleAtStart;

        var expected = 0f;
        foreach (var crop in crops)
        {
            // The yields are read before the harvest, while the crops are still standing.
            expected += crop.LeafYield;
        }

        var goldBefore = game.UserData.GoldLeaf;
        var xpBefore = game.UserData.Xp;
        foreach (var crop in crops)
        {
            game.HoldOn(crop.Transform.Position);
        }

        game.Host.RunFor(2.0);
        // The sum is truncated once, not crop by crop: three yields of 1.6 make 4.8 and pay 4,
        // where truncating each would give 3.
        Assert.Equal(goldBefore + (int)expected, game.UserData.GoldLeaf);
        Assert.True(game.UserData.Xp > xpBefore);
        // A harvested crop may be destroyed or kept as a spare, and either counts as gone from the
        // field.
        Assert.All(crops, static crop => Assert.True(crop.IsDestroyed || crop.IsSpare));
        Assert.Empty(CropManager.Instance.cropList);
        Assert.True(cyclesEnded >= 1);
        Assert.Equal(Utility.MoneyToString((float)game.UserData.GoldLeaf), game.Parts.GoldLeafCounter!.resourceText!.Text);
        Assert.Equal(CycleSystem.Instance.currentCycle.ToString(CultureInfo.InvariantCulture), game.Parts.Calendar!.queue.Peek().cycleNumberText!.Text);

        // Each placement and press is a detail for the log file; the console hears nothing of play.
        Assert.Empty(log.InfoLines);
        Assert.Equal(3, log.DebugLines.FindAll(static line => line == "Confirm Placement").Count);
        Assert.Contains("On Clicked", log.DebugLines);
    }

    [Fact]
    public void Pressing_end_cycle_twice_quickly_ends_one_cycle()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var before = CycleSystem.Instance.currentCycle;
        var endCycle = game.Parts.EndCycleButtonScreen()!.Value;

        game.ClickAt(endCycle);
        // The second click follows at once, while the first flow is under way, and must be dropped
        // and not queued for later.
        game.ClickAt(endCycle);
        game.Host.RunFor(2.0);

        Assert.Equal(before + 1, CycleSystem.Instance.currentCycle);
    }

    /// <summary>
    /// Takes tiles greedily in the grid's own order and throws when the grid runs out, so a caller
    /// never gets a short list.
    /// </summary>
    private static List<GridTile> FreeTilesInView(MainSceneFixture game, int count)
    {
        // Apart from each other, so each crop stands alone and the yields are easy to follow.
        var tiles = new List<GridTile>();
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            // The bounds keep the tiles well inside the 1280x720 view and above the hand at the
            // bottom, so a drag can reach them.
            if (tile.HasObject || tile.coord.Z != 0 || screen.Y > 400f || screen.Y < 120f || screen.X < 200f || screen.X > 1080f)
            {
                continue;
            }

            var apart = true;
            foreach (var chosen in tiles)
            {
                // The steps along X and Y are added up: an offset of (1, 1) gives 2 and is
                // refused, (2, 1) gives 3 and passes.
                apart &= System.Math.Abs(chosen.coord.X - tile.coord.X) + System.Math.Abs(chosen.coord.Y - tile.coord.Y) > 2;
            }

            if (apart)
            {
                tiles.Add(tile);
                if (tiles.Count == count)
                {
                    return tiles;
                }
            }
        }

        throw new Xunit.Sdk.XunitException("Too few free tiles in view.");
    }

    private static Card FirstCropCard()
    {
        foreach (var card in CardController.Instance.cards)
        {
            // A card already marked as discarded can still be in the list, so it is skipped.
            if (card is CropCard && !card.hasDiscarded)
            {
                return card;
            }
        }

        throw new Xunit.Sdk.XunitException("The hand holds no crop card.");
    }

    /// <summary>
    /// An empty list counts as ready, which is why the caller checks the number of crops first.
    /// </summary>
    private static bool AllReady(List<Crop> crops)
    {
        foreach (var crop in crops)
        {
            if (crop.currentState != CropState.ReadyToHarvest)
            {
                return false;
            }
        }

        return true;
    }
}
