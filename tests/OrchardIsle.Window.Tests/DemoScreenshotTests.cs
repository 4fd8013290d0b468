/*
 * Runs the game as a separate process with --demo, has it save a screenshot after 120 frames, and
 * checks colours in fixed rectangles of the picture. Each check asks what share of a rectangle
 * lies near a colour, so small changes in drawing pass, but moving the panel, the title or the
 * leaf means changing the numbers here.
 */
using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>
/// Sharing a named collection makes xUnit run these window tests one after another, not in
/// parallel.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DemoScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Cream = "#FFF6E2";
    private const string Bark = "#5A3B22";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-demo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_demo_draws_its_panel_text_and_world_together()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, "demo.png");

        var result = GameProcess.Run(["--demo", "--screenshot", path, "--frames", "120"], display.Display);

        // The exit code is checked before the picture is loaded, so a crash shows the game's error
        // output instead of a missing file.
        Assert.True(result.ExitCode == 0, $"The demo exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(path);
        Assert.True(picture.DistinctColours() > 500, "The picture has too few colours to be the demo.");

        // The panel in the top left, its title's letters in dark bark on the cream.
        Assert.True(picture.ShareNear(Cream, 30, 40, 40, 380, 280) > 0.5f, "No panel where it is laid out.");
        Assert.True(picture.ShareNear(Bark, 50, 50, 55, 230, 45) > 0.08f, "No title letters in the title's rectangle.");

        // The painted world is still drawn beside the interface.
        Assert.True(picture.ShareNear("#F5B93E", 40, 780, 200, 140, 140) > 0.05f, "No gold leaf in the world.");
    }
}
