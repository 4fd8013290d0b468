/*
 * Holds the drag over the island to zero allocations per frame, once for a crop card from the hand
 * and once for a decoration from the inventory. Each test carries its item to a free tile, sways
 * the pointer for 60 frames, confirms that the drag is still in effect, and only then measures the
 * same sway again.
 */
using System.Numerics;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

public sealed class DragAllocationTests
{
    [Fact]
    public void A_crop_card_held_over_a_free_tile_allocates_nothing_while_the_pointer_sways()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var card = CardController.Instance.cards[0];
        var over = game.ScreenOf(FreeTileNear(game, new Vector2(640f, 260f)).Transform.Position);
        game.Host.Input.MovePointer(card.ScreenPosition);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrame();
        // Moves over in twelve steps, one per frame; at i = 12 the factor is 1, so the pointer
        // ends exactly on the tile.
        for (var i = 1; i <= 12; i++)
        {
            game.Host.Input.MovePointer(Vector2.Lerp(card.ScreenPosition, over, i / 12f));
            game.Host.RunFrame();
        }

        // An unmeasured round first, so that one-time work such as just-in-time compilation does
        // not count as steady allocation.
        Sway(game, over, 60);
        // A drag that had ended would allocate nothing either, so the bubble must be up for the
        // measurement to mean anything.
        Assert.True(LabellingManager.Instance.quickInfoBubble!.SceneObject.ActiveSelf);

        Assert.Equal(0, SteadyAllocation.Measure(() => Sway(game, over, 60)));
    }

    [Fact]
    public void A_decoration_carried_over_the_island_allocates_nothing_while_the_pointer_sways()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var item = game.Inventory().View.ItemOf("lantern")!;
        var over = game.ScreenOf(FreeTileNear(game, new Vector2(640f, 260f)).Transform.Position);
        game.PressAndDrag(game.ScreenOf(item), over);
        Sway(game, over, 60);
        Assert.True(game.Inventory().PlacementSwitch.IsPlacementModeActive);

        Assert.Equal(0, SteadyAllocation.Measure(() => Sway(game, over, 60)));
    }

    private static void Sway(MainSceneFixture game, Vector2 over, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The low three bits of i run from 0 to 7, giving offsets from -4 to 3 pixels, so the
            // pointer moves every frame but stays close to the tile.
            game.Host.Input.MovePointer(over + new Vector2((i & 7) - 4f, 0f));
            game.Host.RunFrame();
        }
    }

    /// <summary>
    /// Nearest by distance on screen among tiles at height 0 with nothing on them. The scene must
    /// have one, since callers use the result without a null check.
    /// </summary>
    private static GridTile FreeTileNear(MainSceneFixture game, Vector2 screen)
    {
        GridTile? best = null;
        var bestDistance = float.MaxValue;
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var distance = Vector2.Distance(game.ScreenOf(tile.Transform.Position), screen);
            if (!tile.HasObject && tile.coord.Z == 0 && distance < bestDistance)
            {
                best = tile;
                bestDistance = distance;
            }
        }

        return best!;
    }
}
