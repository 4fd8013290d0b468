/*
 * Plays the inventory by dragging items onto the island and checks the three places that must
 * agree afterwards: the tile and its object, the saved inventory entry, and the item in its slot.
 * Successful drops, refused drops and the state in the middle of a drag each have a test. The
 * fixture's StartAndOpenInventory has to run first, since the items are taken from the open view.
 */
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>Arranging the island from the inventory, through the pointer only.</summary>
public sealed class InventoryPlayThroughTests
{
    [Fact]
    public void A_decoration_is_placed_moved_and_kept_where_it_stood_when_dropped_over_the_sea()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        Assert.True(game.Inventory().View.IsOpen);
        var fence = game.Inventory().View.ItemOf("picket_fence")!;
        // Slot and stamina are read before the first drop, as the checks below compare against
        // them: placing a decoration must cost no stamina and must leave the item in its own slot.
        var home = fence.currentSlot;
        var stamina = Game.Crops.StaminaManager.Instance.CurrentStamina;
        var first = game.FreeTileInView();

        game.DragItemTo(fence, first);

        var placed = Assert.IsType<Decoration>(first.currentObject);
        Assert.Equal("picket_fence", placed.itemId);
        Assert.Equal(first.coord, game.UserData.GetInventoryEntry("picket_fence")!.placedAt);
        Assert.Equal(stamina, Game.Crops.StaminaManager.Instance.CurrentStamina);
        Assert.Same(home, fence.currentSlot);
        Assert.Same(home!.Transform, fence.Transform.Parent);
        Assert.True(fence.IsPlaced);

        // The search runs again while the first tile is taken, so it has to come up with another
        // one; the check that the first tile is empty afterwards depends on that.
        var second = game.FreeTileInView();
        game.DragItemTo(fence, second);

        // Dragging an item that is already placed moves the same object. A second fence would fail
        // here and in the count below.
        Assert.Same(placed, second.currentObject);
        Assert.False(first.HasObject);
        Assert.Equal(1, game.DecorationCount());
        Assert.Equal(second.coord, game.UserData.GetInventoryEntry("picket_fence")!.placedAt);

        // A refused drop must undo the whole move: the fence survives, stands on the second tile
        // and occupies only that one.
        game.DragItemTo(fence, InventoryPlay.Sea);

        Assert.False(placed.IsDestroyed);
        Assert.Same(placed, second.currentObject);
        Assert.Equal([second], placed.occupiedTiles);
        Assert.Equal(1, game.DecorationCount());
        Assert.Same(home.Transform, fence.Transform.Parent);
        Assert.True(game.Inventory().View.IsOpen);
        Assert.False(game.Inventory().PlacementView.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_let_go_over_an_occupied_tile_or_the_sea_comes_back_and_places_nothing(bool overTakenTile)
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var lantern = game.Inventory().View.ItemOf("lantern")!;
        var home = lantern.currentSlot!;
        var rock = RockInView(game);
        // The count is compared with its value before the drag, so the test does not depend on how
        // many decorations the island starts with.
        var before = game.DecorationCount();

        // Both targets must be refused alike. The rock's root tile is used because the checks
        // below also make sure that the rock still stands there.
        game.DragItemTo(lantern, overTakenTile ? game.ScreenOf(rock.rootTile!.Transform.Position) : InventoryPlay.Sea);

        Assert.Equal(before, game.DecorationCount());
        Assert.Null(lantern.linkedObject);
        Assert.False(lantern.IsPlaced);
        Assert.Same(rock, rock.rootTile!.currentObject);
        Assert.Same(home.Transform, lantern.Transform.Parent);
        Assert.Null(game.UserData.GetInventoryEntry("lantern")!.placedAt);
        Assert.False(PlacementSystem.Instance.IsPlacingObject);
    }

    [Fact]
    public void Placement_mode_closes_the_other_views_but_keeps_the_inventory_and_itself_open_until_the_drop()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var inventory = game.Inventory();
        var bed = inventory.View.ItemOf("flower_bed")!;
        var tile = game.FreeTileInView();

        // The button stays down after this call, so the views can be inspected while placement
        // mode is on.
        game.PressAndDrag(game.ScreenOf(bed), game.ScreenOf(tile.Transform.Position));

        Assert.True(inventory.PlacementView.IsOpen);
        Assert.True(inventory.View.IsOpen);
        Assert.False(Game.UI.Views.ViewManager.Instance!.hudView!.IsOpen);
        Assert.Equal(GameState.PlacementState, GameManager.Instance.CurrentState);
        Assert.True(inventory.Overlay.SceneObject.ActiveSelf);
        Assert.True(inventory.PlacementSwitch.IsPlacementModeActive);

        game.Host.Input.Release();
        // The 0.6 s give the views time to close and reopen before they are checked.
        game.Host.RunFor(0.6);

        Assert.False(inventory.PlacementView.IsOpen);
        Assert.True(inventory.View.IsOpen);
        Assert.True(Game.UI.Views.ViewManager.Instance!.hudView!.IsOpen);
        Assert.Equal(GameState.None, GameManager.Instance.CurrentState);
        Assert.False(inventory.Overlay.SceneObject.ActiveSelf);
        Assert.True(inventory.View.itemInfo!.IsOpen);
    }

    private static BreakableObject RockInView(MainSceneFixture game)
    {
        foreach (var tile in game.Parts.Island.gridManager!.grid.Values)
        {
            var screen = game.ScreenOf(tile.Transform.Position);
            // The type pattern skips empty tiles and other objects, and the bounds keep the rock
            // towards the middle of the screen, where the pointer can reach its tile.
            if (tile.currentObject is BreakableObject rock && screen.Y is > 160f and < 400f && screen.X is > 240f and < 1040f)
            {
                return rock;
            }
        }

        // Fails with a clear reason when the island offers no such rock, instead of returning null
        // to the test.
        throw new Xunit.Sdk.XunitException("No rock in view.");
    }
}
