/*
 * Checks that UITexts.Load accepts the shipped texts and refuses a missing, malformed, misspelt or
 * incomplete file with a ContentException. The faulty files are written to a temporary folder laid
 * out like the content folder, with the texts in ui/texts.json.
 */
using System.IO;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Tests.Fixtures;
using OrchardIsle.Game.UI;
using Xunit;

namespace OrchardIsle.Game.Tests.UI;

public sealed class UITextsTests
{
    [Fact]
    public void TheShippedTextsNameTheGameAndEveryControl()
    {
        var texts = UITexts.Load(RepositoryPaths.Content);

        Assert.Equal("Orchard Isle", texts[UIText.Title]);
        foreach (var key in System.Enum.GetValues<UIText>())
        {
            // A text equal to its key's name counts as a placeholder, so a new UIText value needs
            // real wording in the shipped file.
            Assert.NotEqual(key.ToString(), texts[key]);
        }
    }

    [Theory]
    [InlineData(null, "ui/texts.json: the file is missing.")]
    [InlineData("{ \"Title\": ", "ui/texts.json: malformed JSON")]
    [InlineData("{ \"Titel\": \"Orchard Isle\" }", "ui/texts.json, entry \"Titel\": unknown UIText \"Titel\"")]
    [InlineData("{ \"Title\": \"Orchard Isle\", \"Tagline\": \"t\", \"StartButton\": \"Start\" }", "ui/texts.json: no text for \"EndCycleButton\"; every interface text needs one.")]
    public void Missing_or_broken_texts_are_refused_with_one_message(string? fileText, string message)
    {
        var folder = Directory.CreateTempSubdirectory("orchard-texts").FullName;
        try
        {
            // For null nothing is written, so Load meets a folder without even the ui subfolder.
            // The finally block removes the folder even when an assertion fails.
            if (fileText is not null)
            {
                Directory.CreateDirectory(Path.Combine(folder, "ui"));
                File.WriteAllText(Path.Combine(folder, "ui", "texts.json"), fileText);
            }

            var error = Assert.Throws<ContentException>(() => UITexts.Load(folder));

            Assert.StartsWith(message, error.Message, System.StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
