using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>What watches for the islanders' moments and the tutorials costs a steady frame nothing:
/// the calm check, the waiting lines and the pop-up's queue are looked at every frame.</summary>
public sealed class GuidanceAllocationTests
{
    [Fact]
    public void A_settled_game_waiting_with_a_conversation_and_a_tutorial_queued_allocates_nothing_a_frame()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        player.Start();
        player.ClickThroughConversation();
        game.Host.RunFor(1.0);

        // A press held on a card keeps the market's conversation waiting.
        var card = Game.Cards.CardController.Instance.cards[0];
        game.Host.Input.MovePointer(card.ScreenPosition);
        game.Host.RunFrame();
        game.Host.Input.Press();
        game.Host.RunFrames(10);
        game.Parts.Conversations!.OnMarketVisited();
        game.Host.RunFrames(30);

        var allocated = SteadyAllocation.Measure(() => game.Host.RunFrames(60));

        Assert.Equal(1, game.Parts.Conversations.WaitingCount);
        Assert.Equal(0, allocated);
    }
}
