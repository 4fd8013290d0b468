using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Bench;

/// <summary>
/// What an XP change costs the main thread with the settings kept on disk. <c>XpChange</c> is the
/// change as play makes it (the write follows in the background); <c>XpChangeWrittenAtOnce</c>
/// also waits for its atomic write (temporary file, flush to disk, rename), which is what every
/// change used to cost the main thread. Budget: an XP change at most 0.01 ms.
/// </summary>
[MemoryDiagnoser]
public class PreferenceWriteBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orchardisle-bench-" + Guid.NewGuid().ToString("N"));
    private FilePreferenceStore store = null!;
    private int xp;

    [GlobalSetup]
    public void CreateStore()
    {
        store = new FilePreferenceStore(folder);
        store.SetFloat("MASTER_VOLUME", 0.8f);
        store.SetFloat("SFX_VOLUME", 0.7f);
        store.SetFloat("MUSIC_VOLUME", 0.6f);
        store.Flush();
    }

    [GlobalCleanup]
    public void RemoveStore()
    {
        store.Flush();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void XpChange() => store.SetInt("XP", ++xp);

    [Benchmark]
    public void XpChangeWrittenAtOnce()
    {
        store.SetInt("XP", ++xp);
        store.Flush();
    }
}
