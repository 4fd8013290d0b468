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
/// <c>pacing [--seconds N] [--software-multisample]</c>: the game in its 1280x720 window at 60
/// frames a second, played by the autoplay bot for N seconds (60 unless given), timing every frame
/// from the end of the one before, as the player sees them. The window multisamples as the game's
/// does (not on a software rasteriser), or there too when asked. Budget: p99 at most 17.5 ms and no frame over 33 ms after the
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
        var multisampleInSoftware = Array.IndexOf(args, "--software-multisample") >= 0;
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
        using (var host = DesktopHost.Open(new WindowSettings { Resizable = false, InactiveFramesPerSecond = 60, SoftwareMultisample = multisampleInSoftware }))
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
            Console.WriteLine($"  drawn by {(host.RendererName.Length > 0 ? host.RendererName : "an unnamed renderer")}, {(host.Multisampled ? "with" : "without")} 4x multisampling");
            Console.WriteLine($"  all frames:             {all}");
            Console.WriteLine($"  after the first second: {settled}; {over} over 33 ms");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  budget: p99 at most 17.5 ms, none over 33 ms after the first second: {(settled.P99 <= 17.5 && over == 0 ? "met" : "not met")}"));
            ReportPhases(frames.AsSpan(0, count), timings, collected, Math.Max(firstSecondFrames, 0));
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

    // Where the time went, on average, in every settled frame and in the frames over the budget's
    // p99, so a long frame can be told apart: the scene's update, the pipeline, the replay, the
    // driver drawing, waiting (a pacer that woke late) or presenting.
    private static void ReportPhases(ReadOnlySpan<double> frames, FrameTimings[] timings, bool[] collected, int from)
    {
        const double longFrame = 17.5d;
        var all = new PhaseSums();
        var slow = new PhaseSums();
        var withCollection = 0;
        for (var i = from; i < frames.Length; i++)
        {
            all.Add(timings[i]);
            if (frames[i] > longFrame)
            {
                slow.Add(timings[i]);
                withCollection += collected[i] ? 1 : 0;
            }
        }

        Console.WriteLine("  every frame after the first second, on average: " + all.Describe());
        Console.WriteLine(slow.Count == 0
            ? "  no frame over 17.5 ms after the first second"
            : string.Create(CultureInfo.InvariantCulture, $"  {slow.Count} frames over 17.5 ms after the first second ({withCollection} with a collection), on average: ") + slow.Describe());
    }

    private sealed class PhaseSums
    {
        private double update, list, replay, draw, wait, present, worstUpdate;

        public int Count { get; private set; }

        public void Add(FrameTimings timing)
        {
            Count++;
            update += timing.Update;
            list += timing.DrawList;
            replay += timing.Replay;
            draw += timing.Draw;
            wait += timing.Wait;
            present += timing.Present;
            worstUpdate = Math.Max(worstUpdate, timing.Update);
        }

        public string Describe() => string.Create(
            CultureInfo.InvariantCulture,
            $"update {update / Count:F2} ms (worst {worstUpdate:F2}), pipeline {list / Count:F2} ms, replay {replay / Count:F2} ms, drawing {draw / Count:F2} ms, wait {wait / Count:F2} ms, present {present / Count:F2} ms");
    }

    private sealed class QuietLog : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
