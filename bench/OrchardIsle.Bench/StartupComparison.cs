/*
 * Starts the game and a minimal window program as separate processes, reads the figures each
 * prints to standard output and compares their medians. Run starts the game once on an empty data
 * folder, then alternates the two programs on that same folder through Start, which turns one
 * process into a Usage. The exit code is 0 when the budgets are met, 1 when one is missed and 2
 * when the game's assembly is not found. The two regular expressions have to match the wording
 * both programs print.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>startup [--runs N] [--game PATH]</c>: whole processes, started one after the other — the
/// game's <c>--startup-time</c> against <see cref="MinimalWindow"/> — each reporting its time to
/// the first frame (from the start of the process), its processor time and its peak memory.
/// The game's first start has an empty data folder (nothing kept yet); the later ones find what
/// it kept, and take turns with the minimal program. Budget: first frame within 2.5x of the
/// minimal program, processor time within 4x, peak memory within 2x, and a later start faster
/// than the first. Needs a display and a Release build of the game.
/// </summary>
internal static partial class StartupComparison
{
    public const string Command = "startup";

    public static int Run(string[] args)
    {
        // A value that is not a whole number throws here, before the temporary folder exists.
        var runs = Option(args, "--runs") is { } runsText ? int.Parse(runsText, CultureInfo.InvariantCulture) : 7;
        var game = Option(args, "--game") ?? DefaultGame();
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"No game at '{game}'; build it first (dotnet build -c Release src/OrchardIsle) or name it with --game PATH.");
            return 2;
        }

        var data = Directory.CreateTempSubdirectory("orchard-startup-bench-").FullName;
        try
        {
            // This has to be the first process to get the folder, since whatever it keeps there
            // makes the later starts warm.
            var first = Start(game, ["--startup-time"], data);
            Console.WriteLine($"game, first start (nothing kept): {first}");
            var minimal = new List<Usage>();
            var later = new List<Usage>();
            for (var i = 0; i < runs; i++)
            {
                // The minimal program is this assembly started again with another command. Taking
                // turns spreads a slow spell of the machine over both programs instead of one.
                minimal.Add(Start(typeof(Program).Assembly.Location, [MinimalWindow.Command], data));
                later.Add(Start(game, ["--startup-time"], data));
                Console.WriteLine($"run {i + 1}: minimal {minimal[^1]}; game {later[^1]}");
            }

            var minimalMedian = Usage.Median(minimal);
            var gameMedian = Usage.Median(later);
            Console.WriteLine($"Medians of {runs} runs: minimal {minimalMedian}; game {gameMedian}");
            var firstFrame = gameMedian.FirstFrameMilliseconds / minimalMedian.FirstFrameMilliseconds;
            var processor = gameMedian.ProcessorMilliseconds / minimalMedian.ProcessorMilliseconds;
            var memory = gameMedian.PeakMebibytes / minimalMedian.PeakMebibytes;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"Game / minimal: first frame {firstFrame:F2}x (budget 2.5x), processor time {processor:F2}x (budget 4x), peak memory {memory:F2}x (budget 2x); a later start takes {gameMedian.FirstFrameMilliseconds / first.FirstFrameMilliseconds:F2} of the first"));
            // A ratio exactly on its budget passes, but the later start must be strictly faster
            // than the first. For example, medians of 500 ms and 250 ms give 2.0x, which is within
            // 2.5x. A minimal median of zero gives infinity or NaN, and both fail the comparison.
            return firstFrame <= 2.5 && processor <= 4 && memory <= 2 && gameMedian.FirstFrameMilliseconds < first.FirstFrameMilliseconds ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs the assembly to its end under the dotnet command, so both programs carry the cost of
    /// starting the runtime. A non-zero exit code or a missing figure throws, which ends the whole
    /// comparison; Run's finally block still deletes the data folder.
    /// </summary>
    private static Usage Start(string assembly, string[] arguments, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["ORCHARDISLE_DATA_DIR"] = dataFolder;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{assembly}' did not start.");
        // Errors are read in the background while output is read here. Reading one stream after
        // the other could hang: a child that fills the unread pipe blocks and does not exit.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var frame = FirstFrameLine().Match(output);
        var usage = UsageLine().Match(output);
        if (process.ExitCode != 0 || !frame.Success || !usage.Success)
        {
            throw new InvalidOperationException($"'{assembly}' exited with {process.ExitCode} and printed no start-up figures: {output} {errors.Result}");
        }

        return new Usage(Number(frame, 1), Number(usage, 1), Number(usage, 2));
    }

    private static double Number(Match match, int group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the argument after the first occurrence of the name, or null when the name is absent
    /// or comes last, so the caller's default applies. With "startup --runs 3", the name is at
    /// index 1 and the result is "3".
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    /// <summary>
    /// Takes the folder that holds the content folder as the root and looks for the Release build
    /// below it.
    /// </summary>
    private static string DefaultGame() =>
        Path.Combine(Path.GetDirectoryName(ContentFolders.Content())!, "src", "OrchardIsle", "bin", "Release", "net10.0", "OrchardIsle.dll");

    /// <summary>
    /// Multiline lets ^ match at the start of any line, so other output may come before the
    /// figures.
    /// </summary>
    [GeneratedRegex(@"^First frame drawn after (\d+) ms", RegexOptions.Multiline)]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"^Processor time (\d+) ms, peak memory (\d+) MiB", RegexOptions.Multiline)]
    private static partial Regex UsageLine();

    private readonly record struct Usage(double FirstFrameMilliseconds, double ProcessorMilliseconds, double PeakMebibytes)
    {
        /// <summary>
        /// Takes the median of each figure separately, so the result may match no single run: (400
        /// ms, 900 ms), (420 ms, 700 ms) and (500 ms, 800 ms) give 420 ms and 800 ms.
        /// </summary>
        public static Usage Median(List<Usage> runs)
        {
            var frames = new List<double>();
            var processor = new List<double>();
            var memory = new List<double>();
            foreach (var run in runs)
            {
                frames.Add(run.FirstFrameMilliseconds);
                processor.Add(run.ProcessorMilliseconds);
                memory.Add(run.PeakMebibytes);
            }

            return new Usage(FrameStatistics.Of(frames.ToArray()).Median, FrameStatistics.Of(processor.ToArray()).Median, FrameStatistics.Of(memory.ToArray()).Median);
        }

        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"first frame {FirstFrameMilliseconds:F0} ms, processor {ProcessorMilliseconds:F0} ms, peak {PeakMebibytes:F0} MiB");
    }
}
