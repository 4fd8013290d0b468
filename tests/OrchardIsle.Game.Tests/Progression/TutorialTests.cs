/*
 * Plays the tutorial pop-ups in the full scene with guidance switched on. Trigger raises the game
 * event behind a placement, half a second of play lets the pop-up appear, and the test reads the
 * pop-up and the shown flags in the user data. GuidancePlayer holds the pop-up's button and clicks
 * through conversations, and JournalPlayer opens and closes the journal. After Start a
 * conversation is running, which has to be clicked away before a tutorial can show.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The tutorial pop-ups in the real scene: each shows once with its table's texts, one at a
/// time, never over a conversation, and the journal closes only those that point to it.</summary>
public sealed class TutorialTests
{
    [Theory]
    [InlineData(TutorialPlacement.Technique)]
    [InlineData(TutorialPlacement.UpgradeOrchard)]
    [InlineData(TutorialPlacement.Combine)]
    public void Each_tutorial_shows_once_with_its_texts_and_closes_by_holding_its_button(TutorialPlacement placement)
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);

        Trigger(game, placement, 1);
        game.Host.RunFor(0.5);

        var row = ConfigManager.Instance.tutorialConfig.GetConfig(placement)!;
        Assert.True(player.Popup.IsShowing);
        Assert.Equal(placement, player.Popup.CurrentPlacement);
        Assert.Equal(row.title, player.Popup.titleText!.Text);
        Assert.Equal(row.description, player.Popup.descriptionText!.Text);
        // Also requires that the pop-up has exactly one comment text.
        Assert.Equal(row.comment, Assert.Single(player.Popup.commentText).Text);
        Assert.True(game.UserData.HasShownTutorial(placement));

        player.HoldToCloseTutorial();
        Assert.False(player.Popup.IsOpen);

        // Raises the same event a second time; the shown flag from the first time has to keep the
        // pop-up shut.
        Trigger(game, placement, 2);
        game.Host.RunFor(0.5);
        Assert.False(player.Popup.IsOpen);
    }

    [Fact]
    public void A_tutorial_asked_for_while_another_shows_waits_its_turn_and_is_marked_shown_only_when_it_shows()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        Trigger(game, TutorialPlacement.Technique, 1);
        game.Host.RunFor(0.5);

        Trigger(game, TutorialPlacement.Combine, 1);
        game.Host.RunFor(0.5);

        Assert.Equal(TutorialPlacement.Technique, player.Popup.CurrentPlacement);
        Assert.Equal(ConfigManager.Instance.tutorialConfig.GetConfig(TutorialPlacement.Technique)!.title, player.Popup.titleText!.Text);
        // The flag follows the showing, not the request. Set on request, it would count a tutorial
        // as seen while it still waits in line.
        Assert.False(game.UserData.HasShownTutorial(TutorialPlacement.Combine));

        player.HoldToCloseTutorial();
        // No extra time is run here: the waiting tutorial is already up when the closing hold
        // returns.
        Assert.True(player.Popup.IsShowing);
        Assert.Equal(TutorialPlacement.Combine, player.Popup.CurrentPlacement);
        Assert.True(game.UserData.HasShownTutorial(TutorialPlacement.Combine));
    }

    [Theory]
    [InlineData(TutorialPlacement.Technique, true)]
    [InlineData(TutorialPlacement.UpgradeOrchard, true)]
    [InlineData(TutorialPlacement.Combine, false)]
    public void Opening_the_journal_closes_the_tutorials_that_point_to_it_and_no_other(TutorialPlacement placement, bool closes)
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var journal = new JournalPlayer(game);
        player.Start();
        player.ClickThroughConversation();

        // The orchard's trigger has set the journal switch before the tutorial under test shows.
        Trigger(game, TutorialPlacement.UpgradeOrchard, 1);
        game.Host.RunFor(0.5);
        // In the orchard row the pop-up under test is already up. The other rows close it and
        // raise their own, with the switch still set.
        if (placement != TutorialPlacement.UpgradeOrchard)
        {
            player.HoldToCloseTutorial();
            Trigger(game, placement, 1);
            game.Host.RunFor(0.5);
        }

        // The switch is on in all three rows, the Combine one included, so it cannot alone decide
        // the closing: the placement on show counts too.
        Assert.True(game.Parts.Tutorials!.closePopupOnOpenJournal);
        Assert.Equal(placement, player.Popup.CurrentPlacement);

        journal.OpenJournal();

        Assert.True(game.Parts.Journal!.View.IsOpen);
        Assert.Equal(!closes, player.Popup.IsOpen);
        // Opening the journal clears the switch in each row, even where the pop-up stays.
        Assert.False(game.Parts.Tutorials.closePopupOnOpenJournal);
    }

    [Fact]
    public void A_tutorial_waits_for_the_conversation_on_show_to_end()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        player.Start();
        // Without a running conversation the tutorial would have nothing to wait for and the test
        // would prove nothing.
        Assert.True(game.Parts.Dialogue!.IsDialogueRunning);

        Trigger(game, TutorialPlacement.Combine, 1);
        game.Host.RunFor(0.5);
        Assert.False(player.Popup.IsOpen);
        Assert.False(game.UserData.HasShownTutorial(TutorialPlacement.Combine));

        player.ClickThroughConversation();
        game.Host.RunFor(0.5);
        Assert.True(player.Popup.IsShowing);
        Assert.Equal(TutorialPlacement.Combine, player.Popup.CurrentPlacement);
    }

    /// <summary>
    /// There are two ways to meet the open journal: asked for directly, or next in line behind
    /// Combine. The second needs the journal checked again when the line moves on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tutorial_that_points_to_the_journal_waits_while_the_journal_is_open(bool behindTheCombineTutorial)
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var journal = new JournalPlayer(game);
        player.Start();
        player.ClickThroughConversation();
        journal.OpenJournal();

        if (behindTheCombineTutorial)
        {
            // Combine is mastered at the journal's page, and its tutorial stays over the journal.
            Trigger(game, TutorialPlacement.Combine, 1);
            game.Host.RunFor(0.5);
            Assert.Equal(TutorialPlacement.Combine, player.Popup.CurrentPlacement);
            Trigger(game, TutorialPlacement.Technique, 1);
            game.Host.RunFor(0.5);
            // Closing Combine moves the line on to Technique, which must stay back because the
            // journal is still open.
            player.HoldToCloseTutorial();
        }
        else
        {
            Trigger(game, TutorialPlacement.Technique, 1);
            game.Host.RunFor(0.5);
        }

        Assert.True(game.Parts.Journal!.View.IsOpen);
        Assert.False(player.Popup.IsOpen);
        Assert.False(game.UserData.HasShownTutorial(TutorialPlacement.Technique));

        journal.CloseJournal();
        // A conversation on show would hold the tutorial back as well, so it is cleared before the
        // wait.
        player.ClickThroughConversation();
        game.Host.RunFor(0.5);
        Assert.True(player.Popup.IsShowing);
        Assert.Equal(TutorialPlacement.Technique, player.Popup.CurrentPlacement);
    }

    [Fact]
    public void Mastering_combine_also_shows_the_hint_above_the_hand_which_the_journal_leaves_and_its_button_dismisses()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var journal = new JournalPlayer(game);
        var hint = game.Parts.CombineHint!;
        Assert.False(hint.IsShowing);

        game.UserData.UnlockTechnique(TechniqueType.Combine);
        game.Host.RunFor(0.5);
        Assert.True(hint.IsShowing);

        journal.OpenJournal();
        // The hint stays up under the same action that closes the Technique and orchard pop-ups.
        Assert.True(hint.IsShowing);
        journal.CloseJournal();

        journal.Click(hint.closeButton!);
        game.Host.RunFor(0.5);
        Assert.False(hint.IsShowing);
        Assert.False(hint.tutorialPopup!.ActiveSelf);
    }

    /// <summary>The game event that raises the tutorial of <paramref name="placement"/>; the
    /// <paramref name="time"/>-th time it happens.</summary>
    private static void Trigger(MainSceneFixture game, TutorialPlacement placement, int time)
    {
        var userData = game.UserData;
        switch (placement)
        {
            case TutorialPlacement.Technique:
                // Jumps to the first XP of a level: time 1 gives level 2 and time 2 gives level 3,
                // so each call is a new level-up.
                userData.Xp = ConfigManager.Instance.userLevelConfig.GetLevelXpRange(1 + time).Start;
                break;
            case TutorialPlacement.UpgradeOrchard:
                // One above the price, then two above, so the second call changes the amount again
                // while the upgrade stays affordable.
                userData.GoldLeaf = userData.OrchardUpgradePrice + time;
                break;
            // Any placement without its own case ends up mastering Combine, so a new placement
            // needs a case above.
            default:
                // Combine is mastered once; a second mastery is the tutorial asked for again.
                if (time == 1)
                {
                    userData.UnlockTechnique(TechniqueType.Combine);
                }
                else
                {
                    TutorialManagerOf(game).OnUnlockCombineTechnique();
                }

                break;
        }
    }

    private static Game.Progression.TutorialManager TutorialManagerOf(MainSceneFixture game) => game.Parts.Tutorials!;
}
