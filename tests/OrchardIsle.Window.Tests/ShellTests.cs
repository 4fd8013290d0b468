using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.RegularExpressions;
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
    public void The_desktop_host_plays_its_scene_on_simulated_input_until_given_the_real_one_back()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        if (OperatingSystem.IsLinux() && display.Display.Length > 0)
        {
            NativeEnvironment.Set("DISPLAY", display.Display);
        }

        using var host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false, Multisample = false });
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
