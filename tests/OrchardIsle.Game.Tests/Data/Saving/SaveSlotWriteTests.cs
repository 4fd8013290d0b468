/*
 * Exercises SaveSlot on the SaveFolder fixture: each test writes encoded saves that differ in
 * their cycle number, then compares the raw bytes on disk or the result of Load. The stream
 * factory handed to folder.Slot lets a test break a write or count how often a file is opened, and
 * the held scheduler lets it choose when background work runs.
 */
using System.IO;
using OrchardIsle.Engine.Tests.Storage;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>Writing the save: the save before becomes the backup, a write that fails at any byte
/// leaves the old save whole, and the main thread only hands the bytes over.</summary>
public sealed class SaveSlotWriteTests
{
    [Fact]
    public void A_write_replaces_the_save_and_keeps_the_one_before_as_the_backup()
    {
        using var folder = new SaveFolder();
        var slot = folder.Slot();

        slot.Write(SaveFolder.Encode(cycle: 1));
        slot.Write(SaveFolder.Encode(cycle: 2));

        Assert.Equal(2, slot.Load().Game?.cycle);
        Assert.Equal(SaveFolder.Encode(cycle: 1), File.ReadAllBytes(folder.BackupPath));
    }

    [Fact]
    public void A_write_interrupted_at_any_byte_leaves_the_old_save_whole_and_loadable()
    {
        using var folder = new SaveFolder();
        var old = SaveFolder.Encode(cycle: 3);
        folder.Slot().Write(old);
        var next = SaveFolder.Encode(cycle: 4);

        // The limit stops at Length - 1, so the stream always gives out before the last byte of
        // the save.
        for (var byteCount = 0; byteCount < next.Length; byteCount++)
        {
            // A fresh capture for each pass, so Assert.Single counts the warning of this write
            // alone.
            using var log = new LogCapture();
            var failAfter = byteCount;
            folder.Slot(path => new FailingFileStream(path, failAfter)).Write(next);

            var warning = Assert.Single(log.Lines);
            Assert.Contains("could not be saved", warning, System.StringComparison.Ordinal);
            Assert.Equal(old, File.ReadAllBytes(folder.SavePath));
            // A new slot has to read the disk again; the null notice means the old save loads with
            // nothing to report.
            var load = folder.Slot().Load();
            Assert.Equal((3, (string?)null), (load.Game?.cycle, load.Notice));
        }
    }

    [Fact]
    public void Writing_in_the_background_touches_no_file_on_the_main_thread_and_the_newest_bytes_win()
    {
        using var folder = new SaveFolder();
        var worker = new HeldTaskScheduler();
        var opened = 0;
        var slot = folder.Slot(path => { opened++; return SaveSlot.CreateTemporaryFile(path); }, worker);

        slot.WriteInBackground(SaveFolder.Encode(cycle: 1));
        slot.WriteInBackground(SaveFolder.Encode(cycle: 2));
        slot.WriteInBackground(SaveFolder.Encode(cycle: 3));

        // Three requests leave one held task, no opened stream and no save file, so they were
        // merged before any disk work.
        Assert.Equal((0, 1, false), (opened, worker.HeldCount, File.Exists(folder.SavePath)));
        worker.RunAll();
        slot.Flush();
        Assert.Equal(1, opened);
        Assert.Equal(SaveFolder.Encode(cycle: 3), File.ReadAllBytes(folder.SavePath));
    }
}
