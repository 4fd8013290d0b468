using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of a scene with 1,000 suspended routines: 400 waiting on a far-off time, 300 on a
/// condition that stays false and 300 yielding every frame. Budget: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class RoutineFrameBenchmark
{
    public const int RoutineCount = 1_000;
    private const double FrameSeconds = 1d / 60d;

    private Scene scene = null!;

    [GlobalSetup]
    public void CreateScene()
    {
        scene = new Scene("Routine benchmark");
        for (var i = 0; i < RoutineCount / 10; i++)
        {
            var routines = scene.CreateObject($"Routines {i}").AddComponent<WaitingRoutines>();
            for (var j = 0; j < 4; j++)
            {
                routines.StartWaitingOnTime();
            }

            for (var j = 0; j < 3; j++)
            {
                routines.StartWaitingOnCondition();
                routines.StartYieldingEveryFrame();
            }
        }

        RunFrame();
    }

    [GlobalCleanup]
    public void UnloadScene() => scene.Unload();

    [Benchmark]
    public void RunFrame() => scene.RunFrame(FrameSeconds, default);
}
