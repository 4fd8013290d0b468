/*
 * Compares the allocation of sixty farm frames with sixty frames at one of three settled sights: 1
 * is the market, 2 its research board and 3 the closing screen. Both measurements use one scene,
 * so the farm's own allocation cancels out.
 */
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

public sealed class MarketAllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_settled_market_research_board_or_closing_screen_adds_no_allocation_to_a_frame(int sight)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);
        var baseline = Measure(game);

        var market = game.Parts.Market!;
        if (sight == 3)
        {
            // Opened directly, without a visit to the market.
            market.ThankYou.Open(true);
        }
        else
        {
            new JournalPlayer(game).Click(game.Parts.MarketButton!);
            game.Host.RunFor(2.0);
            if (sight == 2)
            {
                // The board is clicked from within the market, hence the visit first.
                new JournalPlayer(game).Click(market.ResearchBoard);
            }
        }

        game.Host.RunFor(1.0);
        Assert.Equal(baseline, Measure(game));
    }

    private static long Measure(MainSceneFixture game)
    {
        game.Host.RunFrames(30);
        return SteadyAllocation.Measure(() => game.Host.RunFrames(60));
    }
}
