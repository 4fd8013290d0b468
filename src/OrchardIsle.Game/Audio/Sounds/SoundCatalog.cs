using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;
using OrchardIsle.Engine.Audio;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// Every sound of the game, rendered from its design. Effects and ambience (short to render) are
/// ready when <see cref="Render"/> returns; the music takes seconds of processor time, so it
/// renders on background threads and <see cref="Music"/> completes when it is done; nothing else
/// is shared with those threads. Rendering is deterministic. <see cref="Shared"/> renders once
/// and keeps the result for the program's life.
/// </summary>
public sealed partial class SoundCatalog
{
    /// <summary>Where a one-shot's fading tail is cut, in dBFS: well below anything heard in play.</summary>
    private const float TailThresholdDecibels = -66f;

    private static readonly Lazy<SoundCatalog> SharedCatalog = new(Render, LazyThreadSafetyMode.ExecutionAndPublication);

    private SoundCatalog(Dictionary<string, AudioClip[]> effects, Dictionary<string, AudioClip> ambience, Task<MusicCollection> music, TimeSpan renderTime)
    {
        Effects = effects;
        Ambience = ambience;
        Music = music;
        RenderTime = renderTime;
    }

    /// <summary>The catalog of this program, rendered at the first use.</summary>
    public static SoundCatalog Shared => SharedCatalog.Value;

    /// <summary>Starts rendering <see cref="Shared"/> on a worker thread, so it overlaps whatever
    /// start-up does next; the first use of <see cref="Shared"/> then waits only for what is left.</summary>
    public static void BeginRendering() => ThreadPool.QueueUserWorkItem(static _ => TouchShared());

    /// <summary>Effect variants by group name.</summary>
    public IReadOnlyDictionary<string, AudioClip[]> Effects { get; }

    /// <summary>Ambience beds by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Ambience { get; }

    /// <summary>The music, completing once every track is rendered; poll <see cref="Task.IsCompleted"/>
    /// from the main loop rather than waiting on it there.</summary>
    public Task<MusicCollection> Music { get; }

    /// <summary>Wall-clock time that rendering the effects and ambience took (what start-up waits for).</summary>
    public TimeSpan RenderTime { get; }

    // A failure stays inside the lazy value and is met again, where it is handled, at the first use.
    private static void TouchShared()
    {
        try
        {
            _ = SharedCatalog.Value;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
        }
    }

    /// <summary>Renders the effects and ambience now, spread over the processor's cores, and
    /// starts the music in the background.</summary>
    public static SoundCatalog Render()
    {
        var clock = Stopwatch.StartNew();
        var music = Task.Run(RenderMusic);
        var designs = new List<SoundDesign>(EffectDesigns.All);
        designs.AddRange(AmbienceDesigns.All);
        var rendered = RenderAll(designs);

        var effects = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        foreach (var design in EffectDesigns.All)
        {
            effects[design.Name] = rendered[design.Name];
        }

        var ambience = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var design in AmbienceDesigns.All)
        {
            ambience[design.Name] = rendered[design.Name][0];
        }

        return new SoundCatalog(effects, ambience, music, clock.Elapsed);
    }

    /// <summary>Renders one variant of a design and masters it: one-shots lose their inaudible
    /// tail and have their edges faded against clicks; the peak is set to the design's level,
    /// never above <see cref="SoundDesign.MaximumPeakDecibels"/>.</summary>
    public static AudioClip RenderClip(SoundDesign design, int variant)
    {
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

    private static MusicCollection RenderMusic()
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

        var rendered = RenderAll(designs);
        return new MusicCollection(TracksOf(MusicDesigns.MainTracks, rendered), TracksOf(MusicDesigns.MarketTracks, rendered));
    }

    private static Dictionary<string, AudioClip[]> RenderAll(List<SoundDesign> designs)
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
        Parallel.For(0, jobs.Count, i => clips[i] = RenderClip(jobs[i].Design, jobs[i].Variant));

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
