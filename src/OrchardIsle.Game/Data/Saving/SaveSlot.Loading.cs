using System;
using System.Globalization;
using System.IO;
using OrchardIsle.Engine.Diagnostics;

namespace OrchardIsle.Game.Data.Saving;

public sealed partial class SaveSlot
{
    /// <summary>
    /// Loads the save, or its backup when the save is missing or cannot be read. A file that cannot
    /// be read is set aside under a name of its own (<c>run.unreadable-20261225-071502.json</c>,
    /// never over another file), so the next write cannot replace it; when both are unreadable
    /// both are kept and the run starts anew. The notice tells the player the fault and where the
    /// file was kept. A file the system will not open is told of too; nothing here throws for a
    /// file. A temporary file left by an interrupted write is deleted unread.
    /// </summary>
    public SaveSlotLoad Load()
    {
        Flush();
        TryDelete(TemporaryPath);
        var save = Read(SavePath);
        if (save.Game is not null)
        {
            return new SaveSlotLoad(save.Game, null);
        }

        save = KeepAsideWhenUnreadable(SavePath, save);
        var backup = Read(BackupPath);
        backup = KeepAsideWhenUnreadable(BackupPath, backup);
        if (save.IsMissing && backup.Game is not null)
        {
            Log.Info($"No save at '{SavePath}'; its backup is loaded.");
        }

        return new SaveSlotLoad(backup.Game, notices.Compose(save, backup, backupLoaded: backup.Game is not null));
    }

    private static SaveFileRead Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveFileRead.Missing;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save '{path}' could not be opened: {exception.Message}");
            return SaveFileRead.NotOpened(exception.Message);
        }

        var fault = SaveFileCheck.Check(bytes, out var version);
        if (fault != SaveFileFault.None)
        {
            return SaveFileRead.Unreadable(fault, version);
        }

        if (!SaveGameCodec.TryDecode(bytes, out var game, out var problem))
        {
            Log.Warning($"The save '{path}' could not be decoded: {problem}");
            return SaveFileRead.Unreadable(SaveFileFault.Damaged, version);
        }

        return SaveFileRead.Loaded(game);
    }

    /// <summary>Moves an unreadable file to a dated name no file has yet; a move that fails is
    /// told of, and the file stays where it is.</summary>
    private SaveFileRead KeepAsideWhenUnreadable(string path, SaveFileRead read)
    {
        if (read.Fault == SaveFileFault.None)
        {
            return read;
        }

        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (var copy = 1; ; copy++)
            {
                var kept = Path.Combine(Folder, copy == 1 ? $"{stem}.unreadable-{stamp}.json" : $"{stem}.unreadable-{stamp}-{copy}.json");
                if (Path.Exists(kept))
                {
                    continue;
                }

                // Without overwriting: should the name be taken meanwhile, the move fails instead.
                File.Move(path, kept, overwrite: false);
                Log.Warning($"The save '{path}' could not be read ({read.Fault}); it was kept as '{kept}'.");
                return read with { KeptPath = kept };
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save '{path}' could not be read ({read.Fault}) nor set aside: {exception.Message}");
            return read with { KeepProblem = exception.Message };
        }
    }
}
