/*
 * Covers loading the market's wording from a content folder, both the shipped file and faulty
 * ones. The shipped texts must cover each MarketText value, and a faulty file must raise a
 * ContentException whose message names the file and the problem.
 */
using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI.Market;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class MarketTextsTests
{
    [Fact]
    public void The_shipped_texts_have_the_reveal_condition_and_every_entry()
    {
        var texts = MarketTexts.Load(RepositoryPaths.Content);

        Assert.Equal("EARN ", texts[MarketText.RevealPrefix]);
        Assert.Equal("TO REVEAL", texts[MarketText.RevealSuffix]);
        Assert.Equal("Keep farming", texts[MarketText.KeepFarming]);
        foreach (var key in System.Enum.GetValues<MarketText>())
        {
            // A text equal to its own key name would be a name standing in for wording, so that
            // fails too.
            Assert.NotEqual(key.ToString(), texts[key]);
        }
    }

    /// <summary>
    /// The rows stand for no file, JSON cut short, a misspelt key, and a valid file that lacks an
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(null, "ui/market-texts.json: the file is missing.")]
    [InlineData("{ \"Back\": ", "ui/market-texts.json: malformed JSON")]
    [InlineData("{ \"Bakc\": \"Home\" }", "ui/market-texts.json, entry \"Bakc\": unknown MarketText \"Bakc\"")]
    [InlineData("{ \"MarketSign\": \"Market\" }", "ui/market-texts.json: no text for \"Back\"; every market text needs one.")]
    public void Missing_or_broken_texts_are_refused_with_one_message(string? fileText, string message)
    {
        var folder = Directory.CreateTempSubdirectory("orchard-market-texts").FullName;
        try
        {
            if (fileText is not null)
            {
                Directory.CreateDirectory(Path.Combine(folder, "ui"));
                File.WriteAllText(Path.Combine(folder, "ui", "market-texts.json"), fileText);
            }

            var error = Assert.Throws<ContentException>(() => MarketTexts.Load(folder));

            // Only the start is compared, which leaves room for further detail such as the
            // parser's own after "malformed JSON".
            Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
