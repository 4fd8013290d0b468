using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The assembled game scene, as the executable builds it.</summary>
public sealed class MainSceneTests
{
    [Fact]
    public void The_game_opens_on_its_start_screen_and_a_click_on_start_deals_the_first_hand()
    {
        using var game = new MainSceneFixture();
        game.Host.RunFor(0.5);
        Assert.True(game.Parts.StartViewOpen());
        Assert.Equal(0, CardController.Instance.CardCount);

        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);

        Assert.False(game.Parts.StartViewOpen());
        Assert.Equal(game.UserData.DeliveryVolume, CardController.Instance.CardCount);
        Assert.Equal(1, CycleSystem.Instance.currentCycle);
    }
}
