using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class IslandScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Meadow = "#8CC45A";
    private const string Sand = "#F2D59A";
    private const string Sea = "#3C97BF";
    private const string Earth = "#9C5E34";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-island-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_home_island_shows_grass_in_its_heart_sand_on_its_coast_and_sea_around_it()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, "island.png");

        var result = GameProcess.Run(["--island", "--screenshot", path, "--frames", "150"], display.Display);

        Assert.True(result.ExitCode == 0, $"The island exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(path);
        Assert.True(picture.DistinctColours() > 500, "The picture has too few colours to be the island.");

        // The camera is centred on the island: meadow in the middle, the sea in every corner.
        Assert.True(picture.ShareNear(Meadow, 40, 420, 240, 200, 140) > 0.4f, "No meadow in the island's heart.");
        Assert.True(picture.ShareNear(Sea, 30, 0, 0, 160, 90) > 0.6f, "No sea in the top left corner.");
        Assert.True(picture.ShareNear(Sea, 30, 1120, 630, 160, 90) > 0.6f, "No sea in the bottom right corner.");

        // Sand along the coast and the earth of the island's edge and plateau show somewhere.
        Assert.True(picture.ShareNear(Sand, 30, 260, 160, 760, 380) > 0.05f, "No sandy coast.");
        Assert.True(picture.ShareNear(Earth, 40, 260, 160, 760, 380) > 0.005f, "No earth on the island's edges.");

        // The opening action has dealt the first hand: cream card faces fan along the bottom.
        Assert.True(picture.ShareNear("#FFF6E0", 12, 440, 590, 400, 110) > 0.25f, "No hand of cards along the bottom.");

        // Each card's title shows on its top band, clear of its neighbour (thin ink, drawn soft at this size).
        for (var card = 0; card < 5; card++)
        {
            var left = 420 + (card * 91);
            Assert.True(picture.ShareNear("#8C7462", 25, left, 560, 70, 26) > 0.005f, $"No title letters on card {card + 1}.");
        }
    }
}
