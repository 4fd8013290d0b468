/*
 * Plays a guided new game from the welcome to the level two tutorial. GuidancePlayer clicks
 * through the conversations and JournalPlayer types the cheat and opens the journal, both driving
 * one scene. The steps depend on their order, as each conversation is clicked away before the next
 * action.
 */
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The first minutes of a new game with the islanders and the tutorials, played through
/// the pointer and the debug console only.</summary>
public sealed class GuidancePlayThroughTests
{
    [Fact]
    public void The_welcome_and_the_first_planting_are_clicked_through_and_the_level_two_tutorial_closes_as_the_journal_opens()
    {
        using var game = new MainSceneFixture(seed: 2, guidance: true);
        var player = new GuidancePlayer(game);
        var journal = new JournalPlayer(game);
        var runner = game.Parts.Dialogue!;

        player.Start();
        Assert.Equal("Welcome", runner.CurrentConversation?.Title);
        player.ClickThroughConversation();

        game.DragCardTo(FirstCropCard(), game.FreeTileInView());
        game.Host.RunFor(1.0);
        Assert.Equal("FirstPlanting", runner.CurrentConversation?.Title);
        player.ClickThroughConversation();

        // The xp command adds to what the player has, so only the difference is typed. If level 2
        // started at 40 and planting had given 5, that would be 35.
        var levelTwo = ConfigManager.Instance.userLevelConfig.GetLevelXpRange(2).Start;
        journal.Console($"xp {levelTwo - game.UserData.Xp}");
        game.Host.RunFor(0.5);
        Assert.Equal(2, game.UserData.Level);
        Assert.True(player.Popup.IsShowing);
        Assert.Equal(ConfigManager.Instance.tutorialConfig.GetConfig(TutorialPlacement.Technique)!.title, player.Popup.titleText!.Text);

        // Nothing dismisses the pop-up by hand, so its closing comes from the journal opening.
        journal.OpenJournal();
        Assert.True(game.Parts.Journal!.View.IsOpen);
        Assert.False(player.Popup.IsOpen);
    }

    /// <summary>
    /// Skips discarded cards, and throws when none is left so that the test fails with a clear
    /// message.
    /// </summary>
    private static Card FirstCropCard()
    {
        foreach (var card in CardController.Instance.cards)
        {
            if (card is CropCard && !card.hasDiscarded)
            {
                return card;
            }
        }

        throw new Xunit.Sdk.XunitException("The hand holds no crop card.");
    }
}
