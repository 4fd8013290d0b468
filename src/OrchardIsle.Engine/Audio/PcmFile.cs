using System;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using OrchardIsle.Engine.Storage;

namespace OrchardIsle.Engine.Audio;

/// <summary>
/// A clip kept in a <see cref="CacheFile"/>: its channels, its frame count and its float samples
/// as they are in memory, so reading one back gives the very samples that were written. A clip
/// is read back whole (<see cref="TryRead"/>) or streamed from the file as it plays (<see cref="TryOpen"/>).
/// </summary>
public static class PcmFile
{
    private static ReadOnlySpan<byte> Tag => "OIPCM001"u8;

    /// <summary>Writes <paramref name="clip"/> atomically under <paramref name="key"/>; throws the IO error when it cannot.</summary>
    public static void Write(string path, ReadOnlySpan<byte> key, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CacheFile.Write(path, Tag, key, clip.Channels, clip.FrameCount, MemoryMarshal.AsBytes(clip.Samples));
    }

    /// <summary>The clip of the file read into memory, or null when there is no sound file for that key.</summary>
    public static AudioClip? TryRead(string path, ReadOnlySpan<byte> key, string name)
    {
        using var file = Open(path, key, out var channels, out var frames);
        if (file is null)
        {
            return null;
        }

        var samples = new float[frames * channels];
        return CacheFile.TryReadExactly(file, MemoryMarshal.AsBytes(samples.AsSpan()), CacheFile.BodyOffset)
            ? new AudioClip(name, samples, channels)
            : null;
    }

    /// <summary>A clip streamed from the file, which stays open for the clip's life, or null when
    /// there is no sound file for that key.</summary>
    public static AudioClip? TryOpen(string path, ReadOnlySpan<byte> key, string name)
    {
        var file = Open(path, key, out var channels, out var frames);
        return file is null ? null : new AudioClip(name, file, CacheFile.BodyOffset, channels, frames);
    }

    private static SafeFileHandle? Open(string path, ReadOnlySpan<byte> key, out int channels, out int frames)
    {
        var file = CacheFile.TryOpen(path, Tag, key, out channels, out frames, out var bodyLength);
        if (file is not null && (channels is not (1 or 2) || frames < 0 || bodyLength != (long)frames * channels * sizeof(float)))
        {
            file.Dispose();
            return null;
        }

        return file;
    }
}
