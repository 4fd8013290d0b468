using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Engine.Storage;

/// <summary>
/// A preference store kept in one file, "preferences.json", in a folder of the game's own. The
/// file is read once when the store is made. A change is kept in memory at once and written in the
/// background, so the main thread never waits for the disk: changes that come while a write is
/// under way are written together by the next one. Every write is atomic (a temporary file in the
/// same folder is written, flushed to disk and renamed over the old one), so a crash mid-write
/// leaves the old file whole; <see cref="Flush"/> waits for the last write, and the program calls
/// it before it ends. A missing file gives defaults quietly; an unreadable or corrupt one gives
/// defaults and one log warning, and an entry that cannot be read costs only itself; the next
/// write replaces what could not be read. A failed write is logged once (on the main thread, at
/// the next change or flush) and the values stay in memory, so play goes on.
/// </summary>
/// <remarks>Reads and changes come from the main thread only; a <see cref="BackgroundFileWriter{TContent}"/>
/// writes the file, turning the values into its text under the lock that changes take.</remarks>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The temporary file a write goes through before it replaces <see cref="FileName"/>.</summary>
    public const string TemporaryFileName = "preferences.json.tmp";

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly BackgroundFileWriter<Dictionary<string, PreferenceValue>> writer;

    // The main thread changes the values and the writer reads them under this lock.
    private readonly Lock valuesGate = new();

    /// <param name="folder">The folder of the file; created on the first write when absent.</param>
    public FilePreferenceStore(string folder)
        : this(folder, TaskScheduler.Default)
    {
    }

    /// <param name="folder">The folder of the file; created on the first write when absent.</param>
    /// <param name="writeScheduler">Runs the writes; the thread pool unless a test takes them in hand.</param>
    public FilePreferenceStore(string folder, TaskScheduler writeScheduler)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(writeScheduler);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        values = Load(FilePath);
        writer = new BackgroundFileWriter<Dictionary<string, PreferenceValue>>(writeScheduler, WriteValues, DescribeWriteFailure);
    }

    public string Folder { get; }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        bool removed;
        lock (valuesGate)
        {
            removed = values.Remove(key);
        }

        if (removed)
        {
            writer.Queue(values);
        }
        else
        {
            writer.ReportProblem();
        }
    }

    /// <summary>Waits until every change so far is written (or its write has failed).</summary>
    public void Flush() => writer.Flush();

    private static Dictionary<string, PreferenceValue> Load(string path)
    {
        if (!File.Exists(path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        try
        {
            var unreadable = new List<string>();
            var values = PreferenceFileFormat.Read(File.ReadAllBytes(path), unreadable);
            if (unreadable.Count > 0)
            {
                Log.Warning($"The settings file '{path}' has entries that could not be read ({string.Join("; ", unreadable)}); they take their defaults and are dropped on the next change.");
            }

            return values;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"The settings file '{path}' could not be read ({exception.Message}); default settings are used and the file is rewritten on the next change.");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Sliders set the same value many times; an unchanged value needs no disk write.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            writer.ReportProblem();
            return;
        }

        lock (valuesGate)
        {
            values[key] = value;
        }

        writer.Queue(values);
    }

    /// <summary>The writer: writes the values as they are now. Changes made meanwhile are handed
    /// over again and written by the next write.</summary>
    private string? WriteValues(Dictionary<string, PreferenceValue> latest)
    {
        using var contents = new MemoryStream();
        lock (valuesGate)
        {
            PreferenceFileFormat.Write(contents, latest);
        }

        return TryReplaceFile(contents);
    }

    /// <summary>Writes <paramref name="contents"/> through the temporary file; null when it worked,
    /// otherwise what went wrong.</summary>
    private string? TryReplaceFile(MemoryStream contents)
    {
        var temporaryPath = Path.Combine(Folder, TemporaryFileName);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                contents.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, FilePath, overwrite: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private string DescribeWriteFailure(string problem) =>
        $"The settings could not be saved to '{FilePath}' ({problem}); they are kept for this run only.";
}
