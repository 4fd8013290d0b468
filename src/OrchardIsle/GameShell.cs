using System;
using System.IO;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle;

/// <summary>
/// What surrounds every run of the executable: the start-up clock, the user data folder, the log
/// (console plus <c>logs/game.log</c>), the crash report for an exception nothing else caught and,
/// at the end, the last write of the settings.
/// </summary>
internal static class GameShell
{
    private const string LogFileName = "game.log";

    /// <summary>Runs <paramref name="command"/> inside the shell and returns its exit code, or
    /// <see cref="CrashHandler.ExitCode"/> when it crashed.</summary>
    public static int Run(string[] args, Func<string[], int> command)
    {
        StartupClock.Start();
        UserDataFolder.Current = UserDataFolder.Choose(
            Environment.GetEnvironmentVariable(UserDataFolder.OverrideVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            Console.Error);
        CrashHandler.InstallForUnhandledExceptions();

        var console = new ConsoleLogSink();
        using var file = new FileLogSink(Path.Combine(UserDataFolder.Current.Logs, LogFileName));
        Log.AddSink(console);
        Log.AddSink(file);
        CrashHandler.GameLog = file;

        // Only into the file: the console keeps its output for what the command prints.
        file.Write(LogLevel.Info, $"{GameVersion.Name} {GameVersion.Informational} started");
        var exitCode = CrashHandler.ExitCode;
        try
        {
            CrashHandler.CrashIfTestAsks();
            exitCode = command(args);
            return exitCode;
        }
#pragma warning disable CA1031 // Whatever escaped the game is reported, not shown as a stack trace.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            _ = CrashHandler.Report(exception);
            return CrashHandler.ExitCode;
        }
        finally
        {
            // The settings are written in the background; the last change must not be lost at exit.
            Preferences.Store.Flush();
            file.Write(LogLevel.Info, $"{GameVersion.Name} stopped with exit code {exitCode}");
            CrashHandler.GameLog = null;
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }
}
