/*
 * Follows single crops on a small island from card to planting, growth, hovering and harvest.
 * Tests plant through CropIslandScene, move time on with StartCycle for growth and with
 * Host.RunFor for animation, then read the crop, its tile and the player's figures. State such as
 * readiness or payment changes at once, while scales and removal follow over later frames, so many
 * tests assert both before and after running the host. Harvests come either from a held pointer,
 * which needs AddInput first, or from a direct AddToHarvestQueue call.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using Xunit;

namespace OrchardIsle.Game.Tests.Crops;

public sealed class CropLifecycleTests : IDisposable
{
    private readonly CropIslandScene island = new();

    public void Dispose() => island.Dispose();

    [Fact]
    public void A_crop_that_needs_no_cycles_is_ready_at_planting_and_grows_its_plot_in_with_the_plant()
    {
        var crop = island.Plant(CardID.Lychee, 2, 1);

        Assert.Equal(CropState.ReadyToHarvest, crop.currentState);
        Assert.True(crop.objectCollider!.Enabled);
        Assert.True(crop.isPlayingAnimation);
        Assert.True(crop.plot!.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, crop.plot.Transform.LocalScale);
        Assert.False(crop.sprout!.SceneObject.ActiveSelf);
        // Lychee has a mature duration of 0, so progress must read 1 here although no cycle has
        // passed and there is no length to divide by.
        Assert.Equal(1f, crop.GrowthProgress);

        island.Host.RunFor(0.5);

        Assert.False(crop.isPlayingAnimation);
        Assert.Equal(crop.plotStartScale, crop.plot.Transform.LocalScale);
        Assert.Equal(crop.cropStartScale, crop.crop!.LocalScale);
        // The offset comes from the template's plot sprite entry for CornerType.None, which places
        // the plant as well as naming the plot sprite.
        Assert.Equal(new Vector3(0f, 0.1f, 0f), crop.crop.LocalPosition);
        Assert.Equal("plot", crop.plot.SpriteName);
    }

    [Fact]
    public void A_two_cycle_crop_is_ready_at_the_second_cycle_start_and_its_progress_runs_0_half_1()
    {
        var crop = island.Plant(CardID.Lemon, 2, 1);
        var matured = 0;
        crop.OnCropMaturedEvent += () => matured++;
        // Planting alone gives 1 XP and costs 1 stamina, taking the scene's 100 down to 99.
        Assert.Equal(1, island.UserData.Xp);
        Assert.Equal(99, island.Stamina.CurrentStamina);
        Assert.Equal((0f, true, false), (crop.GrowthProgress, crop.IsGrowing, crop.objectCollider!.Enabled));
        island.Host.RunFor(0.4);
        Assert.Equal(crop.sproutStartScale, crop.sprout!.LocalScale);
        Assert.Equal(crop.plotStartScale, crop.plot!.Transform.LocalScale);

        island.StartCycle();
        // One of Lemon's two cycles is done, so progress is 1 / 2 = 0.5.
        Assert.Equal((0.5f, CropState.IsGrowing, 0), (crop.GrowthProgress, crop.currentState, matured));

        island.StartCycle();
        Assert.Equal((1f, CropState.ReadyToHarvest, 1), (crop.GrowthProgress, crop.currentState, matured));
        Assert.True(crop.objectCollider.Enabled);
        Assert.False(crop.hasStartedGrowing);
        island.Host.RunFor(1);
        Assert.False(crop.sprout.SceneObject.ActiveSelf);
        Assert.Equal(crop.cropStartScale, crop.crop!.LocalScale);

        // A further cycle must not mature a ready crop again, so the event count stays at 1.
        island.StartCycle();
        Assert.Equal((CropState.ReadyToHarvest, 1), (crop.currentState, matured));
    }

    [Fact]
    public void Holding_on_a_ready_crop_harvests_it_once_paying_before_it_leaves()
    {
        island.AddInput();
        var crop = island.Plant(CardID.Blueberry, 1, 1);
        island.StartCycle();
        var harvests = 0;
        ActionSystem.SubscribeReaction<HarvestGA>(harvest => harvests += harvest.harvestedCrop == crop ? 1 : 0, ReactionTiming.Post);
        // Read after planting and the cycle start, so the difference below is what the harvest
        // alone brings: the crop's XpYield and 1 more.
        var xpBefore = island.UserData.Xp;

        island.HoldAt(island.ScreenOf(crop.rootTile!), heldFrames: 10);

        Assert.Equal(5f, island.UserData.GoldLeaf);
        Assert.Equal(xpBefore + 1 + crop.XpYield, island.UserData.Xp);
        // Counted from the refill at the cycle start, not from the 99 that planting left.
        Assert.Equal(9, island.Stamina.CurrentStamina);
        Assert.Equal(1, harvests);
        // Everything above is checked before this wait, which shows that payment does not depend
        // on the crop having left the island.
        island.Host.RunFor(0.3);
        Assert.True(crop.IsDestroyed);
        Assert.Equal(CardID.Blueberry, island.Tile(1, 1).lastCard);
    }

    [Fact]
    public void Without_the_stamina_for_it_or_while_a_card_is_dragged_a_hold_harvests_nothing()
    {
        var input = island.AddInput();
        var crop = island.Plant(CardID.Blueberry, 1, 1);
        island.StartCycle();
        // Must follow StartCycle, whose stamina refill would overwrite the 0.
        island.Stamina.CurrentStamina = 0;

        island.HoldAt(island.ScreenOf(crop.rootTile!), heldFrames: 5);
        island.Stamina.CurrentStamina = 5;
        // Stamina now suffices, so the dragging flag is the only thing left to refuse the harvest.
        input.isDraggingCard = true;
        crop.AddToHarvestQueue();

        Assert.Equal(0f, island.UserData.GoldLeaf);
        Assert.False(crop.hasAddedToHarvestQueue);
        island.Host.RunFor(0.3);
        Assert.False(crop.IsDestroyed);
    }

    [Fact]
    public void A_press_let_go_at_once_harvests_nothing_while_a_held_sweep_harvests_each_crop_it_crosses()
    {
        island.AddInput();
        var crops = new[] { island.Plant(CardID.Blueberry, 1, 1), island.Plant(CardID.Blueberry, 3, 1), island.Plant(CardID.Blueberry, 5, 1) };
        island.StartCycle();

        // HoldAt still runs one frame with the pointer down, so this is a real press that is too
        // short to count as a hold.
        island.HoldAt(island.ScreenOf(crops[0].rootTile!), heldFrames: 0);
        Assert.Equal(0f, island.UserData.GoldLeaf);

        island.Host.Input.MovePointer(island.ScreenOf(crops[0].rootTile!));
        island.Host.Input.Press();
        // Gives the press time to become a hold before the pointer moves, so that crossing a crop
        // is enough to harvest it.
        island.Host.RunFrames(3);
        foreach (var crop in crops)
        {
            island.Host.Input.MovePointer(island.ScreenOf(crop.rootTile!));
            island.Host.RunFrames(2);
        }

        island.Host.Input.Release();
        island.Host.RunFrame();

        // Three Blueberries at 5 gold leaf each.
        Assert.Equal(15f, island.UserData.GoldLeaf);
        Assert.All(crops, crop => Assert.True(crop.hasAddedToHarvestQueue));
    }

    /// <summary>
    /// With the trait technique known, a chain of three gives 2 and a lone crop gives 1. Without it
    /// the trait gives nothing, however long the chain.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(1, true, 1)]
    [InlineData(3, false, 0)]
    public void A_soil_trait_crop_enriches_its_empty_neighbours_by_its_chain_bonus_and_resets_its_own_tile(int chainLength, bool traitsKnown, int expected)
    {
        island.Learn(TechniqueType.ChainTogether);
        if (traitsKnown)
        {
            island.Learn(TechniqueType.HiddenTrait);
        }

        // Starts above 0 so that the reset by the harvest can be seen.
        island.Tile(1, 1).cropSoilModifier = 5;
        var crop = island.Plant(CardID.Lychee, 1, 1, traits: CropTraitType.Soil);
        // Crops at x = 2 up to the chain length extend the chain to the right; a length of 1
        // plants no more.
        for (var x = 2; x <= chainLength; x++)
        {
            island.Plant(CardID.Lychee, x, 1);
        }

        crop.AddToHarvestQueue();

        Assert.Equal(0, island.Tile(1, 1).cropSoilModifier);
        Assert.Equal(new[] { expected, expected, expected }, new[] { island.Tile(0, 1).cropSoilModifier, island.Tile(1, 0).cropSoilModifier, island.Tile(1, 2).cropSoilModifier });
        // Tile (2, 1) holds the next crop in a longer chain and is then not enriched. It gets the
        // bonus only when the crop stands alone.
        Assert.Equal(chainLength > 1 ? 0 : expected, island.Tile(2, 1).cropSoilModifier);
    }

    [Fact]
    public void Hovering_a_ready_crop_tints_it_and_bounces_it_once()
    {
        var crop = island.Plant(CardID.Lychee, 2, 1);
        // Lets the planting animation finish, so the scale checks below see only the bounce.
        island.Host.RunFor(0.5);

        crop.SetHighlight(true);
        Assert.Equal(crop.highlightMat, crop.cropRenderer!.Color);
        Assert.NotNull(crop.highlightSequence);
        var bounce = crop.highlightSequence;
        // A repeated hover must keep the running sequence; restarting it on each call would hold
        // the plant at the beginning of its bounce.
        crop.SetHighlight(true);
        Assert.Same(bounce, crop.highlightSequence);

        island.Host.RunFrames(6);
        Assert.True(crop.crop!.LocalScale.Y < crop.cropStartScale.Y);
        island.Host.RunFor(0.5);
        Assert.Equal(crop.cropStartScale, crop.crop.LocalScale);
        crop.SetHighlight(false);
        Assert.Equal(crop.normalMat, crop.cropRenderer.Color);
    }

    [Fact]
    public void A_crop_taken_from_a_card_shows_only_its_sprout_and_keeps_the_card_figures()
    {
        var crop = island.Make(CardID.RubyLime, generation: 2, bonusYield: 3, CropTraitType.Aqua);

        // Make destroys the card before it returns, so these figures have to be held by the crop
        // itself. Duration 2 comes from the RubyLime row of the yield table.
        Assert.Equal((CardID.RubyLime, 2, 3, 2f), (crop.cardType, crop.generation, crop.bonusYield, crop.Duration));
        Assert.Equal(new[] { CropTraitType.Aqua }, crop.traits);
        Assert.True(crop.sprout!.SceneObject.ActiveSelf);
        Assert.False(crop.crop!.SceneObject.ActiveSelf);
        Assert.False(crop.plot!.SceneObject.ActiveSelf);
        Assert.Same(crop.SceneObject.GetComponent<OrchardIsle.Engine.Physics.Collider2D>(), crop.objectCollider);
        Assert.Equal(new Vector3(1f, 1.5f, 1f), crop.cropStartScale);
    }
}
