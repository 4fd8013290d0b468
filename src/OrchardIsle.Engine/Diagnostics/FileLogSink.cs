using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace OrchardIsle.Engine.Diagnostics;

/// <summary>
/// Appends log lines, each stamped with the local time, to one file that is opened once and
/// flushed after every line, so nothing is lost when the process ends abruptly. When the file
/// grows past <see cref="MaximumBytes"/> it is moved aside to <c>NAME.previous.EXT</c> (replacing
/// an older one) and a new file is started; a file already too big is moved aside on opening.
/// When it cannot be moved aside (the previous name is taken by a folder, say), the file is
/// started afresh with a line saying why, so the log goes on. The game never fails because of
/// its log: when the file cannot be opened or written (locked, disk full, no such folder) one
/// notice goes to <c>problems</c> and the sink writes nothing more.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Size past which the file is rolled, in bytes.</summary>
    public const long DefaultMaximumBytes = 1024 * 1024;

    private readonly TextWriter problems;
    private StreamWriter? writer;
    private long bytesWritten;

    /// <param name="path">The log file; its folder must exist.</param>
    /// <param name="problems">Where the one notice of a failure goes; the error stream when null.</param>
    /// <param name="maximumBytes">Size past which the file is rolled.</param>
    public FileLogSink(string path, TextWriter? problems = null, long maximumBytes = DefaultMaximumBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        MaximumBytes = maximumBytes;
        this.problems = problems ?? Console.Error;
        Open(rollWhenFull: true);
    }

    public string Path { get; }

    public long MaximumBytes { get; }

    /// <summary>False once the file could not be opened or written; lines are then dropped.</summary>
    public bool IsWriting => writer is not null;

    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        if (bytesWritten >= MaximumBytes)
        {
            CloseQuietly();
            Open(rollWhenFull: true);
            if (writer is null)
            {
                return;
            }
        }

        try
        {
            var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}";
            writer.WriteLine(line);
            writer.Flush();
            bytesWritten += Encoding.UTF8.GetByteCount(line) + writer.NewLine.Length;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(exception);
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Open(bool rollWhenFull)
    {
        string? notMovedAside = null;
        try
        {
            var file = new FileInfo(Path);
            var mode = FileMode.Append;
            if (rollWhenFull && file.Exists && file.Length >= MaximumBytes)
            {
                notMovedAside = TryMoveAside();

                // The old lines cannot be kept, but the log goes on: the file starts afresh.
                mode = notMovedAside is null ? FileMode.Append : FileMode.Create;
            }

            var stream = new FileStream(Path, mode, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            bytesWritten = stream.Length;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(exception);
        }

        if (notMovedAside is not null)
        {
            Write(LogLevel.Warning, $"The full log could not be moved aside to '{PreviousPath()}' ({notMovedAside}); it was started afresh.");
        }
    }

    /// <summary>Moves the full file to <see cref="PreviousPath"/>; the reason when that cannot be done
    /// (the previous file is a folder, say, or is locked), else null.</summary>
    private string? TryMoveAside()
    {
        try
        {
            File.Move(Path, PreviousPath(), overwrite: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private void Fail(Exception exception)
    {
        CloseQuietly();
        problems.WriteLine($"The log file '{Path}' cannot be written ({exception.Message}); log lines now go to the console only.");
    }

    private void CloseQuietly()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes, which fails again on a full disk; the stream is dropped either way.
        }

        writer = null;
    }

    private string PreviousPath()
    {
        var folder = System.IO.Path.GetDirectoryName(Path) ?? string.Empty;
        var name = System.IO.Path.GetFileNameWithoutExtension(Path);
        return System.IO.Path.Combine(folder, name + ".previous" + System.IO.Path.GetExtension(Path));
    }
}
