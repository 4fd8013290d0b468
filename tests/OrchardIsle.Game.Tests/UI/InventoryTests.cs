/*
 * Plays the main scene with simulated clicks, drags and keys, and checks the inventory panel
 * against the saved entries in UserData. Each test creates its own game and first gets past the
 * start view, either by clicking the start button or through StartAndOpenInventory. The waits
 * after each input let animations finish before anything is asserted. Private helpers pull the
 * tag, pick a card from the hand and find a free tile, and the latter two fail the test with a
 * message if there is none.
 */
using System.Numerics;
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Grid;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The inventory panel as the player meets it: its items, where they come from, the I
/// key, putting a decoration back with the pull tag, and decorations among the crops.</summary>
public sealed class InventoryTests
{
    [Fact]
    public void A_new_game_owns_its_starting_items_and_a_granted_reward_takes_the_next_free_slot_once()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var view = game.Inventory().View;
        Assert.Equal(["picket_fence", "flower_bed", "lantern"], game.UserData.inventory.ConvertAll(static entry => entry.id));
        // The view already has an object for an item that is not owned; it is merely inactive
        // until granted.
        Assert.False(view.ItemOf("scarecrow")!.SceneObject.ActiveInHierarchy);

        Assert.True(game.UserData.GrantInventoryItem("scarecrow"));
        // A grant returns false for an item already owned, and the windmill is refused as well, so
        // the count ends at 4.
        Assert.False(game.UserData.GrantInventoryItem("scarecrow"));
        Assert.False(game.UserData.GrantInventoryItem("windmill"));

