using System;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The core managers with the shipped content and a contract manager; harvests and
/// cycle ends go through the action pipeline as in play.</summary>
internal sealed class ContractScene : IDisposable
{
    private static readonly ContentTables Shipped = ContentLoader.Load(RepositoryPaths.Content);

    private readonly GameTestScene game = new(Shipped);

    public ContractScene()
    {
        Manager = game.Scene.CreateObject("Contracts").AddComponent<ContractManager>();
        game.Host.RunFrame();
    }

    public ContractManager Manager { get; }

    public UserData UserData => game.GameManager.userData;

    public GameTestScene Game => game;

    /// <summary>An open contract asking for <paramref name="required"/> harvests of
    /// <paramref name="crop"/>, paying <paramref name="xp"/> XP, lasting <paramref name="duration"/> cycles.</summary>
    public static Contract NewContract(int required, CardID crop = CardID.None, int duration = 2, int xp = 100)
    {
        var contract = new Contract { Title = "Test Order", Duration = duration, RemainingTime = duration, Status = ContractStatus.Open };
        contract.Terms.Add(new HarvestXCropTerm(contract, crop, string.Empty, false, 0, required));
        contract.Terms[0].Init();
        contract.Rewards.Add(new ContractReward(ResourceType.Xp, xp));
        return contract;
    }

    public void Harvest(CardID crop = CardID.Lemon)
    {
        var cropObject = game.Scene.CreateObject("Harvested " + crop);
        var harvested = cropObject.AddComponent<Crop>();
        harvested.cardType = crop;
        Perform(new HarvestGA(harvested));
        cropObject.Destroy();
    }

    public void EndCycle() => Perform(new EndCycleGA(1));

    private void Perform(GameAction action)
    {
        game.ActionSystem.Perform(action);
        if (!game.Host.RunUntil(() => !game.ActionSystem.IsPerforming, 600))
        {
            throw new Xunit.Sdk.XunitException($"{action.GetType().Name} did not finish.");
        }
    }

    public void Dispose() => game.Dispose();
}
