using System;
using System.Diagnostics;
using System.Globalization;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>platform-interleaved</c>: the <see cref="PlatformScene"/> picture in a window with 4x
/// multisampling, as the game's, the engine and the raw calls taking turns in blocks of frames
/// in one process, so a change in the machine's load falls on both alike. Measured with pixel
/// fill and without it (a 1x1 scissor, which leaves the calls' own cost), then the engine's replay
/// of a ready list alone and its pipeline alone, to tell their shares apart. Budget: the engine at
/// most 1.1x the raw calls with fill and 1.15x without. Needs a display.
/// </summary>
internal static class InterleavedPlatformFrames
{
    public const string Command = "platform-interleaved";

    private const int WarmupFrames = 100;
    private const int Blocks = 40;
    private const int BlockFrames = 10;

    public static int Run()
    {
        using var scene = PlatformScene.Open(multisample: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene.QuadCount:N0} quads in a 1280x720 window with 4x multisampling; {Blocks} blocks of {BlockFrames} frames a side, taking turns"));
        var withinBudget = Measure(scene, withoutFill: false, replayOnly: false, budget: 1.1) & Measure(scene, withoutFill: true, replayOnly: false, budget: 1.15);
        Measure(scene, withoutFill: true, replayOnly: true, budget: 1.15);
        MeasurePipeline(scene, turning: false);
        MeasurePipeline(scene, turning: true);
        return withinBudget ? 0 : 1;
    }

    private static void EngineTurn(PlatformScene scene, bool withoutFill, bool replayOnly)
    {
        if (replayOnly)
        {
            scene.ReplayFrame(withoutFill);
        }
        else
        {
            scene.EngineFrame(withoutFill);
        }
    }

    // What of the engine's frame is its own work, drawing nothing: the walk, culling, sorting, layout
    // and list. The picture stands still in the frames measured above, so the pipeline keeps most of
    // its work from the frame before; with one sprite in ten turning, it works those out again.
    private static void MeasurePipeline(PlatformScene scene, bool turning)
    {
        var times = new double[Blocks * BlockFrames];
        var clock = new Stopwatch();
        for (var i = 0; i < times.Length; i++)
        {
            if (turning)
            {
                scene.TurnSomeSprites(i);
            }

            clock.Restart();
            _ = scene.PipelineOnly();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }

        Console.WriteLine((turning ? "The engine's pipeline alone, one sprite in ten turning every frame: " : "The engine's pipeline alone: ") + FrameStatistics.Of(times));
    }

    private static bool Measure(PlatformScene scene, bool withoutFill, bool replayOnly, double budget)
    {
        for (var i = 0; i < WarmupFrames; i++)
        {
            EngineTurn(scene, withoutFill, replayOnly);
            scene.RawFrame(withoutFill);
        }

        var engine = new double[Blocks * BlockFrames];
        var raw = new double[Blocks * BlockFrames];
        var clock = new Stopwatch();
        for (var block = 0; block < Blocks; block++)
        {
            // Which side goes first alternates too, so neither always follows the other.
            var engineFirst = block % 2 == 0;
            for (var turn = 0; turn < 2; turn++)
            {
                var engineTurn = engineFirst == (turn == 0);
                for (var frame = 0; frame < BlockFrames; frame++)
                {
                    clock.Restart();
                    if (engineTurn)
                    {
                        EngineTurn(scene, withoutFill, replayOnly);
                    }
                    else
                    {
                        scene.RawFrame(withoutFill);
                    }

                    (engineTurn ? engine : raw)[(block * BlockFrames) + frame] = clock.Elapsed.TotalMilliseconds;
                }
            }
        }

        var engineStatistics = FrameStatistics.Of(engine);
        var rawStatistics = FrameStatistics.Of(raw);
        var ratio = engineStatistics.Median / rawStatistics.Median;
        var pipeline = scene.TakePipelineMilliseconds();
        Console.WriteLine((withoutFill ? "Without pixel fill (1x1 scissor)" : "With pixel fill") + (replayOnly ? ", the engine replaying a ready list:" : ":"));
        Console.WriteLine($"  engine {engineStatistics}");
        Console.WriteLine($"  raw    {rawStatistics}");
        if (!replayOnly)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  the pipeline inside the engine frames: {pipeline:F2} ms on average"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians {ratio:F3} (budget {budget:F2})"));
        return ratio <= budget;
    }
}
