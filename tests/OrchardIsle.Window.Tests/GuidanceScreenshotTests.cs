using System;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>A picture of the islanders in the window: with <c>--guidance</c> a screenshot run keeps
/// the conversations, and the bot's new game opens with Rowan's welcome in its bubble.</summary>
[Collection(WindowCollection.Name)]
public sealed class GuidanceScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Bubble = "#F9E4B5";
    private const string RowanGreen = "#3F7A34";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-guidance-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_guided_run_pictures_the_welcome_in_rowans_bubble_over_the_island()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, "talk.png");

        var result = GameProcess.Run(["--screenshot", path, "--autoplay", "14", "--seed", "2", "--guidance", "--frames", "170"], display.Display);

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        var picture = Picture.Load(path);
        Assert.True(picture.ShareNear(Bubble, 20, 450, 180, 360, 80) > 0.5f, "No speech bubble above the island.");
        Assert.True(picture.ShareNear(RowanGreen, 40, 440, 180, 380, 80) > 0.03f, "No line in Rowan's green in the bubble.");
    }
}
