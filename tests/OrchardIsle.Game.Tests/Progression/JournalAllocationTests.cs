/*
 * Measures sixty frames on the farm, then sixty with the journal settled on one tab, and expects
 * equal allocation. The baseline comes from the same scene, so what the farm itself allocates
 * cancels out.
 */
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

public sealed class JournalAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_settled_open_journal_adds_no_allocation_to_a_frame(int tab)
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(2.0);
        var baseline = Measure(game);

        var player = new JournalPlayer(game);
        player.OpenJournal();
        player.OpenTab(tab);
        if (tab == 1)
        {
            // The logistics tab is measured after a click on its upgrade button.
            player.Click(player.Journal.Logistics.upgradeButton!);
        }

        game.Host.RunFor(1.0);
        Assert.Equal(baseline, Measure(game));
    }

    private static long Measure(MainSceneFixture game)
    {
        // Thirty unmeasured frames let the scene settle first.
        game.Host.RunFrames(30);
        return SteadyAllocation.Measure(() => game.Host.RunFrames(60));
    }
}
