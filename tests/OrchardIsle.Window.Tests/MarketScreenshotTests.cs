/*
 * Checks the market by running the game as a separate process, once for each test, and looking for
 * expected colours in the picture it writes. Shoot makes sure the display is running, has the game
 * draw one numbered sight and loads the PNG; the tests then ask ShareNear how much of a rectangle
 * is close to a colour. Pictures go into a temporary folder that belongs to one test and is
 * deleted by Dispose.
 */
using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Pictures of the market in the window: its scene, its research board, and the closing
/// screen of the Expedition.</summary>
[Collection(WindowCollection.Name)]
public sealed class MarketScreenshotTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orchard-market-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_market_shows_its_sky_its_boardwalk_and_the_research_board()
    {
        var picture = Shoot(1);
        // The four last numbers are left, top, width and height: of the 480 x 80 = 38,400 pixels
        // from (400, 60), over half must lie within 40 of the colour on each channel.
        Assert.True(picture.ShareNear("#7FCCE9", 40, 400, 60, 480, 80) > 0.5f, "No sky above the market.");
        Assert.True(picture.ShareNear("#B46F3D", 40, 0, 680, 1280, 30) > 0.4f, "No boardwalk along the bottom.");
        Assert.True(picture.ShareNear("#FFF6E0", 20, 60, 380, 220, 30) > 0.3f, "No striped awning on the first stall.");
        Assert.True(picture.ShareNear("#D19F61", 40, 470, 430, 60, 40) > 0.3f, "No cork of the research board.");
    }

    [WindowFact]
    public void The_research_board_shows_its_parchment_and_the_first_item_revealed()
    {
        var picture = Shoot(2);
        Assert.True(picture.ShareNear("#F5D8A1", 35, 160, 100, 200, 80) > 0.5f, "No parchment panel.");
        Assert.True(picture.ShareNear("#5573D8", 60, 200, 260, 90, 90) > 0.05f, "No blueberry icon on the first slot.");
    }

    [WindowFact]
    public void The_closing_screen_shows_the_sea_the_shore_and_the_figures_panel()
    {
        var picture = Shoot(3);
        Assert.True(picture.ShareNear("#278AC5", 50, 0, 380, 500, 60) > 0.3f, "No sea.");
        Assert.True(picture.ShareNear("#79AD56", 45, 0, 620, 200, 60) > 0.2f, "No green shore of the home island.");
        Assert.True(picture.ShareNear("#F4D8A1", 35, 800, 300, 400, 200) > 0.4f, "No panel of the run's figures.");
    }

    private Picture Shoot(int sight)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, $"market-{sight}.png");
        var result = GameProcess.Run(["--screenshot", path, "--island", "--market", sight.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "200"], display.Display);
        // Checked before loading, so a failed run reports the game's own error text and not a
        // missing picture.
        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(path);
    }
}
