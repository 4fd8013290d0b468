/*
 * Checks the life of a single contract: accepting it, counting harvests and cycle ends, completing
 * or expiring, paying its rewards and releasing its registrations. The contracts come from
 * ContractScene.NewContract with one harvest term, and the scene's Harvest and EndCycle send
 * actions through the pipeline and wait until they finish, so results can be asserted directly
 * afterwards. Status moves from Open to Tracking on acceptance and from there to Completed or
 * Expired.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

public sealed class ContractTests : IDisposable
{
    private readonly ContractScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Three_harvests_complete_a_contract_of_three_the_third_raising_progress_twice_and_a_fourth_changes_nothing()
    {
        var contract = ContractScene.NewContract(3);
        contract.AcceptContract();
        var updates = 0;
        var termEvaluations = 0;
        contract.OnUpdateProgressEvent += () => updates++;
        contract.Terms[0].OnEvaluateTermEvent += () => termEvaluations++;
        var met = 0;
        // The contract was not dealt by this manager, yet its completion must be reported there,
        // and only once.
        scene.Manager.OnContractMetEvent += _ => met++;

        scene.Harvest();
        scene.Harvest();
        Assert.Equal((2, 2, ContractStatus.Tracking), (updates, termEvaluations, contract.Status));

        scene.Harvest();
        // Each harvest raises one evaluation and one progress update, and the completing harvest
        // one update more: updates go 1, 2, 4 while evaluations go 1, 2, 3.
        Assert.Equal(4, updates);
        Assert.Equal(3, termEvaluations);
        Assert.Equal(ContractStatus.Completed, contract.Status);
        Assert.True(contract.IsCompleted);
        Assert.Equal(1f, contract.CurrentProgress);
        Assert.Equal(1, met);

        scene.Harvest();
        scene.EndCycle();
        // The remaining time is still 2, as a completed contract no longer runs down at a cycle
        // end.
        Assert.Equal((4, 3, 3f, 2, 1), (updates, termEvaluations, contract.CurrentAmount, contract.RemainingTime, met));
    }

    [Fact]
    public void An_accepted_contract_of_two_cycles_expires_at_the_second_cycle_end_and_then_counts_nothing()
    {
        var contract = ContractScene.NewContract(2);
        contract.AcceptContract();

        scene.EndCycle();
        Assert.Equal((1, ContractStatus.Tracking), (contract.RemainingTime, contract.Status));
        scene.EndCycle();
        Assert.Equal((0, ContractStatus.Expired, true), (contract.RemainingTime, contract.Status, contract.IsExpired));

        // Two harvests would have met this contract, so an amount of 0 shows that expiry stopped
        // the counting.
        scene.EndCycle();
        scene.Harvest();
        scene.Harvest();

        Assert.Equal(0, contract.RemainingTime);
        Assert.Equal(0f, contract.CurrentAmount);
        Assert.Equal(ContractStatus.Expired, contract.Status);
        Assert.False(contract.IsCompleted);
        Assert.False(contract.CompleteContract());
        Assert.Equal(0, scene.UserData.Xp);
    }

    [Fact]
    public void A_contract_never_accepted_stays_open_through_cycle_ends_and_harvests()
    {
        var contract = ContractScene.NewContract(1);

        // Four rounds exceed both the duration of 2 and the single harvest asked for, so an
        // accepted contract could not have come through unchanged.
        for (var i = 0; i < 4; i++)
        {
            scene.EndCycle();
            scene.Harvest();
        }

        Assert.Equal((2, ContractStatus.Open, 0f, false), (contract.RemainingTime, contract.Status, contract.CurrentAmount, contract.IsActive));
    }

    [Fact]
    public void Collecting_pays_the_rewards_once_through_the_players_setters()
    {
        var contract = ContractScene.NewContract(1, xp: 100);
        contract.AcceptContract();
        var levelRises = 0;
        scene.UserData.OnLevelChangedEvent += () => levelRises++;
        // Refused while the contract is still tracking, and it must pay nothing.
        Assert.False(contract.CompleteContract());

        scene.Harvest();
        Assert.True(contract.CanCollect);
        Assert.True(contract.CompleteContract());
        Assert.False(contract.CompleteContract());

        Assert.Equal(100, scene.UserData.Xp);
        // The event shows that the XP went through UserData's own level handling, and that the
        // refused second call did not trigger it again.
        Assert.Equal(1, levelRises);
        Assert.True(contract.IsRewardCollected);
        Assert.False(contract.CanCollect);
    }

    [Theory]
    [InlineData(ResourceType.GoldLeaf, 40, 0, 0)]
    [InlineData(ResourceType.Xp, 0, 40, 0)]
    [InlineData(ResourceType.LogisticsPoint, 0, 0, 40)]
    public void Each_kind_of_reward_is_credited_to_its_own_figure(ResourceType resource, float goldLeaf, int xp, int points)
    {
        // AddReward is static and needs no contract. Comparing all three figures also catches a
        // reward credited to the wrong one.
        Contract.AddReward(new ContractReward(resource, 40));

        Assert.Equal((goldLeaf, xp, points), (scene.UserData.GoldLeaf, scene.UserData.Xp, scene.UserData.LogisticsPoint));
    }

    [Theory]
    [InlineData(CardID.None, 3)]
    [InlineData(CardID.Lemon, 2)]
    [InlineData(CardID.Lychee, 1)]
    public void A_term_for_a_named_crop_counts_only_that_crop_and_one_for_none_counts_every_crop(CardID asked, int counted)
    {
        // Ten is more than the three harvests below, so the contract cannot complete and cut the
        // counting short.
        var contract = ContractScene.NewContract(10, asked);
        contract.AcceptContract();

        scene.Harvest(CardID.Lemon);
        scene.Harvest(CardID.Lychee);
        scene.Harvest(CardID.Lemon);

        Assert.Equal(counted, contract.Terms[0].CurrentAmount);
    }

    [Fact]
    public void A_released_contract_takes_its_subscriptions_with_it_and_counts_nothing_more()
    {
        var before = ActionSystem.RegistrationCount;
        var contract = ContractScene.NewContract(2);
        contract.AcceptContract();
        // Creating and accepting a one-term contract adds two registrations in all; a contract
        // that subscribed to anything more would change this figure.
        Assert.Equal(before + 2, ActionSystem.RegistrationCount);

        contract.Release();
        scene.Harvest();
        scene.EndCycle();

        Assert.Equal(before, ActionSystem.RegistrationCount);
        Assert.Equal((0f, 2), (contract.CurrentAmount, contract.RemainingTime));
    }

    [Fact]
    public void A_completed_or_an_expired_contract_keeps_its_registrations_until_released()
    {
        var before = ActionSystem.RegistrationCount;
        var completed = ContractScene.NewContract(1);
        var expired = ContractScene.NewContract(5, duration: 1);
        completed.AcceptContract();
        expired.AcceptContract();

        // The first harvest completes one contract and brings the other to 1 of 5; the cycle end
        // then expires that one. The last harvest reaches both finished contracts and must leave
        // each at 1.
        scene.Harvest();
        scene.EndCycle();
        scene.Harvest();

        Assert.Equal((ContractStatus.Completed, ContractStatus.Expired), (completed.Status, expired.Status));
        Assert.Equal((1f, 1f), (completed.CurrentAmount, expired.CurrentAmount));
        // Two registrations per contract remain after the end, so whoever holds a finished
        // contract still has to call Release.
        Assert.Equal(before + 4, ActionSystem.RegistrationCount);
        completed.Release();
        expired.Release();
        Assert.Equal(before, ActionSystem.RegistrationCount);
    }

    [Fact]
    public void A_contract_that_requires_nothing_shows_as_complete()
    {
        var contract = ContractScene.NewContract(0);

        // With nothing required there is no amount to divide by, so progress is reported as full.
        // The same holds for a contract without any terms.
        Assert.Equal(1f, contract.CurrentProgress);
        Assert.Equal(1f, new Contract().CurrentProgress);
    }
}
