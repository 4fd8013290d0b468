using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// A named sound: mono or stereo float PCM at <see cref="AudioFormat.SampleRate"/>, channels
/// interleaved. Immutable once made; samples are nominally in [-1, 1]. A clip either holds its
/// samples in memory or streams them from a file (<see cref="PcmFile.TryOpen"/>), reading a
/// window of <see cref="StreamWindowFrames"/> frames at a time, so a long track costs a small
/// buffer instead of its whole length. A streamed clip is read on the main thread only.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Frames a streamed clip reads from its file at a time: about 0.37 s.</summary>
    public const int StreamWindowFrames = 16_384;

    private readonly float[] samples;
    private readonly SafeFileHandle? file;
    private readonly long dataOffset;
    private int windowStart;
    private int windowFrames;

    /// <param name="name">The name the clip is known by (for logs and files).</param>
    /// <param name="samples">Interleaved samples; the clip keeps this array, do not change it afterwards.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    public AudioClip(string name, float[] samples, int channels)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        CheckChannels(channels);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        }

        Name = name;
        Channels = channels;
        this.samples = samples;
        FrameCount = samples.Length / channels;
    }

    /// <summary>A clip streamed from <paramref name="file"/>, whose samples start at <paramref name="dataOffset"/>.</summary>
    internal AudioClip(string name, SafeFileHandle file, long dataOffset, int channels, int frameCount)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CheckChannels(channels);
        Name = name;
        Channels = channels;
        FrameCount = frameCount;
        this.file = file;
        this.dataOffset = dataOffset;
        samples = new float[Math.Min(frameCount, StreamWindowFrames) * channels];
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)AudioFormat.SampleRate;

    /// <summary>True when the samples are read from a file as they play.</summary>
    public bool IsStreamed => file is not null;

    /// <summary>The interleaved samples; a streamed clip reads its whole file into a new array for
    /// this (for tools and tests, not for play).</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            if (file is null)
            {
                return samples;
            }

            var all = new float[FrameCount * Channels];
            ReadFromFile(0, all);
            return all;
        }
    }

    public override string ToString() => Name;

    /// <summary>The interleaved samples of up to <paramref name="maximumFrames"/> frames from
    /// <paramref name="frame"/> on, and at least one frame while <paramref name="frame"/> is inside
    /// the clip. Allocates nothing.</summary>
    internal ReadOnlySpan<float> Read(int frame, int maximumFrames)
    {
        if (file is null)
        {
            var count = Math.Min(maximumFrames, FrameCount - frame);
            return samples.AsSpan(frame * Channels, Math.Max(count, 0) * Channels);
        }

        if (frame < windowStart || frame >= windowStart + windowFrames)
        {
            windowStart = frame;
            windowFrames = Math.Min(StreamWindowFrames, FrameCount - frame);
            ReadFromFile(frame, samples.AsSpan(0, windowFrames * Channels));
        }

        var available = Math.Min(maximumFrames, windowStart + windowFrames - frame);
        return samples.AsSpan((frame - windowStart) * Channels, available * Channels);
    }

    private void ReadFromFile(int frame, Span<float> destination)
    {
        var bytes = MemoryMarshal.AsBytes(destination);
        var offset = dataOffset + ((long)frame * Channels * sizeof(float));
        while (bytes.Length > 0)
        {
            var read = RandomAccess.Read(file!, bytes, offset);
            if (read <= 0)
            {
                throw new EndOfStreamException($"The sound file of '{Name}' ends early.");
            }

            bytes = bytes[read..];
            offset += read;
        }
    }

    private static void CheckChannels(int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2).");
        }
    }
}
