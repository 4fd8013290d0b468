using System;
using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Tests.Fixtures;

namespace OrchardIsle.Game.Tests.Data.Saving;

/// <summary>A temporary saves folder, deleted on dispose, with the shipped notice texts and a
/// clock stopped at 25 December 2026, 07:15:02.</summary>
internal sealed class SaveFolder : IDisposable
{
    public static readonly DateTimeOffset Now = new(2026, 12, 25, 7, 15, 2, TimeSpan.Zero);

    public static SaveNotices Notices { get; } = SaveNotices.Load(RepositoryPaths.Content);

    public string Path { get; } = Directory.CreateTempSubdirectory("orchard-saves-").FullName;

    public string SavePath => File(SaveSlot.FileName);

    public string BackupPath => File(SaveSlot.BackupFileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A slot on the folder; <paramref name="openTemporaryFile"/> replaces the real file.</summary>
    public SaveSlot Slot(Func<string, FileStream>? openTemporaryFile = null, TaskScheduler? writeScheduler = null) =>
        new(Path, Notices, writeScheduler ?? TaskScheduler.Default, openTemporaryFile ?? SaveSlot.CreateTemporaryFile, new FixedTime(Now));

    public static byte[] Encode(int cycle) => SaveGameCodec.Encode(new SaveGame { cycle = cycle, level = 2, goldLeaf = cycle * 10.5f });

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
