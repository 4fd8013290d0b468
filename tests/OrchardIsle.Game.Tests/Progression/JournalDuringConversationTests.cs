using OrchardIsle.Engine.Input;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Progression;

/// <summary>The journal and an islander's conversation in the real scene: the J key waits for the
/// conversation to end, as the other shortcuts do.</summary>
public sealed class JournalDuringConversationTests
{
    [Fact]
    public void J_does_nothing_while_an_islander_talks_and_opens_the_journal_once_the_talk_is_over()
    {
        using var game = new MainSceneFixture(seed: 1, guidance: true);
        var player = new GuidancePlayer(game);
        var journal = game.Parts.Journal!.View;
        player.Start();
        Assert.True(game.Parts.Dialogue!.IsDialogueRunning);

        game.Host.Input.TapKey(Key.J);
        game.Host.RunFor(0.5);
        Assert.False(journal.IsOpen);
        Assert.True(game.Parts.Dialogue.IsDialogueRunning);

        player.ClickThroughConversation();
        game.Host.Input.TapKey(Key.J);
        game.Host.RunFor(0.5);
        Assert.True(journal.IsOpen);
    }
}
