/*
 * Checks the parsing of the options file: the shipped steps and their labels, and the refusal of
 * faulty values. Faulty input is made by swapping one fragment of the shipped text, so each case
 * differs from a valid file in a single respect and the error can come only from that.
 */
using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Options;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Options;

public sealed class OptionsContentTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(RepositoryPaths.Content, OptionsContent.FileName));

    [Fact]
    public void The_shipped_steps_offer_the_three_speeds_and_label_them_from_their_values()
    {
        var content = OptionsContent.Parse(Shipped);

        Assert.Equal([1f, 1.5f, 2f], content.AnimationSpeeds);
        Assert.Equal("1.5x", content.FormatAnimationSpeed(1.5f));
        Assert.Equal("125%", content.FormatInterfaceScale(1.25f));
        Assert.Contains(content.DefaultInterfaceScale, content.InterfaceScales);
    }

    /// <summary>
    /// The rows break one rule each: 0.8 in place of 1.1 spoils the rising order, 3 is not among
    /// the speeds 1, 1.5 and 2, and 20 is beyond the permitted range. A text key may be neither
    /// unknown nor repeated, and the mute default does not accept 2.
    /// </summary>
    [Theory]
    [InlineData("{ \"value\": 1.1 }", "{ \"value\": 0.8 }", "field \"interfaceScales\": the steps must rise")]
    [InlineData("\"defaultAnimationSpeed\": 1", "\"defaultAnimationSpeed\": 3", "field \"defaultAnimationSpeed\": 3 is not one of the steps")]
    [InlineData("{ \"value\": 2 }", "{ \"value\": 20 }", "20 is out of range")]
    [InlineData("{ \"key\": \"KeysHint\"", "{ \"key\": \"Quit\"", "unknown OptionsText \"Quit\"")]
    [InlineData("{ \"key\": \"KeysHint\"", "{ \"key\": \"Off\"", "field \"texts\": \"Off\" is given twice")]
    [InlineData("\"defaultMuteWhenUnfocused\": 1", "\"defaultMuteWhenUnfocused\": 2", "field \"defaultMuteWhenUnfocused\": 2 is out of range")]
    public void A_faulty_file_is_refused_with_one_message_naming_the_field(string shipped, string faulty, string message)
    {
        // Replace returns the text unchanged when it finds nothing, so without this check an edit
        // to the shipped file would surface only as a missing exception.
        Assert.Contains(shipped, Shipped, System.StringComparison.Ordinal);

        var error = Assert.Throws<ContentException>(() => OptionsContent.Parse(Shipped.Replace(shipped, faulty, System.StringComparison.Ordinal)));
        Assert.StartsWith("ui/options.json", error.Message, System.StringComparison.Ordinal);
        Assert.Contains(message, error.Message, System.StringComparison.Ordinal);
    }
}
