using System;
using System.IO;
using System.Runtime.InteropServices;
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
        first.SetString("NAME", "Tilly \"the\" grower");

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
        new FilePreferenceStore(folder.Path).SetFloat("F", value);

        var read = new FilePreferenceStore(folder.Path).GetFloat("F", 42f);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void A_missing_file_gives_defaults_without_a_log_line()
    {
        using var log = new LogCapture();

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
        File.WriteAllText(folder.File(FilePreferenceStore.FileName), content);
        using var log = new LogCapture();

        var store = new FilePreferenceStore(folder.Path);

        Assert.Equal(1f, store.GetFloat("MASTER_VOLUME", 1f));
        Assert.Single(log.Lines);
        Assert.StartsWith("Warning:", log.Lines[0], StringComparison.Ordinal);

        store.SetFloat("SFX_VOLUME", 0.5f);
        log.Lines.Clear();
        var reread = new FilePreferenceStore(folder.Path);
        Assert.Equal(0.5f, reread.GetFloat("SFX_VOLUME"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_never_replaces_the_real_file()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetFloat("MUSIC_VOLUME", 0.75f);
        File.WriteAllText(folder.File(FilePreferenceStore.TemporaryFileName), "{\"version\":1,\"val");

        var afterCrash = new FilePreferenceStore(folder.Path);
        Assert.Equal(0.75f, afterCrash.GetFloat("MUSIC_VOLUME"));

        afterCrash.SetFloat("MUSIC_VOLUME", 0.5f);
        Assert.Equal(0.5f, new FilePreferenceStore(folder.Path).GetFloat("MUSIC_VOLUME"));
        Assert.False(File.Exists(folder.File(FilePreferenceStore.TemporaryFileName)));
    }

    [Fact]
    public void Reads_of_another_type_or_a_deleted_key_give_the_default()
    {
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("XP", 5);
        store.SetFloat("GONE", 2f);
        store.DeleteKey("GONE");

        var reread = new FilePreferenceStore(folder.Path);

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
        store.SetFloat("MASTER_VOLUME", 0.4f);

        Assert.Equal(0.4f, store.GetFloat("MASTER_VOLUME"));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("linux", "/cfg", "/cfg/OrchardIsle")]
    [InlineData("linux", null, "/home/tilly/.config/OrchardIsle")]
    [InlineData("linux", "relative/dir", "/home/tilly/.config/OrchardIsle")]
    [InlineData("osx", "/cfg", "/home/tilly/Library/Application Support/OrchardIsle")]
    public void The_default_folder_follows_the_platform_rules(string platform, string? xdgConfigHome, string expected)
    {
        var resolved = PreferenceFolder.Resolve(
            OSPlatform.Create(platform.ToUpperInvariant()),
            name => name == "XDG_CONFIG_HOME" ? xdgConfigHome : null,
            "/home/tilly");

        Assert.Equal(expected, resolved);
    }
}
