using System;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle.Bench;

/// <summary>
/// Saving a run of 40 cycles as the autosave does on the main thread: the snapshot of the whole
/// scene and its bytes (the disk is written on a worker). Budget: under 20 ms. Setup prints the
/// size of the file, whose budget is 1 MB.
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBenchmark
{
    private FortyCycleRun run = null!;

    [GlobalSetup]
    public void Setup()
    {
        run = new FortyCycleRun();
        run.Play();
        Console.WriteLine($"// Save of a {FortyCycleRun.Cycles}-cycle run: {CaptureAndEncode().Length:N0} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public byte[] CaptureAndEncode() => SaveGameCodec.Encode(RunSnapshot.Capture(run.Parts));
}
