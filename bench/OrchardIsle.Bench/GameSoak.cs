using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Game.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>--soak N [--seed S]</c>: the seeded bot plays N cycles of the real scene on the headless
/// host, as the test suite's short soak does, and the run is judged as a whole: no error logged,
/// pipeline registrations constant after the first ten cycles, scene objects bounded, and the
/// managed heap after a full collection at the last cycle within 10% of the one at cycle 1,000.
/// Prints a line every 1,000 cycles and a verdict; the exit code is 0 when every check holds.
/// </summary>
internal static class GameSoak
{
    public const string Option = "--soak";
    private const int SampleEvery = 1_000;
    private const int FramesPerCycleAtMost = 3_000;
    private const double HeapGrowthAllowed = 0.10;

    public static int Run(int cycles, int seed)
    {
        var errors = new ErrorCounter();
        Log.AddSink(errors);
        var previousAudio = AudioEngine.Current;
        AudioEngine.Current = new AudioEngine(new SilentAudioOutput());
        try
        {
            return Play(cycles, seed, errors);
        }
        finally
        {
            AudioEngine.Current = previousAudio;
            Log.RemoveSink(errors);
        }
    }

    private static int Play(int cycles, int seed, ErrorCounter errors)
    {
        var contentFolder = ContentFolders.Content();
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        var content = MainSceneContent.Load(contentFolder);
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
            if (played % SampleEvery == 0 || played == cycles)
            {
                var heap = HeapAfterFullCollection();
                heapAtFirstSample = heapAtFirstSample == 0 ? heap : heapAtFirstSample;
                heapAtEnd = heap;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cycle {played,6:N0}: {clock.Elapsed.TotalSeconds,7:F0} s, {frames,11:N0} frames, objects {objects[^1],5}, registrations {registrations[^1]}, heap {heap / 1024d / 1024d,7:F2} MB, errors {errors.Count}"));
            }
        }

        return Judge(bot, cycles, errors.Count, registrations, objects, heapAtFirstSample, heapAtEnd);
    }

    private static int Judge(AutoplayBot bot, int cycles, int errors, List<int> registrations, List<int> objects, long heapFirst, long heapEnd)
    {
        var problems = new List<string>();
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

        var growth = heapFirst == 0 ? 0d : (heapEnd - heapFirst) / (double)heapFirst;
        if (growth > HeapGrowthAllowed)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"the heap grew {growth:P1} from the first sample to the last"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Plants {bot.Plants}, harvest sweeps {bot.Harvests}, drags back {bot.DragsBack}, end-cycle presses {bot.EndCyclePresses}; objects at most {earlyMax} early, {lateMax} late; heap {growth:+0.0%;-0.0%} from the first sample."));
        Console.WriteLine(problems.Count == 0 ? "Soak passed." : "Soak failed: " + string.Join("; ", problems) + ".");
        return problems.Count == 0 ? 0 : 1;
    }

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
