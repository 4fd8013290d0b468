using System.IO;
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
            Assert.NotEqual(key.ToString(), texts[key]);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Title\": ")]
    [InlineData("{ \"Titel\": \"Orchard Isle\" }")]
    public void MissingOrBrokenTextsFallBackToTheirNames(string? fileText)
    {
        var folder = Directory.CreateTempSubdirectory("orchard-texts").FullName;
        try
        {
            if (fileText is not null)
            {
                Directory.CreateDirectory(Path.Combine(folder, "ui"));
                File.WriteAllText(Path.Combine(folder, "ui", "texts.json"), fileText);
            }

            using var log = new LogCapture();
            var texts = UITexts.Load(folder);

            Assert.Equal(nameof(UIText.Title), texts[UIText.Title]);
            Assert.NotEmpty(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
