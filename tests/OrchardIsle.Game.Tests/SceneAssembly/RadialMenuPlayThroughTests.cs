/*
 * Holds the right button over the island, moves onto a slice, lets go and checks which action ran.
 * RadialMenuScene owns the running game and supplies the steps, which have to come in order:
 * OpenAt, MoveTo if a slice is wanted, then ReleaseRight.
 */
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Tests.UI.Radial;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.SceneAssembly;

/// <summary>The radial menu played through the pointer: a right-button hold over the island, a
/// slice picked by moving onto it, and the release that runs it.</summary>
public sealed class RadialMenuPlayThroughTests
{
    [Fact]
    public void Holding_the_right_button_over_the_island_and_releasing_on_journal_opens_the_journal()
    {
        using var radial = new RadialMenuScene();
        var journal = radial.Game.Parts.Journal!.View;
        // Compared at the end to show that the gesture over the island neither played nor drew a
        // card.
        var handBefore = radial.Game.UserData.CurrentHand.Count;

        radial.OpenAt(radial.OverIsland);
        Assert.True(radial.View.IsOpen);
        var slice = radial.Slice(RadialActionIds.Journal);
        radial.MoveTo(RadialMenuScene.ScreenOf(slice));
        // Checked before the release, because the release runs whatever is highlighted at that
        // moment.
        Assert.Same(slice, radial.Menu.HighlightedItem);
        Assert.Equal("Journal", radial.Menu.itemTitleText!.Text);

        radial.ReleaseRight();
        radial.Game.Host.RunFor(0.5);

        Assert.True(journal.IsOpen);
        Assert.False(radial.View.IsOpen);
        Assert.False(radial.Menu.IsOpen);
        Assert.Equal(handBefore, radial.Game.UserData.CurrentHand.Count);
    }

    [Fact]
    public void Releasing_on_end_cycle_ends_one_cycle_as_the_button_does()
    {
        using var radial = new RadialMenuScene();
        var cycle = CycleSystem.Instance.currentCycle;

        radial.OpenAt(radial.OverIsland);
        radial.MoveTo(RadialMenuScene.ScreenOf(radial.Slice(RadialActionIds.EndCycle)));
        radial.ReleaseRight();
        // Waits for the whole flow and not a fixed time, so the new hand is complete when its
        // cards are counted.
        radial.Game.Settle();

        Assert.Equal(cycle + 1, CycleSystem.Instance.currentCycle);
        Assert.Equal(radial.Game.UserData.DeliveryVolume, CardController.Instance.CardCount);
    }

    [Fact]
    public void Releasing_in_the_hub_runs_nothing_and_closes_the_menu()
    {
        using var radial = new RadialMenuScene();
        var cycle = CycleSystem.Instance.currentCycle;

        radial.OpenAt(radial.OverIsland);
        // The pointer has not moved since the menu opened, so it still rests in the hub, where no
        // slice is picked.
        radial.ReleaseRight();
        radial.Game.Host.RunFor(0.5);

        Assert.False(radial.View.IsOpen);
        Assert.False(radial.Game.Parts.Journal!.View.IsOpen);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
    }
}
