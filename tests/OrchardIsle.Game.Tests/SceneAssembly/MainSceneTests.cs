using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The assembled game scene, as the executable builds it.</summary>
public sealed class MainSceneTests
{
    [Fact]
    public void The_opening_cycle_deals_a_full_hand_over_the_island()
    {
        using var game = new MainSceneFixture();
        ActionSystem.Instance.Perform(new EndCycleGA(0));
        game.Host.RunFor(2.0);

        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);
        Assert.NotEmpty(game.Parts.Island.gridManager!.grid);
    }
}
