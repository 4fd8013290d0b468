using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Pictures of the game in its window: the start screen, the first hand over the island, and
/// a game in progress played by the bot. The best of them is the README's picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Meadow = "#8CC45A";
    private const string Sand = "#F2D59A";
    private const string Sea = "#3C97BF";
    private const string Earth = "#9C5E34";
    private const string Parchment = "#F6E3BC";
    private const string LeafDeep = "#3F7A34";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-island-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_game_opens_on_its_title_panel_over_the_island()
    {
        var picture = Shoot("start.png", ["--frames", "60"]);

        Assert.True(picture.ShareNear(Parchment, 30, 420, 190, 440, 60) > 0.6f, "No title panel in the middle of the screen.");
        Assert.True(picture.ShareNear("#7A4A2A", 60, 400, 230, 480, 90) > 0.03f, "No title letters on the panel.");
    }

    [WindowFact]
    public void A_game_in_progress_shows_grown_plants_on_the_island()
    {
        // The README's picture: by then the bot has grown lychee trees and a blueberry bush.
        var picture = Shoot("play.png", ["--autoplay", "10", "--seed", "2", "--frames", "1800"]);

        Assert.True(picture.ShareNear(Meadow, 40, 420, 240, 200, 140) > 0.2f, "No island in the middle of the screen.");

        // The deep green of foliage shows only in the thin blades of grass tufts on a bare island
        // (0.04 % of the field); the grown trees and bushes bring well over twice as much.
        Assert.True(picture.ShareNear(LeafDeep, 25, 260, 120, 760, 420) > 0.0009f, "No grown plant on the island.");
        Assert.True(picture.DistinctColours() > 1500, "Too few colours for a game in progress.");
    }

    [WindowFact]
    public void The_first_hand_fans_over_the_island_with_grass_in_its_heart_sand_on_its_coast_and_sea_around_it()
    {
        var picture = Shoot("island.png", ["--island", "--frames", "150"]);
        Assert.True(picture.DistinctColours() > 500, "The picture has too few colours to be the island.");

        // The camera is centred on the island: meadow in the middle, the sea at the top and in the bottom corner.
        Assert.True(picture.ShareNear(Meadow, 40, 420, 240, 200, 140) > 0.4f, "No meadow in the island's heart.");
        Assert.True(picture.ShareNear(Sea, 30, 560, 0, 520, 40) > 0.6f, "No sea along the top.");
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

    private Picture Shoot(string name, string[] arguments)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, name);

        var result = GameProcess.Run(["--screenshot", path, .. arguments], display.Display);

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(path);
    }
}
