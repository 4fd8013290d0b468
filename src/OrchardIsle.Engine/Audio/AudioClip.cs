using System;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// A named sound: mono or stereo float PCM at <see cref="AudioFormat.SampleRate"/>, channels
/// interleaved. Immutable once made; samples are nominally in [-1, 1].
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <param name="name">The name the clip is known by (for logs and files).</param>
    /// <param name="samples">Interleaved samples; the clip keeps this array, do not change it afterwards.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    public AudioClip(string name, float[] samples, int channels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2).");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        }

        Name = name;
        Channels = channels;
        this.samples = samples;
        FrameCount = samples.Length / channels;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)AudioFormat.SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    public override string ToString() => Name;
}
