using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Randomness;
using OrchardIsle.Engine.Raylib;
using OrchardIsle.Engine.Storage;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Progression;
using OrchardIsle.Game.SceneAssembly;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>pacing [--seconds N]</c>: the game in its 1280x720 window at 60 frames a second, played by
/// the autoplay bot for N seconds (60 unless given), timing every frame from the end of the one
/// before, as the player sees them. Budget: p99 at most 17.5 ms and no frame over 33 ms after the
/// first second. The scene is the game's own, built as the executable builds it, without sound
/// (as on a machine with no sound device). Needs a display.
/// </summary>
internal static class FramePacing
{
    public const string Command = "pacing";

    private const int Seed = 2;

    public static int Run(string[] args)
    {
        var index = Array.IndexOf(args, "--seconds");
        var seconds = index >= 0 && index + 1 < args.Length ? double.Parse(args[index + 1], CultureInfo.InvariantCulture) : 60d;
        // The game's log lines would go to the console between the figures.
        var quiet = new QuietLog();
        Log.AddSink(quiet);
        var scene = MainSceneContent.Load(ContentFolders.Content()) with { ShowStartView = false };
        Font.Default = scene.Font;
        InlineSpriteTable.Default = scene.InlineSprites;
        Preferences.Store = new MemoryPreferenceStore();
        GameRandom.Seed(Seed);
        CustomExtensions.SeedShuffle(Seed);
        ContractManager.SeedDeals(Seed);
        var art = Directory.CreateTempSubdirectory("orchard-pacing-art-").FullName;

        // Under a virtual display the window may never be focused; it keeps the full rate all the same.
        using (var host = DesktopHost.Open(new WindowSettings { Resizable = false, InactiveFramesPerSecond = 60 }))
        {
            var parts = MainScene.Build(host.Scene, scene with { Art = Task.Run(() => GameArt.Prepare(new AtlasCache(art))) });
            var input = new SimulatedInput();
            host.UseSimulatedInput(input);
            host.Scene.CreateObject("Autoplay").AddComponent<AutoplayBot>().Begin(parts, input, Seed, cycles: 10_000);
            GlyphWarmup.Prepare(host.Scene);

            var frames = new double[(int)(seconds * 70) + 100];
            var timings = new FrameTimings[frames.Length];
            var collected = new bool[frames.Length];
            var count = 0;
            var clock = Stopwatch.StartNew();
            var last = 0d;
            var firstSecondFrames = -1;
            var collections = GC.CollectionCount(0);
            var pausedBefore = GC.GetTotalPauseDuration();
            var collectionsBefore = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            while (clock.Elapsed.TotalSeconds < seconds && count < frames.Length && !host.CloseRequested)
            {
                host.RunFrame();
                var now = clock.Elapsed.TotalMilliseconds;
                var collectionsNow = GC.CollectionCount(0);
                collected[count] = collectionsNow != collections;
                collections = collectionsNow;
                timings[count] = host.LastFrameTimings;
                frames[count++] = now - last;
                last = now;
                if (firstSecondFrames < 0 && now >= 1000d)
                {
                    firstSecondFrames = count;
                }
            }

            var all = FrameStatistics.Of(frames.AsSpan(0, count));
            var settled = FrameStatistics.Of(frames.AsSpan(Math.Max(firstSecondFrames, 0), count - Math.Max(firstSecondFrames, 0)));
            var over = 0;
            for (var i = Math.Max(firstSecondFrames, 0); i < count; i++)
            {
                over += frames[i] > 33d ? 1 : 0;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} frames in {clock.Elapsed.TotalSeconds:F1} s of autoplay at 60 Hz"));
            Console.WriteLine($"  all frames:             {all}");
            Console.WriteLine($"  after the first second: {settled}; {over} over 33 ms");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  budget: p99 at most 17.5 ms, none over 33 ms after the first second: {(settled.P99 <= 17.5 && over == 0 ? "met" : "not met")}"));
            ReportLongFrames(frames.AsSpan(0, count), timings, collected, Math.Max(firstSecondFrames, 0));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"  collections: {GC.CollectionCount(0) - collectionsBefore.Item1} (gen 1: {GC.CollectionCount(1) - collectionsBefore.Item2}, gen 2: {GC.CollectionCount(2) - collectionsBefore.Item3}), paused {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:F1} ms in all"));
            var glyphs = GlyphAtlas.For(host.Graphics);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  glyph pages: {glyphs.PageCount}, {glyphs.UploadCount} uploads of {glyphs.UploadedBytes / 1024d:F0} KiB in all"));
            using (var process = Process.GetCurrentProcess())
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  memory at the end: resident {process.WorkingSet64 / (1024d * 1024d):F0} MiB, peak {process.PeakWorkingSet64 / (1024d * 1024d):F0} MiB"));
            }

            Font.Default = null;
            Log.RemoveSink(quiet);
            Directory.Delete(art, recursive: true);
            return settled.P99 <= 17.5 && over == 0 ? 0 : 1;
        }
    }

    // Where the time of the frames over 20 ms went, on average, so a long frame can be told apart:
    // waiting (the pacer woke late), the scene's update, the pipeline, the replay or presenting.
    private static void ReportLongFrames(ReadOnlySpan<double> frames, FrameTimings[] timings, bool[] collected, int from)
    {
        const double longFrame = 20d;
        var count = 0;
        var withCollection = 0;
        double wait = 0d, update = 0d, list = 0d, replay = 0d, present = 0d, worstUpdate = 0d;
        for (var i = from; i < frames.Length; i++)
        {
            if (frames[i] <= longFrame)
            {
                continue;
            }

            var timing = timings[i];
            count++;
            withCollection += collected[i] ? 1 : 0;
            wait += timing.Wait;
            update += timing.Update;
            list += timing.DrawList;
            replay += timing.Replay;
            present += timing.Present;
            worstUpdate = Math.Max(worstUpdate, timing.Update);
        }

        if (count == 0)
        {
            Console.WriteLine("  no frame over 20 ms after the first second");
            return;
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"  {count} frames over 20 ms after the first second ({withCollection} with a collection), on average: wait {wait / count:F2} ms, update {update / count:F2} ms (worst {worstUpdate:F2}), pipeline {list / count:F2} ms, replay {replay / count:F2} ms, present {present / count:F2} ms"));
    }

    private sealed class QuietLog : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
