using BenchmarkDotNet.Attributes;

namespace OrchardIsle.Bench;

/// <summary>
/// The <see cref="PlatformScene"/> picture: the engine against plain Raylib calls drawing the very
/// same quads. Budget: the engine at most 1.2x the raw calls, 0 bytes allocated per frame. The
/// harness runs the two one after the other; <see cref="InterleavedPlatformFrames"/> interleaves
/// them in one process, with 4x multisampling and without pixel fill too. Needs a display.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 30)]
public class PlatformFrameBenchmark
{
    private PlatformScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = PlatformScene.Open(multisample: false);

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public void Engine() => scene.EngineFrame();

    /// <summary>The engine's own work without drawing.</summary>
    [Benchmark]
    public int PipelineOnly() => scene.PipelineOnly();

    [Benchmark(Baseline = true)]
    public void RawRaylib() => scene.RawFrame();
}
