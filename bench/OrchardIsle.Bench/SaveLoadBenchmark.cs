using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.SceneAssembly;

namespace OrchardIsle.Bench;

/// <summary>
/// Loading a run of 40 cycles: its bytes decoded and the run put into a freshly built scene whose
/// start view is open, as Continue does. Each measurement gets a new scene, built outside the
/// measured time. Budget: under 100 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, invocationCount: 1)]
public class SaveLoadBenchmark
{
    private byte[] saved = [];
    private FortyCycleRun? fresh;

    [GlobalSetup]
    public void Setup()
    {
        using var played = new FortyCycleRun();
        played.Play();
        saved = SaveGameCodec.Encode(RunSnapshot.Capture(played.Parts));
    }

    [IterationSetup]
    public void BuildFreshScene()
    {
        fresh?.Dispose();
        fresh = new FortyCycleRun();
    }

    [GlobalCleanup]
    public void Cleanup() => fresh?.Dispose();

    [Benchmark]
    public void DecodeAndRestore()
    {
        SaveGameCodec.TryDecode(saved, out var game, out _);
        RunSnapshot.Restore(fresh!.Parts, game!);
    }
}
