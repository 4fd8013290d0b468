using System;
using System.IO;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle;

/// <summary>
/// Turns an unexpected exception into a crash report in the user data folder's <c>logs/</c> (or
/// the temporary folder when that cannot be written) and one short line on the error stream
/// telling the player where it is.
/// </summary>
internal static class CrashHandler
{
    /// <summary>Exit code after a crash.</summary>
    public const int ExitCode = 3;

    /// <summary>Set to 1, the game crashes on purpose right after start-up, so the tests can check
    /// the report. Read once, before anything else runs.</summary>
    public const string TestCrashVariable = "ORCHARDISLE_TEST_CRASH";

    /// <summary>The game log's file, where a crash is noted too; not the console, which gets the one line.</summary>
    public static ILogSink? GameLog { get; set; }

    /// <summary>Reports exceptions that escape any thread, which end the process.</summary>
    public static void InstallForUnhandledExceptions() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception ?? new InvalidOperationException($"A non-exception object was thrown: {e.ExceptionObject}"));

    /// <summary>Throws the test crash when <see cref="TestCrashVariable"/> asks for it.</summary>
    public static void CrashIfTestAsks()
    {
        if (Environment.GetEnvironmentVariable(TestCrashVariable) == "1")
        {
            throw new InvalidOperationException($"Crash asked for by {TestCrashVariable}=1.");
        }
    }

    /// <summary>Writes the report and tells the player; returns the report's path, or null when it
    /// could be written nowhere (the exception then goes to the error stream in full).</summary>
    public static string? Report(Exception exception)
    {
        var time = DateTimeOffset.Now;
        var path = TryWrite(UserDataFolder.Current.Logs, exception, time)
            ?? TryWrite(Path.Combine(Path.GetTempPath(), "OrchardIsle"), exception, time);
        if (path is null)
        {
            Console.Error.WriteLine($"{GameVersion.Name} stopped after an unexpected error, and no crash report could be saved:");
            Console.Error.WriteLine(exception);
            return null;
        }

        GameLog?.Write(LogLevel.Error, $"Crash: {exception.GetType().Name}: {exception.Message} (report: {path})");
        Console.Error.WriteLine(Message(path));
        return path;
    }

    /// <summary>The one line the player reads.</summary>
    public static string Message(string reportPath) =>
        $"{GameVersion.Name} stopped after an unexpected error. The details are in {reportPath}";

    private static string? TryWrite(string folder, Exception exception, DateTimeOffset time)
    {
        try
        {
            return CrashReport.Write(folder, exception, GameVersion.Name, GameVersion.Informational, time);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
