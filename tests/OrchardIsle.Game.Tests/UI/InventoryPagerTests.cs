/*
 * Plays the main scene through simulated pointer input and checks the inventory pager's page
 * number and resting position. Pages count from 1, and the target position moves by one pageStep
 * for each page. The edge and step tests use one slot per page to get many pages, while the drag
 * test uses the shipped layout. After a release, the tests run enough frames for the pages to
 * settle before they compare positions.
 */
using System.Numerics;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>Turning the inventory's pages: by resting a dragged item on an edge, by the pager's
/// own steps, and by dragging the pages across.</summary>
public sealed class InventoryPagerTests
{
    /// <summary>One slot a page, so the table's items fill many pages.</summary>
    private static readonly MainSceneContent OneSlotPages = MainSceneFixture.Shipped with
    {
        Guidance = false,
        Inventory = MainSceneFixture.Shipped.Inventory with { Columns = 1, Rows = 1 },
    };

    [Fact]
    public void An_item_resting_on_an_edge_turns_a_page_after_the_rest_and_again_after_every_further_rest()
    {
        using var game = new MainSceneFixture(OneSlotPages);
        game.StartAndOpenInventory();
        var pager = game.Inventory().Pager;
        var fence = game.Inventory().View.ItemOf("picket_fence")!;
        var next = MainSceneParts.CenterOnScreen(game.Inventory().NextPageZone);

        // The drag stops 60 pixels short of the edge zone, and a separate move enters it, so the
        // timing starts with the item's arrival.
        game.PressAndDrag(game.ScreenOf(fence), next - new Vector2(60f, 0f));
        game.Host.Input.MovePointer(next);

        // Seconds over the edge before each turn: the first after the rest, then one every rest.
        var turns = SecondsToEachTurn(game, pager, 3);
        Assert.InRange(turns[0], 0.55, 0.6);
        Assert.InRange(turns[1], 0.55, 0.6);
        Assert.InRange(turns[2], 0.55, 0.6);
        // Three turns from page 1 lead to page 4.
        Assert.Equal(4, pager.currentPage);

        var previous = MainSceneParts.CenterOnScreen(game.Inventory().PreviousPageZone);
        game.Host.Input.MovePointer(previous);
        // At 0.6 seconds there is time for one turn but not for two, since each needs at least
        // 0.55 seconds.
        game.Host.RunFor(0.6);
        Assert.Equal(3, pager.currentPage);

        // Let go over the panel, the item goes back to its slot and nothing is placed.
        game.Host.Input.Release();
        game.Host.RunFor(0.5);
        Assert.False(fence.IsPlaced);
        Assert.Equal(0, game.DecorationCount());
    }

    [Fact]
    public void Previous_on_the_first_page_and_Next_on_the_last_change_nothing()
    {
        using var game = new MainSceneFixture(OneSlotPages);
        game.StartAndOpenInventory();
        var pager = game.Inventory().Pager;
        var first = pager.targetPos;

        pager.Previous();
        // Comparing the target position as well catches a step that keeps the page number but
        // still moves the pages.
        Assert.Equal((1, first), (pager.currentPage, pager.targetPos));

        // Starting at 1 makes maxPage - 1 calls, just enough to reach the last page.
        for (var i = 1; i < pager.maxPage; i++)
        {
            pager.Next();
        }

        var last = pager.targetPos;
        pager.Next();
        Assert.Equal((pager.maxPage, last), (pager.currentPage, pager.targetPos));
        // Refused steps must not add up: with 4 pages, the last lies exactly three steps from the
        // first.
        Assert.Equal(first + ((pager.maxPage - 1) * pager.pageStep), last);
    }

    /// <summary>
    /// Dragging left moves on. 100 pixels falls short of the threshold and 200 passes it, while 200
    /// to the right stays on page 1 because nothing comes before it.
    /// </summary>
    [Theory]
    [InlineData(-100f, 1)]
    [InlineData(-200f, 2)]
    [InlineData(200f, 1)]
    public void A_page_drag_shorter_than_a_quarter_page_snaps_back_and_a_longer_one_turns(float dragPixels, int expectedPage)
    {
        using var game = new MainSceneFixture();
        game.StartAndOpenInventory();
        var pager = game.Inventory().Pager;
        // Only this slot's height is used. Together with the middle of the page area it gives a
        // point where the press takes hold of the page and not of an item.
        var emptySlot = MainSceneParts.CenterOnScreen(game.Inventory().View.slots[^1].SceneObject.GetComponent<Engine.UI.RectTransform>()!);
        var bounds = game.Inventory().PagesArea.ScreenBounds();
        var from = new Vector2(bounds.Center.X, emptySlot.Y);

        game.PressAndDrag(from, from + new Vector2(dragPixels, 0f));
        // While the button is held the pages follow the pointer, so they must be away from their
        // resting place.
        Assert.NotEqual(pager.targetPos, pager.pagesRoot!.Transform.LocalPosition);
        game.Host.Input.Release();
        game.Host.RunFor(0.6);

        Assert.Equal(expectedPage, pager.currentPage);
        Assert.Equal(pager.targetPos, pager.pagesRoot.Transform.LocalPosition);
        Assert.Equal(expectedPage == 1 ? Vector3.Zero : pager.pageStep, pager.targetPos);
    }

    /// <summary>
    /// Runs frame by frame and returns the seconds before each page change. The 5-second limit
    /// covers all turns together, so a pager that never turns ends the loop and then fails the
    /// caller's range checks.
    /// </summary>
    private static double[] SecondsToEachTurn(MainSceneFixture game, Game.UI.Inventory.SwipeController pager, int turns)
    {
        var seconds = new double[turns];
        var elapsed = 0.0;
        var page = pager.currentPage;
        for (var turn = 0; turn < turns; turn++)
        {
            while (pager.currentPage == page && elapsed < 5.0)
            {
                game.Host.RunFrame();
                elapsed += game.Host.Scene.Time.UnscaledDeltaTime;
                seconds[turn] += game.Host.Scene.Time.UnscaledDeltaTime;
            }

            // The next turn is measured against the page just reached, not the one the drag began
            // on.
            page = pager.currentPage;
        }

        return seconds;
    }
}
