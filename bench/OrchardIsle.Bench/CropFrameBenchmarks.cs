using BenchmarkDotNet.Attributes;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Core.Actions;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Bench;

/// <summary>
/// A field of growing crops: 100 on a 10 × 10 island, 1,000 on 40 × 25 or 10,000 on 100 × 100.
/// <see cref="CycleChange"/> is one whole cycle start: the start-cycle action and every frame of the
/// growth sweep rippling across the diagonals (one frame per crop on a diagonal, three for each
/// 0.05 s step to a new one). <see cref="SteadyFrame"/> is one frame of the same field between
/// sweeps. Budget: 0 bytes per frame; a cycle start creates its action and the sweep's routine once.
/// With <see cref="WithWheels"/> the crops are the game's own and each shows its growth wheel, which
/// every step refreshes (fill tween and cycles-left text); their cycles left are set back to 10
/// after each sweep so they never mature, as a field of real crops, which mature within a few
/// cycles, would.
/// </summary>
[MemoryDiagnoser]
public class CropCycleBenchmark
{
    private CropBenchField field = null!;

    [Params(100, 1_000, 10_000)]
    public int Crops { get; set; }

    [Params(false, true)]
    public bool WithWheels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var (width, height) = CropBenchField.FieldFor(Crops);
        field = new CropBenchField(width, height, WithWheels);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                field.Plant(CropBenchField.KindAt(x), x, y);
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
/// Planting into a full field of 100, 1,000 or 10,000 growing crops (laid out as in
/// <see cref="CropCycleBenchmark"/>), and harvesting what was planted. <see cref="PlantOne"/> plants
/// a row of crops along the field's edge, each joining the chain of the crop beside it, then runs
/// the frame in which their growth wheels are bound; <see cref="RemoveOne"/> takes them off again
/// (each splitting its chain) and runs the frame in which their objects go. Both are reported per
/// crop. Budget: at most 50 µs per crop planted into 10,000.
/// </summary>
[MemoryDiagnoser]
public class CropPlantingBenchmark
{
    private const int Batch = 100;

    private readonly Crop[] planted = new Crop[Batch];
    private CropBenchField field = null!;
    private int width;
    private int height;

    [Params(100, 1_000, 10_000)]
    public int Crops { get; set; }

    [Params(false, true)]
    public bool WithWheels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (width, height) = CropBenchField.FieldFor(Crops);
        field = new CropBenchField(width, height + ((Batch + width - 1) / width), WithWheels);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                field.Plant(CropBenchField.KindAt(x), x, y);
            }
        }

        field.Host.RunFor(1.0);
        PlantOne();
        RemoveOne();
    }

    [GlobalCleanup]
    public void Cleanup() => field.Host.Dispose();

    [IterationCleanup(Target = nameof(PlantOne))]
    public void RemovePlanted() => RemoveOne();

    [IterationSetup(Target = nameof(RemoveOne))]
    public void PlantToRemove() => PlantOne();

    [Benchmark(OperationsPerInvoke = Batch)]
    public void PlantOne()
    {
        for (var i = 0; i < Batch; i++)
        {
            var x = i % width;
            planted[i] = field.Plant(CropBenchField.KindAt(x), x, height + (i / width));
        }

        field.Host.RunFrame();
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public void RemoveOne()
    {
        for (var i = 0; i < Batch; i++)
        {
            planted[i].RemoveObject();
        }

        field.Host.RunFrame();
    }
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
