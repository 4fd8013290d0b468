/*
 * Pins how dialogue text becomes conversations, and what is reported when it can't.
 * DialogueParser.Parse turns text into nodes whose steps keep their file and line, and throws a
 * ContentException at a fault. DialogueLibrary.Parse is used for the rule that spans nodes, unique
 * titles. Expected messages are compared in full, so rewording one in the parser means changing
 * its case here.
 */
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Dialogue;
using Xunit;

namespace OrchardIsle.Game.Tests.Dialogue;

public sealed class DialogueParserTests
{
    /// <summary>
    /// The text is passed in beside this path, which serves only as the name expected in steps and
    /// messages.
    /// </summary>
    private const string File = "dialogue/test.dialogue";

    [Fact]
    public void A_node_reads_as_its_commands_and_lines_in_order_with_their_line_numbers()
    {
        var conversation = Assert.Single(DialogueParser.Parse(File, "// note\ntitle: Hello\n---\n<<Ned>>\n\nAhoy <b>there</b>!\n===\n"));

        Assert.Equal("Hello", conversation.Title);
        Assert.Collection(
            conversation.Steps,
            static step => Assert.Equal(new DialogueCommand("Ned", File, 4), step),
            static step => Assert.Equal(new DialogueLine("Ahoy <b>there</b>!", File, 6), step));
    }

    // Each case is one fault of a dialogue file and the one message it gives.
    [Theory]
    [InlineData("title: A\n---\n<<Ned>>\nHi\n-> Yes please\n===\n", "dialogue/test.dialogue, line 5: offers an option; conversations have none, each runs line after line to its end.")]
    [InlineData("title: A\n---\n<<Ned>>\nGo [[Next]]\n===\n", "dialogue/test.dialogue, line 4: offers an option; conversations have none, each runs line after line to its end.")]
    [InlineData("title: A\n---\n<<Bob>>\nHi\n===\n", "dialogue/test.dialogue, line 3: unknown command <<Bob>> (known: Rowan, Ned, Tilly).")]
    [InlineData("title: A\n---\n<<Ned>>\nHi <<Tilly>>\n===\n", "dialogue/test.dialogue, line 4: a command stands alone on its line, as <<Name>>.")]
    [InlineData("title: A\n---\nHi\n===\n", "dialogue/test.dialogue, line 3: the node \"A\" must name its first speaker (<<Rowan>>, <<Ned>> or <<Tilly>>) before its first line.")]
    [InlineData("title: A\n---\n===\n", "dialogue/test.dialogue, line 3: the node \"A\" has no lines.")]
    [InlineData("\ntitle: A\n---\n<<Ned>>\nHi\n", "dialogue/test.dialogue, line 2: the node \"A\" is not closed with a line \"===\".")]
    [InlineData("Hi\n", "dialogue/test.dialogue, line 1: outside a node, expected \"title: Name\" or \"---\", found \"Hi\".")]
    [InlineData("---\n", "dialogue/test.dialogue, line 1: a node needs a \"title: Name\" line before its \"---\".")]
    [InlineData("title: Big Hello\n", "dialogue/test.dialogue, line 1: a title is letters, digits and underscores, found \"Big Hello\".")]
    [InlineData("// nothing yet\n", "dialogue/test.dialogue: holds no conversation; a file needs at least one node.")]
    public void A_broken_file_is_refused_naming_file_and_line(string text, string message)
    {
        var error = Assert.Throws<ContentException>(() => DialogueParser.Parse(File, text));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Two_nodes_may_not_share_a_title()
    {
        var error = Assert.Throws<ContentException>(() => DialogueLibrary.Parse(File, "title: A\n---\n<<Ned>>\nHi\n===\ntitle: A\n---\n<<Ned>>\nHo\n===\n"));
        Assert.Equal("dialogue/test.dialogue, line 6: the title \"A\" is already used (dialogue/test.dialogue, line 1).", error.Message);
    }
}
