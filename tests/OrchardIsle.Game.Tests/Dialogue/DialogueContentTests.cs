/*
 * Checks that conversations and the bubble's look are validated as part of loading the main
 * scene's content. One test walks the steps of the shipped welcome, already loaded by
 * MainSceneFixture, and tallies lines and speakers. The other writes one faulty file into a
 * temporary content folder, runs MainSceneContent.Load on it and compares the whole error message,
 * so file name, place and wording are all pinned.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.Tests.Config;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

/// <summary>The conversations and the bubble's look go through the one content load path.</summary>
public sealed class DialogueContentTests
{
    [Fact]
    public void The_shipped_welcome_is_a_short_conversation_in_which_each_speaker_has_a_say()
    {
        Assert.True(MainSceneFixture.Shipped.Dialogue.TryGet("Welcome", out var welcome));
        var lines = 0;
        // A set, so a speaker who takes several turns counts once; the commands stand for speakers
        // because the parser accepts only the three names.
        var speakers = new System.Collections.Generic.HashSet<string>();
        foreach (var step in welcome.Steps)
        {
            if (step is Game.Dialogue.DialogueLine)
            {
                lines++;
            }
            else if (step is Game.Dialogue.DialogueCommand command)
            {
                speakers.Add(command.Name);
            }
        }

        Assert.InRange(lines, 3, 8);
        Assert.Equal(["Rowan", "Ned", "Tilly"], speakers);
    }

    [Theory]
    [InlineData("dialogue/welcome.dialogue", "title: Welcome\n---\n<<Rowan>>\nHi\n-> Shall we?\n===\n",
        "dialogue/welcome.dialogue, line 5: offers an option; conversations have none, each runs line after line to its end.")]
    [InlineData("dialogue/welcome.dialogue", "title: Welcome\n---\n<<Rowan>>\nA snowman \u2603 for you!\n===\n",
        "dialogue/welcome.dialogue, line 4: the UI font has no glyph for '\u2603' (U+2603).")]
    [InlineData("ui/speech.json", "{ \"speakers\": [] }",
        "ui/speech.json, field \"speakers\": needs at least one speaker; the first stands in for any speaker without a look.")]
    [InlineData("ui/speech.json", "{ \"speakers\": [{ \"speaker\": \"Ned\", \"name\": \"Ned\", \"color\": \"#112233\", \"portrait\": \"portrait_bob\" }] }",
        "ui/speech.json, field \"speakers[0].portrait\": no sprite \"portrait_bob\" in the game's art.")]
    public void A_fault_stops_the_content_load_with_its_file_and_place(string file, string text, string message)
    {
        using var folder = new ContentFolder();
        folder.Write(file, text);

        var error = Assert.Throws<ContentException>(() => MainSceneContent.Load(folder.Path));
        Assert.Equal(message, error.Message);
    }
}
