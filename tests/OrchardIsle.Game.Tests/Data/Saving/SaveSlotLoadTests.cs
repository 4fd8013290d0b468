/*
 * Writes save files straight into a temporary folder, loads them through a new slot and checks the
 * game returned, the notice and what is left on the disk. Unreadable lists the kinds of fault,
 * each with and without a backup, and Spoilt makes the bytes for a kind. The folder's clock stands
 * still, so the names of kept files can be written out in advance. Cycle numbers tell the files
 * apart: the backup holds 7, the save that gets spoilt 12.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using OrchardIsle.Game.Data.Saving;
using Xunit;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>
/// Loading a save that cannot be read: the file is set aside under a name of its own, the backup
/// (or a new game when there is none) is loaded, and one notice names the fault and the kept file.
/// </summary>
public sealed class SaveSlotLoadTests
{
    /// <summary>
    /// The digits are the stopped clock's date and time, so they change with SaveFolder.Now.
    /// </summary>
    private const string KeptSave = "run.unreadable-20261225-071502.json";
    private const string BackupLoaded = "The backup was loaded instead: play goes on from the save before the last.";
    private const string NewGame = "A new game starts.";

    /// <summary>
    /// The first value picks the bytes in Spoilt and the last is the phrase the notice must
    /// contain. Seven kinds, with and without a backup, give 14 cases.
    /// </summary>
    public static TheoryData<string, bool, string> Unreadable()
    {
        var data = new TheoryData<string, bool, string>();
        foreach (var withBackup in new[] { true, false })
        {
            data.Add("empty", withBackup, "the file is empty");
            data.Add("truncated", withBackup, "the file stops part-way through");
            data.Add("corrupt", withBackup, "its contents are scrambled");
            data.Add("foreign", withBackup, "it is not a save of Orchard Isle");
            data.Add("of another format", withBackup, "it is not a save of Orchard Isle");
            data.Add("of a future version", withBackup, "it was written by a newer version of the game (save version 2; this version reads up to 1)");
            data.Add("of a field that cannot be read", withBackup, "some of what it holds cannot be read");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_kept_aside_and_the_backup_or_a_new_game_loads_with_a_notice(string save, bool withBackup, string fault)
    {
        using var folder = new SaveFolder();
        var bytes = Spoilt(save);
        File.WriteAllBytes(folder.SavePath, bytes);
        if (withBackup)
        {
            File.WriteAllBytes(folder.BackupPath, SaveFolder.Encode(cycle: 7));
        }

        var load = folder.Slot().Load();

        var kept = folder.File(KeptSave);
        // No game at all stands for a new one: the slot returns null and leaves the start to its
        // caller.
        Assert.Equal(withBackup ? 7 : (int?)null, load.Game?.cycle);
        Assert.Equal(
            $"Your saved game could not be read: {fault}. It was kept as {kept}. {(withBackup ? BackupLoaded : NewGame)}",
            load.Notice);
        // The kept file must match byte for byte, and the next check shows that it was moved, not
        // copied.
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.False(File.Exists(folder.SavePath));

        // With the bad file out of the way, a second load finds the backup or nothing and stays
        // silent, so the player is told of a fault once.
        var again = folder.Slot().Load();
        Assert.Equal((withBackup ? 7 : (int?)null, (string?)null), (again.Game?.cycle, again.Notice));
    }

    [Fact]
    public void When_the_backup_is_unreadable_too_both_are_kept_and_a_new_game_starts()
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.SavePath, Spoilt("truncated"));
        File.WriteAllBytes(folder.BackupPath, Spoilt("empty"));

        var load = folder.Slot().Load();

        Assert.Null(load.Game);
        // Each file gets its own fault and kept name, the save before the backup, and the closing
        // sentence comes once.
        Assert.Equal(
            $"Your saved game could not be read: the file stops part-way through. It was kept as {folder.File(KeptSave)}. "
            + $"The backup of your saved game could not be read: the file is empty. It was kept as {folder.File("run.backup.unreadable-20261225-071502.json")}. "
            + NewGame,
            load.Notice);
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_kept_file_never_takes_the_name_of_one_already_there()
    {
        using var folder = new SaveFolder();
        // The plain name and the one ending in -2 are both taken, so the next kept file has to end
        // in -3.
        File.WriteAllText(folder.File(KeptSave), "kept before");
        File.WriteAllText(folder.File("run.unreadable-20261225-071502-2.json"), "kept before too");
        File.WriteAllBytes(folder.SavePath, Spoilt("empty"));

        var load = folder.Slot().Load();

        Assert.Contains("It was kept as " + folder.File("run.unreadable-20261225-071502-3.json") + ".", load.Notice, StringComparison.Ordinal);
        Assert.Equal("kept before", File.ReadAllText(folder.File(KeptSave)));
        Assert.Equal("kept before too", File.ReadAllText(folder.File("run.unreadable-20261225-071502-2.json")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_the_system_will_not_open_is_told_of_and_the_backup_or_a_new_game_loads(bool withBackup)
    {
        using var folder = new SaveFolder();
        // A directory under the save's name cannot be opened as a file, which brings about the
        // failure without changing permissions.
        Directory.CreateDirectory(folder.SavePath);
        if (withBackup)
        {
            File.WriteAllBytes(folder.BackupPath, SaveFolder.Encode(cycle: 7));
        }

        var load = folder.Slot().Load();

        Assert.Equal(withBackup ? 7 : (int?)null, load.Game?.cycle);
        // Only the start and the end are compared, which leaves the stated reason between them
        // open.
        Assert.StartsWith("Your saved game could not be opened: ", load.Notice, StringComparison.Ordinal);
        Assert.EndsWith(withBackup ? BackupLoaded : NewGame, load.Notice, StringComparison.Ordinal);
        // What could not be opened stays in place, unlike an unreadable save, which is moved
        // aside.
        Assert.True(Directory.Exists(folder.SavePath));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_ignored_and_deleted()
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.SavePath, SaveFolder.Encode(cycle: 4));
        // The first ten bytes of a newer save, as a write cut short would leave them. The finished
        // save of cycle 4 must still load, without a notice.
        File.WriteAllBytes(folder.File(SaveSlot.TemporaryFileName), SaveFolder.Encode(cycle: 5)[..10]);

        var load = folder.Slot().Load();

        Assert.Equal((4, (string?)null), (load.Game?.cycle, load.Notice));
        Assert.Equal([SaveSlot.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    private static byte[] Spoilt(string save)
    {
        // A good save to start from; its cycle differs from the backup's 7, so loading the wrong
        // file would show.
        var whole = SaveFolder.Encode(cycle: 12);
        switch (save)
        {
            case "empty":
                return [];
            case "truncated":
                // Half of the bytes leave the object unclosed, which counts as cut short and not
                // as scrambled.
                return whole[..(whole.Length / 2)];
            case "corrupt":
                // Scrambled right after the opening brace, where a property name must stand, so
                // the damage is in the file's structure whatever the run's fields are.
                var corrupt = (byte[])whole.Clone();
                // Overwrites bytes 1 to 8 and leaves the brace at 0. A byte of 0xA7 cannot begin a
                // UTF-8 character, let alone a JSON property name.
                corrupt.AsSpan(1, 8).Fill(0xA7);
                return corrupt;
            case "foreign":
                // Valid JSON with fields a save also has, but no format marker, so it is still
                // foreign.
                return Encoding.UTF8.GetBytes("{\"cycle\":12,\"goldLeaf\":3}");
            case "of another format":
                // Here the marker is present but has another value, which must lead to the same
                // phrase as no marker.
                return Encoding.UTF8.GetBytes("{\"format\":\"harbour-town-save\",\"version\":1,\"cycle\":12}");
            case "of a future version":
                // The marker and the cycle are good; only the version, one above the highest that
                // can be read, is at fault.
                return Encoding.UTF8.GetBytes("{\"format\":\"orchard-isle-save\",\"version\":2,\"cycle\":12}");
            default:
                // Marker and version pass, so the fault shows only when the text "twelve" is read
                // as the cycle number. A kind misspelt in Unreadable would land here too.
                return Encoding.UTF8.GetBytes("{\"format\":\"orchard-isle-save\",\"version\":1,\"cycle\":\"twelve\"}");
        }
    }
}
