using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Diagnostics;
using OrchardIsle.Engine.Scenes;

namespace OrchardIsle.Game.Audio;

/// <summary>
/// The named sound groups: <see cref="GetClipFromName"/> gives a random variant of a group.
/// <see cref="soundGroups"/> is read when the library is created (build its object inactive to
/// set it first); a group with an empty name or no clips, or a repeated name, is left out with a
/// log warning.
/// </summary>
public sealed class SoundLibrary : Component
{
    public SoundGroup[] soundGroups = [];

    private readonly Dictionary<string, AudioClip[]> groupDictionary = new(StringComparer.Ordinal);

    /// <summary>A random clip of the group <paramref name="name"/>, drawn from the audio's own
    /// random source; null for a name the library does not hold.</summary>
    public AudioClip? GetClipFromName(string name)
    {
        if (name is null || !groupDictionary.TryGetValue(name, out var group))
        {
            return null;
        }

        return group[AudioRandom.Range(0, group.Length)];
    }

    /// <summary>True when the library holds a group of that name.</summary>
    public bool HasGroup(string name) => name is not null && groupDictionary.ContainsKey(name);

    /// <summary>Adds groups that arrive after the library was created, with the same checks.</summary>
    public void AddGroups(SoundGroup[] groups)
    {
        System.ArgumentNullException.ThrowIfNull(groups);
        foreach (var soundGroup in groups)
        {
            var clips = CollectClips(soundGroup);
            if (soundGroup is null || string.IsNullOrEmpty(soundGroup.groupID) || clips.Length == 0)
            {
                Log.Warning($"Sound library on '{SceneObject.Name}': a sound group without a name or clips was left out.");
            }
            else if (!groupDictionary.TryAdd(soundGroup.groupID, clips))
            {
                Log.Warning($"Sound library on '{SceneObject.Name}': the sound group '{soundGroup.groupID}' is named twice; the first is kept.");
            }
        }
    }

    protected override void OnCreated()
    {
        groupDictionary.Clear();
        AddGroups(soundGroups);
    }

    private static AudioClip[] CollectClips(SoundGroup? soundGroup)
    {
        if (soundGroup?.group is null)
        {
            return [];
        }

        var clips = new List<AudioClip>(soundGroup.group.Length);
        foreach (var clip in soundGroup.group)
        {
            if (clip is not null)
            {
                clips.Add(clip);
            }
        }

        return clips.ToArray();
    }

    /// <summary>One named group: the variants of a sound.</summary>
    public sealed class SoundGroup
    {
        public string groupID = "";

        public AudioClip[] group = [];
    }
}
