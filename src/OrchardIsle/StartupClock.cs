using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle;

/// <summary>
/// Times the start-up, from the start of the process (the runtime's own start included) to the
/// first frame the window drew. Steps on the way are marked and logged with the first frame, so a
/// slow step shows without printing anything before the window is up.
/// </summary>
internal static class StartupClock
{
    private static readonly Stopwatch SinceEntry = new();
    private static readonly StringBuilder Steps = new();
    private static double entryAfterProcessStartMilliseconds;

    /// <summary>Starts the clock; called first thing in <c>Main</c>.</summary>
    public static void Start()
    {
        SinceEntry.Restart();
        Steps.Clear();
        try
        {
            using var process = Process.GetCurrentProcess();
            entryAfterProcessStartMilliseconds = Math.Max(0d, (DateTime.Now - process.StartTime).TotalMilliseconds);
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or Win32Exception)
        {
            // Without the process's start time the count begins at the entry point.
            entryAfterProcessStartMilliseconds = 0d;
        }

        Mark("entry point");
    }

    /// <summary>Milliseconds since the process started.</summary>
    public static long ElapsedMilliseconds => (long)Math.Round(entryAfterProcessStartMilliseconds + SinceEntry.Elapsed.TotalMilliseconds);

    /// <summary>Notes that start-up reached <paramref name="step"/> now.</summary>
    public static void Mark(string step) =>
        Steps.Append(Steps.Length == 0 ? string.Empty : ", ").Append(step).Append(' ').Append(ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture)).Append(" ms");

    /// <summary>The processor time and the peak memory of the process so far, as one line:
    /// "Processor time N ms, peak memory N MiB".</summary>
    public static string ProcessUsage()
    {
        using var process = Process.GetCurrentProcess();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Processor time {process.TotalProcessorTime.TotalMilliseconds:F0} ms, peak memory {process.PeakWorkingSet64 / (1024d * 1024d):F0} MiB");
    }

    /// <summary>Logs the time to the first frame with the steps before it; returns the time's line.</summary>
    public static string ReportFirstFrame()
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"First frame drawn after {ElapsedMilliseconds} ms");
        Log.Info($"{line} (steps: {Steps})");
        return line;
    }
}
