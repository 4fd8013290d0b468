/*
 * Checks that TextReveal shows text gradually by raising the TextElement's MaxVisibleCharacters
 * from 0, and sets it to -1, meaning no limit, once the reveal ends or is completed early.
 */
using System.Numerics;
using OrchardIsle.Engine.Tests.Text;
using OrchardIsle.Engine.UI;
using Xunit;

namespace OrchardIsle.Engine.Tests.UI;

[Collection(ShippedFontCollection.Name)]
public class TextRevealTests
{
    [Fact]
    public void Reveal_types_characters_out_over_time_and_reports_the_end_once()
    {
        using var ui = new UITestScene();
        var text = ui.Element("Line", Vector2.Zero, new Vector2(800f, 100f)).SceneObject.AddComponent<TextElement>();
        text.Font = TestFonts.Quicksand;
        var reveal = text.SceneObject.AddComponent<TextReveal>();
        reveal.CharactersPerSecond = 10f;
        var finished = 0;
        reveal.Finished += () => finished++;

        reveal.Play("New <color=#DDFE7E>Technique</color>");
        Assert.Equal(0, text.MaxVisibleCharacters);
        ui.Host.RunFor(0.5);
        // Ten characters per second for half a second makes 5; the range allows for one not yet
        // counted at the frame boundary.
        Assert.InRange(text.MaxVisibleCharacters, 4, 5);
        Assert.True(reveal.IsRevealing);

        // Two seconds in total are enough for the 13 visible characters, which need 1.3. Counting
        // the markup as well would make 36 characters and 3.6 seconds, so the reveal would still
        // be running.
        ui.Host.RunFor(1.5);
        Assert.False(reveal.IsRevealing);
        Assert.Equal(-1, text.MaxVisibleCharacters);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Completing_early_shows_everything_at_once()
    {
        using var ui = new UITestScene();
        var text = ui.Element("Line", Vector2.Zero, new Vector2(800f, 100f)).SceneObject.AddComponent<TextElement>();
        text.Font = TestFonts.Quicksand;
        var reveal = text.SceneObject.AddComponent<TextReveal>();

        reveal.Play("A long line that takes a while");
        // One frame leaves the reveal barely started, so the full text must come from Complete.
        ui.Host.RunFrame();
        reveal.Complete();

        Assert.Equal(-1, text.MaxVisibleCharacters);
        Assert.False(reveal.IsRevealing);
    }
}
