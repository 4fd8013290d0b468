using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// Every sound of the game, made from its design off the main thread: the effects first, then the
/// ambience beds, then the music, each completing a task of its own, so nothing waits for what it
/// does not play yet. With a <see cref="SoundCache"/> a sound an earlier run rendered is read back
/// instead of rendered, the long loops (ambience and music) stream from their files instead of
/// living in memory, and once all are there the files of other builds are deleted; without one
/// everything renders into memory. Rendering is deterministic.
/// Poll the tasks from the main loop rather than waiting on them there.
/// </summary>
public sealed class SoundCatalog
{
    /// <summary>Where a one-shot's fading tail is cut, in dBFS: well below anything heard in play.</summary>
    private const float TailThresholdDecibels = -66f;

    internal SoundCatalog(Task<IReadOnlyDictionary<string, AudioClip[]>> effects, Task<IReadOnlyDictionary<string, AudioClip>> ambience, Task<MusicCollection> music)
    {
        Effects = effects;
        Ambience = ambience;
        Music = music;
    }

    /// <summary>A catalog without a sound, for runs that play none (no device, a screenshot).</summary>
    public static SoundCatalog Silent { get; } = new(
        Task.FromResult<IReadOnlyDictionary<string, AudioClip[]>>(new Dictionary<string, AudioClip[]>()),
        Task.FromResult<IReadOnlyDictionary<string, AudioClip>>(new Dictionary<string, AudioClip>()),
        Task.FromResult(new MusicCollection([], [])));

    /// <summary>Effect variants by group name.</summary>
    public Task<IReadOnlyDictionary<string, AudioClip[]>> Effects { get; }

    /// <summary>Ambience beds by name; completes after the effects.</summary>
    public Task<IReadOnlyDictionary<string, AudioClip>> Ambience { get; }

    /// <summary>The music; completes after the ambience.</summary>
    public Task<MusicCollection> Music { get; }

    /// <summary>Starts making every sound on worker threads, reading from and filling
    /// <paramref name="cache"/> when there is one.</summary>
    public static SoundCatalog Load(SoundCache? cache)
    {
        var effects = Task.Run(() => LoadEffects(cache));
        var ambience = effects.ContinueWith(_ => LoadAmbience(cache), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        var music = ambience.ContinueWith(_ => LoadMusic(cache), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return new SoundCatalog(effects, ambience, music);
    }

    /// <summary>Renders one variant of a design and masters it: one-shots lose their inaudible
    /// tail and have their edges faded against clicks; the peak is set to the design's level,
    /// never above <see cref="SoundDesign.MaximumPeakDecibels"/>.</summary>
    public static AudioClip RenderClip(SoundDesign design, int variant)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, design.Variants);
        var buffer = design.Render(variant);
        buffer.NormalizeTo(MathF.Min(design.PeakDecibels, SoundDesign.MaximumPeakDecibels));
        if (!design.Loops)
        {
            buffer = buffer.TrimTail(TailThresholdDecibels);
            buffer.FadeEdges(0.002f);
        }

        return buffer.ToClip(design.VariantName(variant), design.Mono);
    }

    /// <summary>A variant from <paramref name="cache"/> when an earlier run kept it, else rendered
    /// now (and kept there); with <paramref name="stream"/> a kept clip streams from its file.</summary>
    public static AudioClip ClipFor(SoundDesign design, int variant, SoundCache? cache, bool stream)
    {
        if (cache?.TryLoad(design, variant, stream) is { } kept)
        {
            return kept;
        }

        var rendered = RenderClip(design, variant);
        return cache is null ? rendered : cache.Keep(design, variant, rendered, stream);
    }

    private static IReadOnlyDictionary<string, AudioClip[]> LoadEffects(SoundCache? cache) =>
        LoadAll(EffectDesigns.All, cache, stream: false, Environment.ProcessorCount);

    private static IReadOnlyDictionary<string, AudioClip> LoadAmbience(SoundCache? cache)
    {
        var rendered = LoadAll(AmbienceDesigns.All, cache, stream: true, Environment.ProcessorCount);
        var ambience = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var design in AmbienceDesigns.All)
        {
            ambience[design.Name] = rendered[design.Name][0];
        }

        return ambience;
    }

    private static MusicCollection LoadMusic(SoundCache? cache)
    {
        var designs = new List<SoundDesign>();
        foreach (var plan in MusicDesigns.MainTracks)
        {
            designs.Add(MusicDesigns.Design(plan));
        }

        foreach (var plan in MusicDesigns.MarketTracks)
        {
            designs.Add(MusicDesigns.Design(plan));
        }

        // The music renders while the game is played: half the cores leave the frame room.
        var rendered = LoadAll(designs, cache, stream: true, Math.Max(1, Environment.ProcessorCount / 2));
        if (cache is not null)
        {
            designs.AddRange(EffectDesigns.All);
            designs.AddRange(AmbienceDesigns.All);
            cache.DeleteAllBut(designs);
        }

        return new MusicCollection(TracksOf(MusicDesigns.MainTracks, rendered), TracksOf(MusicDesigns.MarketTracks, rendered));
    }

    private static Dictionary<string, AudioClip[]> LoadAll(IReadOnlyList<SoundDesign> designs, SoundCache? cache, bool stream, int parallelism)
    {
        var jobs = new List<(SoundDesign Design, int Variant)>();
        foreach (var design in designs)
        {
            for (var variant = 0; variant < design.Variants; variant++)
            {
                jobs.Add((design, variant));
            }
        }

        var clips = new AudioClip[jobs.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism };
        Parallel.For(0, jobs.Count, options, i => clips[i] = ClipFor(jobs[i].Design, jobs[i].Variant, cache, stream));

        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        for (var i = 0; i < jobs.Count; i++)
        {
            var (design, variant) = jobs[i];
            if (!byName.TryGetValue(design.Name, out var group))
            {
                group = new AudioClip[design.Variants];
                byName[design.Name] = group;
            }

            group[variant] = clips[i];
        }

        return byName;
    }

    private static AudioClip[] TracksOf(IReadOnlyList<TrackPlan> plans, Dictionary<string, AudioClip[]> rendered)
    {
        var tracks = new AudioClip[plans.Count];
        for (var i = 0; i < plans.Count; i++)
        {
            tracks[i] = rendered[plans[i].Name][0];
        }

        return tracks;
    }
}
