/*
 * Checks the game's shell from two sides. Most tests run the whole game through GameProcess.Run
 * and judge its exit code, its printed text and the files it leaves; the rest open a DesktopHost
 * inside the test process with OpenHost and step it frame by frame. Environment points the game at
 * a temporary data folder made for the one test, so logs, settings and crash reports can be looked
 * for there. Tests with a window must start the display first, and those that press real keys also
 * need xdotool.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.RegularExpressions;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Input;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.Raylib.Audio;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>What surrounds the game in its process: crash reports, the game log, start-up time,
/// the play options and the desktop host's simulated input.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class ShellTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// xunit creates the class anew for each test and each row of a theory, so a log or crash
    /// report found here comes from the current case.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("orchard-shell-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>The game's exit code when it cannot open its window.</summary>
    private const int WindowUnavailableExitCode = 2;

    /// <summary>
    /// The game creates this folder itself, so it may be missing; tests that expect no crash report
    /// ask whether it exists before listing it, because GetFiles throws on a missing folder.
    /// </summary>
    private string Logs => Path.Combine(data, "logs");

    [Fact]
    public void A_crash_leaves_a_report_in_the_data_folder_and_one_line_saying_where()
    {
        // The variable makes the game fail on purpose. There is no display either, so exit code 3
        // in place of 2 shows that the crash comes before the window is tried.
        var result = GameProcess.Run([], display: null, Environment("ORCHARDISLE_TEST_CRASH", "1"));

        Assert.Equal(3, result.ExitCode);
        // Single fails on none or several and returns the one path, which the printed message must
        // then quote in full.
        var report = Assert.Single(Directory.GetFiles(Logs, "crash-*.log"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.log$", report);
        Assert.Equal($"Orchard Isle stopped after an unexpected error. The details are in {report}", result.Errors.Trim());

        var lines = File.ReadAllLines(report);
        Assert.Contains(lines, line => line.StartsWith("Version: 0.", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("OS: ", StringComparison.Ordinal) && line.Length > 4);
        Assert.Contains(lines, line => line.StartsWith(".NET: ", StringComparison.Ordinal));
        Assert.Contains("ORCHARDISLE_TEST_CRASH", File.ReadAllText(Path.Combine(Logs, "game.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row names a file, the text to replace, its replacement and the file name that the
    /// message must contain.
    /// </summary>
    [Theory]
    [InlineData("ui/hud.json", "\"marks\": 4", "\"marks\": 0", "hud.json")]
    [InlineData("islands/home.island", "[island]", "[isle]", "home.island")]
    public void A_fault_in_a_file_of_the_scene_is_one_message_before_a_window_opens(string file, string from, string to, string named)
    {
        var content = Path.Combine(data, "content");
        CopyFolder(RepositoryContent(), content);
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        // If the content changes and this text goes away, Replace would do nothing and the game
        // would be given sound content; failing here tells the two apart.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));

        var result = GameProcess.Run(["--content", content, "--screenshot", Path.Combine(data, "x.png")], display: null, Environment());

        Assert.Equal(1, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.Contains(named, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
        // The folder is tested first because a run refused this early may have written no logs.
        Assert.False(Directory.Exists(Logs) && Directory.GetFiles(Logs, "crash-*").Length > 0, "A content fault was reported as a crash.");
    }

    // The content check and the game load through one path: what one refuses the other refuses
    // with the same line, and content the check passes gets the game as far as its window (here
    // refused for want of a display, exit 2). A null "from" cuts the file to 2 KB.
    [Theory]
    [InlineData("islands/island-objects.json", "{ \"name\": \"Chest\",", "{ \"name\": \"Coffer\",")]
    [InlineData("fonts/Quicksand-Bold.ttf", null, "")]
    [InlineData("ui/hud.json", "\"marks\": 4", "\"marks\": 100000000")]
    [InlineData("ui/tooltip.json", "\"boxCount\": 4", "\"boxCount\": \"four\"")]
    [InlineData("ui/texts.json", "\"Title\"", "\"Titel\"")]
    [InlineData("tables/xp.json", "\"xpReward\": 0", "\"xpReward\": -5")]
    [InlineData(null, null, "")]
    public void The_content_check_and_the_game_agree(string? file, string? from, string to)
    {
        var content = Path.Combine(data, "content");
        // The copy is edited and handed over with --content, so the repository's own files stay as
        // they are.
        CopyFolder(RepositoryContent(), content);
        if (file is not null)
        {
            var path = Path.Combine(content, file);
            if (from is null)
            {
                // The first 2048 bytes are kept, so the file must be at least that long or the
                // range throws.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..2048]);
            }
            else
            {
                var text = File.ReadAllText(path).Replace("\r\n", "\n", StringComparison.Ordinal);
                // Only the first place is changed, by joining the text before it, the replacement
                // and the text after it. With "\"xpReward\": 0" one entry becomes -5 and any later
                // ones keep their 0.
                var at = text.IndexOf(from, StringComparison.Ordinal);
                Assert.True(at >= 0, $"{file} has no \"{from}\".");
                File.WriteAllText(path, string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length)));
            }
        }

        // Both runs get the same edited content and the same data folder, one after the other, so
        // their results can be compared directly.
        var check = GameProcess.Run(["--validate-content", "--content", content], display: null, Environment());
        var game = GameProcess.Run(["--content", content, "--island"], display: null, Environment());

        if (file is null)
        {
            // The count is exact, so a table added to or removed from the content means changing
            // this number.
            Assert.Equal((0, "Content OK: 21 tables"), (check.ExitCode, check.Output.Trim()));
            Assert.Equal(WindowUnavailableExitCode, game.ExitCode);
        }
        else
        {
            var message = check.Errors.Trim();
            Assert.Equal(1, check.ExitCode);
            Assert.Contains(file, message, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', message);
            // The game must print the very line the check printed, not just fail as well.
            Assert.Equal((1, message), (game.ExitCode, game.Errors.Trim()));
            // The game ran second, so its stop must be the last line of the shared log.
            Assert.EndsWith("[Info] Orchard Isle stopped with exit code 1", File.ReadAllLines(Path.Combine(Logs, "game.log"))[^1], StringComparison.Ordinal);
        }

        Assert.False(Directory.Exists(Logs) && Directory.GetFiles(Logs, "crash-*").Length > 0, "A content fault was reported as a crash.");
    }

    [Theory]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "many")]
    [InlineData("--seed", "1.5")]
    public void Bad_play_options_are_refused_in_one_line_before_a_window_opens(string option, string value)
    {
        // No display is given, so a game that went on to its window would end with 2 and fail the
        // check for 1.
        var result = GameProcess.Run(["--island", option, value], display: null, Environment());

        Assert.Equal(1, result.ExitCode);
        var message = result.Errors.Trim();
        Assert.StartsWith(option, message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
    }

    [Theory]
    [InlineData("--help", "Usage: OrchardIsle [options]")]
    [InlineData("-h", "Usage: OrchardIsle [options]")]
    [InlineData("--version", "Orchard Isle 0.")]
    public void Help_and_version_are_printed_without_a_window(string option, string expected)
    {
        var result = GameProcess.Run([option], display: null, Environment());

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        Assert.StartsWith(expected, result.Output, StringComparison.Ordinal);
        // The text belongs on standard output alone, where it can be piped.
        Assert.Empty(result.Errors);
        // --version prints no list of options, so only the two help rows are checked for it. The
        // spaces around each name tie the match to the option column.
        if (option != "--version")
        {
            Assert.Contains("  --screenshot PATH ", result.Output, StringComparison.Ordinal);
            Assert.Contains("  -h, --help ", result.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The rows are a misspelt option, a word that belongs to no option, an empty value, an option
    /// standing alone and a good option followed by one without its value.
    /// </summary>
    [Theory]
    [InlineData("--screenshoot", "x.png")]
    [InlineData("--island", "stray")]
    [InlineData("--screenshot", "")]
    [InlineData("--render-sounds")]
    [InlineData("--screenshot", "x.png", "--frames")]
    public void A_bad_command_line_is_one_line_and_exit_code_1_before_a_window_opens(params string[] arguments)
    {
        var result = GameProcess.Run(arguments, display: null, Environment());

        Assert.True(result.ExitCode == 1, $"The game exited with {result.ExitCode}: {result.Errors}");
        var message = result.Errors.Trim();
        // Without this an empty message would pass the check for line breaks.
        Assert.NotEmpty(message);
        Assert.DoesNotContain('\n', message);
        Assert.False(Directory.Exists(Logs) && Directory.GetFiles(Logs, "crash-*").Length > 0, "A bad argument was reported as a crash.");
    }

    [WindowFact]
    public void The_settings_are_kept_in_the_data_folder_and_nothing_is_written_into_the_home_folder()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        // The home folder lies inside the data folder, but the settings belong one level above it,
        // so the search through home at the end finds only strays.
        var home = Path.Combine(data, "home");
        Directory.CreateDirectory(home);

        // Planting earns XP, which the game writes to its settings.
        var result = GameProcess.Run(
            ["--island", "--autoplay", "1", "--seed", "3", "--screenshot", Path.Combine(data, "x.png"), "--frames", "600"],
            display.Display,
            Environment("HOME", home, "XDG_CONFIG_HOME", Path.Combine(home, ".config"), "XDG_DATA_HOME", Path.Combine(home, ".local", "share")));

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        var settings = Path.Combine(data, "preferences.json");
        Assert.True(File.Exists(settings), "No settings file in the data folder.");
        Assert.Contains("\"XP\"", File.ReadAllText(settings), StringComparison.Ordinal);
        // Searches subfolders too, as .config and .local/share would be created below home.
        Assert.Empty(Directory.GetFiles(home, "preferences.json", SearchOption.AllDirectories));
    }

    [WindowFact]
    public void A_fault_in_component_code_fails_the_frame_of_the_desktop_host()
    {
        using var host = OpenHost();
        // The component throws in its Update, which the host calls as part of running a frame.
        host.Scene.CreateObject("Faulty").AddComponent<FailsEveryUpdate>();

        var failure = Assert.Throws<InvalidOperationException>(() => host.RunFrame());

        Assert.Contains(FailsEveryUpdate.Message, failure.Message, StringComparison.Ordinal);
        // The fault lies two levels down: the InvalidOperationException holds another exception,
        // and that one holds the FormatException. A layer of wrapping added or removed breaks this
        // line.
        Assert.IsType<FormatException>(failure.InnerException?.InnerException);
    }

    [WindowFact]
    public void Startup_time_prints_the_time_to_the_first_frame_logs_it_and_exits()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        var result = GameProcess.Run(["--island", "--startup-time"], display.Display, Environment());

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        // From "First frame drawn after 812 ms" the first group takes 812.
        var line = FirstFrameLine().Match(result.Output);
        Assert.True(line.Success, $"No start-up time in: {result.Output}");
        // From 1 ms to 90 s: this proves that a time is measured and printed, not that the start
        // is quick.
        Assert.InRange(long.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 90_000);
        // The pattern can take in the line break after "ms", which is trimmed so that the text
        // matches inside the log.
        Assert.Contains(line.Value.TrimEnd(), File.ReadAllText(Path.Combine(Logs, "game.log")), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(Logs, "crash-*.log"));
    }

    [WindowFact]
    public void The_native_libraries_keep_off_the_terminal_and_a_missing_sound_device_is_one_line()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        var result = GameProcess.Run(["--island", "--startup-time"], display.Display, Environment());

        Assert.True(result.ExitCode == 0, $"The game exited with {result.ExitCode}: {result.Errors}");
        // Both streams are searched, since native code may write to either one.
        var printed = (result.Output + result.Errors).Split('\n');
        Assert.DoesNotContain(printed, line => line.StartsWith("ALSA lib", StringComparison.Ordinal) || NativeLogLine().IsMatch(line));
        var silent = Array.FindAll(printed, line => line.Contains(RaylibAudioOutput.NoDeviceMessage, StringComparison.Ordinal)).Length;
        var log = File.ReadAllText(Path.Combine(Logs, "game.log"));
        // The log decides what to expect: where it says that the playback device failed, the
        // player is told exactly once, and otherwise not at all. The test therefore holds on
        // machines with and without sound.
        Assert.Equal(log.Contains("Failed to initialize playback device", StringComparison.Ordinal) ? 1 : 0, silent);
    }

    [WindowFact]
    public void The_seed_and_the_autoplay_are_noted_in_the_game_log()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);

        // The value after --seed begins with a hyphen and must still be read as a number;
        // --startup-time ends the run after the first frame.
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
        // Taken before the bot is set, so the input object that a scene already holds must follow
        // each change of source.
        var input = host.Scene.Input;
        var bot = new SimulatedInput();
        host.UseSimulatedInput(bot);

        bot.MovePointer(321f, 123f);
        bot.Press();
        bot.TapKey(Key.Space);
        // What the bot did since the last frame reaches the scene only when a frame runs.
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
        // The bot presses after it was replaced; if the host still read from it, the button would
        // show as down after the next frame.
        bot.Press();
        host.RunFrame();
        Assert.False(host.UsesSimulatedInput);
        Assert.False(input.IsButtonDown(PointerButton.Primary));
    }

    [WindowFact]
    public void A_bot_that_hands_its_input_back_gives_the_scene_the_real_mouse_and_keys()
    {
        using var host = OpenHost();
        var bot = new SimulatedInput();
        host.UseSimulatedInput(bot);
        bot.Press();
        host.RunFrame();
        Assert.True(host.Scene.Input.IsButtonDown(PointerButton.Primary));

        // Here the bot gives up control itself, without a call to the host. It never released its
        // button, so the button reads as up only if the source really changed.
        bot.HandBack();
        host.RunFrame();

        Assert.False(host.UsesSimulatedInput);
        Assert.False(host.Scene.Input.IsButtonDown(PointerButton.Primary));
    }

    [WindowFact]
    public void A_screenshot_lands_in_the_screenshots_folder_with_a_log_line_and_an_event_saying_where()
    {
        using var host = OpenHost();
        var lines = new LogCollector();
        var told = new List<string>();
        host.ScreenshotFolder = Path.Combine(data, "screenshots");
        host.ScreenshotSaved += told.Add;
        Log.AddSink(lines);
        try
        {
            // Two pictures in quick succession can fall in the same second and would then share a
            // name, so the second gets "-2". The pattern below accepts both forms because the
            // clock may also tick over between them.
            host.RequestScreenshot();
            host.RunFrame();
            host.RequestScreenshot();
            host.RunFrame();
        }
        finally
        {
            // Sinks are registered for the whole process, so this one is removed even when a frame
            // throws; otherwise later tests would go on writing to it.
            Log.RemoveSink(lines);
        }

        var shots = Directory.GetFiles(host.ScreenshotFolder, "screenshot-*.png");
        Assert.Equal(2, shots.Length);
        Assert.All(shots, shot => Assert.Matches(@"screenshot-\d{8}-\d{6}(-2)?\.png$", shot));
        Assert.Equal((1280, 720), (Picture.Load(shots[0]).Width, Picture.Load(shots[0]).Height));
        Assert.Contains(lines.Lines, line => line == "Screenshot saved to " + shots[0]);
        // The listing has no promised order and the event reports in the order of saving, so both
        // are sorted before they are compared.
        Array.Sort(shots, StringComparer.Ordinal);
        told.Sort(StringComparer.Ordinal);
        Assert.Equal(shots, told);
    }

    [WindowFact]
    public void A_screenshot_into_an_unwritable_folder_costs_a_warning_not_the_game()
    {
        using var host = OpenHost();
        // A plain file stands where the parent folder should be, so the folder below it cannot be
        // created whatever rights the user has.
        var blocker = Path.Combine(data, "blocker");
        File.WriteAllText(blocker, string.Empty);
        host.ScreenshotFolder = Path.Combine(blocker, "screenshots");
        var lines = new LogCollector();
        Log.AddSink(lines);
        try
        {
            host.RequestScreenshot();
            host.RunFrame();
            // A further frame shows that the host goes on after the failed save.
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
        // The size is read only after five more frames, so that the change has time to reach the
        // window.
        RunFrames(host, 5);
        // The display is 1280 x 720, unlike the 800 x 600 window, so the two states cannot be
        // confused.
        Assert.Equal(new Vector2(1280f, 720f), host.Scene.Screen.Size);

        host.ToggleFullScreen();
        RunFrames(host, 5);
        Assert.Equal(new Vector2(800f, 600f), host.Scene.Screen.Size);
    }

    [KeyboardFact]
    public void F12_saves_a_screenshot_and_F11_goes_full_screen_even_while_a_bot_plays()
    {
        // The window library saves a picture of its own on F12 into the folder the window opened from.
        var strayPictures = Directory.GetFiles(System.Environment.CurrentDirectory, "screenshot*.png").Length;
        using var host = OpenHost(width: 800, height: 600);
        host.ScreenshotFolder = Path.Combine(data, "screenshots");
        // The scene now listens to a bot that does nothing, while the keys below arrive from the
        // real keyboard.
        host.UseSimulatedInput(new SimulatedInput());
        RunFrames(host, 3);

        Assert.True(Press(host, "F12", () => Directory.Exists(host.ScreenshotFolder) && Directory.GetFiles(host.ScreenshotFolder).Length == 1), "F12 saved no screenshot.");
        Assert.True(Press(host, "F11", () => host.Scene.Screen.Size == new Vector2(1280f, 720f)), "F11 did not fill the display.");
        Assert.True(Press(host, "F11", () => host.Scene.Screen.Size == new Vector2(800f, 600f)), "F11 did not give the window its size back.");
        // F12 was held over several frames, and still only one picture may have been saved.
        Assert.Single(Directory.GetFiles(host.ScreenshotFolder));
        Assert.Equal(strayPictures, Directory.GetFiles(System.Environment.CurrentDirectory, "screenshot*.png").Length);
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
        // Runs frames until the screenshot folder appears or 5 s have passed, since the key's
        // arrival is not tied to a certain frame.
        while (!Directory.Exists(host.ScreenshotFolder) && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            host.RunFrame();
        }

        // Two more frames give a second picture the chance to appear, so the check for a single
        // one means something.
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
        // The condition is asked after each frame, so at least one frame runs even if it already
        // holds.
        while (!happened && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            host.RunFrame();
            happened = done();
        }

        // Let go on a timeout as well, or the key would stay down on the display for whatever runs
        // next.
        Xdotool($"keyup {key}");
        RunFrames(host, 2);
        return happened;
    }

    /// <summary>Runs xdotool on the test display; without a window manager the window must be
    /// given the focus before it receives keys.</summary>
    private void Xdotool(string arguments)
    {
        // The environment can be changed only when the process is started without the shell.
        var start = new System.Diagnostics.ProcessStartInfo("xdotool", arguments) { UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Display;
        using var process = System.Diagnostics.Process.Start(start)!;
        // ExitCode may be read only once the process has ended, so the wait comes first and a
        // timeout of 10 s skips it.
        Assert.True(process.WaitForExit(10_000) && process.ExitCode == 0, $"xdotool {arguments} failed.");
    }

    private static void RunFrames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>
    /// Opens a window in the test process itself, which the caller must dispose. DISPLAY has to be
    /// set natively before Open, and each frame counts as 1/60 s however long it takes, so frames
    /// can be stepped by hand.
    /// </summary>
    private DesktopHost OpenHost(int width = 1280, int height = 720)
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        if (OperatingSystem.IsLinux() && display.Display.Length > 0)
        {
            NativeEnvironment.Set("DISPLAY", display.Display);
        }

        return DesktopHost.Open(new WindowSettings { Width = width, Height = height, FixedFrameSeconds = 1d / 60d, Resizable = false, Multisample = false });
    }

    /// <summary>
    /// Throws on each frame; the exception type differs from the host's own, so the test can tell
    /// the cause from its wrapping.
    /// </summary>
    private sealed class FailsEveryUpdate : Component, IUpdatable
    {
        public const string Message = "a component fault";

        public void Update() => throw new FormatException(Message);
    }

    /// <summary>
    /// Keeps the messages in order and drops their level, so tests recognise a line by its text
    /// alone.
    /// </summary>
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
            // Looks for content/tables, so a folder named content without tables is passed over
            // and the climb goes on.
            if (Directory.Exists(Path.Combine(content, "tables")))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException("No content folder above the tests.");
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. Swapping the start of the
        // path keeps the layout: content/ui/hud.json lands in ui/hud.json below the target.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // File.Copy refuses to overwrite, so the target must not hold these files yet.
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Takes names and values in turn: ("HOME", home) adds one variable to the data folder's, and a
    /// last name without a value is ignored. The method hides System.Environment in this class,
    /// which is why that is written out in full elsewhere.
    /// </summary>
    private Dictionary<string, string> Environment(params string[] pairs)
    {
        var variables = new Dictionary<string, string> { ["ORCHARDISLE_DATA_DIR"] = data };
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            variables[pairs[i]] = pairs[i + 1];
        }

        return variables;
    }

    /// <summary>
    /// Multiline lets ^ and $ match at each line, so the sentence is found among other output.
    /// </summary>
    [GeneratedRegex(@"^First frame drawn after (\d+) ms\s*$", RegexOptions.Multiline)]
    private static partial Regex FirstFrameLine();

    /// <summary>A line as the window library prints it, such as "WARNING: AUDIO: ...".</summary>
    [GeneratedRegex(@"^(TRACE|DEBUG|INFO|WARNING|ERROR|FATAL): ")]
    private static partial Regex NativeLogLine();
}
