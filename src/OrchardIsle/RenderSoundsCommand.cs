/*
 * Renders the game's whole sound catalog to WAV files and checks each clip, so the sounds can be
 * judged without opening a window. Run waits for the effects, ambience and music, then walks the
 * clips that AllClips hands out one at a time, each with a flag telling whether it loops. Each
 * clip is written first, then measured, and Notes turns the measurements into warnings that depend
 * on that flag. A clip with any warning counts as one problem, and the count decides the exit
 * code. An unwritable file ends the run at once, while a warning lets it go on.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle;

/// <summary>
/// <c>--render-sounds DIR</c>: renders every synthesized sound of the game to a WAV file in DIR
/// and prints each one's duration, peak and loudness, with warnings for sounds that start late,
/// fall silent inside, peak too high or jump at their loop point.
/// </summary>
public static class RenderSoundsCommand
{
    /// <summary>A loop's last-to-first step above this would click.</summary>
    private const float AudibleLoopJump = 0.02f;

    /// <summary>Renders into <paramref name="folderPath"/> (created when missing); the exit code is 1
    /// when the folder cannot be written or a sound needs a look.</summary>
    public static int Run(string folderPath)
    {
        var folder = Path.GetFullPath(folderPath);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the folder '{folder}': {exception.Message}");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var catalog = SoundCatalog.Load(cache: null);
        var effects = catalog.Effects.GetAwaiter().GetResult();
        var ambience = catalog.Ambience.GetAwaiter().GetResult();
        var effectsAndAmbience = clock.Elapsed;
        // Music is awaited after the first reading of the clock, so the time printed for it counts
        // from the start of loading and is not the music's own share.
        var music = catalog.Music.GetAwaiter().GetResult();
        Console.WriteLine($"Effects and ambience rendered in {effectsAndAmbience.TotalMilliseconds:F0} ms, music by {clock.Elapsed.TotalMilliseconds:F0} ms; writing to {folder}");
        // The column widths here match those of the row printed for each clip; change both
        // together.
        Console.WriteLine($"{"Sound",-26} {"Seconds",8} {"Ch",3} {"Peak dB",8} {"RMS dB",8} {"Onset s",8} {"Gap s",6}  Notes");
        var problems = 0;
        foreach (var (clip, loop) in AllClips(effects, ambience, music))
        {
            var path = Path.Combine(folder, SafeFileName(clip.Name) + ".wav");
            try
            {
                WavFile.Write(path, clip);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Files written before this one stay in the folder, and the summary line is not
                // printed.
                Console.Error.WriteLine($"Cannot write '{path}': {exception.Message}");
                return 1;
            }

            var measured = ClipMeasurement.Of(clip);
            var notes = Notes(clip, measured, loop);
            // Counts sounds, not warnings: a clip with three notes still adds 1.
            problems += notes.Length > 0 ? 1 : 0;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip.Name,-26} {clip.Length,8:F2} {clip.Channels,3} {measured.PeakDecibels,8:F2} {measured.RmsDecibels,8:F1} {measured.OnsetSeconds,8:F3} {measured.LongestSilenceSeconds,6:F2}  {notes}"));
        }

        Console.WriteLine(problems == 0 ? "All sounds passed the checks." : $"{problems} sound(s) need a look.");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns an empty string for a clip that passes, which Run relies on when it counts problems.
    /// </summary>
    private static string Notes(AudioClip clip, ClipMeasurement measured, bool loop)
    {
        var notes = "";
        // The margin of 0.001 dB lets a clip that sits on the limit pass despite rounding. The
        // wording of the note is fixed and does not follow the constant.
        if (measured.PeakDecibels > SoundDesign.MaximumPeakDecibels + 0.001f)
        {
            notes += "peak above -1 dBFS; ";
        }

        if (measured.OnsetSeconds > 0.02f)
        {
            notes += "starts late; ";
        }

        // One-shots may ring out to silence; only loops must never drop out.
        if (loop && measured.LongestSilenceSeconds > 0f)
        {
            notes += "silent inside; ";
        }

        // A one-shot of 2 s is noted when its longest gap exceeds 1 s; a gap of exactly 1 s
        // passes.
        if (!loop && measured.LongestSilenceSeconds > clip.Length * 0.5f)
        {
            notes += "mostly silence; ";
        }

        if (loop && measured.LoopJump > AudibleLoopJump)
        {
            notes += "jumps at the loop point; ";
        }

        // Drops the separator after the last note: "starts late; silent inside; " becomes "starts
        // late; silent inside".
        return notes.TrimEnd(' ', ';');
    }

    /// <summary>
    /// The design lists set the order of the report, and their names are the keys into the
    /// dictionaries. Being an iterator, it looks up a clip only when Run asks for it, so a design
    /// with no rendered entry throws partway through, after earlier files were written.
    /// </summary>
    private static IEnumerable<(AudioClip Clip, bool Loop)> AllClips(IReadOnlyDictionary<string, AudioClip[]> effects, IReadOnlyDictionary<string, AudioClip> ambience, MusicCollection music)
    {
        foreach (var design in EffectDesigns.All)
        {
            foreach (var clip in effects[design.Name])
            {
                yield return (clip, false);
            }
        }

        foreach (var clip in music.MainTracks)
        {
            yield return (clip, true);
        }

        foreach (var clip in music.MarketTracks)
        {
            yield return (clip, true);
        }

        foreach (var design in AmbienceDesigns.All)
        {
            yield return (ambience[design.Name], true);
        }
    }

    /// <summary>
    /// Replaces spaces as well as forbidden characters, so "Soft Rain 2" becomes "Soft_Rain_2". The
    /// forbidden set depends on the platform, so a name may come out differently on another system.
    /// </summary>
    private static string SafeFileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var characters = name.ToCharArray();
        for (var i = 0; i < characters.Length; i++)
        {
            if (Array.IndexOf(invalid, characters[i]) >= 0 || characters[i] == ' ')
            {
                characters[i] = '_';
            }
        }

        return new string(characters);
    }
}
