using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Threading;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Game.Audio.Sounds;

/// <summary>
/// Rendered sounds kept in a folder between runs, one <see cref="PcmFile"/> per variant, named by
/// the key of its design and of the code that renders it, so a later run reads what an earlier one
/// rendered and any change to a design or to the synthesizer renders afresh. Safe to use from
/// several threads at once.
/// </summary>
public sealed class SoundCache(string folder)
{
    private string? problem;

    public string Folder { get; } = folder ?? throw new ArgumentNullException(nameof(folder));

    /// <summary>The build of the code that renders sounds (the game's and the engine's
    /// assemblies): a new build of either renders every sound anew.</summary>
    public static string GeneratorVersion { get; } =
        typeof(SoundCache).Module.ModuleVersionId.ToString("N") + typeof(AudioClip).Module.ModuleVersionId.ToString("N");

    /// <summary>The first failure to write a sound into the folder, for the log; null while none failed.</summary>
    public string? Problem => Volatile.Read(ref problem);

    /// <summary>The key of a design's variant: everything its samples depend on.</summary>
    public static byte[] KeyOf(SoundDesign design, int variant)
    {
        ArgumentNullException.ThrowIfNull(design);
        return CacheFile.KeyOf(string.Create(
            CultureInfo.InvariantCulture,
            $"sound|{GeneratorVersion}|{design.Name}|{variant}|{design.Variants}|{design.PeakDecibels:R}|{design.Loops}|{design.Mono}"));
    }

    /// <summary>The path of a variant's file.</summary>
    public string PathOf(SoundDesign design, int variant) => Path.Combine(Folder, CacheFile.NameOf(KeyOf(design, variant)) + ".pcm");

    /// <summary>The variant as an earlier run rendered it, read into memory or streamed from its
    /// file; null when the folder has no sound file for it.</summary>
    public AudioClip? TryLoad(SoundDesign design, int variant, bool stream)
    {
        ArgumentNullException.ThrowIfNull(design);
        var path = PathOf(design, variant);
        var key = KeyOf(design, variant);
        var name = design.VariantName(variant);
        return stream ? PcmFile.TryOpen(path, key, name) : PcmFile.TryRead(path, key, name);
    }

    /// <summary>Deletes the sound files of other designs or builds, once every sound of this one
    /// is in <paramref name="designs"/>.</summary>
    public void DeleteAllBut(IEnumerable<SoundDesign> designs)
    {
        ArgumentNullException.ThrowIfNull(designs);
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var design in designs)
        {
            for (var variant = 0; variant < design.Variants; variant++)
            {
                kept.Add(Path.GetFullPath(PathOf(design, variant)));
            }
        }

        CacheFile.DeleteAllBut(Folder, ".pcm", kept);
    }

    /// <summary>Writes a freshly rendered variant into the folder. With <paramref name="stream"/>
    /// the clip given back streams from the file written, and the rendered samples can go; when
    /// the file cannot be written, the rendered clip itself comes back and <see cref="Problem"/> says why.</summary>
    public AudioClip Keep(SoundDesign design, int variant, AudioClip rendered, bool stream)
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(rendered);
        var path = PathOf(design, variant);
        var key = KeyOf(design, variant);
        try
        {
            PcmFile.Write(path, key, rendered);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Interlocked.CompareExchange(ref problem, $"Sounds cannot be kept in '{Folder}' ({exception.Message}); they are rendered at every start.", null);
            return rendered;
        }

        return stream ? PcmFile.TryOpen(path, key, rendered.Name) ?? rendered : rendered;
    }
}
