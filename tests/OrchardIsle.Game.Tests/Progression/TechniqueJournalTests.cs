/*
 * Follows the journal's technique cards through a study, a level lock and the text of the learn
 * button. Three tests use the full scene, where JournalPlayer clicks buttons, turns pages and ends
 * cycles while the test reads the card found by Entry. The remaining one needs no scene: it gives
 * a bare TechniqueUI its texts and calls the formatter.
 */
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The technique cards of the journal: what each shows at each step of a study.</summary>
public sealed class TechniqueJournalTests
{
    [Fact]
    public void A_three_cycle_study_counts_down_then_announces_the_mastery_and_frees_the_other_buttons()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var player = new JournalPlayer(game);
        // This much XP makes Combine learnable, as the check on its button shows, so that button
        // can later be seen to vanish and return.
        game.UserData.Xp = 250;
        player.OpenJournal();
        var cross = Entry(player, TechniqueType.CrossPollinate);
        var combine = Entry(player, TechniqueType.Combine);
        // The price column holds cycles of study here, and the texts 3, 2 and 1 below depend on it
        // being 3.
        Assert.Equal(3, ConfigManager.Instance.techniqueConfig.GetConfig(TechniqueType.CrossPollinate).unlockPrice);
        Assert.True(combine.learnButton!.SceneObject.ActiveSelf);

        player.Click(cross.learnButton!);
        Assert.Equal("mastered in 3 cycle(s)...", cross.progressText!.Text);
        Assert.False(cross.learnButton!.SceneObject.ActiveSelf);
        // Only one technique is studied at a time, so a running study takes the learn button off
        // the other card too; it comes back on mastery.
        Assert.False(combine.learnButton.SceneObject.ActiveSelf);
        player.CloseJournal();

        player.EndCycle();
        // The journal is closed by now, so the card has to follow the count while out of sight.
        Assert.Equal("mastered in 2 cycle(s)...", cross.progressText.Text);
        player.EndCycle();
        Assert.Equal("mastered in 1 cycle(s)...", cross.progressText.Text);
        player.EndCycle();
        game.Host.RunFor(2.0);

        Assert.Contains(TechniqueType.CrossPollinate, game.UserData.unlockedTechniques);
        Assert.Empty(TechniqueManager.Instance.data);
        Assert.False(cross.progressRoot!.ActiveSelf);
        Assert.True(combine.learnButton.SceneObject.ActiveSelf);
        Assert.Equal(TechniqueManager.MasteredNotice, JournalPlayer.NotificationText);
    }

    [Fact]
    public void A_card_of_a_higher_level_is_locked_until_that_level_and_then_learnable()
    {
        using var game = new MainSceneFixture();
        game.ClickAt(game.Parts.StartButtonScreen());
        game.Host.RunFor(1.5);
        var player = new JournalPlayer(game);
        var irrigation = Entry(player, TechniqueType.Irrigation);
        game.UserData.Xp = 250;
        player.OpenJournal();
        player.Click(player.Journal.Techniques.nextPageButton!);
        // Proves that the page turn brought the card into view; the ActiveSelf checks below would
        // hold on a hidden page as well.
        Assert.True(irrigation.SceneObject.ActiveInHierarchy);

        Assert.Equal("Unlock at Lv.5", irrigation.lockedText!.Text);
        Assert.True(irrigation.lockedLabel!.ActiveSelf);
        Assert.True(irrigation.lockedIcon!.ActiveSelf);
        Assert.False(irrigation.activeIcon!.ActiveSelf);
        Assert.False(irrigation.learnButton!.SceneObject.ActiveSelf);
        // A scale of -1 on X mirrors the card root while the card is locked.
        Assert.Equal(-1f, irrigation.cardRoot!.LocalScale.X);

        game.Host.RunFrame();
        // No frame runs between this and the checks, so the card has to unlock in answer to the XP
        // change itself.
        game.UserData.Xp = 450;
        Assert.Equal(5, game.UserData.Level);
        Assert.False(irrigation.lockedLabel.ActiveSelf);
        Assert.True(irrigation.activeIcon.ActiveSelf);
        Assert.True(irrigation.learnButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Zero and less read as free, 1 takes the singular and 3 the plural.
    /// </summary>
    [Theory]
    [InlineData(0, "FREE")]
    [InlineData(-2, "FREE")]
    [InlineData(1, "<sprite=0>1 cycle")]
    [InlineData(3, "<sprite=0>3 cycles")]
    public void A_study_time_reads_in_cycles_beside_an_hourglass_never_as_a_price(int cycles, string expected)
    {
        var entry = new TechniqueUI { texts = JournalTexts.Load(RepositoryPaths.Content) };
        Assert.Equal(expected, entry.StudyTimeText(cycles));
    }

    [Fact]
    public void The_learn_button_shows_the_study_time_with_the_hourglass_of_cycles_left()
    {
        using var game = new MainSceneFixture();
        var combine = Entry(new JournalPlayer(game), TechniqueType.Combine);
        // The journal is never opened here; the button's text is already in place after two
        // frames.
        game.Host.RunFrames(2);
        Assert.Equal("<sprite=0>2 cycles", combine.learnPriceText!.Text);
        // The tag in the text only says sprite 0, so the text could be right and the picture
        // wrong; the name behind index 0 is checked as well.
        Assert.Equal(CropSpriteNames.CyclesLeftIcon, combine.learnPriceText.SpriteTable!.NameOf(0));
    }

    /// <summary>
    /// Throws with the technique's name when no card carries it, so callers never get null.
    /// </summary>
    internal static TechniqueUI Entry(JournalPlayer player, TechniqueType technique)
    {
        foreach (var entry in player.Journal.Techniques.entries)
        {
            if (entry.id == technique)
            {
                return entry;
            }
        }

        throw new Xunit.Sdk.XunitException($"No entry for {technique}.");
    }
}
