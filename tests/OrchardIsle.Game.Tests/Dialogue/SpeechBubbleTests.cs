/*
 * Plays short scripts through a BubbleScene and checks what the speech bubble does over time:
 * typing speed, skipping, changing speaker and falling back to another look. Each test starts node
 * A on the runner, lets frames pass with SecondsUntil until a condition holds, then reads the
 * bubble and its text. The asView flag picks the implementation, SpeechBubblePresenter or
 * SpeechBubbleView, and the speaker and color pairs become the view's looks in the order given.
 */
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Game.Dialogue;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

public sealed class SpeechBubbleTests
{
    private static readonly Color Green = Color.FromHex("#3F7A34");
    private static readonly Color Blue = Color.FromHex("#2F5F96");

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(40)]
    public void A_line_of_n_characters_types_in_the_resize_time_plus_n_typing_steps(int length)
    {
        using var scene = new BubbleScene($"title: A\n---\n<<Ned>>\n{new string('o', length)}\n===\n", asView: false);
        var presenter = (SpeechBubblePresenter)scene.Bubble;
        Assert.True(scene.Runner.StartDialogue("A"));
        // Timing must start when isTyping turns true, because the measured span includes the
        // resize as well as the letters.
        scene.SecondsUntil(() => presenter.isTyping);

        var seconds = scene.SecondsUntil(() => !presenter.isTyping);

        // 0.1 s of resizing plus 0.035 s a character: 0.135 s for 1 character, 1.5 s for 40. The
        // range below leaves room for time passing in whole frames.
        var expected = 0.1 + (length * 0.035);
        Assert.InRange(seconds, expected - 0.011, expected + 0.021);
        Assert.Equal(length, scene.Text.CharacterCount);
        Assert.Equal(new string('O', length), presenter.lineText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_while_typing_shows_the_whole_line_silently_and_a_second_tap_moves_on(bool asView)
    {
        using var scene = new BubbleScene("title: A\n---\n<<Ned>>\nThe tide is <b>turning</b> early today.\nSecond line.\n===\n", asView, (CurrentSpeaker.Ned, Blue));
        var bubble = scene.Bubble;
        Assert.True(scene.Runner.StartDialogue("A"));
        // Waiting for more than two visible characters puts the tap in the middle of the typing,
        // past the resize and while the typing sound plays.
        scene.SecondsUntil(() => bubble.isTyping && scene.Text.MaxVisibleCharacters > 2);
        var first = scene.Runner.CurrentLine;
        Assert.True(scene.IsEffectPlaying);

        scene.Runner.RequestAdvance();
        scene.Host.RunFrames(2);

        Assert.False(bubble.isTyping);
        // A skipped line ends with the limit at -1, not at the number of its characters.
        Assert.Equal(-1, scene.Text.MaxVisibleCharacters);
        Assert.Equal("THE TIDE IS <b>TURNING</b> EARLY TODAY.", scene.Text.Text);
        Assert.False(scene.IsEffectPlaying);
        // A full second without a tap shows that the first tap only completed the line and was not
        // also kept as a request to move on.
        scene.Host.RunFor(1.0);
        Assert.Same(first, scene.Runner.CurrentLine);

        scene.Runner.RequestAdvance();
        scene.SecondsUntil(() => scene.Runner.CurrentLine is { Text: "Second line." });
    }

    [Fact]
    public void A_command_for_the_speaker_on_show_leaves_the_bubble_as_it_is()
    {
        using var scene = new BubbleScene("title: A\n---\n<<Ned>>\nOne.\n<<Ned>>\nTwo.\n===\n", asView: true, (CurrentSpeaker.Rowan, Green), (CurrentSpeaker.Ned, Blue));
        var view = (SpeechBubbleView)scene.Bubble;
        Assert.True(scene.Runner.StartDialogue("A"));
        scene.SecondsUntil(() => scene.Runner.CurrentLine is { Text: "One." } && !view.isTyping);
        scene.Runner.RequestAdvance();

        // The second <<Ned>> runs in the frame the first line is dismissed: no hide, no pop-up.
        var smallest = 1f;
        scene.SecondsUntil(() =>
        {
            // The condition runs repeatedly during the wait, so it doubles as a probe: a hide or
            // pop-up that shrinks the bubble between the two lines would leave a value below 1,
            // even if the scale has recovered by the end.
            smallest = System.MathF.Min(smallest, view.container!.LocalScale.X);
            return scene.Runner.CurrentLine is { Text: "Two." };
        });

        Assert.Equal(1f, smallest);
        Assert.Equal(CurrentSpeaker.Ned, view.currentSpeaker);
        Assert.True(view.appearancePresets[1].avatar!.ActiveSelf);
        Assert.Equal(Blue, scene.Text.Color);
    }

    [Fact]
    public void A_speaker_without_a_look_takes_the_first_look()
    {
        using var scene = new BubbleScene("title: A\n---\n<<Tilly>>\nHello!\n===\n", asView: true, (CurrentSpeaker.Rowan, Green), (CurrentSpeaker.Ned, Blue));
        var view = (SpeechBubbleView)scene.Bubble;
        Assert.True(scene.Runner.StartDialogue("A"));
        scene.SecondsUntil(() => scene.Runner.CurrentLine is not null);

        // The speaker stays Tilly although the look shown is Rowan's, the first preset; only the
        // appearance falls back.
        Assert.Equal(CurrentSpeaker.Tilly, view.currentSpeaker);
        Assert.Equal(Green, scene.Text.Color);
        Assert.True(view.appearancePresets[0].avatar!.ActiveSelf);
        Assert.False(view.appearancePresets[1].avatar!.ActiveSelf);
        Assert.Equal(1f, view.container!.LocalScale.X, 3);
    }
}
