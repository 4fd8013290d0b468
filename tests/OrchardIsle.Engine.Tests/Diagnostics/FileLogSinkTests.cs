/*
 * Runs FileLogSink against real files: lines reach the disk at once, a later run appends, a file
 * past maximumBytes becomes game.previous.log, and a refused file operation never throws at the
 * caller. Tests use a folder of their own, removed by Dispose. The log is read back with
 * ReadLines, which also works while a sink still has the file open.
 */
using System;
using System.IO;
using OrchardIsle.Engine.Diagnostics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orchard-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogPath => Path.Combine(folder, "game.log");

    [Fact]
    public void Each_line_is_on_disk_as_soon_as_it_is_logged_and_a_new_run_appends()
    {
        using (var sink = new FileLogSink(LogPath))
        {
            sink.Write(LogLevel.Info, "Island loaded");
            // Read while the sink is still open, so this passes only if Write does not hold the
            // line back in a buffer until it is disposed.
            Assert.EndsWith("[Info] Island loaded", ReadLines()[0], StringComparison.Ordinal);
            sink.Write(LogLevel.Warning, "No sound device");
        }

        using (var again = new FileLogSink(LogPath))
        {
            again.Write(LogLevel.Error, "Second run");
        }

        var lines = ReadLines();
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Warning] No sound device", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[Error] Second run", lines[2], StringComparison.Ordinal);

        // Each line starts with its local time stamp.
        Assert.True(DateTime.TryParse(lines[2][..23], System.Globalization.CultureInfo.InvariantCulture, out _), lines[2]);
    }

    [Fact]
    public void A_file_past_its_size_is_moved_aside_and_a_new_one_started()
    {
        using (var sink = new FileLogSink(LogPath, maximumBytes: 200))
        {
            // The message alone is 41 characters, so ten of them pass 200 bytes and force at least
            // one move.
            for (var i = 0; i < 10; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} of a log that grows past its limit");
            }
        }

        var previous = Path.Combine(folder, "game.previous.log");
        Assert.True(File.Exists(previous));
        // The extra 100 bytes leave room for one line that crosses the limit.
        Assert.True(new FileInfo(LogPath).Length < 200 + 100, "The current file kept growing past its limit.");
        Assert.EndsWith("line 9 of a log that grows past its limit", ReadLines()[^1], StringComparison.Ordinal);
        // The newest line must be in the current file and not have gone along with the old one.
        Assert.DoesNotContain(File.ReadAllLines(previous), line => line.Contains("line 9 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_already_too_big_is_moved_aside_when_opened()
    {
        File.WriteAllText(LogPath, new string('x', 500) + Environment.NewLine);

        using (var sink = new FileLogSink(LogPath, maximumBytes: 200))
        {
            sink.Write(LogLevel.Info, "fresh");
        }

        // The oversized file was moved before the first write, so the new log holds nothing but
        // the fresh line.
        Assert.Single(ReadLines());
        Assert.StartsWith("xxxx", File.ReadAllText(Path.Combine(folder, "game.previous.log")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_log_whose_previous_name_is_a_folder_starts_afresh_and_goes_on(bool fullWhenOpened)
    {
        // A folder that already has the name of the previous log keeps the full log from being
        // moved there. The parameter decides whether the sink meets this when opening the file or
        // in the middle of writing.
        Directory.CreateDirectory(Path.Combine(folder, "game.previous.log"));
        if (fullWhenOpened)
        {
            File.WriteAllText(LogPath, new string('x', 500) + Environment.NewLine);
        }

        var problems = new StringWriter();
        using (var sink = new FileLogSink(LogPath, problems, maximumBytes: 200))
        {
            for (var i = 0; i < 10; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} of a log that grows past its limit");
            }

            Assert.True(sink.IsWriting);
        }

        var lines = ReadLines();
        Assert.EndsWith("line 9 of a log that grows past its limit", lines[^1], StringComparison.Ordinal);
        // The old text is given up so that logging can go on, and a warning inside the new log
        // tells of it.
        Assert.Contains(lines, line => line.Contains("[Warning] The full log could not be moved aside", StringComparison.Ordinal));
        // More slack than in the plain case, since the warning takes up space beside the lines
        // themselves.
        Assert.True(new FileInfo(LogPath).Length < 200 + 300, "The file kept growing past its limit.");
        // The writer for problems stays empty, because the sink could still report the trouble in
        // its own log.
        Assert.Empty(problems.ToString());
    }

    /// <summary>
    /// Covers two kinds of failure. A log whose folder is really a file cannot be opened at all,
    /// while /dev/full, found on Linux, opens but refuses writes as if the disk were full.
    /// </summary>
    public static TheoryData<string> UnwritablePlaces => OperatingSystem.IsLinux()
        ? new TheoryData<string> { "folder is a file", "/dev/full" }
        : new TheoryData<string> { "folder is a file" };

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void An_unwritable_log_says_so_once_and_never_fails_the_game(string place)
    {
        var path = place;
        if (place == "folder is a file")
        {
            var blocker = Path.Combine(folder, "blocker");
            File.WriteAllText(blocker, string.Empty);
            path = Path.Combine(blocker, "game.log");
        }

        var problems = new StringWriter();
        using var sink = new FileLogSink(path, problems);
        // Two writes fail, but the notice must appear once: a single line that names the path.
        // Neither call may throw.
        sink.Write(LogLevel.Info, "first");
        sink.Write(LogLevel.Error, "second");

        Assert.False(sink.IsWriting);
        var notice = problems.ToString().TrimEnd();
        Assert.Contains(path, notice, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', notice);
    }

    /// <summary>
    /// Opens the file with FileShare.ReadWrite because the sink may hold it for writing.
    /// File.ReadAllLines shares for reading only, and Windows would refuse it while the sink is
    /// open.
    /// </summary>
    private string[] ReadLines()
    {
        // The sink keeps the file open; it shares it for reading.
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
