using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace OrchardIsle.Engine.Diagnostics;

/// <summary>
/// Writes what is needed to understand a crash — the game's version, the machine's system,
/// architecture and .NET version, the time and the exception with its stack — to a file
/// <c>crash-YYYYMMDD-HHMMSS.log</c>. Nothing else about the machine or its environment is written.
/// </summary>
public static class CrashReport
{
    /// <summary>The report's text.</summary>
    public static string Compose(Exception exception, string gameName, string gameVersion, DateTimeOffset time)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = new StringBuilder();
        text.Append(gameName).AppendLine(" stopped after an unexpected error.");
        text.Append("Version: ").AppendLine(gameVersion);
        text.Append("OS: ").AppendLine(RuntimeInformation.OSDescription);
        text.Append("Architecture: ").Append(RuntimeInformation.OSArchitecture.ToString())
            .Append(" (process ").Append(RuntimeInformation.ProcessArchitecture.ToString()).AppendLine(")");
        text.Append(".NET: ").AppendLine(RuntimeInformation.FrameworkDescription);
        text.Append("Time: ").AppendLine(time.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture));
        text.AppendLine();
        text.AppendLine(exception.ToString());
        return text.ToString();
    }

    /// <summary>Writes the report into <paramref name="folder"/> (created when missing) and returns
    /// the file's path. A second crash in the same second gets a numbered name rather than
    /// replacing the first report.</summary>
    /// <exception cref="IOException">The folder or the file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static string Write(string folder, Exception exception, string gameName, string gameVersion, DateTimeOffset time)
    {
        Directory.CreateDirectory(folder);
        var stem = "crash-" + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".log");
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = Path.Combine(folder, $"{stem}-{copy}.log");
        }

        File.WriteAllText(path, Compose(exception, gameName, gameVersion, time));
        return path;
    }
}
