using System.Collections.Generic;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Game.Audio.Sounds;
using OrchardIsle.Game.Config;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Reads the ambience loops to start from content/audio/ambience.json:
/// <c>{"ambience":[{"clip":"Sea","volume":0.7,"fadeDuration":4}]}</c>, each clip named as one of
/// the designed beds (<see cref="AmbienceDesigns.All"/>). The beds are rendered later, with the
/// sound device, so the file is checked by name with the rest of the content.
/// </summary>
public static class AmbienceContent
{
    public const string FileName = "audio/ambience.json";

    /// <summary>Most loops that play at once.</summary>
    public const int MaxLoops = 8;

    /// <summary>Longest fade-in, in seconds.</summary>
    public const float MaxFadeSeconds = 60f;

    /// <summary>Reads the loops of <paramref name="contentFolder"/>.</summary>
    /// <exception cref="ContentException">The file is missing or a loop is wrong.</exception>
    public static IReadOnlyList<AmbienceLoop> Load(string contentFolder) => Parse(ContentFile.ReadText(contentFolder, FileName));

    /// <summary>Reads the loops from the text of audio/ambience.json.</summary>
    /// <exception cref="ContentException">A loop is wrong.</exception>
    public static IReadOnlyList<AmbienceLoop> Parse(string text) => ContentFile.Parse(FileName, text).ReadObject(static file =>
    {
        var loops = file.Rows("ambience", static row => new AmbienceLoop(
            Bed(row),
            row.Float("volume", 0f, 1f),
            row.Float("fadeDuration", 0f, MaxFadeSeconds)));
        return loops.Count <= MaxLoops
            ? loops
            : throw file.Error("ambience", $"{loops.Count} loops; at most {MaxLoops} play at once.");
    });

    /// <summary>The loops to start, each with its rendered bed from <paramref name="beds"/>; a bed
    /// that was not rendered is left out.</summary>
    public static AmbienceData[] Resolve(IReadOnlyList<AmbienceLoop> loops, IReadOnlyDictionary<string, AudioClip> beds)
    {
        System.ArgumentNullException.ThrowIfNull(loops);
        System.ArgumentNullException.ThrowIfNull(beds);
        var entries = new List<AmbienceData>();
        foreach (var loop in loops)
        {
            if (beds.TryGetValue(loop.Clip, out var clip))
            {
                entries.Add(new AmbienceData { clip = clip, volume = loop.Volume, fadeDuration = loop.FadeDuration });
            }
        }

        return [.. entries];
    }

    private static string Bed(ContentRow row)
    {
        var name = row.String("clip");
        var known = new List<string>();
        foreach (var design in AmbienceDesigns.All)
        {
            if (design.Name == name)
            {
                return name;
            }

            known.Add(design.Name);
        }

        throw row.Error("clip", $"unknown ambience \"{name}\" (known: {string.Join(", ", known)}).");
    }
}
