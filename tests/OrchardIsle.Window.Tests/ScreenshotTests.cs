/*
 * Runs the game as a separate process to check its screenshots, its atlas and the ways it refuses
 * to start. Tests that need a window go through the virtual display, while the others pass no
 * display or one that cannot be opened. The exit codes checked are 0 for success, 1 for refused
 * arguments and 2 when no usable window can be had. Each test writes into its own temporary
 * folder, which Dispose deletes.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Xunit;

namespace OrchardIsle.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests(VirtualDisplay display) : IDisposable
{
    private const string Cover = "#4A2E1F";
    private const string Sea = "#3A8FA8";

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_halftone_cover_opens_closed_breaks_into_dots_and_clears()
    {
        // Three separate runs of the same opening, stopped at frames 1, 50 and 120.
        var covered = Screenshot(frames: 1);
        var opening = Screenshot(frames: 50);
        var open = Screenshot(frames: 120);

        Assert.True(covered.ShareNear(Cover, 3) > 0.99f, "The first frame is not fully covered.");
        var dots = opening.ShareNear(Cover, 3);
        // Half way the cover must be neither whole nor gone, so between 15% and 85% of the picture
        // still has its colour.
        Assert.InRange(dots, 0.15f, 0.85f);

        // Dots grow from the top left, so that corner clears first.
        Assert.True(opening.ShareNear(Cover, 3, 0, 0, 200, 150) < opening.ShareNear(Cover, 3, 1080, 570, 200, 150));
        Assert.True(open.ShareNear(Sea, 3, 460, 0, 300, 150) > 0.9f, "The cover did not clear from the sea above the world.");
    }

    [Theory]
    [InlineData(null, "DISPLAY")]
    [InlineData(":4242", "':4242' cannot be opened")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_code_2(string? unreachable, string expected)
    {
        // xunit counts this as passed on other systems; the check is about the DISPLAY variable.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var result = GameProcess.Run(["--screenshot", Path.Combine(folder, "none.png")], display: unreachable);

        Assert.Equal(2, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.Contains(expected, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
        // .NET starts the lines of a stack trace with "   at ", so none may reach the user.
        Assert.DoesNotContain("   at ", result.Errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_display_without_OpenGL_3_3_is_one_line_and_exit_code_2_not_a_crash()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        // Mesa, which the virtual display draws with, then offers OpenGL 2.1 at most.
        var result = GameProcess.Run(["--screenshot", Path.Combine(folder, "none.png")], display.Display, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });

        Assert.Equal(2, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.Contains("OpenGL 3.3", message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
        // A refused window must not leave a picture behind.
        Assert.False(File.Exists(Path.Combine(folder, "none.png")));
    }

    [Fact]
    public void The_atlas_is_written_for_review_without_a_window()
    {
        var path = Path.Combine(folder, "atlas.png");

        var result = GameProcess.Run(["--write-atlas", path], display: null);

        Assert.Equal(0, result.ExitCode);
        var atlas = Picture.Load(path);
        // The atlas is square or twice as wide as high: 1024 x 1024 and 2048 x 1024 would both
        // pass.
        Assert.Contains(atlas.Width, new[] { atlas.Height, atlas.Height * 2 });
        // An atlas left blank would have a single colour, so this shows that something was drawn.
        Assert.True(atlas.DistinctColours() > 100);
    }

    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    public void Bad_screenshot_arguments_are_refused_with_a_message(params string[] extra)
    {
        // The "--screenshot" row goes alone, so that its path is missing; the others get a good
        // path first, which leaves --frames as the only fault.
        var arguments = extra[0] == "--screenshot" ? extra : ["--screenshot", Path.Combine(folder, "x.png"), .. extra];

        var result = GameProcess.Run(arguments, display: null);

        Assert.Equal(1, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Errors));
        Assert.False(File.Exists(Path.Combine(folder, "x.png")));
    }

    [Fact]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_a_window_opens()
    {
        // A folder where the picture should go cannot be opened as a file, even by root.
        var taken = Path.Combine(folder, "taken.png");
        Directory.CreateDirectory(taken);

        var result = GameProcess.Run(["--screenshot", taken], display: null);

        // Exit code 1 and not 2 shows that the path is tried before the window, since there is no
        // display here either.
        Assert.True(result.ExitCode == 1, $"The game exited with {result.ExitCode}: {result.Errors}");
        Assert.StartsWith($"Could not write '{taken}'", result.Errors.Trim(), StringComparison.Ordinal);
        Assert.DoesNotContain('\n', result.Errors.Trim());
    }

    private Picture Screenshot(int frames)
    {
        // The display must be running before its name is passed to the game below.
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        var path = Path.Combine(folder, $"shot-{frames}.png");

        // The demo opens behind the cover, as the game's screen transitions draw it.
        var result = GameProcess.Run(["--demo", "--screenshot", path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)], display.Display);

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        return Picture.Load(path);
    }
}
