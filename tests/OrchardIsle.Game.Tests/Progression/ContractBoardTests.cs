/*
 * Drives the contract board of a running main scene through clicks, harvests and cycle ends, and
 * checks what the entries, the detail panel and the HUD slot show. The constructor starts the
 * game, swaps in the one-row table and makes the entries deal again, so a test begins with known
 * contracts. Tests open the board with OpenBoard, act through the JournalPlayer, and use EndCycle
 * and HarvestAnything to move the contract on. xUnit builds a new instance, and so a new scene,
 * for each test and each theory case.
 */
using System;
using System.Numerics;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Contracts;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The contract board of the real scene, its entries dealing from a one-row table: harvest
/// 3 crops of any kind in 2 cycles for 100 XP.</summary>
public sealed class ContractBoardTests : IDisposable
{
    private readonly MainSceneFixture game = new(seed: 5);
    private readonly JournalPlayer player;

    public ContractBoardTests()
    {
        player = new JournalPlayer(game);
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);

        // A table of the scene's own, with the shipped board's entries and cooldown: the shipped
        // tables are shared by every scene the test run builds, so changing them here would change
        // the contracts of the scenes after this one.
        var shipped = ConfigManager.Instance.contractConfig;
        // Only the cooldown and the entry levels carry over. The tests count on them: a cooldown
        // of 2 cycles, and orchard level 1 for the second entry.
        ConfigManager.Instance.contractConfig = new ContractConfig
        {
            cooldownCycles = shipped.cooldownCycles,
            boardEntryLevels = shipped.boardEntryLevels,
            Collection =
            {
                new ContractConfigData
                {
                    // Equal minimum and maximum leave the amount nothing to vary, so the asserts
                    // can name 3 harvests whatever the seed. CardID.None lets the lemons of
                    // HarvestAnything count.
                    id = "test", title = "Test Order", crop = CardID.None, minAmount = 3, maxAmount = 3, duration = 2,
                    rewards = { new ContractRewardConfigData { resource = ResourceType.Xp, amount = 100 } },
                },
            },
        };
        // Replacing the table does not alter a contract already dealt, so the entries have to deal
        // again to draw from the new row.
        foreach (var entry in Board.Entries)
        {
            entry.GenerateContract();
        }
    }

    private ContractBoardParts Board => game.Parts.ContractBoard!;

    /// <summary>
    /// Opening the board selects this entry, and it is open from the start, while entry 1 waits for
    /// an orchard upgrade.
    /// </summary>
    private ContractUI First => Board.Entries[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_one_row_table_deals_on_this_board_and_leaves_the_shipped_contracts_to_the_other_scenes()
    {
        Assert.Equal("Test Order", First.contractData!.Title);
        // The constructor replaces the reference in ConfigManager. Had it added the row to the
        // shipped list instead, this assert would fail.
        Assert.DoesNotContain(MainSceneFixture.Shipped.Tables.contractConfig.Collection, static row => row.id == "test");
    }

    [Fact]
    public void An_accepted_contract_shows_its_time_expires_at_the_second_cycle_end_and_the_entry_deals_again_two_later()
    {
        // Held for comparison by reference: with a single row in the table, a newly dealt contract
        // has the same title and amount as the old one.
        var contract = First.contractData!;
        OpenBoard();
        player.Click(Board.Detail.acceptButton!);
        Assert.True(First.durationTag!.ActiveInHierarchy);
        Assert.Equal("<sprite=0>2", First.remainingTimeText!.Text);

        // The contract's time runs 2, 1, 0 and it expires at the second end. That same end starts
        // the cooldown at a full 2, which then runs 2, 1, 0, so the new deal comes at the fourth
        // cycle end.
        EndCycle();
        Assert.Equal("<sprite=0>1", First.remainingTimeText.Text);
        EndCycle();
        Assert.Equal(ContractStatus.Expired, contract.Status);
        Assert.Equal((ContractSlotState.OnCooldown, 2), (First.CurrentState, First.CooldownTime));
        Assert.True(Board.Detail.cooldownRoot!.ActiveInHierarchy);

        EndCycle();
        // During the cooldown the entry keeps the finished contract; it is replaced only when the
        // cooldown runs out.
        Assert.Same(contract, First.contractData);
        Assert.Equal(1, First.CooldownTime);
        EndCycle();
        Assert.NotSame(contract, First.contractData);
        Assert.Equal(ContractSlotState.Open, First.CurrentState);
        Assert.True(Board.Detail.acceptButton!.SceneObject.ActiveInHierarchy);

        // Once dealt again the entry stays open: it deals nothing more at later cycle ends.
        var dealt = First.contractData;
        EndCycle();
        Assert.Same(dealt, First.contractData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_or_collecting_starts_the_two_cycle_cooldown_and_collecting_pays_once(bool collect)
    {
        var contract = First.contractData!;
        OpenBoard();
        if (collect)
        {
            player.Click(Board.Detail.acceptButton!);
            // Three harvests are exactly what the row asks for, so the collect button appears
            // after the last one.
            for (var i = 0; i < 3; i++)
            {
                HarvestAnything();
            }

            Assert.True(Board.Detail.collectButton!.SceneObject.ActiveInHierarchy);
            player.Click(Board.Detail.collectButton);
            Assert.Equal(100, game.UserData.Xp);
        }
        else
        {
            player.Click(Board.Detail.declineButton!);
        }

        Assert.Equal((ContractSlotState.OnCooldown, 2), (First.CurrentState, First.CooldownTime));
        // False for either case: a collected contract has already paid, and a declined one was
        // never completed.
        Assert.False(contract.CompleteContract());
        EndCycle();
        Assert.Same(contract, First.contractData);
        EndCycle();
        Assert.NotSame(contract, First.contractData);
        // Read again after the new deal, so a second payment during the cooldown would show as
        // more than 100.
        Assert.Equal(collect ? 100 : 0, game.UserData.Xp);
    }

    [Fact]
    public void An_entry_opening_at_orchard_level_one_is_drawn_and_clicked_only_after_the_upgrade()
    {
        var second = Board.Entries[1];
        Assert.Equal(1, second.unlockedLevel);
        Assert.Equal(ContractSlotState.Locked, second.CurrentState);
        Assert.False(second.canvas!.Enabled);
        Assert.True(second.lockedPlate!.ActiveSelf);
        OpenBoard();
        // Clicking a locked entry must leave the selection where opening the board put it.
        player.Click(second);
        Assert.Same(First, Board.View.selectedContract);

        // The asserts that follow run no frame first, so the entry has to unlock within this call.
        game.UserData.UpgradeOrchard();

        Assert.True(second.canvas.Enabled);
        Assert.False(second.lockedPlate.ActiveSelf);
        Assert.Equal(ContractSlotState.Open, second.CurrentState);
        player.Click(second);
        Assert.Same(second, Board.View.selectedContract);
    }

    [Fact]
    public void The_detail_panel_shows_one_term_row_and_one_reward_row_and_the_term_row_follows_harvests()
    {
        OpenBoard();
        var detail = Board.Detail;
        Assert.Equal("Test Order", detail.titleText!.Text);
        Assert.Equal("2 cycle(s)", detail.durationText!.Text);
        // One term and one reward fill the first slot of each list; the unused slots must be
        // hidden, not left blank.
        Assert.True(detail.termSlots[0].SceneObject.ActiveSelf);
        Assert.False(detail.termSlots[1].SceneObject.ActiveSelf);
        Assert.Equal("Harvest 3 crop (0/3)", detail.termSlots[0].text!.Text);
        Assert.True(detail.rewardSlots[0].SceneObject.ActiveSelf);
        Assert.Equal("100", detail.rewardSlots[0].rewardText!.Text);
        Assert.False(detail.rewardSlots[1].SceneObject.ActiveSelf);
        Assert.False(detail.rewardSlots[2].SceneObject.ActiveSelf);

        player.Click(detail.acceptButton!);
        HarvestAnything();

        Assert.Equal("Harvest 3 crop (1/3)", detail.termSlots[0].text!.Text);
        // The HUD slot follows the same harvest as the open panel, with the same wording.
        Assert.Equal("Harvest 3 crop (1/3)", game.Parts.ContractSlot!.descriptionText!.Text);
    }

    [Fact]
    public void Hovering_an_entry_grows_it_to_108_percent_in_a_tenth_of_a_second_and_leaving_restores_it()
    {
        OpenBoard();
        var at = MainSceneParts.CenterOnScreen(First.SceneObject.GetComponent<Engine.UI.RectTransform>()!);
        game.Host.Input.MovePointer(at);
        // Runs longer than the tenth of a second the growth takes, so the scale is read at its end
        // value, to three decimals.
        game.Host.RunFor(0.15);
        Assert.Equal(1.08f, First.Transform.LocalScale.X, 3);

        // This point must lie off the entry, or the hover would not end.
        game.Host.Input.MovePointer(new Vector2(5f, 700f));
        game.Host.RunFor(0.15);
        Assert.Equal(1f, First.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Reopening_the_board_on_the_entry_already_selected_keeps_what_the_panel_shows()
    {
        // Unlocks entry 1, so that the selection can be moved away from entry 0 before the board
        // closes.
        game.UserData.UpgradeOrchard();
        OpenBoard();
        player.Click(Board.Entries[1]);
        player.Click(Board.CloseButton);
        game.Host.RunFor(0.5);

        OpenBoard();

        Assert.Same(First, Board.View.selectedContract);
        Assert.True(First.highlight!.ActiveSelf);
        Assert.False(Board.Entries[1].highlight!.ActiveSelf);
        player.Click(Board.CloseButton);
        game.Host.RunFor(0.5);

        // The first reopening had to move the selection back to entry 0. This one finds it already
        // there, and the panel must still show that entry.
        var selected = Board.View.selectedContract;
        OpenBoard();
        Assert.Same(selected, Board.View.selectedContract);
        Assert.Same(First, Board.Detail.contract);
    }

    [Fact]
    public void Contracts_an_entry_replaces_are_dropped_from_the_pipeline()
    {
        // Taken while the entry holds one dealt contract. After five more deals it again holds
        // just one, so an equal count means the replaced ones left no registrations.
        var before = ActionSystem.RegistrationCount;
        var replaced = First.contractData!;
        // Accepted first, because a contract left open would not count the harvest below even if
        // it were still listening.
        ContractManager.Instance.AcceptContract(replaced);

        for (var i = 0; i < 5; i++)
        {
            First.GenerateContract();
        }

        HarvestAnything();
        Assert.Equal(before, ActionSystem.RegistrationCount);
        Assert.Equal(0f, replaced.CurrentAmount);
    }

    /// <summary>
    /// The half second lets the board open before anything is clicked, and the assert makes a
    /// failed opening show up here, not at a later click.
    /// </summary>
    private void OpenBoard()
    {
        player.Console("contracts");
        game.Host.RunFor(0.5);
        Assert.True(Board.View.IsOpen);
    }

    private void EndCycle()
    {
        CycleSystem.Instance.EndCycle();
        game.Settle();
    }

    /// <summary>A harvest action of a lemon, as the island raises it.</summary>
    private void HarvestAnything()
    {
        var cropObject = game.Host.Scene.CreateObject("Harvested");
        var crop = cropObject.AddComponent<Crop>();
        crop.cardType = CardID.Lemon;
        ActionSystem.Instance.Perform(new HarvestGA(crop));
        game.Settle();
        // Destroyed only after the game has settled, since the harvest action refers to this crop
        // while it is handled.
        cropObject.Destroy();
    }
}
