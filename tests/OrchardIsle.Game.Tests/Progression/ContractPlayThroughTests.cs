/*
 * Plays one contract in the main scene from the start button to the fresh deal after its cooldown,
 * checking the contract, the board and the HUD slot on the way. PlantHand and cycle ends grow some
 * crops first; after the contract is accepted, HarvestReady and PlantHand alternate with cycle
 * ends until it can be collected or its time is used up. ExpectedPay adds up the rewards
 * independently of the game, for comparison with what the player receives.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>A contract played through the pointer and the keys only: the board opened, a contract
/// accepted, crops harvested on the island, the reward collected from the HUD slot.</summary>
public sealed class ContractPlayThroughTests
{
    [Fact]
    public void Accepting_a_contract_harvesting_enough_and_collecting_on_the_hud_pays_once()
    {
        using var game = new MainSceneFixture(seed: 3);
        var player = new JournalPlayer(game);
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        // Crops are planted for a few cycles first, so there is something to harvest once a contract runs.
        for (var i = 0; i < 3; i++)
        {
            PlantHand(game);
            player.EndCycle();
        }

        var board = game.Parts.ContractBoard!;
        player.Console("contracts");
        game.Host.RunFor(0.5);
        Assert.True(board.View.IsOpen);
        var entry = board.Entries[0];
        Assert.Same(entry, board.View.selectedContract);
        // Nothing here replaces the contract table, so the asserts compare with this contract's
        // own title, duration and rewards, not with fixed figures.
        var contract = entry.contractData!;
        Assert.Equal(ContractStatus.Open, contract.Status);
        Assert.False(board.Entries[1].canvas!.Enabled);

        player.Click(board.Detail.acceptButton!);
        Assert.Equal(ContractStatus.Tracking, contract.Status);
        Assert.True(board.Detail.trackingRoot!.ActiveInHierarchy);
        Assert.False(board.Detail.openRoot!.ActiveInHierarchy);
        player.Click(board.CloseButton);
        game.Host.RunFor(0.5);
        Assert.False(board.View.IsOpen);

        var slot = game.Parts.ContractSlot!;
        Assert.True(slot.contentRoot!.ActiveInHierarchy);
        Assert.Equal(contract.Title, slot.titleText!.Text);

        // Allows one harvest round per cycle of the contract. With a duration of 2 the loop
        // harvests twice and stops after the second cycle end, instead of running on with an
        // expired contract.
        var guard = 0;
        while (!contract.CanCollect && guard++ < contract.Duration)
        {
            HarvestReady(game);
            if (!contract.CanCollect)
            {
                PlantHand(game);
                player.EndCycle();
            }
        }

        Assert.True(contract.CanCollect, $"{contract.Title}: {contract.CurrentAmount} of {contract.TotalAmount}, {contract.Status}");
        Assert.True(slot.completedRoot!.ActiveInHierarchy);
        Assert.Equal(1f, slot.progressBar!.FillAmount);
        // Read just before collecting, so that anything earned while playing is not mistaken for
        // the reward.
        var xp = game.UserData.Xp;
        var goldLeaf = game.UserData.GoldLeaf;
        var paid = ExpectedPay(contract.Rewards);

        player.Click(slot.collectRewardButton!);
        // The second click tries for a double payment; the totals below allow for only one.
        player.Click(slot.collectRewardButton!);

        Assert.Equal(xp + paid.Xp, game.UserData.Xp);
        Assert.Equal(goldLeaf + paid.GoldLeaf, game.UserData.GoldLeaf);
        // Without this, a contract whose rewards ExpectedPay does not count would pass the two
        // asserts above with a pay of zero.
        Assert.True(paid.Xp + paid.GoldLeaf > 0);
        Assert.False(slot.contentRoot.ActiveInHierarchy);
        Assert.Equal(ContractSlotState.OnCooldown, entry.CurrentState);
        Assert.Equal(2, entry.CooldownTime);

        // Two cycle ends later the entry deals a fresh contract and is open again.
        player.EndCycle();
        player.EndCycle();
        Assert.Equal(ContractSlotState.Open, entry.CurrentState);
        Assert.NotSame(contract, entry.contractData);
        Assert.Equal(ContractStatus.Open, entry.contractData!.Status);
    }

    private static (int Xp, float GoldLeaf) ExpectedPay(List<ContractReward> rewards)
    {
        var xp = 0;
        var goldLeaf = 0f;
        foreach (var reward in rewards)
        {
            xp += reward.resourceType == ResourceType.Xp ? reward.rewardAmount : 0;
            goldLeaf += reward.resourceType == ResourceType.GoldLeaf ? reward.rewardAmount : 0;
        }

        return (xp, goldLeaf);
    }

    private static void HarvestReady(MainSceneFixture game)
    {
        // Loops over a copy, because a harvest may take crops out of cropList and changing a list
        // during foreach throws. The copy can then hold crops already gone, hence the IsDestroyed
        // check.
        foreach (var crop in new List<Crop>(CropManager.Instance.cropList))
        {
            if (!crop.IsDestroyed && crop.currentState == CropState.ReadyToHarvest && StaminaManager.Instance.CurrentStamina > 0)
            {
                // Aims at the collider, which may sit away from the crop's position; without a
                // collider the position itself is used.
                game.HoldOn(crop.Transform.Position + new Vector3(crop.objectCollider?.Offset ?? Vector2.Zero, 0f));
            }
        }

        game.Host.RunFor(1.0);
    }

    private static void PlantHand(MainSceneFixture game)
    {
        // Ends after four cards, when no crop card is left, or at 1 stamina. HarvestReady goes on
        // down to 0, so planting stops first.
        for (var planted = 0; planted < 4 && StaminaManager.Instance.CurrentStamina > 1 && JournalPlayer.CropCard() is { } card; planted++)
        {
            game.DragCardTo(card, game.FreeTileInView());
            game.Host.RunFor(0.6);
        }
    }
}
