/*
 * Checks FilePreferenceStore against real files in a temporary folder that lasts for one test. The
 * usual path is to set values on one store, call Flush so that they reach the disk, then open a
 * second store on the same folder, since reading back from the first could be answered from
 * memory. Other tests put damaged content in place before the store is opened and count the log
 * lines with LogCapture. That sink listens to the global log, so the class belongs to the
 * collection that runs without parallel tests.
 */
using System;
using System.IO;
using OrchardIsle.Engine.Storage;
using Xunit;

namespace OrchardIsle.Engine.Tests.Storage;

[Collection(LogCollection.Name)]
public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_round_trip_across_instances()
    {
        var first = new FilePreferenceStore(folder.Path);
        first.SetFloat("MASTER_VOLUME", 0.25f);
        first.SetInt("XP", 1234);
        // The quotes have to be escaped in the JSON file and come back unchanged.
        first.SetString("NAME", "Tilly \"the\" grower");
        first.Flush();

        var second = new FilePreferenceStore(folder.Path);

        Assert.Equal(0.25f, second.GetFloat("MASTER_VOLUME", 1f));
        Assert.Equal(1234, second.GetInt("XP"));
        Assert.Equal("Tilly \"the\" grower", second.GetString("NAME"));
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(0.1f)]
    public void Negative_and_special_floats_keep_their_exact_bits(float value)
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetFloat("F", value);
        store.Flush();

        // The default, 42, is none of the tested values, so an entry that was lost cannot pass for
        // one that was read.
        var read = new FilePreferenceStore(folder.Path).GetFloat("F", 42f);

        // Bits are compared because float equality treats -0 and 0 as the same, which would hide a
        // lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void A_missing_file_gives_defaults_without_a_log_line()
    {
        using var log = new LogCapture();

        // The folder itself is missing here, not just the file, as on a first start.
        var store = new FilePreferenceStore(Path.Combine(folder.Path, "not yet made"));

        Assert.False(store.HasKey("MASTER_VOLUME"));
        Assert.Equal(1f, store.GetFloat("MASTER_VOLUME", 1f));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"MASTER_VOLUME\":{\"float\":\"0.")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":7,\"values\":{}}")]
    [InlineData("{\"version\":1,\"values\":{\"MASTER_VOLUME\":{\"float\":\"loud\"}}}")]
    public void A_corrupt_file_gives_defaults_one_warning_and_the_next_write_repairs_it(string content)
    {
        // The cases are a file cut off in mid-value, plain text, an empty file, JSON whose root is
        // an array, a version the store does not accept, and a sound file with one unreadable
        // number.
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), content);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(folder.Path);

        Assert.Equal(1f, store.GetFloat("MASTER_VOLUME", 1f));
        Assert.Single(log.Lines);
        Assert.StartsWith("Warning:", log.Lines[0], StringComparison.Ordinal);

        store.SetFloat("SFX_VOLUME", 0.5f);
        store.Flush();
        // Drops the warning from the first load, so the last assertion speaks only for the reread.
        log.Lines.Clear();
        var reread = new FilePreferenceStore(folder.Path);
        Assert.Equal(0.5f, reread.GetFloat("SFX_VOLUME"));
        // A silent load shows that the file on disk is sound again, not merely that the new value
        // survived.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_never_replaces_the_real_file()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetFloat("MUSIC_VOLUME", 0.75f);
        store.Flush();
        // Leaves half a document under the temporary name beside a complete real file, the state
        // after a stop in mid-write.
        File.WriteAllText(folder.File(FilePreferenceStore.TemporaryFileName), "{\"version\":1,\"val");

        var afterCrash = new FilePreferenceStore(folder.Path);
        Assert.Equal(0.75f, afterCrash.GetFloat("MUSIC_VOLUME"));

        afterCrash.SetFloat("MUSIC_VOLUME", 0.5f);
        afterCrash.Flush();
        Assert.Equal(0.5f, new FilePreferenceStore(folder.Path).GetFloat("MUSIC_VOLUME"));
        // The leftover does not block the next write, and that write leaves no temporary file
        // behind.
        Assert.False(File.Exists(folder.File(FilePreferenceStore.TemporaryFileName)));
    }

    [Fact]
    public void Reads_of_another_type_or_a_deleted_key_give_the_default()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("XP", 5);
        store.SetFloat("GONE", 2f);
        store.DeleteKey("GONE");
        store.Flush();

        var reread = new FilePreferenceStore(folder.Path);

        // XP is stored as an int, and a read as another type does not convert it: the result is
        // the default 3, not 5.
        Assert.Equal(3f, reread.GetFloat("XP", 3f));
        Assert.Equal("none", reread.GetString("XP", "none"));
        Assert.False(reread.HasKey("GONE"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_and_logs_once()
    {
        // A file where the folder should be makes every write fail.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        using var log = new LogCapture();
        var store = new FilePreferenceStore(blocked);

        store.SetFloat("MASTER_VOLUME", 0.3f);
        // A second change while writing is impossible: the newer value must win in memory, and the
        // log must still hold one line at the end.
        store.SetFloat("MASTER_VOLUME", 0.4f);
        store.Flush();

        Assert.Equal(0.4f, store.GetFloat("MASTER_VOLUME"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void An_entry_that_cannot_be_read_costs_only_itself_and_one_warning()
    {
        // SFX_VOLUME is a bare number and still counts as readable, like the quoted form. The
        // unreadable entries are text that is no number, a value that is no object, and an int
        // that is a word.
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), """
            {"version":1,"values":{
              "MASTER_VOLUME":{"float":"0.25"},
              "SFX_VOLUME":{"float":0.5},
              "LOUDNESS":{"float":"loud"},
              "ODD":7,
              "XP":{"int":"many"},
              "MUSIC_VOLUME":{"float":"0.75"}}}
            """);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(folder.Path);

        // MUSIC_VOLUME stands after the bad entries, so this also shows that reading goes on past
        // them.
        Assert.Equal((0.25f, 0.5f, 0.75f), (store.GetFloat("MASTER_VOLUME", 1f), store.GetFloat("SFX_VOLUME", 1f), store.GetFloat("MUSIC_VOLUME", 1f)));
        Assert.False(store.HasKey("LOUDNESS") || store.HasKey("ODD") || store.HasKey("XP"));
        // One line has to name all three lost entries; a line for each would fail here.
        var warning = Assert.Single(log.Lines);
        Assert.Contains("'LOUDNESS'", warning, StringComparison.Ordinal);
        Assert.Contains("'ODD'", warning, StringComparison.Ordinal);
        Assert.Contains("'XP'", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Changes_are_written_by_the_background_writer_together_and_through_the_temporary_file()
    {
        // Holds the store's write until RunAll, so the test can look at the disk before anything
        // is written.
        var writer = new HeldTaskScheduler();
        var store = new FilePreferenceStore(folder.Path, writer);

        for (var xp = 1; xp <= 100; xp++)
        {
            store.SetInt("XP", xp);
        }

        store.SetFloat("MUSIC_VOLUME", 0.5f);

        // The caller never touched the disk, and one write waits for all the changes.
        Assert.False(File.Exists(folder.File(FilePreferenceStore.FileName)));
        Assert.Equal(100, store.GetInt("XP"));
        // 101 changes, 100 to XP and one to MUSIC_VOLUME, share one held task.
        Assert.Equal(1, writer.HeldCount);

        writer.RunAll();

        var written = new FilePreferenceStore(folder.Path);
        Assert.Equal((100, 0.5f), (written.GetInt("XP"), written.GetFloat("MUSIC_VOLUME")));
        Assert.False(File.Exists(folder.File(FilePreferenceStore.TemporaryFileName)));

        store.SetInt("XP", 101);
        // The earlier task is finished, so a new change has to schedule another; otherwise it
        // would stay in memory only.
        Assert.Equal(1, writer.HeldCount);
        // Flush completes the held write without RunAll, as a caller would need before shutting
        // down.
        store.Flush();
        Assert.Equal(101, new FilePreferenceStore(folder.Path).GetInt("XP"));
    }
}
