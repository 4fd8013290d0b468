using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace OrchardIsle.Window.Tests;

/// <summary>Runs the game executable built next to the tests and collects what it printed. The
/// game's data folder, and the home and settings folders that it or a library it loads might
/// write to, are temporary folders of the tests, never the user's own.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(240);

    /// <summary>The data folder the game is given unless a test chooses another.</summary>
    public static string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "orchard-window-tests-data");

    /// <summary>The home folder the game is given unless a test chooses another.</summary>
    public static string HomeFolder { get; } = Path.Combine(Path.GetTempPath(), "orchard-window-tests-home");

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <param name="arguments">Command-line arguments.</param>
    /// <param name="display">DISPLAY for the game; null removes DISPLAY and WAYLAND_DISPLAY.</param>
    /// <param name="environment">Further variables for the game, over the defaults.</param>
    public static Result Run(string[] arguments, string? display, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Process.Start(StartInfo(arguments, display, environment)) ?? throw new InvalidOperationException("The game did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Long seeded pictures draw a couple of thousand frames on a software rasteriser, which a
        // busy machine slows to well over a minute: the limit only catches a game that hangs.
        if (!process.WaitForExit(RunLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {RunLimit.TotalSeconds:0} s.");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How <see cref="Run"/> starts the game, for a test that plays it while it runs.</summary>
    public static ProcessStartInfo StartInfo(string[] arguments, string? display, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "OrchardIsle.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ORCHARDISLE_DATA_DIR"] = DataFolder;
        start.Environment["HOME"] = HomeFolder;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(HomeFolder, ".config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(HomeFolder, ".local", "share");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(HomeFolder, ".cache");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }
}
