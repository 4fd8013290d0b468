/*
 * Checks what ContractManager.GenerateContract deals from the table in ConfigManager: which rows
 * qualify, how amounts and rewards grow with the orchard level, and that a seed repeats the deals.
 * Dealing is random, so the tests repeat it in loops. They release each contract before dealing
 * the next, which keeps registrations from piling up in the action pipeline.
 */
using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

public sealed class ContractManagerTests : IDisposable
{
    private readonly ContractScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_dealt_contract_is_open_with_one_harvest_term_in_the_rows_range_and_listens_only_while_kept()
    {
        var before = OrchardIsle.Game.Core.ActionSystem.RegistrationCount;
        for (var i = 0; i < 40; i++)
        {
            var contract = scene.Manager.GenerateContract();
            Assert.Same(contract, scene.Manager.currentContract);
            Assert.Equal(ContractStatus.Open, contract.Status);
            Assert.Equal(contract.Duration, contract.RemainingTime);
            var term = Assert.IsType<HarvestXCropTerm>(Assert.Single(contract.Terms));
            var row = RowTitled(contract.Title);
            Assert.Equal(row.crop, term.CropID);
            Assert.InRange(term.RequiredAmount, row.minAmount, row.maxAmount);
            // The scene's orchard is still at level 0, so a row that needs a higher level must not
            // turn up in any of the 40 deals.
            Assert.Equal(0, row.orchardLevel);
            Assert.Equal(row.rewards.Count, contract.Rewards.Count);
            contract.Release();
        }

        Assert.Equal(before, OrchardIsle.Game.Core.ActionSystem.RegistrationCount);
    }

    [Fact]
    public void The_orchard_level_opens_rows_and_grows_amounts_and_rewards_and_a_crop_outside_the_pool_is_not_asked()
    {
        // At level 2 only "starter" qualifies: "later" needs level 3, and "tangerines" has its
        // level but asks for a crop that is not unlocked until further down.
        ConfigManager.Instance.contractConfig = new ContractConfig
        {
            Collection =
            {
                Row("starter", CardID.None, orchardLevel: 0),
                Row("tangerines", CardID.Tangerine, orchardLevel: 1),
                Row("later", CardID.None, orchardLevel: 3),
            },
        };
        scene.UserData.CurrentOrchardLevel = 2;

        for (var i = 0; i < 30; i++)
        {
            var contract = scene.Manager.GenerateContract();
            Assert.Equal("starter", contract.Title);
            // Growth is per level on top of the base: at level 2 the amount is 3 + 4 = 7 and the
            // gold leaf 10 + 10 = 20.
            Assert.Equal(3 + (2 * 2), contract.TotalAmount);
            Assert.Equal(new ContractReward(ResourceType.GoldLeaf, 10 + (5 * 2)), Assert.Single(contract.Rewards));
            contract.Release();
        }

        scene.UserData.UnlockCard(CardID.Tangerine);
        var seen = false;
        // Both rows now qualify and either may come up, so up to 30 deals are allowed and the loop
        // stops at the first hit.
        for (var i = 0; i < 30 && !seen; i++)
        {
            var contract = scene.Manager.GenerateContract();
            seen = contract.Title == "tangerines";
            contract.Release();
        }

        Assert.True(seen, "a crop in the pool is asked for once its orchard level is reached");
    }

    [Fact]
    public void The_same_seed_deals_the_same_contracts()
    {
        Assert.Equal(Deal(5), Deal(5));
    }

    private string Deal(int seed)
    {
        // Restarts the random sequence; without it the second call would carry on from where the
        // first stopped.
        ContractManager.SeedDeals(seed);
        var dealt = new System.Text.StringBuilder();
        for (var i = 0; i < 10; i++)
        {
            var contract = scene.Manager.GenerateContract();
            dealt.Append(contract.Title).Append(' ').Append(contract.TotalAmount).Append(';');
            contract.Release();
        }

        return dealt.ToString();
    }

    /// <summary>
    /// Find returns the first match, so titles must be unique in the table. A title without a row
    /// fails the test by name instead of giving null.
    /// </summary>
    private static ContractConfigData RowTitled(string title) =>
        ConfigManager.Instance.contractConfig.Collection.Find(row => row.title == title) ?? throw new Xunit.Sdk.XunitException($"no row titled {title}");

    private static ContractConfigData Row(string title, CardID crop, int orchardLevel) => new()
    {
        id = title,
        title = title,
        crop = crop,
        orchardLevel = orchardLevel,
        minAmount = 3,
        maxAmount = 3,
        amountPerOrchardLevel = 2,
        duration = 2,
        rewards = { new ContractRewardConfigData { resource = ResourceType.GoldLeaf, amount = 10, perOrchardLevel = 5 } },
    };
}
