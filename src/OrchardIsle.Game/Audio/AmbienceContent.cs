using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Game.Audio.Sounds;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// Reads the ambience loops to start from content/audio/ambience.json:
/// <c>{"ambience":[{"clip":"Sea","volume":0.7,"fadeDuration":4}]}</c>, each clip named as one of
/// the beds given (see <see cref="SoundCatalog.Ambience"/>). A missing or malformed file, or an unknown clip, is logged once and skipped.
/// </summary>
public static class AmbienceContent
{
    public const string FileName = "ambience.json";

    public static AmbienceData[] Load(string path, IReadOnlyDictionary<string, AudioClip> beds)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var entries = new List<AmbienceData>();
            foreach (var element in document.RootElement.GetProperty("ambience").EnumerateArray())
            {
                var name = element.GetProperty("clip").GetString() ?? "";
                if (!beds.TryGetValue(name, out var clip))
                {
                    Log.Warning($"Ambience '{name}' in '{path}' is not a known ambience and was left out.");
                    continue;
                }

                entries.Add(new AmbienceData
                {
                    clip = clip,
                    volume = Math.Clamp(element.GetProperty("volume").GetSingle(), 0f, 1f),
                    fadeDuration = Math.Max(element.GetProperty("fadeDuration").GetSingle(), 0f),
                });
            }

            return [.. entries];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The ambience list '{path}' could not be read ({exception.Message}); the island plays without ambience.");
            return [];
        }
    }
}
