using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Crops;
using OrchardIsle.Game.Data.Saving;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>--soak N [--seed S]</c>: the seeded bot plays N cycles of the real scene on the headless
/// host, as the test suite's short soak does, and the run is judged as a whole: no error logged,
/// pipeline registrations constant after the first ten cycles, scene objects bounded, and the
/// managed heap after a full collection late in the run within 10% of the one early in the run
/// with the same number of crops on the island (<see cref="CropCorrectedHeap"/>: every cycle start
/// of the 250 cycles from cycle 1,000 on and of the last 250). The heap at cycle 1,000 and at the
/// last cycle, crops as they were, is printed beside it. The run is saved each cycle, as the game
/// does, into a temporary folder, and at the end the save must load, as Continue loads it, with no
/// notice and of the last cycle or the one before (whose flow may still run). Prints a line every
/// 1,000 cycles and a verdict; the exit code is 0 when every check holds.
/// </summary>
internal static class GameSoak
{
    public const string Option = "--soak";
    private const int SampleEvery = 1_000;
    private const int FramesPerCycleAtMost = 3_000;
    private const double HeapGrowthAllowed = 0.10;
    private const int HeapWindow = 250;

    public static int Run(int cycles, int seed)
    {
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        var previousAudio = AudioEngine.Current;
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        var saves = Directory.CreateTempSubdirectory("orchardisle-soak-").FullName;
        try
        {
            return Play(cycles, seed, errors, saves);
        }
        finally
        {
            AudioEngine.Current = previousAudio;
            Log.RemoveSink(errors);
            Directory.Delete(saves, recursive: true);
        }
    }