        var scarecrow = view.ItemOf("scarecrow")!;
        Assert.True(scarecrow.SceneObject.ActiveInHierarchy);
        // The three starting items fill slots 0 to 2, so the reward lands in slot 3, both in the
        // view and in the saved entry.
        Assert.Same(view.slots[3], scarecrow.currentSlot);
        Assert.Equal(3, game.UserData.GetInventoryEntry("scarecrow")!.slot);
        Assert.Equal(4, game.UserData.inventory.Count);
    }

    [Fact]
    public void Progression_grants_the_items_it_earns_as_it_happens()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        // Sets experience to the exact start of level 2, the lowest value that reaches it.
        game.UserData.Xp = Game.Config.ConfigManager.Instance.userLevelConfig.GetLevelXpRange(2).Start;
        game.UserData.UnlockTechnique(Game.Config.TechniqueType.CrossPollinate);

        Assert.NotNull(game.UserData.GetInventoryEntry("signpost"));
        Assert.NotNull(game.UserData.GetInventoryEntry("beehive"));
        // These two must stay locked, which shows that progress grants particular items and not
        // the whole catalogue.
        Assert.Null(game.UserData.GetInventoryEntry("bench"));
        Assert.Null(game.UserData.GetInventoryEntry("tulip_bed"));
    }

    [Fact]
    public void A_first_contract_met_and_a_first_goal_reached_grant_their_rewards()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        Assert.Null(game.UserData.GetInventoryEntry("scarecrow"));
        Assert.Null(game.UserData.GetInventoryEntry("birdbath"));

        var contracts = Game.Progression.ContractManager.Instance;
        // Raises the event for a newly generated contract, so the test need not play through its
        // terms.
        contracts.RaiseContractMet(contracts.GenerateContract());
        Assert.NotNull(game.UserData.GetInventoryEntry("scarecrow"));
        Assert.Null(game.UserData.GetInventoryEntry("birdbath"));

        var goal = Game.Config.ConfigManager.Instance.objectiveConfig.Collection[0];
        // Guards the loop below, which tracks harvests and so only suits a harvest goal.
        Assert.Equal(Game.Config.ObjectiveType.CropHarvest, goal.type);
        // Reads the target from the configuration, so the test still holds if the number is
        // retuned.
        for (var i = 0; i < goal.target; i++)
        {
            game.UserData.TrackHarvest(Game.Config.CardID.Lemon);
        }

        Assert.NotNull(game.UserData.GetInventoryEntry("birdbath"));
    }

    [Fact]
    public void The_I_key_opens_and_closes_the_inventory_once_the_start_view_is_closed()
    {
        using var game = new MainSceneFixture();
        var view = game.Inventory().View;
        // Pressed while the start view is still up, the key must do nothing.
        game.Host.Input.TapKey(Key.I);
        game.Host.RunFor(0.5);
        Assert.False(view.IsOpen);

        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        game.Host.Input.TapKey(Key.I);
        game.Host.RunFor(0.5);
        Assert.True(view.IsOpen);
        // The item info opens and closes together with the panel.
        Assert.True(view.itemInfo!.IsOpen);

        game.Host.Input.TapKey(Key.I);
        game.Host.RunFor(0.5);
        Assert.False(view.IsOpen);
        Assert.False(view.itemInfo.IsOpen);
        Assert.False(view.tools!.IsOpen);
    }

    [Fact]
    public void Swiping_the_handle_down_closes_the_inventory()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var handle = game.Inventory().PlacementSwitch.dragDetector!.GetComponent<Engine.UI.RectTransform>()!.ScreenBounds();
        // Starts 200 pixels right of the handle's centre, so the swipe must work away from the
        // middle too. Screen Y grows downwards, which makes +120 a downward swipe.
        var from = new Vector2(handle.Center.X + 200f, handle.Center.Y);

        game.PressAndDrag(from, from + new Vector2(0f, 120f));
        game.Host.Input.Release();
        game.Host.RunFor(0.5);

        Assert.False(game.Inventory().View.IsOpen);
    }

    [Fact]
    public void Pulling_the_tag_all_the_way_puts_the_picked_decoration_back_and_a_short_pull_does_not()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var inventory = game.Inventory();
        var bed = inventory.View.ItemOf("flower_bed")!;
        var tile = game.FreeTileInView();
        game.DragItemTo(bed, tile);
        var placed = tile.currentObject!;
        // Counts the removal events, so a decoration removed twice would be noticed.
        var removed = 0;
        placed.OnObjectRemovedEvent += _ => removed++;
        Assert.True(inventory.PutBackTag.SceneObject.ActiveInHierarchy);
        // The position is read once for all three pulls, so the tag has to be back in place after
        // each failed one.
        var tag = MainSceneParts.CenterOnScreen(inventory.PutBackTag.SceneObject.GetComponent<Engine.UI.RectTransform>()!);

        // Pulled the wrong way, then not far enough: nothing happens.
        Pull(game, tag, new Vector2(120f, 0f));
        Pull(game, tag, new Vector2(-40f, 0f));
        Assert.Same(placed, tile.currentObject);

        // 200 pixels to the left is a full pull, whereas the 40 before it was too short.
        Pull(game, tag, new Vector2(-200f, 0f));

        Assert.Equal(1, removed);
        // The placed object is destroyed, but the item stays owned: its entry remains and only its
        // placedAt is cleared.
        Assert.True(placed.IsDestroyed);
        Assert.False(tile.HasObject);
        Assert.False(bed.IsPlaced);
        Assert.Null(game.UserData.GetInventoryEntry("flower_bed")!.placedAt);
        Assert.False(inventory.PutBackTag.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_decoration_holds_its_tile_but_is_no_crop_for_chains_or_planting()
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var tile = game.FreeTileInView();
        game.DragItemTo(game.Inventory().View.ItemOf("lantern")!, tile);
        // The inventory is closed before any card is played.
        game.ClickAt(MainSceneParts.CenterOnScreen(game.Inventory().CloseButton.SceneObject.GetComponent<Engine.UI.RectTransform>()!));
        game.Host.RunFor(0.5);
        var card = FirstCropCard();

        game.DragCardTo(card, tile);
        game.Host.RunFor(0.6);

        // The card dropped on the occupied tile must neither replace the lantern nor plant a crop.
        Assert.IsType<Decoration>(tile.currentObject);
        Assert.Empty(CropManager.Instance.cropList);
        var neighbour = FreeNeighbour(game, tile);
        game.DragCardTo(FirstCropCard(), neighbour);
        game.Host.RunFor(0.6);
        var crop = Assert.Single(CropManager.Instance.cropList);
        // GetAdjacentCrop includes the crop it is asked about, so a list of just that crop means
        // the lantern beside it was not counted.
        Assert.Equal([crop], CropManager.Instance.GetAdjacentCrop(crop));
        Assert.Equal(0, crop.cropChain!.Links);
    }

    /// <summary>
    /// Drags in 8 steps, lets go, and waits 0.4 seconds for the tag to finish moving.
    /// </summary>
    private static void Pull(MainSceneFixture game, Vector2 from, Vector2 by)
    {
        game.PressAndDrag(from, from + by, 8);
        game.Host.Input.Release();
        game.Host.RunFor(0.4);
    }

    private static Card FirstCropCard()
    {
        foreach (var card in CardController.Instance.cards)
        {
            // Cards already discarded can still be in the list, so they are skipped.
            if (card is CropCard && !card.hasDiscarded)
            {
                return card;
            }
        }

        throw new Xunit.Sdk.XunitException("The hand holds no crop card.");
    }

    /// <summary>
    /// Returns the first adjacent tile that exists in the grid, holds no object and has no tile
    /// above it; cells beyond the island's edge fail the lookup and are passed over.
    /// </summary>
    private static GridTile FreeNeighbour(MainSceneFixture game, GridTile tile)
    {
        foreach (var cell in tile.GetAdjacentCoord())
        {
            if (game.Parts.Island.gridManager!.grid.TryGetValue(cell, out var next) && !next.HasObject && !game.Parts.Island.gridManager.HasUpperZTile(cell))
            {
                return next;
            }
        }

        throw new Xunit.Sdk.XunitException("No free neighbour.");
    }
}
