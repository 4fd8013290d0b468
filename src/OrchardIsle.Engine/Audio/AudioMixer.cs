using System;
using System.Collections.Generic;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// The managed software mixer: players send clips to groups, and <see cref="Render"/> sums
/// everything that sounds into an interleaved stereo buffer, hard-limited to [-1, 1]. An output
/// pulls the mix by calling <see cref="Render"/> (or <see cref="Advance"/> when it plays nothing).
/// Neither allocates. Main thread only.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<MixerGroup> groups = [];
    private readonly List<AudioPlayer> players = [];
    private long startOrder;

    public AudioMixer()
    {
        Master = new MixerGroup("Master", null);
        groups.Add(Master);
    }

    /// <summary>The group every other group routes into.</summary>
    public MixerGroup Master { get; }

    public IReadOnlyList<MixerGroup> Groups => groups;

    public IReadOnlyList<AudioPlayer> Players => players;

    /// <summary>The group of that name, or a new one routed into <paramref name="parent"/> (the
    /// master group when null).</summary>
    public MixerGroup GetOrAddGroup(string name, MixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = FindGroup(name);
        if (existing is not null)
        {
            return existing;
        }

        var group = new MixerGroup(name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    /// <summary>The group of that name, or null.</summary>
    public MixerGroup? FindGroup(string name)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (string.Equals(groups[i].Name, name, StringComparison.Ordinal))
            {
                return groups[i];
            }
        }

        return null;
    }

    /// <summary>A new player sending to <paramref name="output"/> (the master group when null).</summary>
    public AudioPlayer CreatePlayer(string name, MixerGroup? output = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var player = new AudioPlayer(this, name, output ?? Master);
        players.Add(player);
        return player;
    }

    /// <summary>Silences and removes a player; it plays nothing afterwards.</summary>
    public void RemovePlayer(AudioPlayer player)
    {
        if (players.Remove(player))
        {
            player.Silence();
            player.IsRemoved = true;
        }
    }

    /// <summary>Fills interleaved stereo <paramref name="output"/> (an even length) with the next
    /// <c>output.Length / 2</c> frames of the mix, and moves every player on by as much.</summary>
    public void Render(Span<float> output)
    {
        if (output.Length % AudioFormat.OutputChannels != 0)
        {
            throw new ArgumentException("The buffer does not hold whole stereo frames.", nameof(output));
        }

        output.Clear();
        for (var i = 0; i < players.Count; i++)
        {
            players[i].MixInto(output);
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Moves every player on by <paramref name="frames"/> without rendering sound.</summary>
    public void Advance(int frames)
    {
        if (frames <= 0)
        {
            return;
        }

        for (var i = 0; i < players.Count; i++)
        {
            players[i].Skip(frames);
        }
    }

    internal long NextStartOrder() => ++startOrder;
}
