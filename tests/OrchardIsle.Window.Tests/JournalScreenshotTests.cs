/*
 * Starts the game once for each journal tab, opened over the island by --journal, and checks the
 * saved picture for the book and for something that belongs to that tab. The four tests differ
 * only in the tab number, the colour and the rectangle they pass to Check, which does the rest.
 */
using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Pictures of each journal tab in the window: the open book on its parchment pages and
/// what the tab shows on them.</summary>
[Collection(WindowCollection.Name)]
public sealed class JournalScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Parchment = "#F6E3BC";
    private const string Leather = "#8E3B2E";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-journal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_techniques_tab_shows_its_cards_backs_up() => Check(1, "#5C9E48", 215, 155, 110, 150, "the techniques' green card backs");

    [WindowFact]
    public void The_logistics_tab_shows_its_tracks() => Check(2, "#FF9A4A", 168, 150, 50, 50, "the supply track's orange icon");

    [WindowFact]
    public void The_reputation_tab_shows_the_level_badge() => Check(3, "#F0A838", 330, 235, 125, 125, "the reputation's gold level badge");

    [WindowFact]
    public void The_objectives_tab_shows_its_emblem() => Check(4, "#E2AE55", 860, 240, 55, 60, "the objectives' gold star");

    /// <summary>
    /// The rectangle is in pixels of the saved picture, and the last argument only completes the
    /// failure message.
    /// </summary>
    private void Check(int tab, string colour, int x, int y, int width, int height, string what)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, $"journal-{tab}.png");
        var result = GameProcess.Run(["--screenshot", path, "--island", "--journal", tab.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "120"], display.Display);
        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(path);

        // The page and the cover are checked first, so a journal that did not open fails as such
        // and not as a missing tab detail.
        Assert.True(picture.ShareNear(Parchment, 35, 660, 560, 440, 60) > 0.5f, "No parchment page.");
        Assert.True(picture.ShareNear(Leather, 70, 128, 200, 16, 400) > 0.5f, "No leather cover along the book's left edge.");
        // A tenth of the rectangle is enough, because an icon or a badge need not fill the area
        // around it.
        Assert.True(picture.ShareNear(colour, 60, x, y, width, height) > 0.1f, $"No sign of {what}.");
    }
}
