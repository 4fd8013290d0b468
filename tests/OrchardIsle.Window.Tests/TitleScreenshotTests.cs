using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using OrchardIsle.Game.Data.Saving;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>The title screen of a play run whose data folder holds a saved run, pictured with F12
/// in the window at 1280x720 as a player sees it.</summary>
[Collection(WindowCollection.Name)]
public sealed class TitleScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string ButtonGreen = "#84BD58";
    private const string Parchment = "#F6E3BC";
    private const string Ink = "#4A2E1F";

    private readonly string data = Directory.CreateTempSubdirectory("orchard-title-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [KeyboardFact]
    public void With_a_saved_run_the_title_shows_Continue_and_New_Game_side_by_side_over_the_runs_line()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        new SaveSlot(Path.Combine(data, "saves")).Write(SaveGameCodec.Encode(new SaveGame { cycle = 12, level = 4, goldLeaf = 2345f }));

        var picture = PictureOfPlay();

        // Two buttons where the one start button stood alone, parchment between them, and the
        // saved run's line under Continue.
        Assert.True(picture.ShareNear(ButtonGreen, 45, 390, 465, 210, 40) > 0.5f, "No Continue button on the left.");
        Assert.True(picture.ShareNear(ButtonGreen, 45, 680, 465, 210, 40) > 0.5f, "No New Game button on the right.");
        Assert.True(picture.ShareNear(Parchment, 30, 628, 460, 26, 50) > 0.8f, "The two buttons run together.");
        Assert.True(picture.ShareNear(Ink, 60, 355, 535, 290, 28) > 0.04f, "No line of the saved run under Continue.");
    }

    /// <summary>Starts the game as a player does, on this test's data folder, and saves a picture
    /// with F12 once the title has faded in.</summary>
    private Picture PictureOfPlay()
    {
        var environment = new Dictionary<string, string> { ["ORCHARDISLE_DATA_DIR"] = data };
        using var game = Process.Start(GameProcess.StartInfo([], display.Display, environment))!;
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            Xdotool("search --sync --name \"Orchard Isle\"");
            Thread.Sleep(TimeSpan.FromSeconds(3));
            Xdotool("search --name \"Orchard Isle\" windowfocus --sync key F12");
            var screenshots = Path.Combine(data, "screenshots");
            var watch = Stopwatch.StartNew();
            while (!(Directory.Exists(screenshots) && Directory.GetFiles(screenshots, "*.png").Length > 0) && watch.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(100);
            }

            var files = Directory.Exists(screenshots) ? Directory.GetFiles(screenshots, "*.png") : [];
            Assert.True(files.Length == 1, "F12 saved no picture of the title.");

            // The file is complete once the game has named it in its log.
            Thread.Sleep(500);
            return Picture.Load(files[0]);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit(10_000);
        }
    }

    private void Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Display;
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(30_000) && process.ExitCode == 0, $"xdotool {arguments} failed.");
    }
}
