using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// A group of the mixer that players output to, with an exposed float parameter
/// <see cref="MasterVolumeParameter"/>: the group's level in decibels (0 = unchanged). A group
/// routes into its parent, so the levels of the chain add up.
/// </summary>
public sealed class MixerGroup
{
    /// <summary>The exposed level parameter, in decibels.</summary>
    public const string MasterVolumeParameter = "MasterVolume";

    /// <summary>Highest level a group can be set to, in decibels.</summary>
    public const float MaximumDecibels = 20f;

    private float volumeDecibels;
    private float gain = 1f;

    internal MixerGroup(string name, MixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The group this one routes into; null for the mixer's master group.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>The group's level in decibels, clamped to [<see cref="Decibels.Silence"/>,
    /// <see cref="MaximumDecibels"/>]; a NaN is ignored.</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }

            volumeDecibels = Math.Clamp(value, Decibels.Silence, MaximumDecibels);
            gain = Decibels.ToGain(volumeDecibels);
        }
    }

    /// <summary>The linear factor of this group and every group it routes into.</summary>
    public float EffectiveGain => Parent is null ? gain : gain * Parent.EffectiveGain;

    /// <summary>Sets an exposed parameter; false for a name the group does not expose.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!string.Equals(parameter, MasterVolumeParameter, StringComparison.Ordinal))
        {
            return false;
        }

        VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false for a name the group does not expose.</summary>
    public bool GetFloat(string parameter, out float value)
    {
        var known = string.Equals(parameter, MasterVolumeParameter, StringComparison.Ordinal);
        value = known ? volumeDecibels : 0f;
        return known;
    }

    public override string ToString() => Name;
}
