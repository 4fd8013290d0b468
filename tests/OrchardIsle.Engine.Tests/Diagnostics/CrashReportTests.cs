/*
 * Writes crash reports to a temporary folder and reads them back, checking the file name, the
 * contents and what happens when the name is already taken. The time is passed in as a fixed
 * value, so the name and the time line are known beforehand.
 */
using System;
using System.IO;
using System.Runtime.InteropServices;
using OrchardIsle.Engine.Diagnostics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Diagnostics;

public sealed class CrashReportTests : IDisposable
{
    private static readonly DateTimeOffset Time = new(2026, 3, 14, 9, 5, 7, TimeSpan.Zero);

    private readonly string folder = Directory.CreateTempSubdirectory("orchard-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_report_holds_version_system_time_and_the_exception_with_its_stack()
    {
        // Neither of these two folders exists yet, so Write has to create the whole path before it
        // can save the report.
        var logs = Path.Combine(folder, "missing", "logs");

        var path = CrashReport.Write(logs, Thrown(), "Orchard Isle", "1.2.3+abc", Time);

        Assert.Equal(Path.Combine(logs, "crash-20260314-090507.log"), path);
        var lines = File.ReadAllLines(path);
        Assert.Contains("Version: 1.2.3+abc", lines);
        Assert.Contains("OS: " + RuntimeInformation.OSDescription, lines);
        // Compared by its start alone, so the line may carry more after the architecture; the
        // version, system and time lines must match in full.
        Assert.Contains(lines, line => line.StartsWith("Architecture: " + RuntimeInformation.OSArchitecture, StringComparison.Ordinal));
        Assert.Contains(".NET: " + RuntimeInformation.FrameworkDescription, lines);
        Assert.Contains("Time: 2026-03-14 09:05:07 +00:00", lines);
        Assert.Contains(lines, line => line.Contains("The well ran dry", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(nameof(Thrown), StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_crash_in_the_same_second_keeps_the_first_report()
    {
        var first = CrashReport.Write(folder, Thrown(), "Orchard Isle", "1", Time);
        // The same second gives the same base name. The second report gets "-2" before the
        // extension, and the first must still hold its own message.
        var second = CrashReport.Write(folder, new InvalidOperationException("again"), "Orchard Isle", "1", Time);

        Assert.NotEqual(first, second);
        Assert.EndsWith("crash-20260314-090507-2.log", second, StringComparison.Ordinal);
        Assert.Contains("The well ran dry", File.ReadAllText(first), StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws and catches the exception because one that was merely created has no stack trace; the
    /// report test looks for this method's name in it.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("The well ran dry");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
