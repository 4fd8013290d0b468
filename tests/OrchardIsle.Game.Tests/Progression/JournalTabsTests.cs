/*
 * Checks the journal's tabs, its shortcut keys and the console's hold on the keyboard in the real
 * scene. Each test starts its own game with the start button, then sends clicks or keys and runs
 * frames before looking at the journal or the cycle number. The key tests note the cycle
 * beforehand, so a shortcut that slipped through would show as a changed number.
 */
using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>Opening, switching and closing the journal as a player does.</summary>
public sealed class JournalTabsTests
{
    [Fact]
    public void Clicking_the_open_tab_keeps_its_page_where_it_was_and_raises_its_tag_again()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var player = new JournalPlayer(game);
        player.OpenJournal();
        var techniques = player.Journal.Techniques;
        var techniquesTag = player.Journal.TabButtons[0];
        Assert.Equal("Page 1/3", techniques.pagingText!.Text);
        // The first page has nothing before it, so its back button is off. The last page does the
        // same to the forward button.
        Assert.False(techniques.previousPageButton!.interactable);

        player.Click(techniques.nextPageButton!);
        Assert.Equal(1, techniques.currentPageIndex);
        // Puts the tag down by hand. It was already raised, so without this the position check
        // below would pass even if the click did nothing.
        techniquesTag.tag!.LocalPosition = techniquesTag.inactiveTagTabPos!.LocalPosition;
        player.OpenTab(0);

        // Not reopened: a reopened page would be back on its first page.
        Assert.Equal(1, techniques.currentPageIndex);
        Assert.Equal("Page 2/3", techniques.pagingText.Text);
        Assert.Equal(techniquesTag.activeTabPos!.LocalPosition, techniquesTag.tag.LocalPosition);

        player.Click(techniques.nextPageButton!);
        Assert.Equal("Page 3/3", techniques.pagingText.Text);
        Assert.False(techniques.nextPageButton!.interactable);
        Assert.True(techniques.previousPageButton.interactable);

        player.OpenTab(1);
        // Switching tabs swaps the pages' active state and the tags' positions, so both the page
        // left and the page entered are checked.
        Assert.False(techniques.SceneObject.ActiveSelf);
        Assert.True(player.Journal.Logistics.SceneObject.ActiveSelf);
        Assert.Equal(techniquesTag.inactiveTagTabPos!.LocalPosition, techniquesTag.tag.LocalPosition);
        Assert.Equal(player.Journal.TabButtons[1].activeTabPos!.LocalPosition, player.Journal.TabButtons[1].tag!.LocalPosition);

        // Back on the technique tab it opens afresh, on its first page.
        player.OpenTab(0);
        // Leaving from page 3 and coming back to page 1 shows that a real tab change resets the
        // paging, unlike a click on the open tab.
        Assert.Equal("Page 1/3", techniques.pagingText.Text);
    }

    [Fact]
    public void J_and_escape_open_and_close_the_journal_and_keys_never_end_a_cycle_meanwhile()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var journal = game.Parts.Journal!.View;
        // Kept for comparison after space and enter have been pressed with the journal open.
        var cycle = CycleSystem.Instance.currentCycle;

        game.Host.Input.TapKey(Key.J);
        game.Host.RunFor(0.5);
        Assert.True(journal.IsOpen);
        game.Host.Input.TapKey(Key.Space);
        game.Host.RunFor(0.5);
        game.Host.Input.TapKey(Key.Enter);
        // The longer wait gives a cycle ended by either key time to show in the number.
        game.Host.RunFor(2.0);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);

        game.Host.Input.TapKey(Key.Escape);
        game.Host.RunFor(0.5);
        Assert.False(journal.IsOpen);
        // From closed, the first J opens the journal and the second closes it, so the key works
        // both ways.
        game.Host.Input.TapKey(Key.J);
        game.Host.RunFor(0.5);
        game.Host.Input.TapKey(Key.J);
        game.Host.RunFor(0.5);
        Assert.False(journal.IsOpen);
    }

    [Fact]
    public void Typing_in_the_debug_console_reaches_no_game_shortcut()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var cycle = CycleSystem.Instance.currentCycle;
        var gold = game.UserData.GoldLeaf;

        // "leaf 5" holds a space and ends with enter; "j" would open the journal.
        new JournalPlayer(game).Console("leaf 5");
        // Console closed the console after its line, so this opens it again and it stays open for
        // the keys that follow.
        game.Host.Input.TapKey(Key.Grave);
        game.Host.RunFrame();
        // J is sent both as text and as a key press, because the console reads typed text while
        // shortcuts listen for keys.
        game.Host.Input.Type("j");
        game.Host.Input.TapKey(Key.J);
        game.Host.RunFrame();
        game.Host.Input.TapKey(Key.Space);
        game.Host.RunFor(2.0);

        // The gain of 5 proves the typed line reached the console, so the unchanged cycle is not
        // due to lost input.
        Assert.Equal(gold + 5f, game.UserData.GoldLeaf);
        Assert.Equal(cycle, CycleSystem.Instance.currentCycle);
        Assert.False(game.Parts.Journal!.View.IsOpen);
    }
}
