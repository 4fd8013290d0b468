using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.Bench;

/// <summary>
/// Writing a 500 KB save into a temporary folder. <c>Write</c> is the whole crash-safe write as
/// the worker does it (temporary file, flush to disk, the save before kept as the backup, rename),
/// waited for; <c>WriteInBackground</c> is what the main thread pays to hand the bytes over, the
/// write going on meanwhile on the worker. Budget: the main thread held at most 0.01 ms.
/// </summary>
[MemoryDiagnoser]
public class SaveFileWriteBenchmark
{
    private const int SaveBytes = 500 * 1024;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "orchardisle-bench-" + Guid.NewGuid().ToString("N"));
    private SaveSlot slot = null!;
    private byte[] save = null!;

    [GlobalSetup]
    public void CreateSlot()
    {
        slot = new SaveSlot(folder);
        var run = SaveGameCodec.Encode(new SaveGame { cycle = 40, level = 9, goldLeaf = 123456f });

        // White space after the opening brace makes a save of the size of a long run's.
        save = new byte[SaveBytes];
        save[0] = run[0];
        save.AsSpan(1, SaveBytes - run.Length).Fill((byte)' ');
        run.AsSpan(1).CopyTo(save.AsSpan(SaveBytes - run.Length + 1));
        slot.Write(save);
    }

    [GlobalCleanup]
    public void RemoveSlot()
    {
        slot.Flush();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void Write() => slot.Write(save);

    [Benchmark]
    public void WriteInBackground() => slot.WriteInBackground(save);
}
