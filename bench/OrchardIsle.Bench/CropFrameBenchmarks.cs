using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Bench;

/// <summary>
/// Crops on a 40 × 25 island. <see cref="CycleChange"/> is one whole cycle start over 1,000 growing
/// crops: the start-cycle action and every frame of the growth sweep rippling across the 64
/// diagonals (about 1,130 frames). <see cref="SteadyFrame"/> is one frame of the same field between
/// sweeps. Budget: 0 bytes per frame; a cycle start creates its action and the sweep's routine once.
/// With <see cref="WithWheels"/> the crops are the game's own and each shows its growth wheel, which
/// every step refreshes (fill tween and cycles-left text); their cycles left are set back to 10
/// after each sweep so they never mature, as a field of real crops, which mature within a few
/// cycles, would.
/// </summary>
[MemoryDiagnoser]
public class CropCycleBenchmark
{
    private const int Width = 40;
    private const int Height = 25;

    private CropBenchField field = null!;

    [Params(false, true)]
    public bool WithWheels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        field = new CropBenchField(Width, Height, WithWheels);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                field.Plant(CardID.Lemon, x, y);
            }
        }

        field.Host.RunFor(1.0);
        CycleChange();
    }

    [GlobalCleanup]
    public void Cleanup() => field.Host.Dispose();

    /// <summary>Frames the last cycle change ran, for turning its figures into per-frame ones.</summary>
    public int SweepFrames { get; private set; }

    [Benchmark]
    public void CycleChange()
    {
        ActionSystem.Instance.Perform(new StartCycleGA());
        SweepFrames = 0;
        while (field.Crops.IsSweeping)
        {
            field.Host.RunFrame();
            SweepFrames++;
        }

        if (WithWheels)
        {
            var crops = field.Crops.cropList;
            for (var i = 0; i < crops.Count; i++)
            {
                crops[i].Duration = 10f;
            }
        }
    }

    [Benchmark]
    public void SteadyFrame() => field.Host.RunFrame();
}

/// <summary>
/// The harvest queue draining 50 crops harvested in one sweep of the pointer: one crop leaves every
/// 0.1 s with its harvest effect, so the drain runs about 5 s of game time (measured over 360 frames). The crops are
/// planted and harvested before each iteration. Budget: 0 bytes per frame but what removing a crop
/// (destroying its objects) costs.
/// </summary>
[MemoryDiagnoser]
public class CropHarvestBenchmark
{
    private const int Harvested = 50;

    // 50 removals 0.1 s apart, with a frame to spare for each when the interval rounds up to seven frames.
    private const int DrainFrames = 360;

    private readonly Crop[] crops = new Crop[Harvested];
    private CropBenchField field = null!;

    [GlobalSetup]
    public void Setup() => field = new CropBenchField(10, 5);

    [GlobalCleanup]
    public void Cleanup() => field.Host.Dispose();

    [IterationSetup]
    public void PlantAndHarvest()
    {
        for (var i = 0; i < Harvested; i++)
        {
            crops[i] = field.Plant(CardID.Lychee, i % 10, i / 10);
        }

        field.Host.RunFor(0.5);
        field.Stamina.CurrentStamina = Harvested;
        for (var i = 0; i < Harvested; i++)
        {
            crops[i].AddToHarvestQueue();
        }
    }

    [Benchmark(OperationsPerInvoke = DrainFrames)]
    public void HarvestDrainFrame()
    {
        for (var i = 0; i < DrainFrames; i++)
        {
            field.Host.RunFrame();
        }
    }
}