    private static int Play(int cycles, int seed, ErrorCounter errors, string saves)
    {
        var contentFolder = ContentFolders.Content();
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        var loaded = MainSceneContent.Load(contentFolder);
        var slot = new SaveSlot(saves, loaded.SaveNotices);
        var content = loaded with { Saves = slot };
        using var host = new HeadlessHost(seed);
        CustomExtensions.SeedShuffle(seed);
        ContractManager.SeedDeals(seed);
        host.Scene.Screen.Resize(1280, 720);
        var parts = MainScene.Build(host.Scene, content);
        AudioRig.Create(host.Scene, [], [], Task.FromResult(new MusicCollection([], [])));
        host.RunFrame();
        var bot = host.Scene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Begin(parts, host.Input, seed, cycles);

        var clock = Stopwatch.StartNew();
        // Sized for the whole run up front: lists that grew as they sampled would count their own
        // growth (about 130 KB at 10,000 cycles) as the game's heap.
        var registrations = new List<int>(cycles + 1);
        var objects = new List<int>(cycles + 1);
        long heapAtFirstSample = 0;
        long heapAtEnd = 0;
        var cropsAtFirstSample = 0;
        var cropsAtEnd = 0;
        var window = Math.Min(HeapWindow, cycles / 4);
        var earlyFrom = Math.Min(SampleEvery, cycles / 2);
        var heapByCrops = new CropCorrectedHeap(window);
        var lastCycle = CycleSystem.Instance.currentCycle;
        long frames = 0;
        Console.WriteLine($"Soak: {cycles:N0} cycles, seed {seed}");
        while (!bot.IsFinished && frames++ < (long)cycles * FramesPerCycleAtMost)
        {
            host.RunFrame();
            if (CycleSystem.Instance.currentCycle == lastCycle)
            {
                continue;
            }

            lastCycle = CycleSystem.Instance.currentCycle;
            registrations.Add(ActionSystem.RegistrationCount);
            objects.Add(host.Scene.CountObjects());
            var played = bot.CyclesPlayed;
            var inEarlyWindow = played >= earlyFrom && played < earlyFrom + window;
            var inLateWindow = played > cycles - window && played <= cycles;
            var sampled = played % SampleEvery == 0 || played == cycles;
            if (!sampled && !inEarlyWindow && !inLateWindow)
            {
                continue;
            }

            // A save being written holds its bytes; the heap is weighed without one.
            slot.Flush();
            var heap = HeapAfterFullCollection();
            var crops = CropsAlive();
            if (inEarlyWindow)
            {
                heapByCrops.AddEarly(crops, heap);
            }
            else if (inLateWindow)
            {
                heapByCrops.AddLate(crops, heap);
            }

            if (sampled)
            {
                if (heapAtFirstSample == 0)
                {
                    heapAtFirstSample = heap;
                    cropsAtFirstSample = crops;
                }

                heapAtEnd = heap;
                cropsAtEnd = crops;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cycle {played,6:N0}: {clock.Elapsed.TotalSeconds,7:F0} s, {frames,11:N0} frames, objects {objects[^1],5}, registrations {registrations[^1]}, crops {crops,3}, heap {Megabytes(heap),7:F2} MB, errors {errors.Count}"));
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Heap, crops as they were: {Megabytes(heapAtFirstSample):F2} MB with {cropsAtFirstSample} crops at the first sample, {Megabytes(heapAtEnd):F2} MB with {cropsAtEnd} at the last ({Growth(heapAtFirstSample, heapAtEnd):+0.0%;-0.0%})."));
        if (heapByCrops.HasSamples)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Heap by window: {heapByCrops.EarlySamples} cycles from cycle {earlyFrom:N0} average {Megabytes(heapByCrops.EarlyMeanHeap):F3} MB with {heapByCrops.EarlyMeanCrops:F1} crops, the last {heapByCrops.LateSamples} {Megabytes(heapByCrops.LateMeanHeap):F3} MB with {heapByCrops.LateMeanCrops:F1} ({heapByCrops.RawGrowth:+0.0%;-0.0%}); {heapByCrops.BytesPerCrop / 1024d:F1} KB per crop; with {heapByCrops.EarlyMeanCrops:F1} crops the last cycles' heap is {Megabytes(heapByCrops.LateHeapAtEarlyCrops):F3} MB ({heapByCrops.Growth:+0.0%;-0.0%})."));
        }

        var heapGrowth = heapByCrops.HasSamples ? heapByCrops.Growth : Growth(heapAtFirstSample, heapAtEnd);
        var problems = new List<string>();
        CheckLastSave(slot, new SaveSlot(saves, loaded.SaveNotices), problems);
        return Judge(bot, cycles, errors.Count, registrations, objects, heapGrowth, problems);
    }

    /// <summary>Loads the save as the next start's Continue would, from a slot of its own.</summary>
    private static void CheckLastSave(SaveSlot played, SaveSlot reopened, List<string> problems)
    {
        played.Flush();
        if (played.WriteProblem is { } writeProblem)
        {
            problems.Add($"the last save could not be written ({writeProblem})");
        }

        var current = CycleSystem.Instance.currentCycle;
        var load = reopened.Load();
        if (load.Notice is { } notice)
        {
            problems.Add($"loading the last save gave the notice \"{notice}\"");
        }

        if (load.Game is not { } game)
        {
            problems.Add("the last save did not load");
        }
        else if (game.cycle < current - 1 || game.cycle > current)
        {
            problems.Add($"the last save holds cycle {game.cycle} at cycle {current}");
        }
        else
        {
            Console.WriteLine($"The last save loads: cycle {game.cycle} at cycle {current}.");
        }
    }

    private static int Judge(AutoplayBot bot, int cycles, int errors, List<int> registrations, List<int> objects, double growth, List<string> problems)
    {
        if (!bot.IsFinished)
        {
            problems.Add($"the bot played {bot.CyclesPlayed} of {cycles} cycles");
        }

        if (errors > 0)
        {
            problems.Add($"{errors} errors were logged");
        }

        var settled = Math.Min(10, registrations.Count - 1);
        if (registrations.Count > 0 && registrations[settled] != registrations[^1])
        {
            problems.Add($"registrations went from {registrations[settled]} to {registrations[^1]}");
        }

        var earlyMax = Max(objects, 0, objects.Count / 2);
        var lateMax = Max(objects, objects.Count / 2, objects.Count);
        if (lateMax > earlyMax + 200)
        {
            problems.Add($"objects grew from at most {earlyMax} to {lateMax}");
        }

        if (growth > HeapGrowthAllowed)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"the heap with as many crops grew {growth:P1} from early in the run to its end"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Plants {bot.Plants}, harvest sweeps {bot.Harvests}, drags back {bot.DragsBack}, end-cycle presses {bot.EndCyclePresses}; objects at most {earlyMax} early, {lateMax} late; heap with as many crops {growth:+0.0%;-0.0%}."));
        Console.WriteLine(problems.Count == 0 ? "Soak passed." : "Soak failed: " + string.Join("; ", problems) + ".");
        return problems.Count == 0 ? 0 : 1;
    }

    private static double Growth(long from, long to) => from == 0 ? 0d : (to - from) / (double)from;

    private static double Megabytes(double bytes) => bytes / 1024d / 1024d;

    private static int CropsAlive() => CropManager.TryGetInstance(out var crops) ? crops.cropList.Count : 0;

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int Max(List<int> values, int from, int to)
    {
        var max = 0;
        for (var i = from; i < to; i++)
        {
            max = Math.Max(max, values[i]);
        }

        return max;
    }

    /// <summary>Counts the errors logged; the soak's other lines are not kept.</summary>
    private sealed class ErrorCounter : ILogSink
    {
        public int Count { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                Count++;
                Console.Error.WriteLine(message);
            }
        }
    }
}
