using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.RegularExpressions;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Raylib;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>What surrounds the game in its process: crash reports, the game log, start-up time,
/// the play options and the desktop host's simulated input.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class ShellTests(VirtualDisplay display) : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("orchard-shell-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private string Logs => Path.Combine(data, "logs");

    [Fact]
    public void A_crash_leaves_a_report_in_the_data_folder_and_one_line_saying_where()
    {
        var result = GameProcess.Run([], display: null, Environment("ORCHARDISLE_TEST_CRASH", "1"));

        Assert.Equal(3, result.ExitCode);
        var report = Assert.Single(Directory.GetFiles(Logs, "crash-*.log"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.log$", report);
        Assert.Equal($"Orchard Isle stopped after an unexpected error. The details are in {report}", result.Errors.Trim());

        var lines = File.ReadAllLines(report);
        Assert.Contains(lines, line => line.StartsWith("Version: 0.", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("OS: ", StringComparison.Ordinal) && line.Length > 4);
        Assert.Contains(lines, line => line.StartsWith(".NET: ", StringComparison.Ordinal));
        Assert.Contains("ORCHARDISLE_TEST_CRASH", File.ReadAllText(Path.Combine(Logs, "game.log")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("ui/hud.json", "\"marks\": 4", "\"marks\": 0", "hud.json")]
    [InlineData("islands/home.island", "[island]", "[isle]", "home.island")]
    public void A_fault_in_a_file_of_the_scene_is_one_message_before_a_window_opens(string file, string from, string to, string named)
    {
        var content = Path.Combine(data, "content");
        CopyFolder(RepositoryContent(), content);
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));

        var result = GameProcess.Run(["--content", content, "--screenshot", Path.Combine(data, "x.png")], display: null, Environment());

        Assert.Equal(1, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.Contains(named, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
        Assert.False(Directory.Exists(Logs) && Directory.GetFiles(Logs, "crash-*").Length > 0, "A content fault was reported as a crash.");
    }

    [Theory]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "many")]
    [InlineData("--seed", "1.5")]
    public void Bad_play_options_are_refused_in_one_line_before_a_window_opens(string option, string value)
    {
        var result = GameProcess.Run(["--island", option, value], display: null, Environment());

        Assert.Equal(1, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.StartsWith(option, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
    }

    [WindowFact]
    public void Startup_time_prints_the_time_to_the_first_frame_logs_it_and_exits()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        var result = GameProcess.Run(["--island", "--startup-time"], display.Display, Environment());

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        var line = FirstFrameLine().Match(result.Output);
        Assert.True(line.Success, $"No start-up time in: {result.Output}");
        Assert.InRange(long.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 90_000);
        Assert.Contains(line.Value.TrimEnd(), File.ReadAllText(Path.Combine(Logs, "game.log")), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Logs, "crash-*.log"));
    }

    [WindowFact]
    public void The_seed_and_the_autoplay_are_noted_in_the_game_log()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        var result = GameProcess.Run(["--island", "--seed", "-42", "--autoplay", "3", "--startup-time"], display.Display, Environment());

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        var log = File.ReadAllText(Path.Combine(Logs, "game.log"));
        Assert.Contains("Random seed: -42", log, StringComparison.Ordinal);
        Assert.Contains("Autoplay: 3 cycles on simulated input", log, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_desktop_host_plays_its_scene_on_simulated_input_until_given_the_real_one_back()
    {
        using var host = OpenHost();
        var input = host.Scene.Input;
        var bot = new SimulatedInput();
        host.UseSimulatedInput(bot);

        bot.MovePointer(321f, 123f);
        bot.Press();
        bot.TapKey(Key.Space);
        host.RunFrame();
        Assert.True(host.UsesSimulatedInput);
        Assert.Equal(new Vector2(321f, 123f), input.PointerPosition);
        Assert.True(input.WasButtonPressed(PointerButton.Primary));
        Assert.True(input.WasKeyPressed(Key.Space));

        bot.Release();
        host.RunFrame();
        Assert.True(input.WasButtonReleased(PointerButton.Primary));

        // The real pointer under Xvfb is never where the bot left it, and nobody presses anything.
        host.UseSimulatedInput(null);
        bot.Press();
        host.RunFrame();
        Assert.False(host.UsesSimulatedInput);
        Assert.False(input.IsButtonDown(PointerButton.Primary));
    }

    [WindowFact]
    public void A_screenshot_lands_in_the_screenshots_folder_with_a_log_line_saying_where()
    {
        using var host = OpenHost();
        var lines = new LogCollector();
        host.ScreenshotFolder = Path.Combine(data, "screenshots");
        Log.AddSink(lines);
        try
        {
            host.RequestScreenshot();
            host.RunFrame();
            host.RequestScreenshot();
            host.RunFrame();
        }
        finally
        {
            Log.RemoveSink(lines);
        }

        var shots = Directory.GetFiles(host.ScreenshotFolder, "screenshot-*.png");
        Assert.Equal(2, shots.Length);
        Assert.All(shots, shot => Assert.Matches(@"screenshot-\d{8}-\d{6}(-2)?\.png$", shot));
        Assert.Equal((1280, 720), (Picture.Load(shots[0]).Width, Picture.Load(shots[0]).Height));
        Assert.Contains(lines.Lines, line => line == "Screenshot saved to " + shots[0]);
    }

    [WindowFact]
    public void A_screenshot_into_an_unwritable_folder_costs_a_warning_not_the_game()
    {
        using var host = OpenHost();
        var blocker = Path.Combine(data, "blocker");
        File.WriteAllText(blocker, string.Empty);
        host.ScreenshotFolder = Path.Combine(blocker, "screenshots");
        var lines = new LogCollector();
        Log.AddSink(lines);
        try
        {
            host.RequestScreenshot();
            host.RunFrame();
            host.RunFrame();
        }
        finally
        {
            Log.RemoveSink(lines);
        }

        Assert.Contains(lines.Lines, line => line.StartsWith("The screenshot could not be saved", StringComparison.Ordinal));
    }

    [WindowFact]
    public void Full_screen_fills_the_display_and_gives_the_window_its_size_back()
    {
        using var host = OpenHost(width: 800, height: 600);
        host.RunFrame();

        host.ToggleFullScreen();
        RunFrames(host, 5);
        Assert.Equal(new Vector2(1280f, 720f), host.Scene.Screen.Size);

        host.ToggleFullScreen();
        RunFrames(host, 5);
        Assert.Equal(new Vector2(800f, 600f), host.Scene.Screen.Size);
    }

    [KeyboardFact]
    public void F12_saves_a_screenshot_and_F11_goes_full_screen_even_while_a_bot_plays()
    {
        using var host = OpenHost(width: 800, height: 600);
        host.ScreenshotFolder = Path.Combine(data, "screenshots");
        host.UseSimulatedInput(new SimulatedInput());
        RunFrames(host, 3);

        Assert.True(Press(host, "F12", () => Directory.Exists(host.ScreenshotFolder) && Directory.GetFiles(host.ScreenshotFolder).Length == 1), "F12 saved no screenshot.");
        Assert.True(Press(host, "F11", () => host.Scene.Screen.Size == new Vector2(1280f, 720f)), "F11 did not fill the display.");
        Assert.True(Press(host, "F11", () => host.Scene.Screen.Size == new Vector2(800f, 600f)), "F11 did not give the window its size back.");
        Assert.Single(Directory.GetFiles(host.ScreenshotFolder));
    }

    [KeyboardFact]
    public void A_key_tapped_between_two_frames_still_counts()
    {
        using var host = OpenHost(width: 800, height: 600);
        host.ScreenshotFolder = Path.Combine(data, "screenshots");
        RunFrames(host, 3);

        // xdotool presses and lets go at once, so both reach the window before the next frame.
        Xdotool("search --name \"Orchard Isle\" windowfocus --sync key F12");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Directory.Exists(host.ScreenshotFolder) && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            host.RunFrame();
        }

        RunFrames(host, 2);
        Assert.True(Directory.Exists(host.ScreenshotFolder), "A tapped F12 saved no screenshot.");
        Assert.Single(Directory.GetFiles(host.ScreenshotFolder));
    }

    /// <summary>Holds a key down in the game's window while frames run until <paramref name="done"/>
    /// holds (up to 5 s), then lets it go, as a finger holds it.</summary>
    private bool Press(DesktopHost host, string key, Func<bool> done)
    {
        Xdotool($"search --name \"Orchard Isle\" windowfocus --sync keydown {key}");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var happened = false;
        while (!happened && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            host.RunFrame();
            happened = done();
        }

        Xdotool($"keyup {key}");
        RunFrames(host, 2);
        return happened;
    }

    /// <summary>Runs xdotool on the test display; without a window manager the window must be
    /// given the focus before it receives keys.</summary>
    private void Xdotool(string arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo("xdotool", arguments) { UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Display;
        using var process = System.Diagnostics.Process.Start(start)!;
        Assert.True(process.WaitForExit(10_000) && process.ExitCode == 0, $"xdotool {arguments} failed.");
    }

    private static void RunFrames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    private DesktopHost OpenHost(int width = 1280, int height = 720)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        if (OperatingSystem.IsLinux() && display.Display.Length > 0)
        {
            NativeEnvironment.Set("DISPLAY", display.Display);
        }

        return DesktopHost.Open(new WindowSettings { Width = width, Height = height, FixedFrameSeconds = 1d / 60d, Resizable = false, Multisample = false });
    }

    private sealed class LogCollector : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    private static string RepositoryContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "tables")))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException("No content folder above the tests.");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    private Dictionary<string, string> Environment(params string[] pairs)
    {
        var variables = new Dictionary<string, string> { ["ORCHARDISLE_DATA_DIR"] = data };
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            variables[pairs[i]] = pairs[i + 1];
        }

        return variables;
    }

    [GeneratedRegex(@"^First frame drawn after (\d+) ms\s*$", RegexOptions.Multiline)]
    private static partial Regex FirstFrameLine();
}
