using System;
using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Game.Data.Saving;

/// <summary>
/// The one saved run in the data folder's <c>saves</c> folder: <c>run.json</c> and its backup
/// <c>run.backup.json</c>, the save before it. A write goes to a temporary file in the same
/// folder, is flushed to the disk, and then replaces the save while the old save becomes the
/// backup, so a crash at any moment leaves a whole save, or at least a whole backup, which loading
/// falls back to. Writes run on one worker: <see cref="WriteInBackground"/> hands it the bytes and
/// returns; when writes queue up, only the newest is written. A failed write is logged once (on
/// the main thread, at the next write, flush or load) and play goes on.
/// </summary>
/// <remarks>Called from the main thread; the worker only writes files.</remarks>
public sealed partial class SaveSlot
{
    public const string FileName = "run.json";

    /// <summary>The save before the current one.</summary>
    public const string BackupFileName = "run.backup.json";

    /// <summary>The file a write goes through before it replaces <see cref="FileName"/>; one left
    /// by a crash is ignored and deleted by the next load.</summary>
    public const string TemporaryFileName = "run.json.tmp";

    private readonly SaveNotices notices;
    private readonly Func<string, FileStream> openTemporaryFile;
    private readonly TimeProvider time;
    private readonly BackgroundFileWriter<byte[]> writer;

    /// <param name="folder">The folder of the save; created on the first write when absent.</param>
    public SaveSlot(string folder)
        : this(folder, SaveNotices.Empty)
    {
    }

    /// <param name="folder">The folder of the save; created on the first write when absent.</param>
    /// <param name="notices">The texts of the notice about a save that could not be loaded.</param>
    public SaveSlot(string folder, SaveNotices notices)
        : this(folder, notices, TaskScheduler.Default, CreateTemporaryFile, TimeProvider.System)
    {
    }

    /// <param name="folder">The folder of the save.</param>
    /// <param name="notices">The texts of the load notice.</param>
    /// <param name="writeScheduler">Runs the writes; the thread pool unless a test takes them in hand.</param>
    /// <param name="openTemporaryFile">Opens the temporary file for writing; a test gives one that fails.</param>
    /// <param name="time">The clock that dates the name of an unreadable file set aside.</param>
    internal SaveSlot(string folder, SaveNotices notices, TaskScheduler writeScheduler, Func<string, FileStream> openTemporaryFile, TimeProvider time)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(writeScheduler);
        ArgumentNullException.ThrowIfNull(openTemporaryFile);
        ArgumentNullException.ThrowIfNull(time);
        Folder = folder;
        this.notices = notices;
        this.openTemporaryFile = openTemporaryFile;
        this.time = time;
        writer = new BackgroundFileWriter<byte[]>(writeScheduler, TryReplaceSave, DescribeWriteFailure);
    }

    /// <summary>The folder holding the save and its backup.</summary>
    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, FileName);

    public string BackupPath => Path.Combine(Folder, BackupFileName);

    private string TemporaryPath => Path.Combine(Folder, TemporaryFileName);

    /// <summary>Why the last write that finished could not be made, or null when it worked; read it
    /// after <see cref="Flush"/>.</summary>
    public string? WriteProblem => writer.Problem;

    /// <summary>True when there is a save or a backup to load; <see cref="Load"/> says whether it can be.</summary>
    public bool HasSave => File.Exists(SavePath) || File.Exists(BackupPath);

    /// <summary>Writes <paramref name="bytes"/> as the save and waits until it is on the disk (or
    /// the write has failed). Not for the main thread during play: use <see cref="WriteInBackground"/>.</summary>
    public void Write(byte[] bytes)
    {
        WriteInBackground(bytes);
        Flush();
    }

    /// <summary>Hands <paramref name="bytes"/> to the worker and returns at once; the slot keeps the
    /// array, so the caller must not change it. Bytes still waiting when newer ones come are dropped.</summary>
    public void WriteInBackground(byte[] bytes) => writer.Queue(bytes);

    /// <summary>Waits until every write asked for has reached the disk (or failed).</summary>
    public void Flush() => writer.Flush();

    /// <summary>Opens the temporary file for a write, replacing one left over.</summary>
    internal static FileStream CreateTemporaryFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Writes the temporary file, flushes it to the disk, then moves it over the save,
    /// which becomes the backup. Null when it worked, otherwise what went wrong.</summary>
    private string? TryReplaceSave(byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = openTemporaryFile(TemporaryPath))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // Replacing links the old save as the backup before the new one is renamed over it,
            // so the save's name always holds a whole file.
            if (File.Exists(SavePath))
            {
                File.Replace(TemporaryPath, SavePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TemporaryPath, SavePath, overwrite: true);
            }

            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(TemporaryPath);
            return exception.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next load tries again; a stale temporary file is never read.
        }
    }

    private string DescribeWriteFailure(string problem) =>
        $"The game could not be saved to '{SavePath}' ({problem}); the last save that worked is kept.";
}
